using Everward.Engine.Rendering;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Everward.Engine.Platform.Window;

sealed unsafe class GlPresenter : IPresenter
{
    const int StencilBits = 8;
    const long TextureCacheBytes = 512L << 20;

    /// <summary>
    /// Textures that no frame has drawn for this long go back: the software driver keeps every texture in main memory,
    /// beside the raster it was made from, so the title's and a closed panel's would otherwise stay for good.
    /// </summary>
    const long UnusedTextureMilliseconds = 5000;

    const int FramesBetweenPurges = 60;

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

    GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRGlInterface gl, GRContext skia)
    {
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

    /// <summary>A texture for the frame to write into, which the window gives back when it closes if it is still held.</summary>
    GlTexture? MakeTexture(SKSizeI size)
    {
        if (GlTexture.TryCreate(skia, size, Copier()) is not { } texture) return null;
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
    }

    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null) return null;

        // GLX hands out an address for any name at all, and Skia would then call EGL functions that do not exist.
        var gl = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (gl is not null && GRContext.CreateGl(gl) is { } skia) return new GlPresenter(window, context, gl, skia);

        gl?.Dispose();
        SDL_GL_DestroyContext(context);
        return null;
    }

    public void Present(Action<SKCanvas, SKSizeI> draw)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        var size = new SKSizeI(width, height);
        if (target?.Size != size)
        {
            ShowDrawn();
            ReleaseSurface();
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlTexture.Rgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        if (surface is null) return;
        // The driver draws a frame once it is handed over, on threads of its own. The next frame is recorded meanwhile,
        // and the last one shown only then, so that the two overlap: the screen shows the game one frame late. The frame
        // is handed over in parts as it is recorded, so that the driver draws each while the next is recorded.
        using (FrameHandOver.Begin(handOver))
        using (DeviceTextures.Begin(makeTexture))
            draw(surface.Canvas, size);
        HandOver();
        isDrawing = true;
        if (++frames % FramesBetweenPurges == 0) skia.PurgeUnusedResources(UnusedTextureMilliseconds);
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
