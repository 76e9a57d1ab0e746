using Everward.Engine.Animation;
using Everward.Engine.Assets;
using Everward.Engine.Scene;
using SkiaSharp;

namespace Everward.Game.Battle.Maps;

/// <summary>
/// The scenery of a fight, endless to both sides. All maps share their layers; the palette <c>map/NAME</c> in
/// <c>content/art/maps</c> chooses the colours and what stands in each.
/// </summary>
public sealed class MapView : Node2D
{
    const int Backdrop = -10;
    const int Foreground = 3;
    const float CloudDrift = 0.06f;
    const string FrontPicture = "map-front";

    /// <summary>Back to front. Those that pass slower than the ground are drawn once into a picture of their own.</summary>
    static readonly (string Picture, float Parallax, float Drift)[] Layers =
    [
        ("map-sky", 0, 0), ("map-clouds", 0.05f, CloudDrift), ("map-far", 0.15f, 0), ("map-mid", 0.4f, 0),
        ("map-ground", 1, 0), ("map-near", 1, 0),
    ];

    /// <param name="horizon">The world y at which the ground meets the backdrop.</param>
    public MapView(string name, float horizon)
    {
        (Name, Position, Layer) = (name, new(0, horizon), Backdrop);
        var palette = PaletteOf(name);
        var backdrop = Add(new CachedBackdrop());
        foreach (var (picture, parallax, drift) in Layers)
        {
            var layer = new ScrollingLayer(picture) { Palette = palette, Parallax = parallax, Drift = drift };
            if (parallax < 1) backdrop.AddLayer(layer);
            else Add(layer);
        }

        Add(new Air($"{name}Air") { AutoPlay = true });
        Add(new Fringe { Palette = palette, Parallax = 1.3f, Layer = Foreground });
    }

    /// <summary>
    /// Asks for the pixels of every layer of a map at a scale, and says whether all of them can be drawn: the ones that
    /// are not yet there are made on the way.
    /// </summary>
    public static bool Prepare(ArtLibrary art, string name, float scale)
    {
        var palette = PaletteOf(name);
        var ready = Ready(FrontPicture);
        foreach (var (picture, _, _) in Layers) ready &= Ready(picture);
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
