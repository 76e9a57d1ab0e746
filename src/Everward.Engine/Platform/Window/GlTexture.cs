using Everward.Engine.Rendering;
using SkiaSharp;
using static SDL.SDL3;

namespace Everward.Engine.Platform.Window;

/// <summary>
/// A texture that the processor writes into through OpenGL itself: the library would upload each new picture into a
/// texture made for it, converting its byte order on the way.
/// </summary>
sealed unsafe class GlTexture : IDeviceTexture
{
    internal const uint Texture2D = 0x0DE1;
    /// <summary>The pixel format of the window's buffer and of our textures alike.</summary>
    internal const uint Rgba8 = 0x8058;
    const uint Rgba = 0x1908;
    const uint Bgra = 0x80E1;
    const uint UnsignedByte = 0x1401;
    const uint UnpackRowLength = 0x0CF2;
    const uint MinFilter = 0x2801;
    const uint MagFilter = 0x2800;
    const uint WrapS = 0x2802;
    const uint WrapT = 0x2803;
    const int Linear = 0x2601;
    const int Nearest = 0x2600;
    const int ClampToEdge = 0x812F;
    internal const uint Framebuffer = 0x8D40;
    internal const uint ReadFramebuffer = 0x8CA8;
    const uint DrawFramebuffer = 0x8CA9;
    internal const uint ColorAttachment0 = 0x8CE0;
    internal const uint FramebufferComplete = 0x8CD5;
    const uint ColorBufferBit = 0x4000;
    const uint ScissorTest = 0x0C11;

    readonly GRContext skia;
    readonly Calls gl;
    readonly Copier? copier;
    readonly SKSizeI size;
    readonly GRBackendTexture backend;
    uint name;

    /// <summary>The framebuffer that holds the texture, for the copier to read; 0 where there is none.</summary>
    uint reader;

    /// <summary>The rows of the last picture written bottom first, on the thread that writes it: one for each such thread.</summary>
    [ThreadStatic] static byte[]? turned;

    GlTexture(GRContext skia, Calls gl, Copier? copier, SKSizeI size, uint name, bool rowsFromBottom)
    {
        (this.skia, this.gl, this.copier, this.size, this.name, RowsFromBottom) = (skia, gl, copier, size, name, rowsFromBottom);
        reader = copier?.Attach(name) ?? 0;
        backend = new GRBackendTexture(size.Width, size.Height, false, new GRGlTextureInfo(Texture2D, name, Rgba8));
        var origin = rowsFromBottom ? GRSurfaceOrigin.BottomLeft : GRSurfaceOrigin.TopLeft;
        Image = SKImage.FromTexture(skia, backend, origin, SKColorType.Rgba8888, SKAlphaType.Opaque);
    }

    public SKImage Image { get; }

    /// <summary>
    /// Whether the picture's bottom row is the texture's first, as in the frames whose rows the driver shades from the
    /// screen's bottom up (<see cref="OffscreenFrame.RowsFromBottom"/>), into which it is then copied as plain rows.
    /// </summary>
    internal bool RowsFromBottom { get; }

    public SKSizeI Size => size;

    /// <summary>The texture's name in OpenGL, which every context of the window's share group knows it by.</summary>
    internal uint Name => name;

    /// <summary>Makes one, or none where the driver lacks a call it needs.</summary>
    /// <param name="copier">What copies it onto the window, if the window has one.</param>
    /// <param name="rowsFromBottom">Whether the picture is laid in it from its bottom row up.</param>
    public static GlTexture? TryCreate(GRContext skia, SKSizeI size, Copier? copier, bool rowsFromBottom = false)
    {
        if (Calls.Load() is not { } gl) return null;
        uint name;
        gl.GenTextures(1, &name);
        gl.BindTexture(Texture2D, name);
        gl.TexParameteri(Texture2D, MinFilter, Linear);
        gl.TexParameteri(Texture2D, MagFilter, Linear);
        gl.TexParameteri(Texture2D, WrapS, ClampToEdge);
        gl.TexParameteri(Texture2D, WrapT, ClampToEdge);
        // Given in the byte order that it will be written in, the driver may keep it in that order and copy what is written.
        gl.TexImage2D(Texture2D, 0, (int)Rgba, size.Width, size.Height, 0, FormatOf(SKImageInfo.PlatformColorType), UnsignedByte, null);
        var texture = new GlTexture(skia, gl, copier, size, name, rowsFromBottom);
        skia.ResetContext(GRGlBackendState.TextureBinding | GRGlBackendState.RenderTarget);
        return texture;
    }

