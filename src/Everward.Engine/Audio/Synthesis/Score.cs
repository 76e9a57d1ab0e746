namespace Everward.Engine.Audio.Synthesis;

/// <summary>Everything needed to render a sound: its stems, how much hall they get and how loud the result is.</summary>
/// <param name="Level">The loudness to reach, in decibels below full scale.</param>
/// <param name="Room">The level of the reverb against the dry sound.</param>
/// <param name="LoopSeconds">The length of a tune; null for a sound that plays once and lasts as long as it rings.</param>
sealed record Score(IReadOnlyList<Stem> Stems, float Level, float Room, double? LoopSeconds = null)
{
    /// <summary>No sound peaks above this; a spiky one ends up quieter than its level instead.</summary>
    public const float Ceiling = 0.7f;

    const int StereoSpread = 37;
    const float FadeOutSeconds = 0.02f;

    /// <summary>The share of the hall's tail that is still audible under other sounds.</summary>
    const float KeptTail = 0.6f;

    public double Seconds { get; } = LoopSeconds ??
        Stems.SelectMany(stem => stem.Notes).Max(note => note.End) + FadeOutSeconds + (Room > 0 ? Reverb.Tail * KeptTail : 0);

    /// <summary>Interleaved stereo samples.</summary>
    public float[] Render()
    {
        var frames = (int)Mixer.Frames(Seconds);
        float[] left = new float[frames], right = new float[frames], centre = new float[frames], scratch = new float[frames];
        foreach (var stem in Stems)
        {
            stem.RenderInto(scratch);
            var gain = Loudness.GainTo(stem.Level, scratch);
            Samples.Add(left, scratch, gain * (1 - stem.Pan));
            Samples.Add(right, scratch, gain * (1 + stem.Pan));
            Samples.Add(centre, scratch, gain);
        }

        if (Room > 0) Parallel.Invoke(() => AddHall(left, centre, 0), () => AddHall(right, centre, StereoSpread));

        var loudest = Ceiling / Math.Max(Samples.Peak(left), Samples.Peak(right));
        return Interleave(left, right, Math.Min(Loudness.GainTo(Level, centre), loudest));
    }

    void AddHall(float[] channel, float[] dry, int spread) =>
        Samples.Add(channel, Reverb.Of(dry, spread, loops: LoopSeconds is not null), Room);

    float[] Interleave(float[] left, float[] right, float gain)
    {
        var stereo = new float[left.Length * Mixer.Channels];
        var fadeFrames = LoopSeconds is null ? (int)Mixer.Frames(FadeOutSeconds) : 0;
        for (var i = 0; i < left.Length; i++)
        {
            var remaining = left.Length - 1 - i;
            var faded = remaining < fadeFrames ? gain * remaining / fadeFrames : gain;
            stereo[i * Mixer.Channels] = left[i] * faded;
            stereo[i * Mixer.Channels + 1] = right[i] * faded;
        }

        return stereo;
    }
}
