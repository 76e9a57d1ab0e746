using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Rendering;
using Everward.Engine.Scene;
using Everward.Engine.Tests.Assets;
using SkiaSharp;

namespace Everward.Engine.Tests.Animation;

public sealed class CachedBackdropTests : RuntimeFixture
{
    const string Art = """
        <symbol id="sky" viewBox="-960 -600 1920 700"><rect x="-960" y="-600" width="1920" height="700" fill="#3060C0"/></symbol>
        <symbol id="hills" viewBox="0 -300 500 300">
          <path d="M0 0Q120-260 250-120T500 0Z" fill="#40A050"/><circle cx="380" cy="-230" r="40" fill="#FFFFFF" opacity=".6"/>
        </symbol>
        """;

    /// <summary>Device pixels per unit on the test's canvas, a quarter of the design's.</summary>
    const float PixelsPerUnit = Node2D.PixelsPerUnit / 4;

    const float HillsParallax = 0.5f;

    /// <summary>The hills' width in their own pixels, which are four of the test canvas's.</summary>
    const float HillsWidth = 500;

    readonly ScratchContent content = new(Art);
    readonly WorldRenderer renderer = new();

    public CachedBackdropTests() => Game.Add(content.Art);

    [Theory]
    [InlineData(new[] { 0.6f }, 0)]
    [InlineData(new[] { -0.95f }, 0)]
    [InlineData(new[] { 1f }, 1)]
    [InlineData(new[] { -1.5f }, 1)]
    // Moves that add up to a pixel count from where it was last drawn, not from the last frame.
    [InlineData(new[] { 0.6f, 0.6f }, 1)]
    [InlineData(new[] { 0.6f, -0.6f, 0.6f }, 0)]
    [InlineData(new[] { 1.2f, 0.5f, 0.6f }, 2)]
    public void Is_drawn_again_once_a_layer_has_moved_a_whole_pixel(float[] pixels, int redraws)
    {
        foreach (var byCamera in new[] { true, false })
        {
            var (backdrop, hills) = Backdrop(cached: true);
            using var surface = Surface();
            Draw(surface);
            var first = backdrop!.Redraws;
            foreach (var step in pixels)
            {
                if (byCamera) MoveCamera(step);
                else hills.TextureOffset -= new Vector2(step * (Node2D.PixelsPerUnit / PixelsPerUnit) / HillsWidth, 0);
                Draw(surface);
            }

            Assert.Equal(1, first);
            Assert.Equal(redraws, backdrop.Redraws - first);
            Assert.Equal(2, backdrop.Depth);
            backdrop.Destroy();
            Step();
        }
    }

    [Fact]
    public void Holds_only_what_lies_behind_a_layer_that_moves_on_every_frame_and_takes_it_back_once_it_rests()
    {
        var (backdrop, _) = Backdrop(cached: true);
        using var surface = Surface();
        Draw(surface);
        for (var frame = 0; frame < 20; frame++)
        {
            MoveCamera(2.5f);
            Draw(surface);
        }

        // The hills went out of the picture on the second frame of the run, and the sky stayed put.
        Assert.Equal(1, backdrop!.Depth);
        Assert.InRange(backdrop.Redraws, 2, 3);
        Assert.Equal(Alone(), Pixels(surface));

        for (var frame = 0; frame < 40; frame++) Draw(surface);
        Assert.Equal(2, backdrop.Depth);
        Assert.Equal(Alone(), Pixels(surface));

        byte[] Alone()
        {
            backdrop.Visible = false;
            var (_, hills) = Backdrop(cached: false);
            hills.TextureOffset = Vector2.Zero;
            using var plain = Surface();
            Draw(plain);
            hills.Parent!.Destroy();
            Step();
            backdrop.Visible = true;
            return Pixels(plain);
        }
    }

