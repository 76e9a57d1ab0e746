using Everward.Engine.Assets;
using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>
/// Gathers pictures that follow one another from one image, with one blend mode and one colour filter, and draws them as a
/// single mesh: two triangles a picture, placed in device pixels, the image laid on them as a shader and each picture's
/// opacity carried by the colour of its corners. The canvas then builds one draw instead of one for each picture, which is
/// most of what a fight's figures and sparks cost the thread that records a frame.
/// </summary>
/// <remarks>
/// Through a device the pixels are those of drawing each picture with its paint, but where opacity is rounded to the
/// 256 steps that a corner's colour holds; on the processor the triangles are sampled a little differently. A colour
/// filter is applied after the opacity either way. Nothing is allocated once the arrays have grown to the longest run.
/// The image's shader is let go when the frame's pictures are drawn, since an image that is still held would make the
/// canvas that packs rasters onto its page copy the whole page before drawing on it again.
/// </remarks>
sealed unsafe class PictureBatch
{
    /// <summary>The most pictures in one draw: its corners are counted in 16 bits.</summary>
    const int Most = ushort.MaxValue / 4 + 1;

    static readonly SKSamplingOptions Sampling = Picture.Smooth;

    readonly SKPaint paint = new();
    readonly List<(IntPtr Image, IntPtr Shader)> shaders = [];
    SKPoint[] positions = new SKPoint[256];
    SKPoint[] corners = new SKPoint[256];
    uint[] colors = new uint[256];
    ushort[] indices = [];
    IntPtr image;
    IntPtr filter;
    SKBlendMode blend;
    bool isFaded;

    /// <summary>How many pictures are gathered.</summary>
    public int Count { get; private set; }

    /// <summary>Whether a picture drawn from this image, with this blend mode and colour filter, joins those gathered.</summary>
    public bool Takes(IntPtr from, SKBlendMode mode, IntPtr colorFilter) =>
        Count > 0 && Count < Most && from == image && mode == blend && colorFilter == filter;

    /// <summary>Starts gathering anew with a picture drawn this way.</summary>
    public void Start(IntPtr from, SKBlendMode mode, IntPtr colorFilter) =>
        (image, blend, filter, Count, isFaded) = (from, mode, colorFilter, 0, false);

    /// <summary>Adds a picture: the part <paramref name="source"/> of the image, stretched over a box that a matrix places.</summary>
    /// <param name="corners">The box's corners in device pixels: top left, top right, bottom right, bottom left.</param>
    public void Add(SKRect source, ReadOnlySpan<SKPoint> corners, float opacity)
    {
        var first = Count * 4;
        if (first + 4 > positions.Length) Grow();
        corners.CopyTo(positions.AsSpan(first, 4));
        this.corners[first] = new SKPoint(source.Left, source.Top);
        this.corners[first + 1] = new SKPoint(source.Right, source.Top);
        this.corners[first + 2] = new SKPoint(source.Right, source.Bottom);
        this.corners[first + 3] = new SKPoint(source.Left, source.Bottom);
        var alpha = (uint)MathF.Round(Math.Clamp(opacity, 0, 1) * 255);
        isFaded |= alpha < 255;
        colors.AsSpan(first, 4).Fill(alpha << 24 | 0xFFFFFF);
        Count++;
    }

    /// <summary>Draws what is gathered, under the device's own coordinates, and starts empty.</summary>
    public void Draw(SKCanvas canvas, SKImage from)
    {
        if (Count == 0) return;
        var (vertices, triangles) = (Count * 4, Count * 6);
        if (indices.Length < triangles) indices = Indices(positions.Length / 4);
        SkiaCalls.sk_paint_set_shader(paint.Handle, ShaderOf(from));
        SkiaCalls.sk_paint_set_colorfilter(paint.Handle, filter);
        paint.BlendMode = blend;
        canvas.ResetMatrix();
        fixed (SKPoint* at = positions)
        fixed (SKPoint* texture = corners)
        fixed (uint* tone = colors)
        fixed (ushort* order = indices)
        {
            // Unfaded, the corners' colour is left out, and the pixels are the image's as they stand.
            var mesh = SkiaCalls.sk_vertices_make_copy(
                SKVertexMode.Triangles, vertices, at, texture, isFaded ? tone : null, triangles, order);
            SkiaCalls.sk_canvas_draw_vertices(canvas.Handle, mesh, SKBlendMode.Modulate, paint.Handle);
            SkiaCalls.sk_vertices_unref(mesh);
        }

        Count = 0;
    }

    /// <summary>Forgets what is gathered, which is to be drawn otherwise.</summary>
    public void Drop() => Count = 0;

    /// <summary>Lets go of the images' shaders, at the end of a frame.</summary>
    public void Release()
    {
        SkiaCalls.sk_paint_set_shader(paint.Handle, IntPtr.Zero);
        SkiaCalls.sk_paint_set_colorfilter(paint.Handle, IntPtr.Zero);
        foreach (var (_, shader) in shaders) SkiaCalls.sk_shader_unref(shader);
        shaders.Clear();
        Count = 0;
    }

    /// <summary>The colour filter of a paint, as the library knows it; the paint keeps it alive.</summary>
    public static IntPtr FilterOf(SKPaint paint)
    {
        var filter = SkiaCalls.sk_paint_get_colorfilter(paint.Handle);
        if (filter != IntPtr.Zero) SkiaCalls.sk_colorfilter_unref(filter);
        return filter;
    }

    IntPtr ShaderOf(SKImage from)
    {
        foreach (var (known, shader) in shaders)
        {
            if (known == from.Handle) return shader;
        }

        var sampling = Sampling;
        var made = SkiaCalls.sk_image_make_shader(from.Handle, SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, &sampling, null);
        shaders.Add((from.Handle, made));
        return made;
    }

    void Grow()
    {
        var length = positions.Length * 2;
        Array.Resize(ref positions, length);
        Array.Resize(ref corners, length);
        Array.Resize(ref colors, length);
    }

    static ushort[] Indices(int pictures)
    {
        var indices = new ushort[Math.Min(pictures, Most) * 6];
        for (var i = 0; i < indices.Length / 6; i++)
        {
            var corner = i * 4;
            var triangles = indices.AsSpan(i * 6, 6);
            (triangles[0], triangles[1], triangles[2]) = ((ushort)corner, (ushort)(corner + 1), (ushort)(corner + 2));
            (triangles[3], triangles[4], triangles[5]) = ((ushort)corner, (ushort)(corner + 2), (ushort)(corner + 3));
        }

        return indices;
    }
}
