using System.Collections.Concurrent;
using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>
/// What a colour filter that only scales each channel and lifts the colour does to a picture, per channel: the colour is
/// multiplied by <see cref="Scale"/> and <see cref="Lift"/> added, both as unpremultiplied values, and the alpha multiplied
/// by <see cref="AlphaScale"/>. Each channel's scale and lift add up to at most 1, as a tint's and a flash's mixed do, so that
/// the colour stays within the unit and needs no clamping: premultiplied, the tone is then a scale and a lift by the alpha.
/// </summary>
readonly record struct Tone(float Red, float Green, float Blue, float AlphaScale, float LiftRed, float LiftGreen, float LiftBlue);

/// <summary>
/// The colour filters whose effect is known as a <see cref="Tone"/>, so that pictures drawn through different ones can
/// still be gathered into one mesh that carries each picture's tone in its corners: a crowd whose members flash and are
/// tinted each in their own way would otherwise be drawn in as many pieces as its filters change along it.
/// </summary>
/// <remarks>
/// A filter is known by the library's object, and must be forgotten before its owner lets it go, since another filter
/// may later be made at the same address.
/// </remarks>
static class Tones
{
    static readonly ConcurrentDictionary<IntPtr, Tone> Known = [];

    /// <summary>Notes what a filter made by its owner does.</summary>
    public static void Know(SKColorFilter filter, Tone tone) => Known[filter.Handle] = tone;

    public static void Forget(SKColorFilter filter) => Known.TryRemove(filter.Handle, out _);

    public static bool TryGet(IntPtr filter, out Tone tone) => Known.TryGetValue(filter, out tone);
}
