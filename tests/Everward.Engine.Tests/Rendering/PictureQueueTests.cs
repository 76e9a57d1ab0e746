using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Tests.Rendering;

public sealed class PictureQueueTests
{
    /// <summary>
    /// A figure's pieces are placed by the queue's own product of matrices instead of the canvas's: a bit off would move a
    /// piece's corners and, now and then, a pixel's colour.
    /// </summary>
    [Fact]
    public void Places_pieces_exactly_as_the_canvas_does()
    {
        var random = new Random(7);
        float Any(float range) => (float)((random.NextDouble() * 2 - 1) * range);
        SKMatrix Affine(float reach) => SKMatrix.CreateScaleTranslation(Any(3), Any(3), Any(reach), Any(reach))
            .PreConcat(SKMatrix.CreateRotationDegrees(Any(180))).PreConcat(SKMatrix.CreateSkew(Any(0.3f), Any(0.3f)));
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        var canvas = surface.Canvas;
        for (var i = 0; i < 2000; i++)
        {
            var (outer, local) = (Affine(2000), Affine(300));
            canvas.SetMatrix(outer);
            canvas.Concat(local);
            Assert.Equal(canvas.TotalMatrix.Values, PictureQueue.Concat(outer, local).Values);
        }
    }
}
