using System.Text;
using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Game.Battle.Hud;

/// <summary>A number style's characters, each outlined and shaded once and from then on stamped as a small image.</summary>
sealed class NumberFont(NumberStyle style, Fonts fonts, ArtLibrary art) : IDisposable
{
    /// <summary>Pixels per design pixel: enough to stay sharp while a number pops.</summary>
    const float Density = 1.5f;
    const float OutlineShare = 0.2f;
    const float Tracking = 0.04f;
    const float CapHeight = 0.74f;
    const float Slant = -0.14f;
    const float BurstTilt = -6;

    static readonly SKColor Ink = new(0xFF24162F);
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly Dictionary<char, Stamp> stamps = [];
    readonly Picture? burst = style.Burst is null ? null : art.Find(style.Burst);

    readonly record struct Stamp(SKImage Image, SKRect Box, float Advance);

    /// <summary>Leaves the canvas tilted, for the text to follow.</summary>
    public void DrawBurst(SKCanvas canvas, float rasterScale, SKPaint paint)
    {
        canvas.RotateDegrees(BurstTilt);
        burst?.DrawAtOrigin(canvas, rasterScale, paint);
    }

    /// <summary>Draws the text centred on the origin.</summary>
    public void Draw(SKCanvas canvas, string text, SKPaint paint)
    {
        var width = 0f;
        foreach (var character in text) width += StampOf(character).Advance;
        canvas.Translate(-width / 2, style.Size * CapHeight / 2);
        foreach (var character in text)
        {
            var stamp = stamps[character];
            canvas.DrawImage(stamp.Image, stamp.Box, Smooth, paint);
            canvas.Translate(stamp.Advance, 0);
        }
    }

    public void Dispose()
    {
        foreach (var stamp in stamps.Values) stamp.Image.Dispose();
    }

    Stamp StampOf(char character) => stamps.TryGetValue(character, out var stamp) ? stamp : stamps[character] = Cut(character);

    Stamp Cut(char character)
    {
        var glyph = fonts.Find(new Rune(character), bold: true);
        using var font = new SKFont(glyph.Face, style.Size, skewX: Slant);
        using var outline = font.GetGlyphPath(glyph.Id) ?? new SKPath();
        var pen = style.Size * OutlineShare;
        var box = SKRect.Inflate(outline.Bounds, pen / 2 + 1, pen / 2 + 1);
        var pixels = new SKImageInfo((int)MathF.Ceiling(box.Width * Density), (int)MathF.Ceiling(box.Height * Density));
        using var surface = SKSurface.Create(pixels);
        surface.Canvas.Scale(pixels.Width / box.Width, pixels.Height / box.Height);
        surface.Canvas.Translate(-box.Left, -box.Top);
        Paint(surface.Canvas, outline, pen);
        return new(surface.Snapshot(), box, font.MeasureText([glyph.Id]) + style.Size * Tracking);
    }

    void Paint(SKCanvas canvas, SKPath outline, float pen)
    {
        using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
        (edge.Color, edge.StrokeWidth) = (Ink, pen);
        using var shading = SKShader.CreateLinearGradient(
            new(0, -style.Size * CapHeight), SKPoint.Empty, [style.Top, style.Bottom], SKShaderTileMode.Clamp);
        using var face = new SKPaint { IsAntialias = true, Shader = shading };
        canvas.DrawPath(outline, edge);
        canvas.DrawPath(outline, face);
    }
}
