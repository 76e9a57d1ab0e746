using Everward.Engine.Animation;
using Everward.Engine.Assets;
using Everward.Engine.Scene;
using SkiaSharp;

namespace Everward.Game.Battle.Maps;

/// <summary>
/// The scenery of a fight, endless to both sides: a layered background behind the ground, and what stands in front. All
/// maps share their layers; the palette <c>map/NAME</c> in <c>content/art/maps</c> chooses the colours and what stands in
/// each.
/// </summary>
public sealed class MapView : Node2D
{
    const int Backdrop = -10;
    const int Foreground = 3;
    const string FrontPicture = "map-front";
    const string GroundPicture = "map-ground";
    const string NearPicture = "map-near";

    /// <summary>The width of every background picture, in its pixels.</summary>
    const float LayerWidth = 1920;

    /// <summary>A layer at speed 1 would pass with the world: one picture width for as many units as it is wide.</summary>
    const float ParallaxSpeed = PixelsPerUnit / LayerWidth;

    const float FrontParallax = 1.3f;

    /// <summary>
    /// The background's layers back to front, at depths behind the world's plane that give the sky 0, the clouds 0.05,
    /// the far ground 0.15 and the middle ground 0.4 of the world's pace, seen from a camera at its usual depth.
    /// </summary>
    static readonly (string Picture, float Depth)[] Layers =
        [("map-sky", 90), ("map-clouds", 85), ("map-far", 75), ("map-mid", 50)];

    /// <param name="horizon">The world y at which the ground meets the backdrop.</param>
    public MapView(string name, float horizon)
    {
        (Name, Position, Layer) = (name, new(0, horizon), Backdrop);
        var palette = PaletteOf(name);
        // Drawn together into one picture, and again only once one of them has moved on screen by a pixel: while the
        // camera rests, the whole scenery behind the fighters costs one opaque picture a frame.
        var scenery = Add(new CachedBackdrop());
        var ground = new ScrollingLayer(GroundPicture) { Palette = palette };
        Background = scenery.Add(new ParallaxBackGround(ParallaxSpeed, ground));
        foreach (var (picture, depth) in Layers)
            scenery.AddLayer(new ScrollingLayer(picture) { Palette = palette, Depth = depth }, under: Background);
        scenery.AddLayer(ground);
        scenery.AddLayer(new ScrollingLayer(NearPicture) { Palette = palette });

        Add(new Air($"{name}Air") { AutoPlay = true });
        Add(new Fringe { Palette = palette, Parallax = FrontParallax, Layer = Foreground });
    }

    public ParallaxBackGround Background { get; }

    /// <summary>
    /// Asks for the pixels of every layer of a map at a scale, and says whether all of them can be drawn: the ones that
    /// are not yet there are made on the way.
    /// </summary>
    public static bool Prepare(ArtLibrary art, string name, float scale)
    {
        var palette = PaletteOf(name);
        var ready = Ready(GroundPicture) & Ready(NearPicture) & Ready(FrontPicture);
        foreach (var (picture, _) in Layers) ready &= Ready(picture);
        return ready;

        // A picture that the art lacks is never drawn, so it keeps nothing waiting.
        bool Ready(string picture) => art.Find(picture, palette) is not { } found || found.Raster(scale) is not null;
    }

    static string PaletteOf(string name) => $"@map/{name}";

    /// <summary>Fireflies, snow or embers, repeated across the view.</summary>
    sealed class Air(string rigName) : RigNode(rigName)
    {
        const float Period = 1920;

        public override void Draw(SKCanvas canvas)
        {
            var view = canvas.LocalClipBounds;
            var first = MathF.Round(view.Left / Period) * Period;
            canvas.Translate(first, 0);
            for (var x = first; x - Period / 2 < view.Right; x += Period)
            {
                base.Draw(canvas);
                canvas.Translate(Period, 0);
            }
        }
    }

    /// <summary>What is nearest to the eye keeps to the bottom of the screen, where it hides no fighter.</summary>
    sealed class Fringe() : ScrollingLayer(FrontPicture)
    {
        public override void Draw(SKCanvas canvas)
        {
            canvas.Translate(0, canvas.LocalClipBounds.Bottom);
            base.Draw(canvas);
        }
    }
}
