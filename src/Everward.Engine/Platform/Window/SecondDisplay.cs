using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Everward.Engine.Platform.Window;

/// <summary>
/// A second side that draws every other frame whose world the driver draws, in a context on a connection of its own to
/// the display, and shows it on the same window in its turn (<see cref="ShowingOrder"/>).
/// </summary>
/// <remarks>
/// The software driver shades what a connection hands it on one set of threads, one part of a frame at a time, and each
/// part ends when its heaviest tile does: where a crowd heaps up, one or two threads finish its tiles while the others
/// wait, and the next part waits for them. The driver gives each connection a set of threads of its own, so a frame
/// handed to this side is shaded beside the other side's, and each side's threads take up the slack of the other's
/// tails. Frames without a world, or whose world the processor draws, stay with the window's own side, which does not
/// gain from it. This side draws straight onto its buffer of the window and shows it itself once the frame before has
/// been shown.
/// </remarks>
sealed unsafe class SecondDisplay : IFrameTarget<RecordedFrame>
{
    const long TextureCacheBytes = 512L << 20;
    const long UnusedTextureMilliseconds = 5000;
    const int FramesBetweenPurges = 60;

    /// <summary>
    /// How long a rehearsed frame may take, shading included, for the side to count as ready: its first frame makes
    /// every program of the library's and sends every page of the art up, some 250 ms for the busiest fight, and the
    /// next few still make some; after those a frame takes 10 to 15 ms.
    /// </summary>
    const double ReadyMilliseconds = 20;

    /// <summary>How many frames the side rehearses at most before it counts as ready however long they take.</summary>
    const int MostRehearsals = 8;

    [ThreadStatic] static SecondDisplay? playing;

    readonly nuint window;
    readonly Dictionary<DeferredTexture, (GlTexture? Texture, HeldPixels? Held)> textures = [];
    readonly ConcurrentQueue<(long After, DeferredTexture Texture)> forgotten = new();
    DrawingThread<RecordedFrame>? thread;
    nint display;
    nint context;
    GRGlInterface? gl;
    GRContext? skia;
    delegate* unmanaged<void> flush;
    delegate* unmanaged<void> finish;
    int rehearsals;
    int outstanding;
    volatile bool isReady;
    GlTexture.Copier? copier;
    GRBackendRenderTarget? target;
    SKSurface? surface;
    long frames;

    SecondDisplay(nuint window) => this.window = window;

    /// <summary>The second side, on the thread where it plays a frame back; none elsewhere.</summary>
    public static SecondDisplay? Playing => playing;

    /// <summary>Starts the side's thread, which makes its context; none where it cannot be had.</summary>
    /// <param name="window">The window, as the X server knows it.</param>
    public static SecondDisplay? TryStart(nuint window)
    {
        var side = new SecondDisplay(window);
        var started = new DrawingThread<RecordedFrame>(side, "Second display");
        if (started.IsDrawing)
        {
            side.thread = started;
            return side;
        }

        started.Dispose();
        return null;
    }

    /// <summary>
    /// Whether the side has rehearsed enough to draw a frame in its turn without holding the window up: until then it
    /// draws only frames that are not shown (<see cref="RecordedFrame.Rehearsal"/>).
    /// </summary>
    public bool IsReady => isReady;

    /// <summary>Whether the side has no frame to draw, waiting or under way.</summary>
    public bool IsIdle => Volatile.Read(ref outstanding) == 0;

    /// <summary>Hands a frame over, waiting while the last one has not been taken; throws if the side failed.</summary>
    public bool Post(RecordedFrame frame)
    {
        Interlocked.Increment(ref outstanding);
        frame.WhenDone(() => Interlocked.Decrement(ref outstanding));
        return thread!.Post(frame);
    }

    public void Resize(SKSizeI size) => thread!.Resize(size);

    /// <summary>
    /// Gives back this side's texture for one that the game's thread gave back, once the frames recorded so far have been
    /// drawn.
    /// </summary>
    /// <param name="lastRecorded">The number of the last frame recorded (<see cref="RecordedFrame.Number"/>).</param>
    public void Forget(DeferredTexture texture, long lastRecorded) => forgotten.Enqueue((lastRecorded, texture));

    /// <summary>Ends the side's thread; says whether it let go of its context.</summary>
    public bool Stop()
    {
        thread!.Dispose();
        return thread.HasEnded;
    }