    public void Write(SKPixmap pixels)
    {
        if (name == 0 || pixels.Width != size.Width || pixels.Height != size.Height || pixels.BytesPerPixel != 4) return;
        gl.BindTexture(Texture2D, name);
        if (RowsFromBottom)
        {
            // The driver reads the rows before the call returns, so one buffer serves every write on this thread.
            var rowBytes = size.Width * 4;
            var length = rowBytes * size.Height;
            if (turned is null || turned.Length < length) turned = GC.AllocateUninitializedArray<byte>(length);
            var from = (byte*)pixels.GetPixels();
            fixed (byte* to = turned)
            {
                for (var row = 0; row < size.Height; row++)
                    Buffer.MemoryCopy(from + (long)row * pixels.RowBytes, to + (long)(size.Height - 1 - row) * rowBytes, rowBytes, rowBytes);
                gl.TexSubImage2D(Texture2D, 0, 0, 0, size.Width, size.Height, FormatOf(pixels.ColorType), UnsignedByte, to);
            }
        }
        else
        {
            gl.PixelStorei(UnpackRowLength, pixels.RowBytes / 4);
            gl.TexSubImage2D(Texture2D, 0, 0, 0, size.Width, size.Height, FormatOf(pixels.ColorType), UnsignedByte, (void*)pixels.GetPixels());
            gl.PixelStorei(UnpackRowLength, 0);
        }

        skia.ResetContext(GRGlBackendState.TextureBinding | GRGlBackendState.PixelStore);
    }

    public bool CoversWindow(SKRectI place) => copier?.CoversWindow(place) == true;

    public bool Put(SKRectI place)
    {
        if (name == 0 || reader == 0 || copier is null || place.Size != size) return false;
        copier.Defer(reader, RowsFromBottom, place);
        return true;
    }

    /// <summary>Gives the texture back, while its context lasts: the window does so for those still held when it closes.</summary>
    public void Dispose()
    {
        if (name == 0) return;
        Image.Dispose();
        backend.Dispose();
        if (reader != 0) copier?.Detach(reader);
        reader = 0;
        var deleted = name;
        gl.DeleteTextures(1, &deleted);
        name = 0;
        skia.ResetContext(GRGlBackendState.TextureBinding | GRGlBackendState.RenderTarget);
        Disposed?.Invoke(this);
    }

    /// <summary>Told once the texture has been given back.</summary>
    public event Action<GlTexture>? Disposed;

    /// <summary>
    /// Copies a texture onto the window by <c>glBlitFramebuffer</c>, at its own size and sampled nearest, without scissor
    /// or blending. The texture keeps the byte order it is written in, which is the window's, and its rows lie as the
    /// target's do in the software driver's memory, so that the driver is left a plain copy of rows, which it makes on
    /// the calling thread, instead of shading every pixel on its own threads (<see cref="Copy"/>): a copy that it has to
    /// shade, or a draw through a program that samples texel for pixel, costs it ten times as much. Where the frame is
    /// drawn into a texture of its own rather than onto the window (<see cref="Into"/>), the picture is copied into that
    /// texture instead.
    /// </summary>
    public sealed class Copier
    {
        readonly CopyCalls gl;
        readonly Func<SKSizeI> windowSize;
        (uint Reader, bool RowsFromBottom, SKRectI Place)? pending;
        OffscreenFrame? into;

        Copier(CopyCalls gl, Func<SKSizeI> windowSize) => (this.gl, this.windowSize) = (gl, windowSize);

        /// <param name="windowSize">The size of the window's pixels, whose rows count from the bottom.</param>
        public static Copier? TryCreate(Func<SKSizeI> windowSize) =>
            CopyCalls.Load() is { } gl ? new Copier(gl, windowSize) : null;

        SKSizeI TargetSize => into?.Size ?? windowSize();

        public bool CoversWindow(SKRectI place) => place == SKRectI.Create(TargetSize);

        /// <summary>Copies into the frame's own texture from now on; none for the window.</summary>
        internal void Into(OffscreenFrame? frame) => into = frame;

        /// <summary>A framebuffer that holds a texture, for copying from; 0 if the driver cannot read that texture so.</summary>
        internal uint Attach(uint texture) => Attach(gl, texture);

        internal static uint Attach(CopyCalls gl, uint texture)
        {
            uint reader;
            gl.GenFramebuffers(1, &reader);
            gl.BindFramebuffer(ReadFramebuffer, reader);
            gl.FramebufferTexture2D(ReadFramebuffer, ColorAttachment0, Texture2D, texture, 0);
            var complete = gl.CheckFramebufferStatus(ReadFramebuffer) == FramebufferComplete;
            gl.BindFramebuffer(ReadFramebuffer, 0);
            if (complete) return reader;
            gl.DeleteFramebuffers(1, &reader);
            return 0;
        }

        internal void Detach(uint reader)
        {
            if (pending?.Reader == reader) pending = null;
            gl.DeleteFramebuffers(1, &reader);
        }

        /// <summary>Copies a texture, from the framebuffer that holds it, at the next hand-over, before what the library was given since.</summary>
        public void Defer(uint reader, bool rowsFromBottom, SKRectI place) => pending = (reader, rowsFromBottom, place);

        /// <summary>Copies the texture whose copy was deferred, if any; says whether there was one.</summary>
        public bool CopyPending()
        {
            if (pending is not var (reader, rowsFromBottom, place)) return false;
            pending = null;
            if (into is { } frame)
            {
                // The driver would make the copy wait for every part of a frame handed to it so far while the
                // texture is one it drew into lately; one that covers it all goes to storage of its own.
                if (place == SKRectI.Create(frame.Size)) frame.Renew();
                Copy(gl, reader, rowsFromBottom, place.Size, frame.DrawnInto, frame.Size.Height, frame.RowsFromBottom, place);
            }
            else Copy(gl, reader, rowsFromBottom, place.Size, 0, windowSize().Height, toRowsFromBottom: true, place);
            gl.BindFramebuffer(Framebuffer, 0);
            return true;
        }

