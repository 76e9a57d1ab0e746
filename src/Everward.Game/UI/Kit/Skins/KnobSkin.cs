/*
 * Draws a dark disc, then a lighter one that stops short at the right and bottom so that the dark
 * shows as shade, then an ink edge. Half the height is the radius, so a square size gives a
 * circle.
 */
using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Game.UI.Kit.Skins;

/// <summary>A shaded ball: the handle of a switch or slider.</summary>
public sealed record KnobSkin(SKColor Color) : Skin
{
    public override void Draw(SKCanvas canvas, SKSize size)
    {
        var (box, radius) = (SKRect.Create(size), size.Height / 2);
        canvas.FillBox(box, radius, Shading.Shade(Color));
        canvas.FillBox(new SKRect(0.5f, 0, box.Right - 2.5f, box.Bottom - 3.5f), radius, Shading.Light(Color), Color, Color);
        canvas.StrokeBox(box, radius, 3, Theme.Ink);
    }
}