    [Fact]
    public void Is_drawn_again_when_the_view_is_scaled_or_resized()
    {
        var (backdrop, _) = Backdrop(cached: true);
        using var surface = Surface();
        Draw(surface);
        Draw(surface, scale: 0.3f);
        using var larger = Surface(width: 600);
        Draw(larger, scale: 0.3f);
        Draw(larger, scale: 0.3f);

        Assert.Equal(3, backdrop!.Redraws);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Looks_as_its_layers_drawn_each_in_turn(bool hillsElsewhere)
    {
        // At a camera and an offset that fall between pixels, with the hills repeated and cut by the view's edges.
        Game.Camera.Position = new Vector2(0.37f, 0.11f);
        var (cachedBackdrop, cachedHills) = Backdrop(cached: true, hillsElsewhere);
        cachedHills.TextureOffset = new Vector2(0.0613f, 0);
        var cached = Pixels();
        cachedBackdrop!.Destroy();
        Step();

        var (_, hills) = Backdrop(cached: false, hillsElsewhere);
        hills.TextureOffset = new Vector2(0.0613f, 0);
        var alone = Pixels();

        Assert.Equal(alone, cached);
        Assert.Contains(alone, value => value != 0);

        byte[] Pixels()
        {
            using var surface = Surface();
            Draw(surface);
            return CachedBackdropTests.Pixels(surface);
        }
    }

    [Theory]
    // Each move in pixels of the hills; the sky stays with the camera.
    [InlineData(new[] { 3f, 1f })]
    // Past the strip's margin, a quarter of the view's width, so that the hills are drawn anew where they stand.
    [InlineData(new[] { 50f, 50f, 50f })]
    public void Laid_on_the_processor_looks_as_its_layers_drawn_each_in_turn(float[] pixels)
    {
        Game.Camera.Position = new Vector2(0.37f, 0.11f);
        var (backdrop, hills) = Backdrop(cached: true);
        backdrop!.ComposesOnProcessor = true;
        hills.TextureOffset = new Vector2(0.0613f, 0);
        using var surface = Surface();
        Compose(surface, backdrop);
        foreach (var step in pixels)
        {
            MoveCamera(step);
            Compose(surface, backdrop);
        }

        var laid = Pixels(surface);
        Assert.Equal(pixels.Length + 1, backdrop.Compositions);
        backdrop.Destroy();
        Step();
        (_, hills) = Backdrop(cached: false);
        hills.TextureOffset = new Vector2(0.0613f, 0);
        using var plain = Surface();
        Draw(plain);

        // Sampled at the same fractions of a pixel, moved by whole ones.
        Assert.Equal(Pixels(plain), laid);
    }

    [Fact]
    public void Laid_on_the_processor_is_laid_again_only_once_a_layer_has_moved_by_half_a_pixel()
    {
        var (backdrop, _) = Backdrop(cached: true);
        backdrop!.ComposesOnProcessor = true;
        using var surface = Surface();
        Compose(surface, backdrop);
        MoveCamera(0.3f);
        Draw(surface);
        Assert.Equal(1, backdrop.Compositions);
        MoveCamera(0.3f);
        Draw(surface);
        Assert.Equal(2, backdrop.Compositions);
    }

    /// <summary>Draws until the layers are laid on the processor, once their strips have been drawn on a worker.</summary>
    void Compose(SKSurface surface, CachedBackdrop backdrop)
    {
        var before = backdrop.Compositions;
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Draw(surface);
            return backdrop.Compositions > before;
        }, TimeSpan.FromSeconds(30)));
    }

    static byte[] Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        return image.PeekPixels().GetPixelSpan().ToArray();
    }

    /// <summary>A sky and hills that pass at half the ground's pace, drawn once into a picture or each by itself.</summary>
    /// <param name="hillsElsewhere">Whether the hills stand under a node of their own, away from the sky.</param>
    (CachedBackdrop? Backdrop, ScrollingLayer Hills) Backdrop(bool cached, bool hillsElsewhere = false)
    {
        var sky = new ScrollingLayer("sky") { Parallax = 0 };
        var hills = new ScrollingLayer("hills") { Parallax = HillsParallax };
        var hillsPlace = new Vector2(0.71f, -0.23f);
        if (!cached)
        {
            var plain = Game.Root.Add(new Node2D());
            plain.Add(sky);
            (hillsElsewhere ? plain.Add(new Node2D { Position = hillsPlace }) : plain).Add(hills);
            return (null, hills);
        }

        var backdrop = Game.Root.Add(new CachedBackdrop());
        backdrop.AddLayer(sky);
        backdrop.AddLayer(hills, under: hillsElsewhere ? backdrop.Add(new Node2D { Position = hillsPlace }) : null);
        return (backdrop, hills);
    }

    /// <summary>Moves the camera so that the hills move by so many pixels on screen.</summary>
    void MoveCamera(float pixels) => Game.Camera.Position += new Vector2(pixels / (HillsParallax * PixelsPerUnit), 0);

    static SKSurface Surface(int width = 480) => SKSurface.Create(new SKImageInfo(width, width * 9 / 16));

    void Draw(SKSurface surface, float scale = 0.25f)
    {
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.Scale(scale);
        renderer.Draw(canvas, Game);
        canvas.Restore();
    }
}
