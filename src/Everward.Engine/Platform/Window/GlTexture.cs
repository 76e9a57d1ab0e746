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
    const uint Texture2D = 0x0DE1;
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
    const uint ArrayBuffer = 0x8892;
    const uint StaticDraw = 0x88E4;
    const uint Float = 0x1406;
    const uint TriangleStrip = 0x0005;
    const uint VertexShader = 0x8B31;
    const uint FragmentShader = 0x8B30;
    const uint LinkStatus = 0x8B82;
    const uint Framebuffer = 0x8D40;
    const uint Texture0 = 0x84C0;
    const uint Blend = 0x0BE2;
    const uint ScissorTest = 0x0C11;
    const uint StencilTest = 0x0B90;
    const uint DepthTest = 0x0B71;
    const uint CullFace = 0x0B44;

    readonly GRContext skia;
    readonly Calls gl;
    readonly Copier? copier;
    readonly SKSizeI size;
    readonly GRBackendTexture backend;
    uint name;

    GlTexture(GRContext skia, Calls gl, Copier? copier, SKSizeI size, uint name)
    {
        (this.skia, this.gl, this.copier, this.size, this.name) = (skia, gl, copier, size, name);
        backend = new GRBackendTexture(size.Width, size.Height, false, new GRGlTextureInfo(Texture2D, name, Rgba8));
        Image = SKImage.FromTexture(skia, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Opaque);
    }

    public SKImage Image { get; }

    /// <summary>Makes one, or none where the driver lacks a call it needs.</summary>
    /// <param name="copier">What copies it onto the window, if the window has one.</param>
    public static GlTexture? TryCreate(GRContext skia, SKSizeI size, Copier? copier)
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
        skia.ResetContext(GRGlBackendState.TextureBinding);
        return new GlTexture(skia, gl, copier, size, name);
    }

    public void Write(SKPixmap pixels)
    {
        if (name == 0 || pixels.Width != size.Width || pixels.Height != size.Height || pixels.BytesPerPixel != 4) return;
        gl.BindTexture(Texture2D, name);
        gl.PixelStorei(UnpackRowLength, pixels.RowBytes / 4);
        gl.TexSubImage2D(Texture2D, 0, 0, 0, size.Width, size.Height, FormatOf(pixels.ColorType), UnsignedByte, (void*)pixels.GetPixels());
        gl.PixelStorei(UnpackRowLength, 0);
        skia.ResetContext(GRGlBackendState.TextureBinding | GRGlBackendState.PixelStore);
    }

    public bool CoversWindow(SKRectI place) => copier?.CoversWindow(place) == true;

    public bool Put(SKRectI place)
    {
        if (name == 0 || copier is null || place.Size != size) return false;
        copier.Defer(name, place);
        return true;
    }

    /// <summary>Gives the texture back, while its context lasts: the window does so for those still held when it closes.</summary>
    public void Dispose()
    {
        if (name == 0) return;
        Image.Dispose();
        backend.Dispose();
        var deleted = name;
        gl.DeleteTextures(1, &deleted);
        name = 0;
        skia.ResetContext(GRGlBackendState.TextureBinding);
        Disposed?.Invoke(this);
    }

    /// <summary>Told once the texture has been given back.</summary>
    public event Action<GlTexture>? Disposed;

    /// <summary>
    /// Copies a texture onto the window through a program that only samples it, texel for pixel: a software driver takes
    /// that for a copy and does it row by row, several times faster than the shading of a picture drawn by the library,
    /// whose programs also place, clamp and blend what they sample.
    /// </summary>
    public sealed class Copier : IDisposable
    {
        const string Vertices = """
            #version 120
            attribute vec2 corner;
            varying vec2 texel;
            void main() { texel = vec2(corner.x, 1.0 - corner.y); gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0); }
            """;

        const string Pixels = """
            #version 120
            uniform sampler2D picture;
            varying vec2 texel;
            void main() { gl_FragColor = texture2D(picture, texel); }
            """;

        readonly CopyCalls gl;
        readonly Func<SKSizeI> windowSize;
        readonly uint program;
        readonly uint corners;
        readonly uint vertexArray;
        (uint Texture, SKRectI Place)? pending;

        Copier(CopyCalls gl, Func<SKSizeI> windowSize, uint program, uint corners, uint vertexArray) =>
            (this.gl, this.windowSize, this.program, this.corners, this.vertexArray) = (gl, windowSize, program, corners, vertexArray);

        /// <param name="windowSize">The size of the window's pixels, whose rows count from the bottom.</param>
        public static Copier? TryCreate(GRContext skia, Func<SKSizeI> windowSize)
        {
            if (CopyCalls.Load() is not { } gl) return null;
            var program = gl.CreateProgram();
            var (vertex, pixel) = (Compile(gl, VertexShader, Vertices), Compile(gl, FragmentShader, Pixels));
            gl.AttachShader(program, vertex);
            gl.AttachShader(program, pixel);
            fixed (byte* name = "corner\0"u8) gl.BindAttribLocation(program, 0, name);
            gl.LinkProgram(program);
            gl.DeleteShader(vertex);
            gl.DeleteShader(pixel);
            int linked;
            gl.GetProgramiv(program, LinkStatus, &linked);
            if (linked == 0)
            {
                gl.DeleteProgram(program);
                skia.ResetContext();
                return null;
            }

            uint corners, vertexArray = 0;
            if (gl.GenVertexArrays != null)
            {
                gl.GenVertexArrays(1, &vertexArray);
                gl.BindVertexArray(vertexArray);
            }

            gl.GenBuffers(1, &corners);
            gl.BindBuffer(ArrayBuffer, corners);
            var square = stackalloc float[] { 0, 0, 1, 0, 0, 1, 1, 1 };
            gl.BufferData(ArrayBuffer, 8 * sizeof(float), square, StaticDraw);
            gl.VertexAttribPointer(0, 2, Float, 0, 0, null);
            gl.EnableVertexAttribArray(0);
            gl.UseProgram(program);
            fixed (byte* name = "picture\0"u8) gl.Uniform1i(gl.GetUniformLocation(program, name), 0);
            skia.ResetContext();
            return new Copier(gl, windowSize, program, corners, vertexArray);
        }

        public bool CoversWindow(SKRectI place) => place == SKRectI.Create(windowSize());

        /// <summary>Copies a texture at the next hand-over, before what the library was given since.</summary>
        public void Defer(uint texture, SKRectI place) => pending = (texture, place);

        /// <summary>Copies the texture whose copy was deferred, if any; says whether there was one.</summary>
        public bool CopyPending()
        {
            if (pending is not var (texture, place)) return false;
            pending = null;
            Copy(texture, place);
            return true;
        }

        void Copy(uint texture, SKRectI place)
        {
            gl.BindFramebuffer(Framebuffer, 0);
            gl.Viewport(place.Left, windowSize().Height - place.Bottom, place.Width, place.Height);
            gl.Disable(Blend);
            gl.Disable(ScissorTest);
            gl.Disable(StencilTest);
            gl.Disable(DepthTest);
            gl.Disable(CullFace);
            gl.ColorMask(1, 1, 1, 1);
            gl.UseProgram(program);
            if (vertexArray != 0) gl.BindVertexArray(vertexArray);
            else
            {
                gl.BindBuffer(ArrayBuffer, corners);
                gl.VertexAttribPointer(0, 2, Float, 0, 0, null);
                gl.EnableVertexAttribArray(0);
            }

            gl.ActiveTexture(Texture0);
            gl.BindTexture(Texture2D, texture);
            gl.TexParameteri(Texture2D, MinFilter, Nearest);
            gl.TexParameteri(Texture2D, MagFilter, Nearest);
            gl.DrawArrays(TriangleStrip, 0, 4);
            if (vertexArray != 0) gl.BindVertexArray(0);
        }

        public void Dispose()
        {
            var (buffer, array) = (corners, vertexArray);
            gl.DeleteBuffers(1, &buffer);
            if (array != 0) gl.DeleteVertexArrays(1, &array);
            gl.DeleteProgram(program);
        }

        static uint Compile(CopyCalls gl, uint kind, string source)
        {
            var shader = gl.CreateShader(kind);
            var bytes = System.Text.Encoding.UTF8.GetBytes(source + "\0");
            fixed (byte* text = bytes)
            {
                var texts = text;
                gl.ShaderSource(shader, 1, &texts, null);
            }

            gl.CompileShader(shader);
            return shader;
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
    public delegate* unmanaged<uint> CreateProgram;
    public delegate* unmanaged<uint, void> DeleteProgram;
    public delegate* unmanaged<uint, uint> CreateShader;
    public delegate* unmanaged<uint, void> DeleteShader;
    public delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource;
    public delegate* unmanaged<uint, void> CompileShader;
    public delegate* unmanaged<uint, uint, void> AttachShader;
    public delegate* unmanaged<uint, uint, byte*, void> BindAttribLocation;
    public delegate* unmanaged<uint, void> LinkProgram;
    public delegate* unmanaged<uint, uint, int*, void> GetProgramiv;
    public delegate* unmanaged<uint, void> UseProgram;
    public delegate* unmanaged<uint, byte*, int> GetUniformLocation;
    public delegate* unmanaged<int, int, void> Uniform1i;
    public delegate* unmanaged<int, uint*, void> GenBuffers;
    public delegate* unmanaged<int, uint*, void> DeleteBuffers;
    public delegate* unmanaged<uint, uint, void> BindBuffer;
    public delegate* unmanaged<uint, nint, void*, uint, void> BufferData;
    public delegate* unmanaged<uint, int, uint, byte, int, void*, void> VertexAttribPointer;
    public delegate* unmanaged<uint, void> EnableVertexAttribArray;
    public delegate* unmanaged<int, uint*, void> GenVertexArrays;
    public delegate* unmanaged<int, uint*, void> DeleteVertexArrays;
    public delegate* unmanaged<uint, void> BindVertexArray;
    public delegate* unmanaged<uint, uint, void> BindFramebuffer;
    public delegate* unmanaged<int, int, int, int, void> Viewport;
    public delegate* unmanaged<uint, void> Disable;
    public delegate* unmanaged<byte, byte, byte, byte, void> ColorMask;
    public delegate* unmanaged<uint, void> ActiveTexture;
    public delegate* unmanaged<uint, uint, void> BindTexture;
    public delegate* unmanaged<uint, uint, int, void> TexParameteri;
    public delegate* unmanaged<uint, int, int, void> DrawArrays;

    public static CopyCalls? Load()
    {
        var calls = new CopyCalls
        {
            CreateProgram = (delegate* unmanaged<uint>)Address("glCreateProgram"),
            DeleteProgram = (delegate* unmanaged<uint, void>)Address("glDeleteProgram"),
            CreateShader = (delegate* unmanaged<uint, uint>)Address("glCreateShader"),
            DeleteShader = (delegate* unmanaged<uint, void>)Address("glDeleteShader"),
            ShaderSource = (delegate* unmanaged<uint, int, byte**, int*, void>)Address("glShaderSource"),
            CompileShader = (delegate* unmanaged<uint, void>)Address("glCompileShader"),
            AttachShader = (delegate* unmanaged<uint, uint, void>)Address("glAttachShader"),
            BindAttribLocation = (delegate* unmanaged<uint, uint, byte*, void>)Address("glBindAttribLocation"),
            LinkProgram = (delegate* unmanaged<uint, void>)Address("glLinkProgram"),
            GetProgramiv = (delegate* unmanaged<uint, uint, int*, void>)Address("glGetProgramiv"),
            UseProgram = (delegate* unmanaged<uint, void>)Address("glUseProgram"),
            GetUniformLocation = (delegate* unmanaged<uint, byte*, int>)Address("glGetUniformLocation"),
            Uniform1i = (delegate* unmanaged<int, int, void>)Address("glUniform1i"),
            GenBuffers = (delegate* unmanaged<int, uint*, void>)Address("glGenBuffers"),
            DeleteBuffers = (delegate* unmanaged<int, uint*, void>)Address("glDeleteBuffers"),
            BindBuffer = (delegate* unmanaged<uint, uint, void>)Address("glBindBuffer"),
            BufferData = (delegate* unmanaged<uint, nint, void*, uint, void>)Address("glBufferData"),
            VertexAttribPointer = (delegate* unmanaged<uint, int, uint, byte, int, void*, void>)Address("glVertexAttribPointer"),
            EnableVertexAttribArray = (delegate* unmanaged<uint, void>)Address("glEnableVertexAttribArray"),
            GenVertexArrays = (delegate* unmanaged<int, uint*, void>)Address("glGenVertexArrays"),
            DeleteVertexArrays = (delegate* unmanaged<int, uint*, void>)Address("glDeleteVertexArrays"),
            BindVertexArray = (delegate* unmanaged<uint, void>)Address("glBindVertexArray"),
            BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Address("glBindFramebuffer"),
            Viewport = (delegate* unmanaged<int, int, int, int, void>)Address("glViewport"),
            Disable = (delegate* unmanaged<uint, void>)Address("glDisable"),
            ColorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)Address("glColorMask"),
            ActiveTexture = (delegate* unmanaged<uint, void>)Address("glActiveTexture"),
            BindTexture = (delegate* unmanaged<uint, uint, void>)Address("glBindTexture"),
            TexParameteri = (delegate* unmanaged<uint, uint, int, void>)Address("glTexParameteri"),
            DrawArrays = (delegate* unmanaged<uint, int, int, void>)Address("glDrawArrays"),
        };
        // Vertex arrays are optional: a context without them draws from the buffer bound.
        if (calls.GenVertexArrays == null || calls.DeleteVertexArrays == null || calls.BindVertexArray == null)
        {
            calls.GenVertexArrays = null;
            calls.DeleteVertexArrays = null;
            calls.BindVertexArray = null;
        }

        return calls.CreateProgram == null || calls.DeleteProgram == null || calls.CreateShader == null || calls.DeleteShader == null
            || calls.ShaderSource == null || calls.CompileShader == null || calls.AttachShader == null
            || calls.BindAttribLocation == null || calls.LinkProgram == null || calls.GetProgramiv == null
            || calls.UseProgram == null || calls.GetUniformLocation == null || calls.Uniform1i == null || calls.GenBuffers == null
            || calls.DeleteBuffers == null || calls.BindBuffer == null || calls.BufferData == null
            || calls.VertexAttribPointer == null || calls.EnableVertexAttribArray == null || calls.BindFramebuffer == null
            || calls.Viewport == null || calls.Disable == null || calls.ColorMask == null || calls.ActiveTexture == null
            || calls.BindTexture == null || calls.TexParameteri == null || calls.DrawArrays == null
            ? null
            : calls;
    }

    static nint Address(string name) => SDL.SDL3.SDL_GL_GetProcAddress(name);
}
