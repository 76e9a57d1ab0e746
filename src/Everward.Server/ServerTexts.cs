using System.Globalization;
using Everward.Model.Tables;
using Everward.Server.Storage;

namespace Everward.Server;

/// <summary>The server's messages and mail titles, which stand in the game's text table.</summary>
sealed class ServerTexts(GameTables tables)
{
    /// <summary>A key that has no text stands for itself, so a message is never empty.</summary>
    public string Get(string key, Language language, params object[] arguments) =>
        tables.TextInfoData.GetTextInfo(key).name.In(language) is { Length: > 0 } text
            ? string.Format(CultureInfo.InvariantCulture, text, arguments.Length > 0 ? arguments : [""])
            : key;

    public LocalText InEveryLanguage(string key, params object[] arguments)
    {
        string In(Language language) => Get(key, language, arguments);
        return new LocalText(In(Language.Korean), In(Language.English), In(Language.Japanese), In(Language.Chinese));
    }

    /// <summary>What the player is told of a replaced database: what is kept where, and how much play was lost.</summary>
    public LocalText Notice(Recovery recovery) => recovery switch
    {
        { CopyMadeAt: { } madeAt } => InEveryLanguage(
            "server_restored",
            recovery.DamagedFile,
            madeAt.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture),
            Math.Ceiling(recovery.Lost.TotalMinutes)),
        { LostCommits: > 0 } => InEveryLanguage("server_log_damaged", recovery.DamagedFile, recovery.LostCommits),
        _ => InEveryLanguage("server_save_lost", recovery.DamagedFile),
    };
}
