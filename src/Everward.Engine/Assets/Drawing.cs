/*
 * Holds a drawing's SVG text with its box and turns it into pixels on demand, keeping no image
 * itself.
 */
using SkiaSharp;
using Svg.Skia;

namespace Everward.Engine.Assets;

/// <summary>Plain SVG and the box that it covers. Equal drawings share their rasters, whichever picture they came from.</summary>
sealed class Drawing(string svg, SKRect bounds) : IEquatable<Drawing>
{
    readonly string svg = svg;
    /// <summary>
    /// Worked out once from the text, as each look-up asks for it; Equals compares it first to
    /// reject cheaply.
    /// </summary>
    readonly int hash = svg.GetHashCode(StringComparison.Ordinal);

    public SKRect Bounds { get; } = bounds;

    public SKImage Rasterise(float scale)
    {
        // Rounded up to at least one pixel: a width of 10.2 at scale 2 gives 21.
        var width = Math.Max(1, (int)MathF.Ceiling(Bounds.Width * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(Bounds.Height * scale));
        using var document = new SKSvg();
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        // Scaled by the rounded size, here 21 / 10.2, so the box spans whole pixels.
        surface.Canvas.Scale(width / Bounds.Width, height / Bounds.Height);
        if (document.FromSvg(svg) is { } picture) surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    public bool Equals(Drawing? other) => other is not null && hash == other.hash && svg == other.svg;

    public override bool Equals(object? obj) => Equals(obj as Drawing);

    public override int GetHashCode() => hash;
}
