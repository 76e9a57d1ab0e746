namespace Everward.Engine.Audio.Synthesis;

/// <summary>A warm hall: echoes that lose their treble as they circle, smeared by all-pass filters.</summary>
static class Reverb
{
    /// <summary>Seconds in which the hall dies away.</summary>
    public const float Tail = 1.4f;

    const float Damping = 0.45f;
    const float Smear = 0.6f;
    const float SilenceDecibels = -60;

    /// <summary>Keeps a dying echo out of the denormal range, where arithmetic is very slow.</summary>
    const float Floor = 1e-12f;

    // Lengths in samples; primes, so that the echoes never line up into a pitch.
    static readonly int[] Echoes = [1201, 1429, 1667, 1933, 2203];
    static readonly int[] Diffusers = [541, 239];

    /// <summary>The hall's answer alone.</summary>
    /// <param name="spread">Samples added to every length: the two ears get different ones.</param>
    /// <param name="loops">Lets the end ring on into the start, so that the seam cannot be heard.</param>
    public static float[] Of(float[] dry, int spread, bool loops)
    {
        var lead = loops ? (int)Math.Min(dry.Length, Mixer.Frames(2 * Tail)) : 0;
        float[] input = [.. dry.AsSpan(^lead), .. dry];
        var wet = new float[input.Length];
        foreach (var length in Echoes) AddEcho(input, wet, length + spread);
        foreach (var length in Diffusers) Diffuse(wet, length + spread);
        return wet[lead..];
    }

    static void AddEcho(float[] input, float[] wet, int length)
    {
        var feedback = Samples.FromDecibels(SilenceDecibels * length / Mixer.SampleRate / Tail);
        var share = 1f / Echoes.Length;
        var line = new float[length];
        var dulled = 0f;
        for (int i = 0, at = 0; i < input.Length; i++, at = at + 1 == length ? 0 : at + 1)
        {
            dulled += (line[at] - dulled) * (1 - Damping);
            wet[i] += dulled * share;
            line[at] = input[i] + dulled * feedback + Floor;
        }
    }

    static void Diffuse(float[] samples, int length)
    {
        var line = new float[length];
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == length ? 0 : at + 1)
        {
            var fed = samples[i] + line[at] * Smear;
            samples[i] = line[at] - fed * Smear;
            line[at] = fed;
        }
    }
}
