using System.Text;
using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using Everward.Game.UI.Kit;
using SkiaSharp;

namespace Everward.Game.Battle.Hud;

/// <summary>
/// A number style's characters, each outlined and shaded once and from then on stamped as a small image, and its caption,
/// set once in the interface's look for words over art.
/// </summary>
sealed class NumberFont(NumberStyle style, Fonts fonts, ArtLibrary art) : IDisposable
{
    /// <summary>The caption's size as a share of the figures'.</summary>
    const float CaptionShare = 0.4f;

    /// <summary>From the figures' centre to the caption's baseline, as a share of the figures' size.</summary>
    const float CaptionBaseline = -0.53f;

    /// <summary>How far an outlined letter reaches above and below the centre, as a share of the size.</summary>
    const float HalfHeight = 0.47f;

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
    Stamp? caption;
    string captionText = "";

    readonly record struct Stamp(SKImage Image, SKRect Box, float Advance);

    /// <summary>What the text covers about its centre, caption and outline included.</summary>
    public SKRect Measure(string text, string captionText)
    {
        var width = 0f;
        foreach (var character in text) width += StampOf(character).Advance;
        var half = new SKSize(width / 2, style.Size * HalfHeight);
        var box = new SKRect(-half.Width, -half.Height, half.Width, half.Height);
        if (CaptionOf(captionText) is not { } words) return box;
        return SKRect.Union(box, SKRect.Create(words.Box.Left, words.Box.Top, words.Box.Width, words.Box.Height));
    }

    /// <summary>Drawn beneath every number, so that no burst covers another's figures.</summary>
    public void DrawBurst(SKCanvas canvas, float rasterScale, SKPaint paint)
    {
        canvas.RotateDegrees(BurstTilt);
        burst?.DrawAtOrigin(canvas, rasterScale, paint);
    }

    /// <summary>The figures stand at the burst's angle.</summary>
    public static void Tilt(SKCanvas canvas) => canvas.RotateDegrees(BurstTilt);

    /// <summary>Draws the caption above where the figures stand, centred on the origin.</summary>
    public void DrawCaption(SKCanvas canvas, string text, SKPaint paint)
    {
        if (CaptionOf(text) is { } words) canvas.DrawImage(words.Image, words.Box, Smooth, paint);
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
        caption?.Image.Dispose();
    }

    /// <summary>The caption of the language now shown; another language sets it anew.</summary>
    Stamp? CaptionOf(string text)
    {
        if (text == "") return null;
        if (text == captionText) return caption;

        caption?.Image.Dispose();
        var look = Theme.OverArt with { Size = style.Size * CaptionShare };
        var block = new TextBlock(fonts, text, look, literal: true);
        var bleed = look.Size * (look.OutlineShare / 2 + 0.1f);
        var area = SKRect.Inflate(SKRect.Create(block.Size), bleed, bleed);
        var pixels = new SKImageInfo((int)MathF.Ceiling(area.Width * Density), (int)MathF.Ceiling(area.Height * Density));
        using var surface = SKSurface.Create(pixels);
        surface.Canvas.Scale(pixels.Width / area.Width, pixels.Height / area.Height);
        surface.Canvas.Translate(-area.Left, -area.Top);
        block.Draw(surface.Canvas, look);
        // The block's top lies a baseline above its first line's; the caption's line stands just over the figures.
        var top = style.Size * CaptionBaseline - look.Size * TextBlock.BaselineShare;
        area.Offset(-block.Size.Width / 2, top);
        (captionText, caption) = (text, new Stamp(surface.Snapshot(), area, 0));
        return caption;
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
