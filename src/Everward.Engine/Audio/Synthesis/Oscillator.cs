namespace Everward.Engine.Audio.Synthesis;

/// <summary>Makes the raw wave of one layer of one note.</summary>
sealed class Oscillator(Layer layer, Random random)
{
    /// <summary>Layers start out of step, so that detuned ones do not begin every note with the same swell.</summary>
    float phase = layer.Wave is Wave.Saw or Wave.Square ? random.NextSingle() : 0;
    float modulator;
    PluckedString? plucked;

    public void Fill(Span<float> samples, float hertz, float fmDepth)
    {
        if (layer.Wave == Wave.Pluck)
        {
            (plucked ??= new(hertz, random)).Fill(samples);
            return;
        }

        var step = hertz / Mixer.SampleRate;
        var modulatorStep = step * layer.FmRatio;
        var wave = layer.Wave;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = wave switch
            {
                Wave.Sine => MathF.Sin(MathF.Tau * phase + (fmDepth > 0 ? fmDepth * MathF.Sin(MathF.Tau * modulator) : 0)),
                Wave.Triangle => 1 - 4 * MathF.Abs(phase - 0.5f),
                Wave.Saw => Saw(phase, step),
                Wave.Square => Saw(phase, step) - Saw(phase < 0.5f ? phase + 0.5f : phase - 0.5f, step),
                _ => random.NextSingle() * 2 - 1,
            };
            phase += step - (int)(phase + step);
            modulator += modulatorStep - (int)(modulator + modulatorStep);
        }
    }

    // The jump is rounded off over two samples; a bare one would alias into harsh, unrelated tones.
    static float Saw(float phase, float step)
    {
        var ramp = 2 * phase - 1;
        if (phase >= step && phase <= 1 - step) return ramp;

        var nearness = 1 - (phase < step ? phase : 1 - phase) / step;
        return ramp + (phase < step ? 1 : -1) * nearness * nearness;
    }
}
