using SkiaSharp;

namespace Everward.Engine.Widgets;

/// <summary>Space around the four sides of a box. A number stands for all sides, a pair for (horizontal, vertical).</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static implicit operator Insets((float X, float Y) sides) => new(sides.X, sides.Y, sides.X, sides.Y);

    public SKRect Deflate(SKRect box) =>
        SKRect.Create(box.Left + Left, box.Top + Top, Math.Max(0, box.Width - Horizontal), Math.Max(0, box.Height - Vertical));
}
