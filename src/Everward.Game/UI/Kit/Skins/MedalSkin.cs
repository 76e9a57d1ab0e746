/*
 * Draws a shadow, a disc with an ink edge and a golden ring just inside it, each over the last.
 * Half the height is the radius, so a square size gives a circle.
 */
using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Game.UI.Kit.Skins;

/// <summary>A dark disc in a golden ring: the round buttons over the battlefield.</summary>
public sealed record MedalSkin(SKColor Color) : Skin
{
    /// <summary>
    /// Covers the shadow, which reaches 6 below the disc.
    /// </summary>
    public override float Bleed => 7;

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        var (box, radius) = (SKRect.Create(size), size.Height / 2);
        canvas.FillBox(new SKRect(-3, 0, box.Right + 3, box.Bottom + 6), radius + 3, Theme.Ink.Faded(0.5f));
        canvas.InkBox(box, radius, 4, Shading.Mix(Color, Theme.White, 0.15f), Shading.Shade(Color));
        canvas.StrokeBox(box.Shrunk(4), radius - 4, 4, new SKColor(0xFFFFEBA8), new SKColor(0xFFC98A3A));
    }
}
