using System.Numerics;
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
    /// <summary>The most quads in one draw: their corners are counted in 16 bits.</summary>
    internal const int Most = ushort.MaxValue / 4 + 1;

    /// <summary>The most corners in one draw: they are counted in 16 bits.</summary>
    const int MostCorners = ushort.MaxValue + 1;

    /// <summary>The most corners that one picture adds: its box cut to each of its sixteen parts at most, eight corners each.</summary>
    const int MostPerPicture = 16 * 8;

    static readonly SKSamplingOptions Sampling = Picture.Smooth;

    /// <summary>The floats of a toned corner: place, place in the image, scale and lift.</summary>
    const int TonedFloats = 12;

    const SKMeshSpecificationAttributeType Float4 = SKMeshSpecificationAttributeType.Float4;

    static readonly MeshField Texel = new("texel", SKMeshSpecificationAttributeType.Float2, SKMeshSpecificationVaryingType.Float2);
    static readonly MeshField Scale = new("scale", Float4, SKMeshSpecificationVaryingType.Float4);

    /// <summary>
    /// Draws toned corners: the image's premultiplied pixel scaled per channel and lifted by its alpha times a colour, the
    /// opacity and tone of the corner folded into both. A tone that scales and lifts unpremultiplied colour within the
    /// unit, as a flash and a tint do, is this once premultiplied, without a division or a branch for the driver to shade.
    /// </summary>
    static readonly Lazy<SKMeshSpecification?> TonedMesh = new(() => MeshLayout.Declare(
        TonedFloats * sizeof(float),
        """
        uniform shader page;
        float2 main(const Varyings v, out half4 color) {
            half4 c = page.eval(v.texel);
            color = c * half4(v.scale) + c.a * half4(v.lift);
            return v.position;
        }
        """,
        MeshLayout.Place, Texel, Scale, new("lift", Float4, SKMeshSpecificationVaryingType.Float4)));

    /// <summary>
    /// Draws toned corners whose tones only scale, over the same corners as <see cref="TonedMesh"/>: the page is the paint's
    /// shader, sampled at the texel that the corners give, and multiplied by the scale. The sum is the toned one without its
    /// lift of nought, but the driver shades it for much less: where the page is sampled at a texel passed on as it is, the
    /// library works the texel out for each corner and the driver only spreads it over the pixels, where a page sampled in
    /// the program has the texel worked out for every pixel.
    /// </summary>
    static readonly Lazy<SKMeshSpecification?> ScaledMesh = new(() => MeshLayout.Declare(
        TonedFloats * sizeof(float),
        """
        float2 main(const Varyings v, out half4 color) {
            color = half4(v.scale);
            return v.texel;
        }
        """,
        MeshLayout.Place, Texel, Scale));

    /// <summary>The paint's shader, the page, times the mesh's colour.</summary>
    static readonly SKBlender PageTimesColor = SKBlender.CreateBlendMode(SKBlendMode.Modulate);

    /// <summary>
    /// For a mesh drawn with an opaque white paint: its colour alone, which the paint's white would otherwise multiply
    /// pixel by pixel to the same bytes.
    /// </summary>
    internal static readonly SKBlender MeshColor = SKBlender.CreateBlendMode(SKBlendMode.Dst);

    readonly SKPaint paint = new();
    readonly SKPaint scaledPaint = new() { Color = SKColors.White };
    readonly List<(IntPtr Image, IntPtr Shader)> shaders = [];
    readonly SKPaint tonedPaint = new() { Color = SKColors.White };
    float[] toned = new float[256 * TonedFloats];
    bool isToned;
    bool isLifted;
    SKPoint[] positions = new SKPoint[256];
    SKPoint[] corners = new SKPoint[256];
    uint[] colors = new uint[256];
    ushort[] indices = new ushort[384];
    int vertexCount;
    int indexCount;
    IntPtr image;
    IntPtr filter;
    SKBlendMode blend;
    bool isFaded;

    /// <summary>How many pictures are gathered.</summary>
    public int Count { get; private set; }

    /// <summary>Whether a picture drawn from this image, with this blend mode and colour filter, joins those gathered.</summary>
    public bool Takes(IntPtr from, SKBlendMode mode, IntPtr colorFilter) =>
        Count > 0 && vertexCount + MostPerPicture <= MostCorners && from == image && mode == blend && colorFilter == filter;

    /// <summary>Starts gathering anew with a picture drawn this way.</summary>
    public void Start(IntPtr from, SKBlendMode mode, IntPtr colorFilter) =>
        (image, blend, filter, Count, vertexCount, indexCount, isFaded, isToned, isLifted) = (from, mode, colorFilter, 0, 0, 0, false, false, false);

    /// <summary>
    /// Whether pictures through the filters that <see cref="Rendering.Tones"/> knows can be gathered, each with its own tone:
    /// only where the library can draw the toned mesh at all, and only on a device's canvas, since it draws no mesh elsewhere.
    /// </summary>
    public static bool Tones => TonedMesh.Value is not null;

    /// <summary>Adds a picture: the part <paramref name="source"/> of the image, stretched over a box that a matrix places.</summary>
    /// <param name="corners">The box's corners in device pixels: top left, top right, bottom right, bottom left.</param>
    /// <param name="tone">What the picture's colour filter does, if it has one; the batch's own filter is then none.</param>
    public void Add(SKRect source, ReadOnlySpan<SKPoint> corners, float opacity, in Tone? tone = null)
    {
        ReadOnlySpan<SKPoint> texels =
        [
            new(source.Left, source.Top), new(source.Right, source.Top),
            new(source.Right, source.Bottom), new(source.Left, source.Bottom),
        ];
        Add(corners, texels, opacity, tone);
    }

    /// <summary>
    /// Adds a picture drawn only over a convex polygon within it: its corners in device pixels and the texels of the image
    /// at each, as a fan of triangles from the first.
    /// </summary>
    /// <param name="isFurtherPart">Whether this is another part of the picture added last, which does not count again.</param>
    public void Add(ReadOnlySpan<SKPoint> places, ReadOnlySpan<SKPoint> texels, float opacity, in Tone? tone = null, bool isFurtherPart = false)
    {
        var first = vertexCount;
        var count = places.Length;
        if (first + count > positions.Length || indexCount + (count - 2) * 3 > indices.Length) Grow(count);
        isToned |= tone is not null;
        // The opacity that a corner's colour would hold, so that a run draws alike whether it is toned or not.
        var faded = Steps(opacity) / 255f;
        // Premultiplied: the tone's alpha scales its colour's scale and lift alike.
        var (scale, lift) = tone is { } t
            ? (new Vector4(t.Red, t.Green, t.Blue, 1) * (t.AlphaScale * faded), new Vector4(t.LiftRed, t.LiftGreen, t.LiftBlue, 0) * (t.AlphaScale * faded))
            : (new Vector4(faded), Vector4.Zero);
        isLifted |= lift != Vector4.Zero;
        var floats = toned.AsSpan(first * TonedFloats, count * TonedFloats);
        for (var i = 0; i < count; i++)
        {
            var at = floats.Slice(i * TonedFloats, TonedFloats);
            (at[0], at[1], at[2], at[3]) = (places[i].X, places[i].Y, texels[i].X, texels[i].Y);
            scale.CopyTo(at[4..]);
            lift.CopyTo(at[8..]);
        }

        places.CopyTo(positions.AsSpan(first, count));
        texels.CopyTo(corners.AsSpan(first, count));
        var alpha = Steps(opacity);
        isFaded |= alpha < 255;
        colors.AsSpan(first, count).Fill(alpha << 24 | 0xFFFFFF);
        for (var i = 1; i < count - 1; i++)
        {
            indices[indexCount++] = (ushort)first;
            indices[indexCount++] = (ushort)(first + i);
            indices[indexCount++] = (ushort)(first + i + 1);
        }

        vertexCount += count;
        if (!isFurtherPart) Count++;
    }

    /// <summary>Whether a picture of this opacity would be drawn with none at all.</summary>
    public static bool IsClear(float opacity) => Steps(opacity) == 0;

    /// <summary>The opacity in the steps of a corner's colour.</summary>
    static uint Steps(float opacity) => (uint)MathF.Round(Math.Clamp(opacity, 0, 1) * 255);

    /// <summary>Draws what is gathered, under the device's own coordinates, and starts empty.</summary>
    public void Draw(SKCanvas canvas, SKImage from)
    {
        if (Count == 0) return;
        var (vertices, triangles) = (vertexCount, indexCount);
        if (isToned)
        {
            DrawToned(canvas, from, vertices, triangles);
            Drop();
            return;
        }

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

        Drop();
    }

    /// <summary>Draws what is gathered through the toned mesh, which carries each picture's colour filter in its corners.</summary>
    void DrawToned(SKCanvas canvas, SKImage from, int vertices, int triangles)
    {
        var layout = TonedMesh.Value!;
        var (left, top, right, bottom) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var i = 0; i < vertices; i++)
        {
            var (x, y) = (toned[i * TonedFloats], toned[i * TonedFloats + 1]);
            (left, top, right, bottom) = (MathF.Min(left, x), MathF.Min(top, y), MathF.Max(right, x), MathF.Max(bottom, y));
        }

        fixed (float* data = toned)
        fixed (ushort* order = indices)
        {
            using var vertexBuffer = SKMeshVertexBuffer.Create((IntPtr)data, vertices * TonedFloats * sizeof(float));
            using var indexBuffer = SKMeshIndexBuffer.Create((IntPtr)order, triangles * sizeof(ushort));
            if (vertexBuffer is null || indexBuffer is null) return;
            var bounds = new SKRect(left, top, right, bottom);
            canvas.ResetMatrix();
            if (!isLifted && Scales(from) && ScaledMesh.Value is { } scaled)
            {
                using var none = new SKRuntimeEffectChildren(scaled);
                using var noUniforms = new SKRuntimeEffectUniforms(scaled);
                using var scaledMesh = scaled.ToMeshIndexed(
                    SKMeshMode.Triangles, vertexBuffer, vertices, 0, indexBuffer, triangles, 0, noUniforms, none, bounds, out _);
                if (scaledMesh is null) return;
                SkiaCalls.sk_paint_set_shader(scaledPaint.Handle, ShaderOf(from));
                scaledPaint.BlendMode = blend;
                canvas.DrawMesh(scaledMesh, PageTimesColor, scaledPaint);
                return;
            }

            using var page = from.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);
            using var children = new SKRuntimeEffectChildren(layout) { ["page"] = page };
            using var uniforms = new SKRuntimeEffectUniforms(layout);
            using var mesh = layout.ToMeshIndexed(
                SKMeshMode.Triangles, vertexBuffer, vertices, 0, indexBuffer, triangles, 0, uniforms, children, bounds, out _);
            if (mesh is null) return;
            tonedPaint.BlendMode = blend;
            canvas.DrawMesh(mesh, MeshColor, tonedPaint);
        }
    }

    /// <summary>
    /// Whether the page can be sampled at texels spread over the pixels by the driver and give the same bytes as at texels
    /// worked out for each pixel: the library divides a texel by the image's size, which commutes with the spreading
    /// exactly only for a power of two, as a page's 2048 is.
    /// </summary>
    static bool Scales(SKImage from) => BitOperations.IsPow2(from.Width) && BitOperations.IsPow2(from.Height);

    /// <summary>Forgets what is gathered, which is to be drawn otherwise.</summary>
    public void Drop() => (Count, vertexCount, indexCount) = (0, 0, 0);

    /// <summary>Lets go of the images' shaders, at the end of a frame.</summary>
    public void Release()
    {
        SkiaCalls.sk_paint_set_shader(paint.Handle, IntPtr.Zero);
        SkiaCalls.sk_paint_set_shader(scaledPaint.Handle, IntPtr.Zero);
        SkiaCalls.sk_paint_set_colorfilter(paint.Handle, IntPtr.Zero);
        foreach (var (_, shader) in shaders) SkiaCalls.sk_shader_unref(shader);
        shaders.Clear();
        Drop();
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

    void Grow(int adding)
    {
        var length = positions.Length;
        while (length < vertexCount + adding) length *= 2;
        Array.Resize(ref positions, length);
        Array.Resize(ref corners, length);
        Array.Resize(ref colors, length);
        Array.Resize(ref toned, length * TonedFloats);
        var triangles = indices.Length;
        while (triangles < indexCount + (adding - 2) * 3) triangles *= 2;
        Array.Resize(ref indices, triangles);
    }

    /// <summary>Two triangles for each four corners, for as many quads as one draw holds at the most.</summary>
    internal static ushort[] Indices(int pictures)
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
