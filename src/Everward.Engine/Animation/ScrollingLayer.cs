using System.Numerics;
using Everward.Engine.Assets;
using SkiaSharp;

namespace Everward.Engine.Animation;

/// <summary>A picture repeated sideways across the whole view, for scenery that passes at its own pace.</summary>
public class ScrollingLayer(string pictureName) : SpriteNode(pictureName)
{
    /// <summary>How fast it passes as the camera moves: 1 as the world does, more if nearer to the eye.</summary>
    public float Parallax { get; init; } = 1;

    /// <summary>How far behind the world's plane it lies, for scenery that passes the slower the farther it is.</summary>
    public float Depth { get; init; }

    /// <summary>
    /// How far its picture is slid to the left within the repeats, in widths and heights of the picture: a whole width
    /// shows the same. Only the sideways part moves it, since it repeats only sideways.
    /// </summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Where one of its copies starts, in art pixels from the node.</summary>
    internal float Shift => (Runtime.Camera.Position.X - WorldPosition.X) * (1 - Parallax) * PixelsPerUnit
        - TextureOffset.X * (Picture?.Size.Width ?? 0);

    public override void Draw(SKCanvas canvas) => DrawAcross(canvas, null);

    /// <summary>
    /// Draws the copies that the view shows, with the sprite's own paint or, where given, with another that replaces it.
    /// </summary>
    internal void DrawAcross(SKCanvas canvas, SKPaint? replaced)
    {
        if (Picture is not { } picture) return;
        var (view, width, shift) = (canvas.LocalClipBounds, picture.Size.Width, Shift);
        var first = shift + MathF.Floor((view.Left - shift - picture.Bounds.Left) / width) * width;
        for (var x = first; x + picture.Bounds.Left < view.Right; x += width)
        {
            canvas.Save();
            canvas.Translate(x, 0);
            if (replaced is null) base.Draw(canvas);
            else picture.DrawAtOrigin(canvas, Picture.ScaleOf(canvas), replaced);
            canvas.Restore();
        }
    }

    /// <summary>Whether it can be drawn at this scale now, or will never be since its art is missing.</summary>
    internal bool IsReady(float scale) => Picture is not { } picture || picture.Raster(scale) is not null;

    /// <summary>Which picture it draws now, to tell when its palette or art has changed.</summary>
    internal Picture? Shown => Picture;
}
