using Everward.Engine.Assets;
using Everward.Engine.Timing;
using SkiaSharp;

namespace Everward.Engine.Animation;

/// <summary>A picture repeated sideways across the whole view, for scenery that passes at its own pace.</summary>
public class ScrollingLayer(string pictureName) : SpriteNode(pictureName)
{
    /// <summary>How fast it passes as the camera moves: 0 for the sky, 1 for the ground, more for what is in front.</summary>
    public float Parallax { get; init; } = 1;

    /// <summary>Units per second that it moves by itself, as clouds do.</summary>
    public float Drift { get; set; }

    /// <summary>Units by which it has been slid to the right.</summary>
    public float Offset { get; set; }

    /// <summary>Where one of its copies starts, in art pixels from the node.</summary>
    internal float Shift => (Offset + (Runtime.Camera.Position.X - WorldPosition.X) * (1 - Parallax)) * PixelsPerUnit;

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

    protected override void OnAnimate() => Offset += Drift * FrameClock.DeltaTime;
}
