using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Tests.Rendering;

public sealed class ImageRunTests
{
    [Fact]
    public void Parts_of_one_image_drawn_in_a_run_come_out_as_drawn_one_by_one_and_in_order()
    {
        // Two sheets of coloured squares; parts of each turned, scaled and faded, with a lone part of the second sheet
        // between runs of the first, lying across its neighbours so that any part drawn out of turn shows.
        using var first = Sheet(SKColors.Red, SKColors.Lime);
        using var second = Sheet(SKColors.Blue, SKColors.Yellow);
        var parts = new (SKImage Image, SKRect Source, float X, float Degrees, float Opacity)[]
        {
            (first, SKRect.Create(1, 1, 16, 16), 20, 0, 1), (first, SKRect.Create(18, 1, 16, 16), 32, 30, 0.6f),
            (first, SKRect.Create(1, 1, 16, 16), 44, -15, 1), (second, SKRect.Create(18, 1, 16, 16), 50, 10, 0.8f),
            (first, SKRect.Create(18, 1, 16, 16), 58, 0, 1), (first, SKRect.Create(1, 1, 16, 16), 66, 45, 0.4f),
        };

        var alone = Drawn(canvas =>
        {
            using var paint = new SKPaint();
            foreach (var part in parts)
            {
                Place(canvas, part.X, part.Degrees);
                paint.ColorF = new SKColorF(1, 1, 1, part.Opacity);
                canvas.DrawImage(part.Image, part.Source, Box, new SKSamplingOptions(SKFilterMode.Linear), paint);
            }
        });
        var run = Drawn(canvas =>
        {
            using var images = new ImageRun();
            foreach (var part in parts)
            {
                Place(canvas, part.X, part.Degrees);
                Assert.True(images.Add(canvas, part.Image, part.Source, Box, part.Opacity));
            }

            images.Finish(canvas);
        });

        // On the processor the triangles sample a little differently from a stretched image: a channel may be off by a
        // few steps where an edge crosses a pixel, never by more.
        var off = alone.Zip(run, (a, b) => Math.Abs(a - b)).ToArray();
        Assert.InRange(off.Max(), 0, 24);
        Assert.InRange(off.Count(step => step > 2), 0, off.Length / 100);
    }

    static readonly SKRect Box = SKRect.Create(-12, -12, 24, 24);

    static void Place(SKCanvas canvas, float x, float degrees)
    {
        canvas.SetMatrix(SKMatrix.CreateTranslation(x, 30));
        canvas.RotateDegrees(degrees);
    }

    /// <summary>Two squares side by side, each a clear pixel from its neighbour and the edge.</summary>
    static SKImage Sheet(SKColor left, SKColor right)
    {
        using var surface = SKSurface.Create(new SKImageInfo(35, 18));
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = left };
        surface.Canvas.DrawRect(SKRect.Create(1, 1, 16, 16), paint);
        paint.Color = right;
        surface.Canvas.DrawRect(SKRect.Create(18, 1, 16, 16), paint);
        return surface.Snapshot();
    }

    static byte[] Drawn(Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(96, 60);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        draw(canvas);
        return bitmap.Bytes;
    }
}
