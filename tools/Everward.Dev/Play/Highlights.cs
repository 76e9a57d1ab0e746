using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Game.UI.Main.Parts;

namespace Everward.Dev.Play;

/// <summary>Which of the tutorial's highlights a player follows.</summary>
public static class Highlights
{
    /// <summary>
    /// The highlight furthest along the way: one on the page or panel that is open before those of the menus that opened it,
    /// since pressing a menu button again would close its panel.
    /// </summary>
    public static TutorialGuide? Next(GameDriver game)
    {
        List<TutorialGuide> lit = [.. game.Screen.ShownTree().OfType<TutorialGuide>()];
        var panels = UIControlManager.Instance.Panels;
        return lit.LastOrDefault(guide => Overlay.Top is { } page && IsWithin(guide, page))
            ?? lit.LastOrDefault(guide => IsWithin(guide, panels))
            ?? lit.LastOrDefault();
    }

    /// <summary>
    /// Whether pressing a lit menu button would close its panel, which is open already: the way on lies inside, once what
    /// the step needs has come.
    /// </summary>
    public static bool WouldClose(Widget host) =>
        Enum.GetValues<MainPanel>().Any(panel => host.Name == MenuButtons.NameOf(panel) && UIControlManager.Instance.Panels.IsShown(panel));

    public static bool IsWithin(Widget widget, Widget ancestor) =>
        widget == ancestor || (widget.ParentWidget is { } parent && IsWithin(parent, ancestor));
}
