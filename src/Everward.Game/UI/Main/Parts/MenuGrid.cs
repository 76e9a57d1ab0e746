/*
 * Lays out one cell per entry of MenuEntries.Grid, four to a row, and animates the panel each time
 * it is shown.
 */
using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.UI.Main.Parts;

/// <summary>The menus that fold out under the top bar.</summary>
sealed class MenuGrid : Widget
{
    const float Drop = 24;

    public MenuGrid()
    {
        (Skin, Padding, TakesInput) = (BoxSkin.Glass, (Theme.SmallGap, Theme.Gap), true);
        SortOrder = Layers.Menu;
        Add(new Grid(4, MenuEntries.Grid.Select(MenuButtons.Cell)));
    }

    /// <summary>
    /// At t = 0 the grid is transparent with a vertical offset of -24; at t = 1 it is opaque and in
    /// place.
    /// </summary>
    protected override void OnShow() =>
        this.Tween(Theme.SlideSeconds, t => (Alpha, Offset) = (t, new Vector2(0, (t - 1) * Drop)), Ease.OutCubic);
}
