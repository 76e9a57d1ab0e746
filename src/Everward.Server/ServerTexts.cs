using System.Globalization;
using Everward.Model.Tables;

namespace Everward.Server;

/// <summary>The server's messages and mail titles, which stand in the game's text table.</summary>
sealed class ServerTexts(GameTables tables)
{
    /// <summary>A key that has no text stands for itself, so a message is never empty.</summary>
    public string Get(string key, Language language, string argument = "") =>
        tables.TextInfoData.GetTextInfo(key).name.In(language) is { Length: > 0 } text
            ? string.Format(CultureInfo.InvariantCulture, text, argument)
            : key;

    public LocalText InEveryLanguage(string key, string argument)
    {
        string In(Language language) => Get(key, language, argument);
        return new LocalText(In(Language.Korean), In(Language.English), In(Language.Japanese), In(Language.Chinese));
    }
}
