using Everward.Engine.Rendering;
using SkiaSharp;

namespace Everward.Engine.Tests.Rendering;

public sealed class RasterCacheTests
{
    [Fact]
    public void A_prepared_skin_is_painted_once_away_from_the_drawing_thread_and_looks_as_if_painted_there()
    {
        var skin = new CountingSkin(SKColors.Teal);
        using var cache = new RasterCache();
        cache.Prepare(skin, new SKSize(40, 20));
        cache.BeginFrame(2);
        Settle(() => skin.Paintings == 1);

        var prepared = Draw(cache, skin, scale: 2);
        using var plain = new RasterCache();
        var painted = Draw(plain, new CountingSkin(SKColors.Teal), scale: 2);

        Assert.Equal(1, skin.Paintings);
        Assert.NotEqual(Environment.CurrentManagedThreadId, skin.LastThread);
        Assert.Equal(painted, prepared);
    }

    [Fact]
    public void What_was_prepared_for_one_scale_is_prepared_again_for_the_next()
    {
        var skin = new CountingSkin(SKColors.Teal);
        using var cache = new RasterCache();
        cache.Prepare(skin, new SKSize(40, 20));
        cache.BeginFrame(1);
        cache.BeginFrame(2);
        Settle(() => skin.Widths.Any(painting => painting.Width == 80));

        Draw(cache, skin, scale: 2);
        Draw(cache, skin, scale: 2);

        // The drawing thread never painted: the picture at the second scale was ready for it.
        var drawing = Environment.CurrentManagedThreadId;
        Assert.Contains(skin.Widths, painting => painting.Width == 80);
        Assert.DoesNotContain(skin.Widths, painting => painting.Thread == drawing);
    }

    [Fact]
    public void A_skin_that_is_showing_when_it_is_prepared_is_painted_again_once_it_has_been_let_go()
    {
        var skin = new CountingSkin(SKColors.Teal);
        using var cache = new RasterCache();
        Draw(cache, skin, scale: 1);
        cache.Prepare(skin, new SKSize(40, 20));
        for (var frame = 0; frame < 300; frame++) cache.BeginFrame(1);
        Settle(() => skin.Paintings == 2);

        Draw(cache, skin, scale: 1);

        var drawing = Environment.CurrentManagedThreadId;
        Assert.Equal(2, skin.Paintings);
        Assert.Single(skin.Widths, painting => painting.Thread == drawing);
    }

    /// <summary>Waits for the worker, since a picture still unpainted when it is wanted is painted by whoever waits.</summary>
    static void Settle(Func<bool> done) => Assert.True(SpinWait.SpinUntil(done, TimeSpan.FromSeconds(10)));

    static byte[] Draw(RasterCache cache, Skin skin, float scale)
    {
        using var surface = SKSurface.Create(new SKImageInfo(100, 60));
        surface.Canvas.Scale(scale);
        cache.BeginFrame(scale);
        cache.Draw(surface.Canvas, skin, SKRect.Create(5, 5, 40, 20));
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    sealed record CountingSkin(SKColor Color) : Skin
    {
        int paintings;

        public int Paintings => Volatile.Read(ref paintings);

        public int LastThread { get; private set; }

        public System.Collections.Concurrent.ConcurrentBag<(int Thread, float Width)> Widths { get; } = [];

        public override void Draw(SKCanvas canvas, SKSize size)
        {
            Interlocked.Increment(ref paintings);
            LastThread = Environment.CurrentManagedThreadId;
            Widths.Add((Environment.CurrentManagedThreadId, size.Width * canvas.TotalMatrix.ScaleX));
            using var paint = new SKPaint { Color = Color, IsAntialias = true };
            canvas.DrawCircle(size.Width / 2, size.Height / 2, size.Height / 2, paint);
        }

        // Equal skins share their pixels, so the count must not make two of them differ.
        public bool Equals(CountingSkin? other) => other is not null && other.Color == Color;

        public override int GetHashCode() => Color.GetHashCode();
    }
}
