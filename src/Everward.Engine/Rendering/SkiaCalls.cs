using System.Runtime.InteropServices;
using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>
/// Calls straight into the drawing library for what its wrappers only offer with an allocation each time: a mesh made from
/// arrays of any length that are used again, and a shader or colour filter handled without an object to wrap it.
/// </summary>
static unsafe partial class SkiaCalls
{
    const string Library = "libSkiaSharp";

    [LibraryImport(Library)]
    internal static partial IntPtr sk_vertices_make_copy(
        SKVertexMode mode, int vertexCount, SKPoint* positions, SKPoint* texs, uint* colors, int indexCount, ushort* indices);

    [LibraryImport(Library)]
    internal static partial void sk_vertices_unref(IntPtr vertices);

    [LibraryImport(Library)]
    internal static partial void sk_canvas_draw_vertices(IntPtr canvas, IntPtr vertices, SKBlendMode mode, IntPtr paint);

    [LibraryImport(Library)]
    internal static partial IntPtr sk_image_make_shader(
        IntPtr image, SKShaderTileMode tileX, SKShaderTileMode tileY, SKSamplingOptions* sampling, SKMatrix* matrix);

    [LibraryImport(Library)]
    internal static partial void sk_shader_unref(IntPtr shader);

    [LibraryImport(Library)]
    internal static partial void sk_paint_set_shader(IntPtr paint, IntPtr shader);

    [LibraryImport(Library)]
    internal static partial IntPtr sk_paint_get_colorfilter(IntPtr paint);

    [LibraryImport(Library)]
    internal static partial void sk_paint_set_colorfilter(IntPtr paint, IntPtr filter);

    [LibraryImport(Library)]
    internal static partial void sk_colorfilter_unref(IntPtr filter);
}
