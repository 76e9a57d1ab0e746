using SDL;
using SkiaSharp;
using static SDL.SDL3;
using static Everward.Engine.Platform.Window.GlTexture;

namespace Everward.Engine.Platform.Window;

/// <summary>
/// A texture of the window's size that a frame is drawn into instead of the window, over a framebuffer with a stencil as
/// the window's: the drawing context draws into one while the presenting context copies the other onto the window.
/// A frame drawn on the processor is laid from its top row, as the window's rows lie, and is copied onto it as plain
/// copies of rows; one whose world the driver draws is laid from its bottom row up (<see cref="RowsFromBottom"/>), as the
/// scenery's picture then is, which is copied into it as plain rows. Made on the drawing thread at the first frame's
/// size, and made anew for a frame of another.
/// </summary>
sealed unsafe class OffscreenFrame(GRContext skia, FrameCalls gl, CopyCalls copy) : IDisposable
{
    const uint Renderbuffer = 0x8D41;
    const uint StencilAttachment = 0x8D20;
    const uint StencilIndex8 = 0x8D48;

    uint framebuffer;
    uint stencil;
    GRBackendRenderTarget? target;
    SKSurface? surface;
    SKSurface? fromBottom;

    public SKSizeI Size { get; private set; }

    /// <summary>The texture, which the presenting context copies from and a frame drawn on the processor is written into.</summary>
    public GlTexture? Texture { get; private set; }

    /// <summary>The framebuffer the library draws into, which the scenery's picture is copied into as well.</summary>
    public uint DrawnInto => framebuffer;

    /// <summary>
    /// Whether the frame is laid from the picture's bottom row up (<see cref="GlTexture.RowsFromBottom"/>). The driver
    /// shades each part of a frame in tiles of 64 × 64 pixels, which its threads take in the order of its memory's rows,
    /// and every thread waits at the part's end for the last: where a crowd heaps up on the ground, its heaviest tiles
    /// lie below the screen's middle, and begun late they drew the part out. Laid so, they are begun among the first. The
    /// window's rows lie the other way in the driver's memory, so such a frame reaches the window by a copy that the
    /// driver shades, which its threads take up between the drawing context's parts.
    /// </summary>
    public bool RowsFromBottom { get; set; }

    /// <summary>The canvas to draw the frame into, laid as <see cref="RowsFromBottom"/> says.</summary>
    public SKCanvas? Canvas => (RowsFromBottom ? fromBottom : surface)?.Canvas;

    /// <summary>Signalled once the drawing context's driver has drawn the frame; 0 once the presenting side waited for it.</summary>
    public nint Drawn { get; set; }

    /// <summary>Signalled once the presenting context has copied the frame onto the window; 0 before.</summary>
    public nint Copied { get; set; }

    /// <summary>
    /// Waits until the frame last drawn here is off the texture, then makes the texture for a frame of this size if it
    /// is not; says whether it has one.
    /// </summary>
    public bool Fit(SKSizeI size)
    {
        Forget();
        if (surface is not null && Size == size) return true;
        Release();
        Size = size;
        if (GlTexture.TryCreate(skia, size, copier: null) is not { } texture) return false;
        Texture = texture;
        fixed (uint* made = &framebuffer) copy.GenFramebuffers(1, made);
        fixed (uint* made = &stencil) gl.GenRenderbuffers(1, made);
        copy.BindFramebuffer(Framebuffer, framebuffer);
        copy.FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2D, texture.Name, 0);
        gl.BindRenderbuffer(Renderbuffer, stencil);
        gl.RenderbufferStorage(Renderbuffer, StencilIndex8, size.Width, size.Height);
        gl.FramebufferRenderbuffer(Framebuffer, StencilAttachment, Renderbuffer, stencil);
        var complete = copy.CheckFramebufferStatus(Framebuffer) == FramebufferComplete;
        copy.BindFramebuffer(Framebuffer, 0);
        gl.BindRenderbuffer(Renderbuffer, 0);
        skia.ResetContext();
        if (!complete)
        {
            Release();
            return false;
        }

