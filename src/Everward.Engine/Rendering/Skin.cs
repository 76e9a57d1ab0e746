using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>
/// A look that can be drawn at any size: a frame, a button face, a line of text. Skins are values, so the
/// <see cref="RasterCache"/> paints equal ones of equal size once and shares the pixels.
/// </summary>
public abstract record Skin
{
    /// <summary>How far strokes, shadows and ornaments reach beyond the size.</summary>
    public virtual float Bleed => 2;

    /// <summary>False for a skin so plain that drawing it is cheaper than copying its pixels.</summary>
    public virtual bool IsCached => true;

    public abstract void Draw(SKCanvas canvas, SKSize size);

    /// <summary>What a text becomes on this skin so that it can be read, such as dark on a light card.</summary>
    public virtual TextStyle Restyle(TextStyle style) => style;
}
