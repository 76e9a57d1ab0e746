using Everward.Engine.Rendering;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Everward.Engine.Platform.Window;

sealed unsafe partial class GlPresenter : IPresenter
{
    internal const int StencilBits = 8;
    const long TextureCacheBytes = 512L << 20;

    /// <summary>
    /// Textures that no frame has drawn for this long go back: the software driver keeps every texture in main memory,
    /// beside the raster it was made from, so the title's and a closed panel's would otherwise stay for good.
    /// </summary>
    const long UnusedTextureMilliseconds = 5000;

    const int FramesBetweenPurges = 60;

    /// <summary>
    /// How many pictures a world must queue for its frames to be drawn by the driver: the processor draws a small world
    /// in a few bands of rows for less than the driver's threads spend shading it, but the busiest fight's crowd costs it
    /// some 100 ms of one core, far more than a frame can wait for even spread over every core.
    /// </summary>
    const int DriverWorthPictures = 300;

    /// <summary>How few pictures a world must queue, and for how many frames in a row, to be drawn on the processor again.</summary>
    const int ProcessorWorthPictures = 200;

    const int SmallFramesBeforeProcessor = 120;

    /// <summary>
    /// How long the processor may take to play a frame back in its bands, on the wall clock, before the frame counts as
    /// slow there: a frame's whole time at 60 frames a second, where an early fight at 1632 × 918 takes 3 to 5 ms. A
    /// world of few but large pictures, such as a skill's effects over the whole screen, can cost it more than its count
    /// says. After this many slow frames in a row the driver draws, and the processor only once the world has been small
    /// for longer; a machine busy with other work slows both ways alike, so only a second of slow frames counts.
    /// </summary>
    const double SlowPlaybackMilliseconds = 16;

    const int SlowFramesBeforeDriver = 60;

    const int SmallFramesAfterSlow = 600;

    /// <summary>The frame being written and the one the window may still be copying from.</summary>
    const int FrameTexturesInTurn = 2;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRGlInterface gl;
    readonly GRContext skia;
    readonly delegate* unmanaged<void> flush;
    readonly Action handOver;
    readonly Func<SKSizeI, IDeviceTexture?> makeTexture;
    GRBackendRenderTarget? target;
    long frames;
    bool isDrawing;
    SKSurface? surface;
    GlTexture.Copier? copier;
    bool triedCopier;
    readonly List<GlTexture> textures = [];
    readonly BandedFrame banded = new();
    readonly GlTexture?[] frameTextures = new GlTexture?[FrameTexturesInTurn];
    int nextFrameTexture;
    bool onProcessor = true;
    int smallFrames;
    int slowFrames;
    int smallFramesWanted = SmallFramesBeforeProcessor;

    GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRGlInterface gl, GRContext skia, bool queuesCalls)
    {
        QueuesCalls = queuesCalls;
        shadesOnProcessor = ShadesOnProcessor();
        this.window = window;
        this.context = context;
        this.gl = gl;
        this.skia = skia;
        flush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
        handOver = HandOver;
        makeTexture = MakeTexture;
        skia.SetResourceCacheLimit(TextureCacheBytes);
        SDL_GL_SetSwapInterval(1);
    }

    public string Name => "OpenGL";

    /// <summary>Whether the driver queues the calls and works them through on a thread of its own (<see cref="DriverThread"/>).</summary>
    public bool QueuesCalls { get; }

    /// <summary>A texture for the frame to write into, which the window gives back when it closes if it is still held.</summary>
    GlTexture? MakeTexture(SKSizeI size) => MakeTexture(size, rowsFromBottom: false);

    /// <summary>
    /// A texture that the frame's pictures are written into on the processor and copied from: laid from the bottom row up
    /// where frames are drawn apart, as those whose world the driver draws are.
    /// </summary>
    GlTexture? MakeDeviceTexture(SKSizeI size) => MakeTexture(size, rowsFromBottom: presenting is not null);

    GlTexture? MakeTexture(SKSizeI size, bool rowsFromBottom)
    {
        if (GlTexture.TryCreate(skia, size, Copier(), rowsFromBottom) is not { } texture) return null;
        textures.Add(texture);
        texture.Disposed += given => textures.Remove(given);
        return texture;
    }

    /// <summary>What copies a texture onto the window, made once it is first asked for; none if the driver cannot.</summary>
    GlTexture.Copier? Copier()
    {
        if (!triedCopier) (copier, triedCopier) = (GlTexture.Copier.TryCreate(() => target?.Size ?? default), true);
        return copier;
    }

    /// <summary>Must run before the window is created.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        DriverThread.Request();
    }

    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null) return null;

        var (gl, skia, queued) = MakeDevice(name => SDL_GL_GetProcAddress(name));
        if (gl is not null && skia is not null)
        {
            var presenter = new GlPresenter(window, context, gl, skia, queued);
            presenter.StartDrawing();
            return presenter;
        }

        gl?.Dispose();
        SDL_GL_DestroyContext(context);
        return null;
    }

    /// <summary>The library's device over the context that is current, whose calls are found by their names.</summary>
    internal static (GRGlInterface? Gl, GRContext? Skia, bool Queued) MakeDevice(Func<string, nint> address)
    {
        // GLX hands out an address for any name at all, and Skia would then call EGL functions that do not exist.
        Func<string, nint> driver = name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : address(name);
        var queued = DriverThread.IsOn();
        var gl = GRGlInterface.Create(queued ? name => DriverThread.Lookup(name, driver) : name => driver(name));
        // Mapping a buffer waits for the driver's thread; written instead, the library's vertices are queued.
        var skia = gl is null ? null
            : queued ? GRContext.CreateGl(gl, new GRContextOptions { BufferMapThreshold = int.MaxValue })
            : GRContext.CreateGl(gl);
        return (gl, skia, queued);
    }

    public void Present(Action<SKCanvas, SKSizeI> draw)
    {
        if (Record(draw)) return;
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        var size = new SKSizeI(width, height);
        if (Surface(size) is not { } canvas) return;
        var copies = Copier() is not null;
        if (copies && onProcessor && DrawOnProcessor(draw, size))
        {
            Choose(WindowFrame.WorldPictures);
            NoteTime(banded.PlaybackMilliseconds);
        }
        else
        {
            // The driver draws a frame once it is handed over, on threads of its own. The next frame is recorded
            // meanwhile, and the last one shown only then, so that the two overlap: the screen shows the game one frame
            // late. The frame is handed over in parts as it is recorded, so that the driver draws each while the next
            // is recorded.
            using (FrameHandOver.Begin(handOver))
            using (DeviceTextures.Begin(makeTexture))
            using (copies ? WindowFrame.Begin(drawsOnProcessor: false) : default)
            {
                draw(canvas, size);
                if (copies) Choose(WindowFrame.WorldPictures);
            }

            HandOver();
            isDrawing = true;
        }

        Purge();
    }

    /// <summary>The canvas of the window's buffer at a size in pixels, made anew when the size changes; none if it cannot be had.</summary>
    SKCanvas? Surface(SKSizeI size)
    {
        if (target?.Size != size)
        {
            ShowDrawn();
            ReleaseSurface();
            target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlTexture.Rgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface?.Canvas;
    }

    void Purge()
    {
        if (++frames % FramesBetweenPurges == 0) skia.PurgeUnusedResources(UnusedTextureMilliseconds);
    }

    /// <summary>
    /// Draws the frame on the processor in bands of rows and copies it onto the window, which the driver does as a plain
    /// copy of rows; says whether it could.
    /// </summary>
    bool DrawOnProcessor(Action<SKCanvas, SKSizeI> draw, SKSizeI size)
    {
        if (FrameTexture(size) is not { } texture) return false;
        // Shown at once, as the window has just been found in sight: a swap asked of a window that has been hidden
        // meanwhile may wait for it to show again. This frame is shown in turn at the next one's start, one frame late,
        // as through the driver.
        ShowDrawn();
        using (var pixels = banded.Draw(size, canvas =>
        {
            using (WindowFrame.Begin(drawsOnProcessor: true)) draw(canvas, size);
        }))
            texture.Write(pixels);

        if (!texture.Put(SKRectI.Create(size))) return false;
        copier!.CopyPending();
        skia.ResetContext();
        isDrawing = true;
        return true;
    }

    /// <summary>
    /// Draws the next frames on the processor while the world is small, and through the driver once it is large, with
    /// room between the two so that a fight whose crowd comes and goes does not change ways on every frame. A frame
    /// without a world changes nothing.
    /// </summary>
    void Choose(int worldPictures)
    {
        if (worldPictures < 0) return;
        if (worldPictures >= DriverWorthPictures) ToDriver(SmallFramesBeforeProcessor);
        else if (!onProcessor && worldPictures < ProcessorWorthPictures && ++smallFrames >= smallFramesWanted)
            (onProcessor, slowFrames) = (true, 0);
        else if (worldPictures >= ProcessorWorthPictures) smallFrames = 0;
    }

    /// <summary>Counts the frames in a row that the processor was slow to draw, and gives way to the driver after enough.</summary>
    void NoteTime(double milliseconds)
    {
        if (!onProcessor) return;
        slowFrames = milliseconds > SlowPlaybackMilliseconds ? slowFrames + 1 : 0;
        if (slowFrames >= SlowFramesBeforeDriver) ToDriver(SmallFramesAfterSlow);
    }

    void ToDriver(int smallFramesBeforeProcessor) =>
        (onProcessor, smallFrames, smallFramesWanted) = (false, 0, smallFramesBeforeProcessor);

    /// <summary>The next of the textures that frames drawn on the processor are written into in turn.</summary>
    GlTexture? FrameTexture(SKSizeI size)
    {
        nextFrameTexture = (nextFrameTexture + 1) % frameTextures.Length;
        ref var texture = ref frameTextures[nextFrameTexture];
        if (texture is not null && texture.Size != size)
        {
            texture.Dispose();
            texture = null;
        }

        return texture ??= MakeTexture(size);
    }

    /// <summary>
    /// Shows the last frame, if that is still to do, and hands what is recorded of this one to the driver. Before the last
    /// frame is shown, nothing of this one may reach the screen's buffer.
    /// </summary>
    void HandOver()
    {
        ShowDrawn();
        // A picture copied onto the window by itself goes before what the library was given since it was asked for.
        if (copier?.CopyPending() == true) skia.ResetContext();
        skia.Flush();
        // Skia hands its work over without asking for it to be drawn, and the driver would then draw it all at the swap,
        // while the game waits; asked now, it draws alongside what is recorded next.
        flush();
    }

    /// <summary>Puts the frame that was last handed to the driver on screen, once the driver has drawn it.</summary>
    void ShowDrawn()
    {
        if (!isDrawing) return;
        SDL_GL_SwapWindow(window);
        isDrawing = false;
    }

    public void Dispose()
    {
        // A drawing thread held up past closing still holds the context, which then goes with the program.
        if (!StopDrawing()) return;
        banded.Dispose();
        ReleaseSurface();
        foreach (var texture in textures.ToList()) texture.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        gl.Dispose();
        SDL_GL_DestroyContext(context);
    }

    void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
