/*
 * Stateless buffer arithmetic for mixing: decibels become a linear gain, one buffer is added into
 * another, and a buffer's peak is measured.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Everward.Engine.Audio.Synthesis;

/// <summary>Arithmetic over whole buffers.</summary>
static class Samples
{
    /// <summary>
    /// Dividing by 20 gives an amplitude ratio, not a power ratio: -20 becomes 0.1 and -60 becomes
    /// 0.001.
    /// </summary>
    public static float FromDecibels(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>Adds <paramref name="source"/>, scaled, to the start of <paramref name="target"/>.</summary>
    public static void Add(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        var from = MemoryMarshal.Cast<float, Vector<float>>(source);
        var to = MemoryMarshal.Cast<float, Vector<float>>(target);
        for (var i = 0; i < from.Length; i++) to[i] += from[i] * gain;
        // The cast drops samples that fill no whole vector, so they are added here: with 8 lanes,
        // 19 samples leave 16 to 18. A target shorter than the source throws.
        for (var i = from.Length * Vector<float>.Count; i < source.Length; i++) target[i] += source[i] * gain;
    }

    /// <summary>
    /// Sign is ignored, so -0.8 outranks 0.5; an empty buffer gives 0.
    /// </summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }
}
