/*
 * Checks when, how often and on which thread a raster cache paints a skin, and that cached pixels
 * equal freshly painted ones. A skin that records its own paintings is prepared or painted ahead,
 * frames are begun to set the scale, and the skin is then drawn to a small surface. Work prepared
 * for the worker must be waited for before drawing, or the drawing thread may paint the skin
 * itself and spoil the counts. Looks are compared with a second, empty cache that paints on
 * demand.
 */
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
        // Beginning a frame tells the cache the scale; it must match the scale drawn at below, or
        // the prepared picture would not fit.
        cache.BeginFrame(2);
        Settle(() => skin.Paintings == 1);

        var prepared = Draw(cache, skin, scale: 2);
        using var plain = new RasterCache();
        // A skin of its own keeps this painting out of the count checked below.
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
        // Waits for a width and not for a count, since the picture for scale 1 may or may not have
        // been painted: 40 wide at scale 2 gives 80.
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
        // This first draw finds nothing prepared, so it is the one painting made on the drawing
        // thread.
        Draw(cache, skin, scale: 1);
        cache.Prepare(skin, new SKSize(40, 20));
        // The skin is not drawn in any of these frames, so the cache can let its picture go and
        // have the worker paint it anew.
        for (var frame = 0; frame < 300; frame++) cache.BeginFrame(1);
        Settle(() => skin.Paintings == 2);

        Draw(cache, skin, scale: 1);

        var drawing = Environment.CurrentManagedThreadId;
        Assert.Equal(2, skin.Paintings);
        Assert.Single(skin.Widths, painting => painting.Thread == drawing);
    }

    [Fact]
    public void Skins_painted_ahead_are_painted_once_and_look_the_same_and_those_out_of_sight_are_left()
    {
        CountingSkin[] skins = [new(SKColors.Teal), new(SKColors.Gold), new(SKColors.Red)];
        // With the scale of 1.5 and the shift of -3, the red one starts at 70 * 1.5 - 3 = 102,
        // past the surface's width of 100, while the gold one starts at 57 and is cut by the edge.
        SKRect[] places = [SKRect.Create(5, 5, 40, 20), SKRect.Create(40, 18, 40, 20), SKRect.Create(70, 5, 40, 20)];
        using var cache = new RasterCache();
        using var surface = SKSurface.Create(new SKImageInfo(100, 60));
        // Scaled and moved as a window does, so that the red one falls beyond the edge.
        surface.Canvas.Translate(-3, 0);
        surface.Canvas.Scale(1.5f);
        cache.BeginFrame(1.5f);

        cache.PaintAhead(surface.Canvas, DrawAll);
        // Checked without waiting: the paintings must be finished when the call returns. The same
        // counts after the real drawing show that it painted nothing more.
        Assert.Equal([1, 1, 0], skins.Select(skin => skin.Paintings));
        DrawAll(surface.Canvas);

        Assert.Equal([1, 1, 0], skins.Select(skin => skin.Paintings));
        using var plain = new RasterCache();
        using var expected = SKSurface.Create(new SKImageInfo(100, 60));
        expected.Canvas.Translate(-3, 0);
        expected.Canvas.Scale(1.5f);
        plain.BeginFrame(1.5f);
        foreach (var (skin, place) in skins.Zip(places)) plain.Draw(expected.Canvas, new CountingSkin(skin.Color), place);
        Assert.Equal(Pixels(expected), Pixels(surface));

        void DrawAll(SKCanvas canvas)
        {
            // As a widget does, which draws nothing out of sight.
            foreach (var (skin, place) in skins.Zip(places))
            {
                // The canvas handed in must carry the surface's matrix and bounds even when
                // painting ahead, or the red skin would be painted too.
                if (!canvas.QuickReject(place)) cache.Draw(canvas, skin, place);
            }
        }
    }

    /// <summary>Waits for the worker, since a picture still unpainted when it is wanted is painted by whoever waits.</summary>
    static void Settle(Func<bool> done) => Assert.True(SpinWait.SpinUntil(done, TimeSpan.FromSeconds(30)));

    static byte[] Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        // Copied out because the span points into pixels that are released when the method
        // returns.
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>
    /// Begins a frame of its own on each call, at the scale it draws at. At scale 2 the skin covers
    /// 10 to 90 across and 10 to 50 down, so it fits the surface whole.
    /// </summary>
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

    /// <summary>
    /// Counts its paintings and notes their thread and width; the worker and the drawing thread may
    /// both paint it, hence the interlocked count and the concurrent bag.
    /// </summary>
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
            // The canvas's scale turns the skin's own width into pixels, which tells paintings for
            // different scales apart.
            Widths.Add((Environment.CurrentManagedThreadId, size.Width * canvas.TotalMatrix.ScaleX));
            using var paint = new SKPaint { Color = Color, IsAntialias = true };
            canvas.DrawCircle(size.Width / 2, size.Height / 2, size.Height / 2, paint);
        }

        // Equal skins share their pixels, so the count must not make two of them differ.
        public bool Equals(CountingSkin? other) => other is not null && other.Color == Color;

        /// <summary>
        /// Must rest on the colour alone, as equality does, so that equal skins get equal hashes.
        /// </summary>
        public override int GetHashCode() => Color.GetHashCode();
    }
}
