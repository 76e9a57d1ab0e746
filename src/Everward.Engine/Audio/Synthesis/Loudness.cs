namespace Everward.Engine.Audio.Synthesis;

/// <summary>Measures how loud mono samples seem, so that sounds are levelled by number and not by ear.</summary>
public static class Loudness
{
    const int Window = Mixer.SampleRate / 5;

    /// <summary>Windows with less than this share of the loudest one's power are pauses and tails, and do not count.</summary>
    const float Gate = 0.1f;

    // The ear, and a laptop's speaker, make little of what is below the first frequency and much of what is above the second.
    const float RumbleHertz = 90;
    const float PresenceHertz = 1800;
    const float PresenceBoost = 0.7f;

    /// <summary>The weighted root mean square of the part that sounds.</summary>
    public static float Of(ReadOnlySpan<float> samples)
    {
        List<float> powers = [];
        for (var at = 0; at < samples.Length; at += Window)
            powers.Add(Power(samples.Slice(at, Math.Min(Window, samples.Length - at))));

        var threshold = powers.Max() * Gate;
        return MathF.Sqrt(powers.Where(power => power >= threshold).Average());
    }

    /// <summary>The gain that brings the samples to a level.</summary>
    public static float GainTo(float decibels, ReadOnlySpan<float> samples) =>
        Of(samples) is > 0 and var loudness ? Samples.FromDecibels(decibels) / loudness : 0;

    static float Power(ReadOnlySpan<float> window)
    {
        float rumble = 0, body = 0, sum = 0;
        foreach (var sample in window)
        {
            rumble += (sample - rumble) * (MathF.Tau * RumbleHertz / Mixer.SampleRate);
            body += (sample - body) * (MathF.Tau * PresenceHertz / Mixer.SampleRate);
            var weighted = sample - rumble + PresenceBoost * (sample - body);
            sum += weighted * weighted;
        }

        return sum / Window;
    }
}
