namespace Everward.Engine.Audio.Synthesis;

/// <summary>A string as a loop of samples, one period long, that gets duller each time round.</summary>
sealed class PluckedString
{
    /// <summary>Where along its length the string is pulled.</summary>
    const float PluckPoint = 0.2f;
    const float Scrape = 0.25f;

    readonly float[] loop;
    readonly float fineTuning;
    float previous, lastInput, lastOutput;
    int position;

    public PluckedString(float hertz, Random random)
    {
        // Averaging two samples adds half a sample of delay; an all-pass supplies the fraction that keeps high notes in tune.
        var period = Mixer.SampleRate / hertz - 0.5f;
        loop = new float[Math.Max(2, (int)(period - 0.5f))];
        var fraction = period - loop.Length;
        fineTuning = (1 - fraction) / (1 + fraction);

        for (var i = 0; i < loop.Length; i++)
            loop[i] = (i < loop.Length * PluckPoint ? 1 : 0) + Scrape * (random.NextSingle() * 2 - 1);
        var offset = loop.Average();
        for (var i = 0; i < loop.Length; i++) loop[i] -= offset;
    }

    public void Fill(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var current = samples[i] = loop[position];
            var dulled = (current + previous) / 2;
            loop[position] = lastOutput = fineTuning * (dulled - lastOutput) + lastInput;
            (previous, lastInput) = (current, dulled);
            position = (position + 1) % loop.Length;
        }
    }
}
