using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using Everward.Engine.Scene;
using SkiaSharp;

namespace Everward.Engine.Animation;

/// <summary>
/// Scenery layers behind everything else, drawn together into an opaque picture of the screen's size and drawn again only
/// when one of them has moved on screen by a whole pixel: a sky, the far scenery and the ground cover the screen three
/// or four times over, and do not move, or barely, while the hero stands and fights. Each frame then shows that one
/// picture, which hides what is behind it and is cut away where something opaque in front covers it, like any other
/// opaque picture.
/// </summary>
/// <remarks>
/// The layers are its descendants and are not drawn by themselves: they are drawn, back to front, only by it, each at its
/// own place, the first one without blending since nothing lies behind it. A layer that has moved by less than a pixel
/// shows where it was last drawn, so that a slow layer is drawn again once for each pixel that it moves rather than on
/// every frame. While the camera runs, the nearer layers move by a pixel or more on nearly every frame: the picture then
/// holds only the layers behind the first one that moves so fast, and that one and those in front of it are drawn as
/// they are, each frame, until they have slowed down again.
/// </remarks>

public sealed class CachedBackdrop : Node2D
{
    /// <summary>
    /// How fast, in pixels a frame on average, a layer that is drawn into the picture must move to be drawn by itself
    /// instead, and how slowly it must then move to go back in: between the two it stays where it is, so that a layer that
    /// moves a pixel every few frames does not go in and out.
    /// </summary>
    const float FastPixels = 1 / 3f;

    const float SlowPixels = 1 / 5f;

    /// <summary>The weight of the last frame's move in a layer's average speed.</summary>
    const float SpeedWeight = 0.1f;

    static readonly SKPaint Replacing = new() { BlendMode = SKBlendMode.Src };

    readonly List<ScrollingLayer> layers = [];
    SceneryComposer? composer;
    SceneryComposer.Placed[] placed = [];
    readonly List<Track> tracks = [];
    SKSurface? surface;
    SKImage? image;
    IntPtr device;
    SKRectI drawnClip;
    SKMatrix drawnScale;
    SKRectI lastClip;
    SKMatrix lastScale;
    int depth;
    bool isComplete;

    /// <summary>How many times the picture has been drawn anew; for tests and measurements.</summary>
    public int Redraws { get; private set; }

    /// <summary>
    /// Whether the layers are laid over each other on the processor, each moved by whole pixels, instead of drawn by the
    /// canvas's device whenever they move (<see cref="SceneryComposer"/>); by default on a device, and for a window that
    /// draws the frame on the processor, where moving them by whole pixels is a copy of rows. A picture drawn on the
    /// processor for itself, such as a shot, draws them where they stand.
    /// </summary>
    public bool? ComposesOnProcessor { get; set; }

    /// <summary>How many times the layers have been laid over each other on the processor; for tests and measurements.</summary>
    public int Compositions => composer?.Compositions ?? 0;

    /// <summary>How many layers, from the back, the picture holds now.</summary>
    public int Depth => image is null ? 0 : depth;

    /// <summary>Adds a layer in front of those added before, as its child or under one of its descendants.</summary>
    /// <param name="under">
    /// Where the layer goes, if not under the backdrop itself: a node that may move, as one that keeps to the view does,
    /// but neither turns nor scales.
    /// </param>
    public ScrollingLayer AddLayer(ScrollingLayer layer, Node2D? under = null)
    {
        layer.Visible = false;
        layers.Add((under ?? this).Add(layer));
        tracks.Add(new Track());
        return layer;
    }

    protected override bool DrawsOnlyPictures => true;

