using Everward.Engine.Rendering;
using Everward.Engine.Widgets;
using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Core.App;

public static class DisplayLanguage
{
    /// <summary>Shows the game in the stored language. A first run is Korean, whatever the system's language.</summary>
    public static void ApplyStored()
    {
        var language = Languages.FromName(PrefsUtil.GetString(PrefKeys.Language));
        DataManager.Instance.SystemLangage = language.ToString();
        WidgetRoot.Current.Fonts.Script = language switch
        {
            Language.Japanese => Script.Japanese,
            Language.Chinese => Script.TraditionalChinese,
            _ => Script.Korean,
        };
    }
}
