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

    public override void Draw(SKCanvas canvas)
    {
        if (Picture is not { } picture) return;
        var (view, width) = (canvas.LocalClipBounds, picture.Size.Width);
        var shift = (Offset + (Runtime.Camera.Position.X - WorldPosition.X) * (1 - Parallax)) * PixelsPerUnit;
        var first = shift + MathF.Floor((view.Left - shift - picture.Bounds.Left) / width) * width;
        for (var x = first; x + picture.Bounds.Left < view.Right; x += width)
        {
            canvas.Save();
            canvas.Translate(x, 0);
            base.Draw(canvas);
            canvas.Restore();
        }
    }

    protected override void OnAnimate() => Offset += Drift * FrameClock.DeltaTime;
}