    public override void Draw(SKCanvas canvas)
    {
        var clip = canvas.DeviceClipBounds;
        if (clip.Width <= 0 || clip.Height <= 0 || layers.Count == 0) return;
        var matrix = canvas.TotalMatrix;
        var slow = Follow(matrix, clip);
        if (ComposesOnProcessor ?? (DeviceOf(canvas) != IntPtr.Zero || WindowFrame.DrawsOnProcessor))
        {
            composer ??= new SceneryComposer();
            if (placed.Length != layers.Count) placed = new SceneryComposer.Placed[layers.Count];
            for (var i = 0; i < layers.Count; i++) placed[i] = new(layers[i].Shown, tracks[i].Last);
            if (composer.Compose(canvas, clip, placed) is { } composed)
            {
                DropImage();
                if (!composer.Put(canvas)) Show(canvas, clip, composed);
                return;
            }
        }

        if (slow == 0) DropImage();
        else if (IsStale(canvas, clip, slow)) Redraw(canvas, clip, slow);

        var behind = Depth;
        if (image is not null) Show(canvas, clip, image);
        for (var i = behind; i < layers.Count; i++) DrawLayer(canvas, i, null);
    }

    protected override void OnDestroy()
    {
        Release();
        composer?.Dispose();
        composer = null;
    }

    /// <summary>Draws a picture of the clip's size over it, opaque.</summary>
    static void Show(SKCanvas canvas, SKRectI clip, SKImage picture)
    {
        canvas.Save();
        canvas.SetMatrix(SKMatrix.CreateTranslation(clip.Left, clip.Top));
        var whole = SKRect.Create(clip.Width, clip.Height);
        var raster = new Raster(picture, whole, Raster.Whole, Raster.Whole);
        if (PictureQueue.Current is { } queue) queue.Take(canvas, raster, whole, whole, null, covers: true);
        else canvas.DrawImage(picture, whole, whole, Picture.Smooth);
        canvas.Restore();
    }

    /// <summary>Notes where each layer is on screen now and how fast it moves; returns how many from the back are slow.</summary>
    /// <remarks>A view scaled or resized moves every layer at once, which is no sign of how fast they go.</remarks>
    int Follow(in SKMatrix matrix, SKRectI clip)
    {
        var jumped = clip != lastClip || !SameScale(matrix, lastScale);
        (lastClip, lastScale) = (clip, matrix);
        var slow = -1;
        for (var i = 0; i < layers.Count; i++)
        {
            var track = tracks[i];
            var place = PlaceOf(layers[i]);
            var now = matrix.MapPoint(place.X + layers[i].Shift, place.Y);
            if (track.Seen && !jumped)
            {
                var moved = MathF.Max(MathF.Abs(now.X - track.Last.X), MathF.Abs(now.Y - track.Last.Y));
                track.Speed += (moved - track.Speed) * SpeedWeight;
                track.IsFast = track.Speed > (track.IsFast ? SlowPixels : FastPixels);
            }

            (track.Last, track.Seen) = (now, true);
            if (track.IsFast && slow < 0) slow = i;
        }

        return slow < 0 ? layers.Count : slow;
    }

    /// <summary>Whether a layer in the picture has moved by a pixel or more since it was drawn, or it must be drawn anew anyway.</summary>
    bool IsStale(SKCanvas canvas, SKRectI clip, int slow)
    {
        if (image is null || !isComplete || depth != slow || clip != drawnClip || !SameScale(canvas.TotalMatrix, drawnScale)
            || DeviceOf(canvas) != device)
            return true;

        for (var i = 0; i < depth; i++)
        {
            var (track, layer) = (tracks[i], layers[i]);
            var (now, then) = (track.Last, track.Drawn);
            if (MathF.Abs(now.X - then.X) >= 1 || MathF.Abs(now.Y - then.Y) >= 1 || layer.Shown != track.Picture) return true;
        }

        return false;
    }

