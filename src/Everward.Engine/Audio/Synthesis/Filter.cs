namespace Everward.Engine.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff moves.</summary>
struct Filter
{
    const float HighestCutoff = Mixer.SampleRate * 0.45f;

    float slope, damping, scale, bandState, lowState;

    public void Tune(float hertz, float resonance)
    {
        slope = MathF.Tan(MathF.PI * Math.Min(hertz, HighestCutoff) / Mixer.SampleRate);
        damping = 1 / resonance;
        scale = 1 / (1 + slope * (slope + damping));
    }

    /// <summary>Replaces the samples with a blend of the filter's three outputs.</summary>
    public void Apply(Span<float> samples, float low = 0, float band = 0, float high = 0)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var input = samples[i];
            var middle = scale * (bandState + slope * (input - lowState));
            var bottom = lowState + slope * middle;
            bandState = 2 * middle - bandState;
            lowState = 2 * bottom - lowState;
            samples[i] = low * bottom + band * damping * middle + high * (input - damping * middle - bottom);
        }
    }
}