        target = new GRBackendRenderTarget(size.Width, size.Height, 0, GlPresenter.StencilBits, new GRGlFramebufferInfo(framebuffer, GlTexture.Rgba8));
        surface = SKSurface.Create(skia, target, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888);
        fromBottom = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        if (surface is null || fromBottom is null) Release();
        return surface is not null;
    }

    /// <summary>
    /// Gives the frame new storage for a copy that covers all of it. The software driver takes a texture that scenes of
    /// frames handed to it lately were drawn into as still in use long after they were drawn, and makes a copy into it
    /// wait until it has drawn everything it was handed so far: the last frame's shading, which the presenting side
    /// has to wait for in turn. The texture is a new one, attached to the framebuffer that the library draws into.
    /// </summary>
    public void Renew()
    {
        if (GlTexture.TryCreate(skia, Size, copier: null) is not { } renewed) return;
        Texture?.Dispose();
        Texture = renewed;
        copy.BindFramebuffer(Framebuffer, framebuffer);
        copy.FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2D, renewed.Name, 0);
        copy.BindFramebuffer(Framebuffer, 0);
        skia.ResetContext();
    }

    /// <summary>Waits for the presenting side's copy and gives back the fences that the frame last drawn here left.</summary>
    void Forget()
    {
        if (Copied != 0)
        {
            gl.Wait(Copied);
            gl.DeleteSync(Copied);
            Copied = 0;
        }

        // Left by a frame that was dropped before it was shown.
        if (Drawn != 0) gl.DeleteSync(Drawn);
        Drawn = 0;
    }

    void Release()
    {
        surface?.Dispose();
        fromBottom?.Dispose();
        target?.Dispose();
        (surface, fromBottom, target) = (null, null, null);
        Texture?.Dispose();
        Texture = null;
        if (framebuffer != 0) fixed (uint* made = &framebuffer) copy.DeleteFramebuffers(1, made);
        if (stencil != 0) fixed (uint* made = &stencil) gl.DeleteRenderbuffers(1, made);
        (framebuffer, stencil) = (0, 0);
        skia.ResetContext();
    }

    /// <summary>Gives everything back, in the drawing context, once neither side uses it.</summary>
    public void Dispose()
    {
        Forget();
        Release();
    }
}

/// <summary>
/// A frame drawn into an <see cref="OffscreenFrame"/>, handed to the presenting side; dropped, it gives the texture back.
/// It keeps its place in the order the window shows frames in, where more than one side shows them, until it is
/// disposed.
/// </summary>
sealed class ShownFrame(OffscreenFrame drawn, FrameSlots<OffscreenFrame> slots, ShowingOrder.Turn? turn) : IRecordedFrame
{
    int released;

    public OffscreenFrame Drawn => drawn;

    public ShowingOrder.Turn? Turn => turn;

    public SKSizeI Size => drawn.Size;

    /// <summary>Lets the drawing side draw into the texture again, once it is copied or the frame is dropped.</summary>
    public void Release()
    {
        if (Interlocked.Exchange(ref released, 1) == 0) slots.GiveBack(drawn);
    }

    public void Dispose()
    {
        Release();
        turn?.Dispose();
    }
}

