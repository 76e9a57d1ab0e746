using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>How a text looks. The size is in design pixels.</summary>
public sealed record TextStyle(float Size, SKColor Color)
{
    public static readonly TextStyle Default = new(20, SKColors.White);

    public bool Bold { get; init; } = true;

    /// <summary>Colour of the stroke behind the letters; none for no stroke.</summary>
    public SKColor? Outline { get; init; }

    /// <summary>Width of that stroke as a share of the size; half of it shows.</summary>
    public float OutlineShare { get; init; } = 0.22f;

    /// <summary>Darkens the colours that tags ask for, which are chosen for dark ground, so that they read on light.</summary>
    public bool DarkenTags { get; init; }
}
