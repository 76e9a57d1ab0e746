using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>
/// Draws three pills laid over each other (a gauge's track, fill and gloss) as one quad on a device, each pill's smoothed
/// edge worked out for every pixel: two triangles instead of the library's eighteen for each filled round rectangle. While
/// the world's queue draws, the quads of nodes that follow one another gather into one mesh (<see cref="Current"/>).
/// </summary>
/// <remarks>
/// A pill's pixel is covered by its radius and half a pixel less its distance from the pill's middle line, which is how
/// the library smooths a round rectangle whose corners are half circles under a matrix that keeps them round; the three
/// are laid over each other in the program, so a pixel where two edges meet is rounded once instead of after each pill.
/// </remarks>
public sealed unsafe class PillMesh
{
    /// <summary>The floats of a corner: its place and, for each pill, its middle line's ends, its height and its radius.</summary>
    const int CornerFloats = 14;

    /// <summary>Then the fill's colour, in four bytes.</summary>
    const int CornerBytes = CornerFloats * sizeof(float) + 4;

    /// <summary>A pill given this radius covers nothing.</summary>
    const float None = -1;

    static readonly Lazy<SKMeshSpecification?> Layout = new(() => MeshLayout.Declare(
        CornerBytes,
        """
        uniform half4 trackColor;
        uniform half4 glossColor;
        half cover(float2 p, float4 pill) {
            float across = max(max(pill.x - p.x, p.x - pill.y), 0);
            return half(saturate(pill.w + 0.5 - length(float2(across, p.y - pill.z))));
        }
        float2 main(const Varyings v, out half4 color) {
            half4 c = trackColor * cover(v.position, v.track);
            half f = cover(v.position, v.fill);
            c = v.tint * f + c * (1 - v.tint.a * f);
            half g = cover(v.position, v.gloss);
            color = glossColor * g + c * (1 - glossColor.a * g);
            return v.position;
        }
        """,
        MeshLayout.Place,
        PillField("track"),
        PillField("fill"),
        PillField("gloss"),
        new("tint", SKMeshSpecificationAttributeType.Ubyte4Unorm, SKMeshSpecificationVaryingType.Half4, Value: "half4(a.tint.rgb * a.tint.a, a.tint.a)")));

    /// <summary>A pill's middle line's ends, its height and its radius.</summary>
    static MeshField PillField(string name) => new(name, SKMeshSpecificationAttributeType.Float4, SKMeshSpecificationVaryingType.Float4);

    const int Most = PictureBatch.Most;

    [ThreadStatic] static PillMesh? current;
    [ThreadStatic] static PillMesh? alone;

    readonly SKPaint paint = new() { Color = SKColors.White };
    byte[] corners = new byte[64 * 4 * CornerBytes];
    ushort[] order = [];
    int count;
    SKRect bounds;
    SKColor trackColor;
    SKColor glossColor;

    /// <summary>The mesh that quads drawn on this thread now gather into, if any; drawn before anything else draws.</summary>
    internal static PillMesh? Current
    {
        get => current;
        set => current = value;
    }

    /// <summary>A pill in device pixels: its middle line from one end to the other at a height, and its radius.</summary>
    public readonly record struct Pill(float From, float To, float Y, float Radius)
    {
        public static readonly Pill Empty = new(0, 0, 0, None);
    }

