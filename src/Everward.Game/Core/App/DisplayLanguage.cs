using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Core.App;

public static class DisplayLanguage
{
    /// <summary>Shows the game in the stored language. A first run is Korean, whatever the system's language.</summary>
    public static void ApplyStored() =>
        DataManager.Instance.SystemLangage = Languages.FromName(PrefsUtil.GetString(PrefKeys.Language)).ToString();
}
