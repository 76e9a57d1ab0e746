using Everward.Engine.Rendering;
using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Core.UI;

/// <summary>Chooses the face for the display language.</summary>
public static class FontManager
{
    /// <summary>Keeps the fonts of the running game in step with its language from now on.</summary>
    public static void FollowLanguage()
    {
        var screen = WidgetRoot.Current;
        screen.Bind(() => screen.Fonts.Script = TableManager.Language switch
        {
            Language.Japanese => Script.Japanese,
            Language.Chinese => Script.TraditionalChinese,
            _ => Script.Korean,
        });
    }
}