/// <summary>
/// The presenting side: a second context in the drawing context's share group, current on a thread of its own on the
/// same window. For each frame it waits until the driver has drawn it, copies it onto the window, fences the copy so
/// that the drawing side may draw into the texture again, and swaps. The drawing context's driver then never waits for
/// the swap, the X server's copy or the window's copy, and shades one frame after the other.
/// </summary>
sealed unsafe class WindowCopy(SDL_Window* window, SDL_GLContextState* context, FrameCalls gl, CopyCalls copy,
    FrameSlots<OffscreenFrame> slots, uint sharedTexture) : IFrameTarget<ShownFrame>
{
    /// <summary>This context's own framebuffer for reading the textures: framebuffers are not shared between contexts.</summary>
    uint reader;

    public bool Begin()
    {
        if (!SDL_GL_MakeCurrent(window, context)) return false;
        // A context that was not put in the drawing one's share group does not know its textures.
        if (gl.IsTexture(sharedTexture) == 0)
        {
            SDL_GL_MakeCurrent(window, null);
            return false;
        }

        SDL_GL_SetSwapInterval(1);
        fixed (uint* made = &reader) copy.GenFramebuffers(1, made);
        return true;
    }

    public void Play(ShownFrame frame)
    {
        var drawn = frame.Drawn;
        if (drawn.Texture is not { } texture) return;
        gl.Wait(drawn.Drawn);
        gl.DeleteSync(drawn.Drawn);
        drawn.Drawn = 0;
        copy.BindFramebuffer(ReadFramebuffer, reader);
        copy.FramebufferTexture2D(ReadFramebuffer, ColorAttachment0, Texture2D, texture.Name, 0);
        var readable = copy.CheckFramebufferStatus(ReadFramebuffer) == FramebufferComplete;
        if (readable)
            GlTexture.Copier.Copy(copy, reader, drawn.RowsFromBottom, frame.Size, 0, frame.Size.Height, toRowsFromBottom: true,
                SKRectI.Create(frame.Size));
        copy.BindFramebuffer(ReadFramebuffer, reader);
        copy.FramebufferTexture2D(ReadFramebuffer, ColorAttachment0, Texture2D, 0, 0);
        copy.BindFramebuffer(ReadFramebuffer, 0);
        drawn.Copied = gl.FenceSync(FrameCalls.GpuCommandsComplete, 0);
        gl.Flush();
        frame.Release();
        if (!readable) return;
        frame.Turn?.Wait();
        // The driver's swap returns once the X server has put the frame on the window, so the next turn's comes after.
        SDL_GL_SwapWindow(window);
    }

    public void End()
    {
        fixed (uint* made = &reader) copy.DeleteFramebuffers(1, made);
        slots.Close();
        SDL_GL_MakeCurrent(window, null);
    }
}

/// <summary>The OpenGL calls that drawing a frame apart from the window and handing it between contexts take.</summary>
sealed unsafe class FrameCalls
{
    public const uint GpuCommandsComplete = 0x9117;
    const uint TimeoutExpired = 0x911B;
    const ulong Second = 1_000_000_000;

    public delegate* unmanaged<int, uint*, void> GenRenderbuffers;
    public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
    public delegate* unmanaged<uint, uint, void> BindRenderbuffer;
    public delegate* unmanaged<uint, uint, int, int, void> RenderbufferStorage;
    public delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
    public delegate* unmanaged<uint, uint, nint> FenceSync;
    public delegate* unmanaged<nint, uint, ulong, uint> ClientWaitSync;
    public delegate* unmanaged<nint, void> DeleteSync;
    public delegate* unmanaged<uint, byte> IsTexture;
    public delegate* unmanaged<void> Flush;

    public static FrameCalls? Load()
    {
        var calls = new FrameCalls
        {
            GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glGenRenderbuffers"),
            DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glDeleteRenderbuffers"),
            BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindRenderbuffer"),
            RenderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)SDL_GL_GetProcAddress("glRenderbufferStorage"),
            FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)SDL_GL_GetProcAddress("glFramebufferRenderbuffer"),
            FenceSync = (delegate* unmanaged<uint, uint, nint>)SDL_GL_GetProcAddress("glFenceSync"),
            ClientWaitSync = (delegate* unmanaged<nint, uint, ulong, uint>)SDL_GL_GetProcAddress("glClientWaitSync"),
            DeleteSync = (delegate* unmanaged<nint, void>)SDL_GL_GetProcAddress("glDeleteSync"),
            IsTexture = (delegate* unmanaged<uint, byte>)SDL_GL_GetProcAddress("glIsTexture"),
            Flush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush"),
        };
        return calls.GenRenderbuffers == null || calls.DeleteRenderbuffers == null || calls.BindRenderbuffer == null
            || calls.RenderbufferStorage == null || calls.FramebufferRenderbuffer == null || calls.FenceSync == null
            || calls.ClientWaitSync == null || calls.DeleteSync == null || calls.IsTexture == null || calls.Flush == null
            ? null
            : calls;
    }

    /// <summary>Waits until a fence of either context is signalled; a fence of none is.</summary>
    public void Wait(nint fence)
    {
        if (fence == 0) return;
        // A wait that fails leaves nothing to wait for.
        while (ClientWaitSync(fence, 0, Second) == TimeoutExpired) { }
    }
}
