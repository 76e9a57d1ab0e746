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

    /// <summary>
    /// A row of a frame 150 pixels wide is three words, the last of them partial; its runs are marked by shifted masks and
    /// whole words between, and must mark exactly the pixels of the run, in its own row alone, wherever it starts and ends.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 9)]
    [InlineData(0, 64)]
    [InlineData(63, 65)]
    [InlineData(64, 128)]
    [InlineData(1, 150)]
    [InlineData(0, 150)]
    [InlineData(127, 150)]
    [InlineData(149, 150)]
    public void Marks_a_run_of_a_row_exactly(int from, int to)
    {
        const int Width = 150;
        const int Words = (Width + 63) / 64;
        var bits = new ulong[Words * 3];
        PictureQueue.Mark(bits, Words, from, to);
        for (var row = 0; row < 3; row++)
        for (var x = 0; x < Words * 64; x++)
        {
            var marked = (bits[row * Words + (x >> 6)] >> (x & 63) & 1) != 0;
            Assert.True(marked == (row == 1 && x >= from && x < to), $"pixel {x} of row {row}");
        }
    }
}