    /// <summary>The side's texture for one of the game's, holding the pixels given if those are any.</summary>
    internal GlTexture? Holding(DeferredTexture deferred, HeldPixels? pixels)
    {
        if (!textures.TryGetValue(deferred, out var entry)) entry = (GlTexture.TryCreate(skia!, deferred.Size, copier), null);
        if (entry.Texture is { } texture && pixels is not null && pixels != entry.Held)
        {
            using (var shown = pixels.Bitmap.PeekPixels()) texture.Write(shown);
            entry.Held = pixels;
        }

        textures[deferred] = entry;
        return entry.Texture;
    }

    /// <summary>Hands what the frame has drawn so far to the driver, the deferred copy onto the window first.</summary>
    internal void HandOver()
    {
        if (copier!.CopyPending()) skia!.ResetContext();
        skia!.Flush();
        flush();
    }

    bool IFrameTarget<RecordedFrame>.Begin()
    {
        if (Glx.TryOpen(window, GlPresenter.StencilBits) is not var (opened, made)) return false;
        (display, context) = (opened, made);
        if (!Glx.MakeCurrent(display, window, context))
        {
            Glx.Close(display, context);
            return false;
        }

        (gl, skia, _) = GlPresenter.MakeDevice(Glx.Address);
        flush = (delegate* unmanaged<void>)Glx.Address("glFlush");
        finish = (delegate* unmanaged<void>)Glx.Address("glFinish");
        copier = skia is null ? null : GlTexture.Copier.TryCreate(() => target?.Size ?? default);
        if (skia is not null && flush != null && finish != null && copier is not null)
        {
            skia.SetResourceCacheLimit(TextureCacheBytes);
            return true;
        }

        Release();
        return false;
    }

    void IFrameTarget<RecordedFrame>.Play(RecordedFrame frame)
    {
        var started = Stopwatch.GetTimestamp();
        if (!Draw(frame)) return;
        if (frame.Rehearsal)
        {
            finish();
            var ready = Stopwatch.GetElapsedTime(started).TotalMilliseconds <= ReadyMilliseconds;
            if (ready || ++rehearsals >= MostRehearsals) isReady = true;
            return;
        }

        frame.Turn?.Wait();
        Glx.Swap(display, window);
        if (++frames % FramesBetweenPurges == 0) skia!.PurgeUnusedResources(UnusedTextureMilliseconds);
    }

    /// <summary>Draws a frame onto this side's buffer of the window and hands it all to the driver; says whether it could.</summary>
    bool Draw(RecordedFrame frame)
    {
        ForgetBefore(frame.Number);
        if (frame.ForDriver is not { } recorded || Surface(frame.Size) is not { } canvas) return false;
        playing = this;
        try
        {
            recorded.Draw(canvas, 0, 0);
            HandOver();
        }
        finally
        {
            playing = null;
        }

        return true;
    }

    void IFrameTarget<RecordedFrame>.End()
    {
        ForgetBefore(long.MaxValue);
        foreach (var (texture, _) in textures.Values) texture?.Dispose();
        textures.Clear();
        Release();
    }

    /// <summary>Gives back the textures that the game's thread gave back before the frame of this number was recorded.</summary>
    void ForgetBefore(long number)
    {
        while (forgotten.TryPeek(out var gone) && gone.After < number && forgotten.TryDequeue(out gone))
            if (textures.Remove(gone.Texture, out var entry)) entry.Texture?.Dispose();
    }

    /// <summary>The canvas of this side's buffer of the window at a size in pixels, made anew when the size changes.</summary>
    SKCanvas? Surface(SKSizeI size)
    {
        if (target?.Size != size)
        {
            surface?.Dispose();
            target?.Dispose();
            target = new GRBackendRenderTarget(size.Width, size.Height, 0, GlPresenter.StencilBits,
                new GRGlFramebufferInfo(0, GlTexture.Rgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface?.Canvas;
    }

    void Release()
    {
        surface?.Dispose();
        target?.Dispose();
        (surface, target) = (null, null);
        if (skia is not null)
        {
            skia.AbandonContext(releaseResources: true);
            skia.Dispose();
        }

        gl?.Dispose();
        Glx.Release(display);
        Glx.Close(display, context);
    }
}
