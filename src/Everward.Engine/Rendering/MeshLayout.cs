using System.Text;
using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>
/// One field of a corner of a custom mesh: an attribute laid after the one before it, and the varying that the vertex
/// program hands it on as, under the same name unless another is given, and as it stands unless an expression of the
/// attributes (<c>a</c>) is given.
/// </summary>
readonly record struct MeshField(
    string Name, SKMeshSpecificationAttributeType Type, SKMeshSpecificationVaryingType Varying, string? As = null, string? Value = null);

/// <summary>
/// Declares the library's custom meshes whose vertex program only hands their corners' fields on to the fragment
/// program, the corner's place being its position in device pixels.
/// </summary>
static class MeshLayout
{
    /// <summary>Where a corner lies in device pixels, handed on as its position.</summary>
    public static readonly MeshField Place = new("place", SKMeshSpecificationAttributeType.Float2, SKMeshSpecificationVaryingType.Float2, "position");

    /// <summary>The mesh, or nothing where the library cannot make it.</summary>
    /// <param name="stride">The bytes of a corner, at least those of its fields.</param>
    public static SKMeshSpecification? Declare(int stride, string fragment, params ReadOnlySpan<MeshField> fields)
    {
        var (attributes, varyings) = (new SKMeshSpecificationAttribute[fields.Length], new SKMeshSpecificationVarying[fields.Length]);
        var vertex = new StringBuilder("Varyings main(const Attributes a) {\n    Varyings v;\n");
        var offset = 0;
        for (var i = 0; i < fields.Length; i++)
        {
            var field = fields[i];
            var name = field.As ?? field.Name;
            attributes[i] = new(field.Type, offset, field.Name);
            varyings[i] = new(field.Varying, name);
            vertex.Append("    v.").Append(name).Append(" = ").Append(field.Value ?? "a." + field.Name).Append(";\n");
            offset += Bytes(field.Type);
        }

        vertex.Append("    return v;\n}\n");
        return SKMeshSpecification.Create(
            attributes, stride, varyings, vertex.ToString(), fragment, SKColorSpace.CreateSrgb(), SKAlphaType.Premul, out _);
    }

    static int Bytes(SKMeshSpecificationAttributeType type) => type switch
    {
        SKMeshSpecificationAttributeType.Float => 4,
        SKMeshSpecificationAttributeType.Float2 => 8,
        SKMeshSpecificationAttributeType.Float3 => 12,
        SKMeshSpecificationAttributeType.Float4 => 16,
        SKMeshSpecificationAttributeType.Ubyte4Unorm => 4,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a type of a corner's field here"),
    };
}
