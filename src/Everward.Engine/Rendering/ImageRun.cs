using Everward.Engine.Assets;
using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>
/// For a node that draws many small images itself, on a device: images that follow one another from one image (a page, an
/// atlas) go to the canvas as one mesh, as the world's queued pictures do, instead of a draw each. A run of one is drawn as
/// it was asked for. Whatever else the node draws must wait for <see cref="Draw"/>, so that the order stays as asked.
/// </summary>
public sealed class ImageRun : IDisposable
{
    readonly PictureBatch batch = new();
    readonly SKPaint alone = new();
    SKImage? image;
    (SKMatrix Matrix, SKRect Source, SKRect Box, float Opacity) first;

    /// <summary>Whether a canvas draws runs as meshes; elsewhere the node draws its images one by one as before.</summary>
    public static bool Draws(SKCanvas canvas) => DeviceCanvas.Is(canvas);

    /// <summary>
    /// Adds the part <paramref name="source"/> of an image stretched over a box under the canvas's matrix, drawn over what is
    /// behind with an opacity; false, having added nothing, where the matrix has perspective.
    /// </summary>
    public bool Add(SKCanvas canvas, SKImage from, SKRect source, SKRect box, float opacity)
    {
        var m = canvas.TotalMatrix;
        if (m is not { Persp0: 0, Persp1: 0, Persp2: 1 }) return false;
        if (!batch.Takes(from.Handle, SKBlendMode.SrcOver, IntPtr.Zero))
        {
            Draw(canvas);
            batch.Start(from.Handle, SKBlendMode.SrcOver, IntPtr.Zero);
            (image, first) = (from, (m, source, box, opacity));
        }

        ReadOnlySpan<SKPoint> corners =
        [
            m.MapPoint(box.Left, box.Top), m.MapPoint(box.Right, box.Top),
            m.MapPoint(box.Right, box.Bottom), m.MapPoint(box.Left, box.Bottom),
        ];
        batch.Add(source, corners, opacity);
        return true;
    }

    /// <summary>Draws what is gathered; the canvas's matrix is as it was.</summary>
    public void Draw(SKCanvas canvas)
    {
        if (batch.Count == 0 || image is null) return;
        var depth = canvas.Save();
        if (batch.Count == 1)
        {
            batch.Drop();
            canvas.SetMatrix(first.Matrix);
            alone.ColorF = new SKColorF(1, 1, 1, first.Opacity);
            canvas.DrawImage(image, first.Source, first.Box, Picture.Smooth, alone);
        }
        else batch.Draw(canvas, image);

        canvas.RestoreToCount(depth);
        image = null;
    }

    /// <summary>Draws what is gathered and lets go of the images' shaders, at the end of the node's drawing.</summary>
    public void Finish(SKCanvas canvas)
    {
        Draw(canvas);
        batch.Release();
    }

    public void Dispose() => alone.Dispose();
}
