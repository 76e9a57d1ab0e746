using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Rendering;
using Everward.Engine.Scene;
using Everward.Engine.Tests.Assets;
using SkiaSharp;

namespace Everward.Engine.Tests.Rendering;

public sealed class WorldRendererTests : RuntimeFixture
{
    const string Art = """
        <symbol id="block" viewBox="0 0 100 100" palette="hue:#FF0000"><rect width="100" height="100" fill="$hue"/></symbol>
        <symbol id="ring" viewBox="0 0 100 100"><circle cx="50" cy="50" r="40" fill="none" stroke="#00FF00" stroke-width="12"/></symbol>
        <symbol id="sky" viewBox="-960 -540 1920 1080">
          <rect x="-960" y="-540" width="1920" height="1080" fill="#3060C0"/><circle r="400" fill="#FFE080" opacity=".7"/>
        </symbol>
        <symbol id="ground" viewBox="0 0 1000 600"><rect width="1000" height="600" fill="#60A040"/></symbol>
        <symbol id="notched" viewBox="0 0 100 100">
          <rect width="100" height="50" fill="#0000FF"/><rect y="50" width="30" height="50" fill="#0000FF"/>
        </symbol>
        """;

    readonly ScratchContent content = new(Art);

    public WorldRendererTests() => Game.Add(content.Art);

    [Fact]
    public void A_crowd_draws_the_same_without_what_its_front_hides()
    {
        // Opaque blocks heaped on one spot, each larger than those behind it, turned and not, with a faded, an adding and a
        // sparse picture among them, a half-filled gauge, and a node that draws a shape of its own between them.
        var units = 1 / Node2D.PixelsPerUnit;
        for (var i = 0; i < 24; i++)
        {
            var block = Game.Root.Add(new SpriteNode("block")
            {
                Palette = $"hue:#{i * 10:X2}40{255 - i * 10:X2}",
                Position = new Vector2(i % 5 * 9 - 20, i % 3 * 7 - 10) * units,
                Rotation = i % 4 == 1 ? 17 * i : 0,
                Scale = new Vector2(1 + i * 0.1f),
            });
            if (i == 3) block.Brush.Alpha = 0.5f;
            if (i == 5) block.Brush.Additive = true;
            if (i == 7) block.Fill = 0.6f;
            if (i == 9) Game.Root.Add(new Square { Position = new Vector2(10, 10) * units });
            if (i % 6 == 2) Game.Root.Add(new SpriteNode("ring") { Position = new Vector2(-30, 20) * units });
        }

        var (all, leftOut) = (Drawn(leavesOutHidden: false, out _), Drawn(leavesOutHidden: true, out var counts));

        Assert.InRange(counts.Hidden, 5, 24);
        // Narrowed pictures are mapped through other numbers, which may round a channel by one step.
        Assert.All(all.Zip(leftOut), pair => Assert.InRange(pair.First - pair.Second, -1, 1));
        Assert.NotEqual(0, all.Count(value => value != 0));
    }

    [Fact]
    public void Copies_heaped_on_one_spot_are_drawn_a_few_times_and_spread_ones_all()
    {
        // Adding sparks on one spot, give or take a pixel, and as many of them apart from each other.
        var units = 1 / Node2D.PixelsPerUnit;
        for (var i = 0; i < 12; i++)
        {
            Game.Root.Add(new SpriteNode("ring") { Position = new Vector2(400 + i % 2, 200) * units }).Brush.Additive = true;
            Game.Root.Add(new SpriteNode("ring") { Position = new Vector2(-900 + i * 110, -300) * units }).Brush.Additive = true;
        }

        Drawn(leavesOutHidden: true, out var counts);

        // Four of the heap are drawn.
        Assert.Equal((8, 16), counts);
    }

    [Theory]
    [InlineData(11, 0)]
    [InlineData(12, 1)]
    public void What_many_see_through_pictures_lie_over_is_left_out_where_it_cannot_show(int veils, int hidden)
    {
        // Faded squares of as many colours, one on top of the other, over a block wholly behind them and one that sticks
        // out past their edge; a faint and an adding square in front count for nothing.
        var units = 1 / Node2D.PixelsPerUnit;
        Game.Root.Add(new SpriteNode("block") { Palette = "hue:#00FF00", Position = new Vector2(40, -40) * units });
        Game.Root.Add(new SpriteNode("block") { Palette = "hue:#FFFF00", Position = new Vector2(260, -40) * units });
        for (var i = 0; i < veils; i++)
        {
            Game.Root.Add(new SpriteNode("block") { Palette = $"hue:#{i * 12:X2}00{255 - i * 12:X2}", Scale = new Vector2(3) })
                .Brush.Alpha = 0.6f;
        }

        Game.Root.Add(new SpriteNode("block") { Palette = "hue:#FFFFFF", Scale = new Vector2(3) }).Brush.Alpha = 0.3f;
        Game.Root.Add(new SpriteNode("block") { Palette = "hue:#FF00FF", Scale = new Vector2(3) }).Brush.Additive = true;

        var (all, leftOut) = (Drawn(leavesOutHidden: false, out _), Drawn(leavesOutHidden: true, out var counts));

        Assert.Equal(hidden, counts.Hidden);
        Assert.All(all.Zip(leftOut), pair => Assert.InRange(pair.First - pair.Second, -1, 1));
    }

