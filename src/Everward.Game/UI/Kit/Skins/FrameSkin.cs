/*
 * Draws a panel frame from back to front: an offset shadow, the fading box with its ink edge, a
 * brass line inside it, and last the corner ornaments, which cover the line where it turns. It
 * holds no state, so Instance can be shared.
 */
using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Game.UI.Kit.Skins;

/// <summary>The night-blue panel with its brass line and golden corners.</summary>
public sealed record FrameSkin : Skin
{
    public static readonly FrameSkin Instance = new();

    static readonly SKColor Top = new(0xFF33356B);
    static readonly SKColor Bottom = new(0xFF222248);

    /// <summary>
    /// Covers the shadow, which reaches 10 below the box.
    /// </summary>
    public override float Bleed => 12;

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        var box = SKRect.Create(size);
        canvas.FillBox(new SKRect(-2, 6, box.Right + 2, box.Bottom + 10), Theme.PanelRadius + 2, Theme.Ink.Faded(0.4f));
        canvas.InkBox(box, Theme.PanelRadius, 4, Top, Bottom);
        canvas.StrokeBox(box.Shrunk(4), Theme.PanelRadius - 4, 3, Theme.Brass);
        // Negative coordinates reach outside the top left corner, and mirroring turns them
        // outwards in the others.
        canvas.InCorners(size, 4, () =>
        {
            canvas.InkShape($"M-1 46V18Q-1-1 18-1H46L36 9H22Q9 9 9 22V36Z", 3, Theme.Gold);
            canvas.InkShape($"M20-4L16 8L20 20L8 16L-4 20L0 8L-4-4L8 0Z", 3, Shading.Light(Theme.Gold), Theme.Gold, Theme.Orange);
            canvas.FillBox(SKRect.Create(4.5f, 4.5f, 7, 7), 3.5f, Theme.Teal);
        });
    }
}
