namespace Everward.Engine.Audio;

/// <summary>
/// A sound's samples kept as 16-bit integers, half the memory of floats: a tune takes some 10 MB instead of 20. The
/// samples are scaled to the sound's own peak, so that one louder than full scale keeps its shape and a quiet one keeps
/// its detail.
/// </summary>
public sealed class Pcm
{
    const float Full = short.MaxValue;

    readonly short[] samples;

    Pcm(short[] samples, float step) => (this.samples, Step) = (samples, step);

    /// <summary>The value of one step of a sample.</summary>
    public float Step { get; }

    public int Length => samples.Length;

    /// <summary>The stored steps; a sample is one of them times <see cref="Step"/>.</summary>
    internal ReadOnlySpan<short> Steps => samples;

    public float this[int index] => samples[index] * Step;

    public static Pcm From(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            if (float.IsFinite(sample)) peak = Math.Max(peak, Math.Abs(sample));

        var scale = peak > 0 ? Full / peak : 0;
        var kept = new short[samples.Length];
        for (var i = 0; i < kept.Length; i++)
            kept[i] = float.IsFinite(samples[i]) ? (short)MathF.Round(samples[i] * scale) : (short)0;

        return new Pcm(kept, peak > 0 ? peak / Full : 0);
    }
}
