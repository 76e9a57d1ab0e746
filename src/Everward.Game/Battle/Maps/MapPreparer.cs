using Everward.Engine.Assets;
using Everward.Engine.Scene;
using Everward.Game.Core.App;
using Everward.Game.Core.Managers;
using SkiaSharp;

namespace Everward.Game.Battle.Maps;

/// <summary>
/// Makes the pixels of a map that is about to show before it shows. Where pictures are rasterised on a worker, a
/// background first drawn on the frame it is needed would leave the battlefield black for some frames; a map asked for
/// here is rasterised while the one before is still on screen, or while the loading panel covers it.
/// </summary>
/// <remarks>
/// Only the maps asked for are held on to, and only until their pixels are there: the cache keeps them from then on as it
/// keeps every picture, so no more than the next map is made ahead.
/// </remarks>
public sealed class MapPreparer : Singletons<MapPreparer>
{
    readonly List<string> pending = [];
    readonly ScaleProbe probe = new();

    public MapPreparer() => Add(probe);

    /// <summary>Whether maps can be missing on the frames that show them, so that preparing them is worth it.</summary>
    static bool Matters => GameEnvironment.Current.RastersInBackground;

    ArtLibrary Art => Runtime.Get<ArtLibrary>();

    /// <summary>Starts making a map's layers, at the scale at which the battlefield is drawn.</summary>
    public void Request(string mapName)
    {
        if (Matters && !pending.Contains(mapName)) pending.Add(mapName);
    }

    /// <summary>
    /// Whether every layer of the map can be drawn. Before the battlefield has been drawn at all its scale is unknown and
    /// nothing can be waited for.
    /// </summary>
    public bool IsReady(string mapName) => !Matters || probe.DrawnScale <= 0 || MapView.Prepare(Art, mapName, probe.DrawnScale);

    // A picture is expanded before it can be rasterised, so a request can only be made a frame or more after the first ask;
    // and one made before the battlefield has been drawn waits for its scale.
    protected override void OnUpdate()
    {
        if (pending.Count > 0 && probe.DrawnScale > 0) pending.RemoveAll(IsReady);
    }

    /// <summary>Drawn in the world as a map is, so that it learns the scale at which the map's layers are drawn.</summary>
    sealed class ScaleProbe : Node2D
    {
        public float DrawnScale { get; private set; }

        protected override bool DrawsOnlyPictures => true;

        public override void Draw(SKCanvas canvas) => DrawnScale = Picture.ScaleOf(canvas);
    }
}