    [Fact]
    public void Drawing_a_crowd_allocates_nothing_once_it_has_been_drawn()
    {
        for (var i = 0; i < 10; i++) Game.Root.Add(new SpriteNode("block") { Position = new(i * 0.05f, 0) });
        Game.Root.Add(new Square());
        // Gathered into a mesh as on a device, which must reuse its arrays and let go of what it made.
        var renderer = new WorldRenderer { BatchesOnAnyCanvas = true };
        using var surface = SKSurface.Create(new SKImageInfo(96, 54));
        surface.Canvas.Scale(0.05f);
        renderer.Draw(surface.Canvas, Game);

        // Until the runtime has compiled the drawing's methods fully, which a busy machine delays, their first code may
        // box what the optimised code does not; a real allocation of the drawing shows in every run of frames.
        var allocated = long.MaxValue;
        for (var attempt = 0; attempt < 40 && allocated != 0; attempt++)
        {
            if (attempt > 0) Thread.Sleep(50);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 5; frame++) renderer.Draw(surface.Canvas, Game);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void A_large_world_is_handed_over_in_parts_as_its_pictures_are_drawn(int partsFrom, bool inParts)
    {
        // Nine blocks side by side: the window is handed what is drawn after each third of them and at the world's end,
        // never before pictures held back until then are drawn, and only while it asks for parts. A smaller world is left
        // for the window to hand over with the rest of the frame.
        var units = 1 / Node2D.PixelsPerUnit;
        for (var i = 0; i < 9; i++) Game.Root.Add(new SpriteNode("block") { Position = new Vector2(-900 + i * 200, 0) * units });
        var renderer = new WorldRenderer { HandsOverInPartsFrom = partsFrom };
        using var bitmap = new SKBitmap(480, 270);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(0.25f);
        var drawn = new List<int>();
        using (FrameHandOver.Begin(() => drawn.Add(bitmap.Pixels.Count(pixel => pixel.Alpha > 0))))
            renderer.Draw(canvas, Game);

        renderer.Draw(canvas, Game);
        var all = bitmap.Pixels.Count(pixel => pixel.Alpha > 0);
        Assert.Equal(inParts ? [all / 3, all * 2 / 3, all] : [], drawn);
    }

    [Fact]
    public void Pictures_gathered_into_meshes_draw_as_they_do_one_by_one_and_in_order()
    {
        // Overlapping copies of one picture, turned, mirrored, faded and adding, with a tinted one and a flashing one among
        // them that lie across their neighbours and may not be drawn out of turn.
        var units = 1 / Node2D.PixelsPerUnit;
        for (var i = 0; i < 12; i++)
        {
            var block = Game.Root.Add(new SpriteNode("ring")
            {
                Position = new Vector2(-300 + i * 55, i % 3 * 20) * units,
                Rotation = i % 4 == 1 ? 25 : 0,
                Scale = new Vector2(i % 5 == 2 ? -1.5f : 1.5f, 1.5f),
            });
            block.Brush.Alpha = i % 3 == 1 ? 0.55f : 1;
            block.Brush.Additive = i is 7 or 8 or 9;
            if (i == 4) block.Brush.Tint = new SKColor(0xFF, 0x80, 0x40);
            if (i == 5) block.Brush.Flash = SKColors.White.WithAlpha(0xB0);
        }

        var alone = Drawn(leavesOutHidden: true, out _);
        var gathered = Drawn(leavesOutHidden: true, out var counts, batches: true);

        Assert.Equal((0, 12), counts);
        // The triangles sample the pages a little differently from a stretched image, and the corners hold opacity in
        // 256 steps: a channel may be off by a few steps where an edge crosses a pixel, never by more.
        var off = alone.Zip(gathered, (a, b) => Math.Abs(a - b)).ToArray();
        Assert.InRange(off.Max(), 0, 24);
        Assert.InRange(off.Count(step => step > 2), 0, off.Length / 200);
    }

    [Fact]
    public void Pictures_in_a_mesh_are_drawn_only_where_opaque_ones_in_front_leave_them_in_sight()
    {
        // Sparse rings, upright and turned, half behind large opaque blocks, one block turned and one that a see-through
        // ring lies over; the rings must show exactly where they did, the blocks' edges and the gaps between them included.
        var units = 1 / Node2D.PixelsPerUnit;
        for (var i = 0; i < 6; i++)
        {
            Game.Root.Add(new SpriteNode("ring")
            {
                Position = new Vector2(-600 + i * 240, i % 2 * 120) * units,
                Rotation = i % 3 == 1 ? 33 : 0,
                Scale = new Vector2(9),
            });
        }

        for (var i = 0; i < 3; i++)
        {
            Game.Root.Add(new SpriteNode("block")
            {
                Palette = $"hue:#{i * 60:X2}8040",
                Position = new Vector2(-500 + i * 480, 200) * units,
                Rotation = i == 1 ? 21 : 0,
                Scale = new Vector2(6),
            });
        }

        Game.Root.Add(new SpriteNode("ring") { Position = new Vector2(-500, 200) * units, Scale = new Vector2(3) });

        var whole = Drawn(leavesOutHidden: false, out _, batches: true);
        var cut = Drawn(leavesOutHidden: true, out _, out var renderer, batches: true);

        Assert.InRange(renderer.PicturesInShownParts, 3, 7);
        // The parts' triangles map the texels through other numbers: on the processor, which works out a mapping for each
        // triangle, a channel may be off by a few steps along a thin one's edge, never by more, and nothing goes missing.
        var off = whole.Zip(cut, (a, b) => Math.Abs(a - b)).ToArray();
        Assert.InRange(off.Max(), 0, 24);
        Assert.InRange(off.Count(step => step > 2), 0, off.Length / 200);
    }

    [Fact]
    public void A_sky_behind_a_repeated_ground_is_drawn_above_it_and_down_the_seams_alone()
    {
        // Copies of the ground meet at fractions of a pixel, where each one's edge is soft and the sky shows through.
        Game.Root.Add(new ScrollingLayer("sky"));
        Game.Root.Add(new ScrollingLayer("ground") { Position = new Vector2(0, -0.8f), TextureOffset = new Vector2(0.3713f, 0) });

        var (all, leftOut) = (Drawn(leavesOutHidden: false, out _), Drawn(leavesOutHidden: true, out _, renderer: out var renderer));

        Assert.Equal(1, renderer.PicturesInPieces);
        Assert.All(all.Zip(leftOut), pair => Assert.InRange(pair.First - pair.Second, -1, 1));
    }

    [Fact]
    public void A_node_that_gathers_quads_is_placed_as_its_canvas_would_place_it()
    {
        // Turned, stretched and moved nodes under a moved camera, between pictures, on a canvas that is itself scaled and
        // moved: each node is offered the matrix that its canvas holds when it draws in its turn, to the bit.
        var units = 1 / Node2D.PixelsPerUnit;
        Game.Camera.Position = new Vector2(0.37f, -0.21f);
        var gauges = Enumerable.Range(0, 6).Select(i => Game.Root.Add(new Gathering
        {
            Position = new Vector2(i * 13.7f - 30, i * 5.3f - 9) * units,
            Rotation = i * 23,
            Scale = new Vector2(1 + i * 0.17f, 1 - i * 0.05f),
        })).ToList();
        Game.Root.Add(new SpriteNode("block"));

        using var bitmap = new SKBitmap(480, 270);
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(3.25f, -1.5f);
        canvas.Scale(0.25f);
        new WorldRenderer().Draw(canvas, Game);

        Assert.All(gauges, gauge =>
        {
            Assert.NotNull(gauge.Offered);
            Assert.Equal(gauge.Drawn!.Value.Values, gauge.Offered!.Value.Values);
        });
    }

    [Fact]
    public void A_raster_knows_its_largest_opaque_rectangle()
    {
        var notched = content.Art.Find("notched")!;
        Assert.Equal(new SKRect(0, 0, 1, 0.5f), notched.Raster(1)!.Value.Opaque);
        var ring = content.Art.Find("ring")!.Raster(1)!.Value.Opaque;
        Assert.InRange(ring.Width * ring.Height, 0, 0.05f);

        content.Art.PackRasters();
        Assert.Equal(new SKRect(0, 0, 1, 0.5f), notched.Raster(1)!.Value.Opaque);
    }

    byte[] Drawn(bool leavesOutHidden, out (int Hidden, int Drawn) counts, bool batches = false) =>
        Drawn(leavesOutHidden, out counts, out _, batches);

    byte[] Drawn(bool leavesOutHidden, out (int Hidden, int Drawn) counts, out WorldRenderer renderer, bool batches = false)
    {
        renderer = new WorldRenderer { LeavesOutHidden = leavesOutHidden, BatchesOnAnyCanvas = batches };
        using var bitmap = new SKBitmap(480, 270);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(0.25f);
        renderer.Draw(canvas, Game);
        counts = renderer.PictureCounts;
        return bitmap.Bytes;
    }

    /// <summary>Notes the matrix that it is offered to gather its quads with, then turns it down and is drawn in its turn.</summary>
    sealed class Gathering : Node2D
    {
        public SKMatrix? Offered { get; private set; }

        public SKMatrix? Drawn { get; private set; }

        protected override bool DrawsOnlyPills => true;

        protected override bool GatherPills(SKCanvas canvas, in SKMatrix device)
        {
            Offered = device;
            return false;
        }

        public override void Draw(SKCanvas canvas) => Drawn = canvas.TotalMatrix;
    }

    /// <summary>Draws otherwise than in pictures, so that it keeps its place among them and hides nothing.</summary>
    sealed class Square : Node2D
    {
        static readonly SKPaint Paint = new() { Color = SKColors.Yellow };

        public override void Draw(SKCanvas canvas) => canvas.DrawRect(-30, -30, 60, 60, Paint);
    }
}
