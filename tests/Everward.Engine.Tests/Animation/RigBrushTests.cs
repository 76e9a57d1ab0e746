using Everward.Engine.Animation;
using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Tests.Animation;

public sealed class RigBrushTests
{
    [Fact]
    public void Brushes_alike_share_one_filter_and_a_plain_brush_has_none()
    {
        var (one, other, plain) = (new RigBrush { Tint = SKColors.Red }, new RigBrush { Tint = SKColors.Red }, new RigBrush());
        Assert.Equal(one.For(1, false).ColorFilter?.Handle, other.For(1, false).ColorFilter?.Handle);
        Assert.Null(plain.For(1, false).ColorFilter);
    }

    /// <summary>
    /// Figures are painted on several threads at once (tests, skins painted ahead), and tints that change by the frame keep
    /// emptying the shared filters: a brush must never be left with a filter that another thread let go meanwhile.
    /// </summary>
    [Fact]
    public void A_tinted_brush_keeps_its_filter_while_other_threads_empty_the_shared_ones()
    {
        var lost = 0;
        Parallel.For(0, 8, thread =>
        {
            var brush = new RigBrush();
            for (var step = 0; step < 200_000; step++)
            {
                brush.Tint = new SKColor((byte)thread, (byte)(step % 250), (byte)(step / 250 % 250), 255);
                if (brush.For(1, false).ColorFilter is null) Interlocked.Increment(ref lost);
            }
        });

        Assert.Equal(0, lost);
    }

    /// <summary>
    /// A mesh draws a crowd's tints and flashes from the tones in its corners, not through the filters: the premultiplied
    /// pixel scaled per channel and lifted by its alpha, which must come to what the filter makes of it.
    /// </summary>
    [Theory]
    [InlineData(0xFFFF8040u, 0x00000000u)]
    [InlineData(0xFFFFFFFFu, 0xB0FFFFFFu)]
    [InlineData(0x80A0FF60u, 0x60FF2000u)]
    [InlineData(0xFF000000u, 0xFFFFFFFFu)]
    public void A_brush_filter_is_known_as_the_tone_that_a_mesh_gives_its_corners(uint tint, uint flash)
    {
        var brush = new RigBrush { Tint = new SKColor(tint), Flash = new SKColor(flash) };
        var filter = brush.For(1, false).ColorFilter!;
        Assert.True(Tones.TryGet(filter.Handle, out var tone));

        SKColor[] pixels = [new(0xFFFFFFFF), new(0xFF336699), new(0x80FF8000), new(0x20102030), new(0x00000000)];
        float[] scales = [tone.Red, tone.Green, tone.Blue, 1];
        float[] lifts = [tone.LiftRed, tone.LiftGreen, tone.LiftBlue, 0];
        foreach (var pixel in pixels)
        {
            using var bitmap = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(bitmap))
            using (var paint = new SKPaint { Color = pixel, ColorFilter = filter, BlendMode = SKBlendMode.Src })
                canvas.DrawRect(0, 0, 1, 1, paint);
            var filtered = bitmap.GetPixelSpan();

            var alpha = pixel.Alpha / 255f;
            float[] premultiplied = [pixel.Red / 255f * alpha, pixel.Green / 255f * alpha, pixel.Blue / 255f * alpha, alpha];
            for (var channel = 0; channel < 4; channel++)
            {
                var expected = MathF.Round((premultiplied[channel] * scales[channel] + alpha * lifts[channel]) * tone.AlphaScale * 255);
                Assert.InRange(filtered[channel], expected - 1, expected + 1);
            }
        }
    }
}