    void Redraw(SKCanvas canvas, SKRectI clip, int slow)
    {
        var matrix = canvas.TotalMatrix;
        // A frame recorded here for a device that draws it on another thread cannot have a surface of that device made
        // here: the layers are recorded as a picture instead, which the device draws into a texture of its own as it
        // plays the frame back, as it would have drawn them into the surface.
        var forDevice = canvas.Context is null && DeviceOf(canvas) != IntPtr.Zero;
        if (forDevice ? surface is not null || DeviceOf(canvas) != device
            : surface is null || clip.Size != drawnClip.Size || DeviceOf(canvas) != device)
        {
            Release();
            var context = canvas.Context;
            device = DeviceOf(canvas);
            var info = new SKImageInfo(
                clip.Width, clip.Height, context is null ? SKImageInfo.PlatformColorType : SKColorType.Rgba8888, SKAlphaType.Opaque);
            surface = forDevice ? null : context is null ? SKSurface.Create(info) : SKSurface.Create(context, budgeted: false, info);
            if (surface is null && !forDevice) return;
        }

        // Let go first, so that drawing on the surface does not copy what the picture showed.
        DropImage();

        using var recorder = forDevice ? new SKPictureRecorder() : null;
        var target = recorder?.BeginRecording(SKRect.Create(clip.Width, clip.Height)) ?? surface!.Canvas;
        target.ResetMatrix();
        target.Clear(SKColors.Black);
        target.SetMatrix(SKMatrix.CreateTranslation(-clip.Left, -clip.Top).PreConcat(matrix));
        var scale = Picture.ScaleOf(target);
        // On a device the sky is laid down without blending, which spares the driver reading what lies below. On the
        // processor the library samples a picture drawn so along another, more precise path, which moves the sky's
        // colours by a step or two from how it has always looked, while blending there costs next to nothing.
        var back = device == IntPtr.Zero ? null : Replacing;
        isComplete = true;
        using (PictureQueue.StepAside())
        {
            for (var i = 0; i < slow; i++)
            {
                var (layer, track) = (layers[i], tracks[i]);
                isComplete &= layer.IsReady(scale);
                (track.Drawn, track.Picture) = (track.Last, layer.Shown);
                DrawLayer(target, i, i == 0 ? back : null);
            }
        }

        (drawnClip, drawnScale, depth) = (clip, matrix, slow);
        if (recorder is null) image = surface!.Snapshot();
        else
        {
            using var layers = recorder.EndRecording();
            image = SKImage.FromPicture(layers, clip.Size);
        }

        Redraws++;
    }

    /// <summary>Where a layer stands, in art pixels from the backdrop.</summary>
    SKPoint PlaceOf(ScrollingLayer layer)
    {
        var (from, to) = (WorldPosition, layer.WorldPosition);
        return new SKPoint((to.X - from.X) * PixelsPerUnit, (from.Y - to.Y) * PixelsPerUnit);
    }

    void DrawLayer(SKCanvas canvas, int index, SKPaint? replaced)
    {
        var (layer, place) = (layers[index], PlaceOf(layers[index]));
        if (place == SKPoint.Empty)
        {
            layer.DrawAcross(canvas, replaced);
            return;
        }

        canvas.Save();
        canvas.Translate(place);
        layer.DrawAcross(canvas, replaced);
        canvas.Restore();
    }

    static IntPtr DeviceOf(SKCanvas canvas) => DeviceCanvas.Of(canvas);

    static bool SameScale(in SKMatrix a, in SKMatrix b) =>
        a.ScaleX == b.ScaleX && a.SkewX == b.SkewX && a.SkewY == b.SkewY && a.ScaleY == b.ScaleY
        && a.Persp0 == b.Persp0 && a.Persp1 == b.Persp1 && a.Persp2 == b.Persp2;

    void DropImage()
    {
        image?.Dispose();
        image = null;
    }

    void Release()
    {
        image?.Dispose();
        surface?.Dispose();
        (image, surface, device) = (null, null, IntPtr.Zero);
    }

    /// <summary>Where a layer was on screen in the last frame, how fast it moves there, and where the picture shows it.</summary>
    sealed class Track
    {
        public bool Seen;
        public SKPoint Last;
        public float Speed;
        public bool IsFast;
        public SKPoint Drawn;
        public Picture? Picture;
    }
}
