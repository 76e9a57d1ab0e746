/*
 * Fills the given size, from the canvas's origin, with one colour.
 */
using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>One colour, with rounded corners if wanted.</summary>
public sealed record FlatSkin(SKColor Color, float Radius = 0) : Skin
{
    public override bool IsCached => false;

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        // At radius 0 edges stay hard; only rounded corners need smoothing.
        using var paint = new SKPaint { Color = Color, IsAntialias = Radius > 0 };
        canvas.DrawRoundRect(SKRect.Create(size), Radius, Radius, paint);
    }
}