        /// <summary>
        /// Copies a texture's picture, from the framebuffer that holds it, upright onto a place of another framebuffer.
        /// In OpenGL's terms a texture's first row is its bottom; the window's and a texture laid from the picture's
        /// bottom row up have the picture's bottom there, one laid from its top row has its top. The driver keeps a
        /// texture's rows as OpenGL counts them and the window's from the top, and copies rows as they lie wherever the
        /// two lie alike in its memory: a picture laid from the top onto the window or into another such texture, one laid
        /// from the bottom into another such. Elsewhere it shades the copy as a full-screen draw on its own threads.
        /// </summary>
        /// <param name="fromRowsFromBottom">Whether the picture is laid in its texture from its bottom row up.</param>
        /// <param name="toRowsFromBottom">Whether the picture is laid in the target from its bottom row up, as on the window.</param>
        internal static void Copy(CopyCalls gl, uint from, bool fromRowsFromBottom, SKSizeI size, uint to, int toHeight,
            bool toRowsFromBottom, SKRectI place)
        {
            gl.BindFramebuffer(ReadFramebuffer, from);
            gl.BindFramebuffer(DrawFramebuffer, to);
            gl.Disable(ScissorTest);
            gl.ColorMask(1, 1, 1, 1);
            int Row(int edge) => toRowsFromBottom ? toHeight - edge : edge;
            // The source's first row in OpenGL's terms is the picture's bottom edge if it is laid from the bottom.
            var (first, last) = fromRowsFromBottom ? (Row(place.Bottom), Row(place.Top)) : (Row(place.Top), Row(place.Bottom));
            gl.BlitFramebuffer(0, 0, size.Width, size.Height, place.Left, first, place.Right, last, ColorBufferBit, (uint)Nearest);
        }
    }

    static uint FormatOf(SKColorType type) => type == SKColorType.Bgra8888 ? Bgra : Rgba;

    /// <summary>The few OpenGL calls that writing a texture takes, from the context that is current.</summary>
    sealed class Calls
    {
        public delegate* unmanaged<int, uint*, void> GenTextures;
        public delegate* unmanaged<int, uint*, void> DeleteTextures;
        public delegate* unmanaged<uint, uint, void> BindTexture;
        public delegate* unmanaged<uint, uint, int, void> TexParameteri;
        public delegate* unmanaged<uint, int, void> PixelStorei;
        public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D;
        public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D;

        public static Calls? Load()
        {
            var calls = new Calls
            {
                GenTextures = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glGenTextures"),
                DeleteTextures = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glDeleteTextures"),
                BindTexture = (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindTexture"),
                TexParameteri = (delegate* unmanaged<uint, uint, int, void>)SDL_GL_GetProcAddress("glTexParameteri"),
                PixelStorei = (delegate* unmanaged<uint, int, void>)SDL_GL_GetProcAddress("glPixelStorei"),
                TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)SDL_GL_GetProcAddress("glTexImage2D"),
                TexSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)SDL_GL_GetProcAddress("glTexSubImage2D"),
            };
            return calls.GenTextures == null || calls.DeleteTextures == null || calls.BindTexture == null
                || calls.TexParameteri == null || calls.PixelStorei == null || calls.TexImage2D == null || calls.TexSubImage2D == null
                ? null
                : calls;
        }
    }
}

/// <summary>The OpenGL calls that copying a texture onto the window takes.</summary>
sealed unsafe class CopyCalls
{
    public delegate* unmanaged<int, uint*, void> GenFramebuffers;
    public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
    public delegate* unmanaged<uint, uint, void> BindFramebuffer;
    public delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D;
    public delegate* unmanaged<uint, uint> CheckFramebufferStatus;
    public delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;
    public delegate* unmanaged<uint, void> Disable;
    public delegate* unmanaged<byte, byte, byte, byte, void> ColorMask;

    public static CopyCalls? Load()
    {
        var calls = new CopyCalls
        {
            GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Address("glGenFramebuffers"),
            DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Address("glDeleteFramebuffers"),
            BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Address("glBindFramebuffer"),
            FramebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)Address("glFramebufferTexture2D"),
            CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)Address("glCheckFramebufferStatus"),
            BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Address("glBlitFramebuffer"),
            Disable = (delegate* unmanaged<uint, void>)Address("glDisable"),
            ColorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)Address("glColorMask"),
        };
        return calls.GenFramebuffers == null || calls.DeleteFramebuffers == null || calls.BindFramebuffer == null
            || calls.FramebufferTexture2D == null || calls.CheckFramebufferStatus == null || calls.BlitFramebuffer == null
            || calls.Disable == null || calls.ColorMask == null
            ? null
            : calls;
    }

    static nint Address(string name) => SDL.SDL3.SDL_GL_GetProcAddress(name);
}
