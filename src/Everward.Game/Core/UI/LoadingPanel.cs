/*
 * Builds the cover once, with the logo near the middle and the tip above the bar at the bottom;
 * UIManager writes Tip and Progress and decides when the cover shows.
 */
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Core.UI;

/// <summary>Covers a change of scene with a bar and a tip.</summary>
sealed class LoadingPanel : Cover
{
    public LoadingPanel()
    {
        (SortOrder, Skin) = (Layers.Loading, StarfieldSkin.Instance);
        AddRange(
            new Image("title-logo").High(330).At(Anchor.Center, y: -110),
            Ui.Column(Tip.High(70), Progress).Spaced(Theme.ScreenMargin).Wide(1200).At(Anchor.Bottom, y: -130));
    }

    public Label Tip { get; } = Ui.Strong().Colored(Theme.Cream).Centered().Wrapped();

    public Bar Progress { get; } = Ui.Bar(Theme.Teal, 32);
}
