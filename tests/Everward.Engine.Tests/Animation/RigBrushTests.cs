using Everward.Engine.Animation;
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
}