    /// <summary>
    /// Maps a local box, whose corners are half circles, into device pixels; false where the matrix would not keep
    /// them round and upright, which the library draws otherwise.
    /// </summary>
    public static bool TryPlace(in SKMatrix m, SKRect box, out Pill pill)
    {
        pill = Pill.Empty;
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1) return false;
        if (MathF.Abs(m.ScaleX) != MathF.Abs(m.ScaleY)) return false;
        var device = m.MapRect(box);
        var radius = MathF.Abs(m.ScaleX) * box.Height / 2;
        pill = new Pill(device.Left + radius, device.Right - radius, device.MidY, radius);
        return true;
    }

    /// <summary>Whether quads drawn now gather into the frame's mesh, which only a device's canvas draws.</summary>
    public static bool Gathers => current is not null && Layout.Value is not null;

    /// <summary>Whether the canvas can draw the mesh.</summary>
    public static bool Draws(SKCanvas canvas) => DeviceCanvas.Is(canvas) && Layout.Value is not null;

    /// <summary>
    /// Draws the pills, each over the last, inside the track's box: gathered into <see cref="Current"/> while the queue
    /// draws, at once otherwise.
    /// </summary>
    public static void Draw(SKCanvas canvas, in Pill track, in Pill fill, in Pill gloss, SKColor tint, SKColor trackColor, SKColor glossColor)
    {
        var mesh = current ?? (alone ??= new PillMesh());
        if (mesh.count > 0 && (mesh.count == Most || mesh.trackColor != trackColor || mesh.glossColor != glossColor))
            mesh.Draw(canvas);
        (mesh.trackColor, mesh.glossColor) = (trackColor, glossColor);
        mesh.Add(track, fill, gloss, tint);
        if (current is null) mesh.Draw(canvas);
    }

    /// <summary>Draws what is gathered so far, so that what a node draws otherwise comes after it.</summary>
    public static void DrawGathered(SKCanvas canvas) => current?.Draw(canvas);

    void Add(in Pill track, in Pill fill, in Pill gloss, SKColor tint)
    {
        // Half a pixel of smoothing beyond the edge, and a pixel more so that no pixel that it reaches is left out.
        var reach = track.Radius + 1.5f;
        var box = new SKRect(track.From - reach, track.Y - reach, track.To + reach, track.Y + reach);
        bounds = count == 0 ? box : SKRect.Union(bounds, box);
        if ((count + 1) * 4 * CornerBytes > corners.Length) Array.Resize(ref corners, corners.Length * 2);
        ReadOnlySpan<SKPoint> places = [new(box.Left, box.Top), new(box.Right, box.Top), new(box.Right, box.Bottom), new(box.Left, box.Bottom)];
        fixed (byte* data = corners)
        {
            for (var i = 0; i < 4; i++)
            {
                var corner = data + (count * 4 + i) * CornerBytes;
                var at = (float*)corner;
                (at[0], at[1]) = (places[i].X, places[i].Y);
                Put(at + 2, track);
                Put(at + 6, fill);
                Put(at + 10, gloss);
                var color = corner + CornerFloats * sizeof(float);
                (color[0], color[1], color[2], color[3]) = (tint.Red, tint.Green, tint.Blue, tint.Alpha);
            }
        }

        count++;
    }

    /// <summary>Draws what is gathered, under the device's own coordinates, and starts empty.</summary>
    internal void Draw(SKCanvas canvas)
    {
        if (count == 0) return;
        var (vertices, triangles) = (count * 4, count * 6);
        count = 0;
        if (order.Length < triangles) order = PictureBatch.Indices(Math.Max(triangles / 6, corners.Length / (4 * CornerBytes)));
        var layout = Layout.Value!;
        fixed (byte* data = corners)
        fixed (ushort* indices = order)
        {
            using var vertexBuffer = SKMeshVertexBuffer.Create((IntPtr)data, vertices * CornerBytes);
            using var indexBuffer = SKMeshIndexBuffer.Create((IntPtr)indices, triangles * sizeof(ushort));
            if (vertexBuffer is null || indexBuffer is null) return;
            using var uniforms = new SKRuntimeEffectUniforms(layout)
            {
                ["trackColor"] = Premultiplied(trackColor),
                ["glossColor"] = Premultiplied(glossColor),
            };
            using var children = new SKRuntimeEffectChildren(layout);
            using var mesh = layout.ToMeshIndexed(
                SKMeshMode.Triangles, vertexBuffer, vertices, 0, indexBuffer, triangles, 0, uniforms, children, bounds, out _);
            if (mesh is null) return;
            var depth = canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawMesh(mesh, PictureBatch.MeshColor, paint);
            canvas.RestoreToCount(depth);
        }
    }

    static void Put(float* at, in Pill pill) => (at[0], at[1], at[2], at[3]) = (pill.From, pill.To, pill.Y, pill.Radius);

    static float[] Premultiplied(SKColor color)
    {
        var alpha = color.Alpha / 255f;
        return [color.Red / 255f * alpha, color.Green / 255f * alpha, color.Blue / 255f * alpha, alpha];
    }
}
