namespace Everward.Engine.Audio.Synthesis;

enum Wave { Sine, Triangle, Saw, Square, Noise, Pluck }

/// <summary>One oscillator of an instrument, with its envelope and filter. <c>docs/sound.md</c> explains the options.</summary>
sealed class Layer(ScriptLine line)
{
    /// <summary>Time constants after which a decay is inaudible.</summary>
    const float DecayedAfter = 6;

    readonly float attack = line.Number("attack", 0.003f);
    readonly float decay = line.Number("decay", float.PositiveInfinity);
    readonly float sustain = line.Number("sustain", 0);
    readonly float release = line.Number("release", 0.05f);

    public Wave Wave { get; } =
        Enum.TryParse<Wave>(line.Word(0), ignoreCase: true, out var wave) ? wave : throw line.Error("there is no such wave");

    public float Gain { get; } = line.Number("gain", 1);
    public float Ratio { get; } = line.Number("ratio", 1);
    public Sweep Glide { get; } = line.Sweep("glide") ?? default;
    public float? SweepSeconds { get; } = line.Number("time", 0) is > 0 and var time ? time : null;
    public float FmRatio { get; } = line.Number("fm", 1);
    public Sweep FmDepth { get; } = line.Sweep("depth") ?? default;
    public Sweep? LowPass { get; } = line.Sweep("low");
    public Sweep? BandPass { get; } = line.Sweep("band");
    public Sweep? HighPass { get; } = line.Sweep("high");
    public float Resonance { get; } = line.Number("q", 0.7f);
    public float KeyTracking { get; } = line.Number("track", 0);
    public float Vibrato { get; } = line.Number("vibrato", 0);
    public float Tremolo { get; } = line.Number("tremolo", 0);
    public float Rate { get; } = line.Number("rate", 5.2f);
    public float Crackle { get; } = line.Number("crackle", 0);

    /// <summary>How long the layer sounds when a note is held for <paramref name="hold"/> seconds.</summary>
    public float Seconds(float hold) => sustain > 0 ? hold + release : Math.Min(hold + release, attack + decay * DecayedAfter);

    /// <summary>The level at a time, from 0 to 1. It starts and ends at 0, so that no note clicks.</summary>
    public float Envelope(float time, float hold)
    {
        var body = time < attack ? time / attack : float.Lerp(sustain, 1, MathF.Exp((attack - time) / decay));
        var end = Seconds(hold);
        var fade = Math.Clamp((end - time) / Math.Min(release, end / 2), 0, 1);
        return body * fade * fade;
    }
}
