/*
 * Paints the selected tab as an arrow to the right in a vertical bar, or as a box with a small
 * pointer below in a horizontal one.
 */
using Everward.Engine.Rendering;
using Everward.Engine.Widgets;
using SkiaSharp;

namespace Everward.Game.UI.Kit.Skins;

/// <summary>The chosen tab: cream, and pointing at its page below or beside it.</summary>
public sealed record TabSkin(Axis Bar) : Skin
{
    static readonly SKColor Foot = new(0xFFF5D9A0);

    /// <summary>
    /// The arrow's tip lies 14 + 24 = 38 past the right edge, and its outline needs some more.
    /// </summary>
    public override float Bleed => 44;

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        var (width, height) = (size.Width, size.Height);
        if (Bar == Axis.Vertical)
        {
            canvas.InkShape(
                $"M14 0H{width + 14}l24 {height / 2}l-24 {height / 2}H14q-14 0-14-14V14Q0 0 14 0Z", 4, Theme.Cream, Foot);
            return;
        }
        canvas.InkBox(SKRect.Create(size), 12, 3, Theme.Cream, Foot);
        canvas.InkShape($"M{width / 2 - 10} {height - 2}l10 11l10-11Z", 0, Foot);
    }

    /// <summary>
    /// Any colour becomes Cream first, so OnLight turns every text on the tab Brown.
    /// </summary>
    public override TextStyle Restyle(TextStyle style) => Theme.OnLight(style with { Color = Theme.Cream });
}
