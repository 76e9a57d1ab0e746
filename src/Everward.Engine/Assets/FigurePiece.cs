using SkiaSharp;

namespace Everward.Engine.Assets;

/// <summary>A part of a picture that a rig moves on its own. Picture and pivot are in the whole figure's coordinates.</summary>
/// <param name="Parent">The piece that carries this one.</param>
public sealed record FigurePiece(string Name, string? Parent, SKPoint Pivot, Picture Picture)
{
    /// <summary>Transparent until a clip gives it an alpha, and left out of the still picture.</summary>
    public bool Hidden { get; init; }

    /// <summary>Adds its light to what is behind it.</summary>
    public bool Additive { get; init; }
}
