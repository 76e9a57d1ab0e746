using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Core.App;

public static class DisplayLanguage
{
    /// <summary>
    /// Shows the game in the stored language. Only the four names that the settings write count: a first run, and any other
    /// text, is Korean, whatever the system's language.
    /// </summary>
    public static void ApplyStored()
    {
        var stored = PrefsUtil.GetString(PrefKeys.Language);
        DataManager.Instance.SystemLangage = Enum.GetNames<Language>().Contains(stored) ? stored! : nameof(Language.Korean);
    }
}
