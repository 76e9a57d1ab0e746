using Everward.Engine.Animation;
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Assets;

/// <summary>A piece of art that draws sharply at any size. Its coordinates are design pixels, y down.</summary>
public sealed class Picture
{
    internal static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly Task<Drawing> drawing;
    readonly PictureRasters rasters;
    readonly PictureRasters.LastRaster last = new();

    internal Picture(string name, Drawing drawing, PictureRasters rasters)
        : this(name, Task.FromResult(drawing), drawing.Bounds, rasters)
    {
    }

    /// <param name="drawing">Being made elsewhere: until it is, the picture draws nothing.</param>
    internal Picture(string name, Task<Drawing> drawing, SKRect bounds, PictureRasters rasters) =>
        (Name, this.drawing, Bounds, this.rasters) = (name, drawing, bounds, rasters);

    public string Name { get; }

    /// <summary>The view box, or what the shapes cover. The point (0, 0) is where the picture stands or turns.</summary>
    public SKRect Bounds { get; }

    public SKSize Size => Bounds.Size;

    /// <summary>Device pixels per unit of a canvas's present coordinates.</summary>
    public static float ScaleOf(SKCanvas canvas)
    {
        var m = canvas.TotalMatrix;
        return MathF.Sqrt(MathF.Max(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY, m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
    }

    /// <summary>Stretches the picture over a box. The paint gives opacity, a colour filter or a blend mode.</summary>
    public void Draw(SKCanvas canvas, SKRect box, SKPaint? paint = null)
    {
        if (canvas.QuickReject(box)) return;
        var scale = ScaleOf(canvas) * MathF.Max(box.Width / Bounds.Width, box.Height / Bounds.Height);
        if (scale > 0 && Raster(scale) is { } raster) Put(canvas, raster, box, paint, covers: paint is null);
    }

    /// <summary>Draws the picture as large as fits in a box, centred and undistorted.</summary>
    public void DrawFitted(SKCanvas canvas, SKRect box, SKPaint? paint = null) => Draw(canvas, box.AspectFit(Size), paint);

    /// <summary>
    /// Draws in the picture's own coordinates from the raster of a given scale, so that animated scaling makes no new ones.
    /// </summary>
    public void DrawAtOrigin(SKCanvas canvas, float rasterScale, SKPaint? paint = null) =>
        DrawAtOrigin(canvas, rasterScale, paint, covers: paint is null);

    /// <param name="covers">
    /// Whether the paint leaves the picture's opaque pixels opaque and draws them over what is behind, so that they may hide
    /// what was drawn before.
    /// </param>
    internal void DrawAtOrigin(SKCanvas canvas, float rasterScale, SKPaint? paint, bool covers)
    {
        if (rasterScale <= 0 || canvas.QuickReject(Bounds) || Raster(rasterScale) is not { } raster) return;
        Put(canvas, raster, Bounds, paint, covers);
    }

    /// <summary>
    /// Queues the picture in its own coordinates placed by <paramref name="matrix"/> on the device, as
    /// <see cref="DrawAtOrigin(SKCanvas, float, SKPaint?, bool)"/> would on a canvas that holds that matrix, with the paint's
    /// opacity and blend mode given apart.
    /// </summary>
    internal void QueueAtOrigin(
        PictureQueue queue, in PictureQueue.Placing placing, float rasterScale, SKPaint paint, in RigBrush.Stroke stroke)
    {
        if (rasterScale <= 0 || queue.Rejects(placing.Matrix, Bounds) || Raster(rasterScale) is not { } raster) return;
        queue.Take(placing, raster, raster.Source, raster.Within(Bounds), paint, stroke.Color, stroke.Blend, stroke.Covers);
    }

    static void Put(SKCanvas canvas, in Raster raster, SKRect box, SKPaint? paint, bool covers)
    {
        if (PictureQueue.Current is { } queue) queue.Take(canvas, raster, raster.Source, raster.Within(box), paint, covers);
        else canvas.DrawImage(raster.Image, raster.Source, raster.Within(box), Smooth, paint);
    }

    /// <summary>
    /// The pixels that <see cref="Raster"/> gives at this scale, whole and in main memory, for the caller to keep and
    /// dispose; none while the drawing is still being made.
    /// </summary>
    internal Task<SKImage>? CopyRaster(float scale) =>
        drawing.IsCompleted ? rasters.Copy(drawing.GetAwaiter().GetResult(), scale) : null;

    /// <summary>
    /// The pixels at about this scale, or none while they are made in the background. The library owns the image: use it
    /// at once and do not keep it.
    /// </summary>
    public Raster? Raster(float scale) =>
        drawing.IsCompleted ? rasters.Get(drawing.GetAwaiter().GetResult(), scale, last) : null;
}
