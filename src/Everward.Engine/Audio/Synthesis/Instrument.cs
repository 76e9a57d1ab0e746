/*
 * Renders a note by adding its layers into one mono buffer. Each layer runs block by block: an
 * oscillator fills the block, a filter shapes it, and a gain ramp mixes it in. The oscillator,
 * filter, level and flicker carry over from block to block, so blocks must be made in order.
 */
namespace Everward.Engine.Audio.Synthesis;

/// <summary>Layers that sound together. Drums and noises are instruments too.</summary>
sealed class Instrument(IReadOnlyList<Layer> layers)
{
    /// <summary>Pitch, filter and level are worked out once for this many samples.</summary>
    const int BlockLength = 64;

    /// <summary>Seconds over which vibrato sets in, as a player's does.</summary>
    const float VibratoOnset = 0.3f;

    public static Instrument Read(ScriptLine block) =>
        block.Body.Count > 0 ? new(block.Body.ConvertAll(line => new Layer(line))) : throw block.Error("there are no layers");

    public float Seconds(float hold) => layers.Max(layer => layer.Seconds(hold));

    /// <summary>One note in mono. The same note always gives the same samples.</summary>
    public float[] Render(float pitch, float hold)
    {
        // The extra block leaves room for the last, partly used one: 44100 frames fill 689 blocks
        // and 4 samples, so 690 are made.
        var blocks = Mixer.Frames(Seconds(hold)) / BlockLength + 1;
        var note = new float[blocks * BlockLength];
        // The seed comes from the pitch alone, and the layers draw from this one generator in
        // turn, so an added draw or a reordered layer changes the noise of those after it.
        var random = new Random((int)(pitch * Pitches.Octave));
        foreach (var layer in layers) Add(layer, note, pitch, hold, random);
        return note;
    }

    static void Add(Layer layer, float[] note, float pitch, float hold, Random random)
    {
        var oscillator = new Oscillator(layer, random);
        var tracking = Pitches.Ratio((pitch - Pitches.MiddleC) * layer.KeyTracking);
        Span<float> block = stackalloc float[BlockLength];
        var filter = default(Filter);
        var (level, flicker) = (0f, 1f);
        var end = Mixer.Frames(layer.Seconds(hold));

        for (var at = 0; at < end; at += BlockLength)
        {
            // Values are taken at the block's end, where the gain ramp from the previous level
            // arrives.
            var time = (float)(at + BlockLength) / Mixer.SampleRate;
            var progress = Math.Min(1, time / (layer.SweepSeconds ?? hold));
            var wobble = MathF.Sin(MathF.Tau * layer.Rate * time);
            var bend = layer.Glide.Linear(progress) + layer.Vibrato * wobble * Math.Min(1, time / VibratoOnset);

            oscillator.Fill(block, Pitches.Hertz(pitch + bend) * layer.Ratio, layer.FmDepth.Linear(progress));
            Shape(layer, ref filter, block, progress, tracking);

            // The chance is per block, so a crackle of 10 changes the flicker about ten times a
            // second; the new value then holds until the next change.
            if (random.NextSingle() < layer.Crackle * BlockLength / Mixer.SampleRate) flicker = Flicker(random);
            var target = layer.Gain * layer.Envelope(time, hold) * flicker * (1 - layer.Tremolo * (1 + wobble) / 2);
            var rise = (target - level) / BlockLength;
            for (var i = 0; i < BlockLength; i++) note[at + i] += block[i] * (level + rise * i);
            level = target;
        }
    }

    static void Shape(Layer layer, ref Filter filter, Span<float> block, float progress, float tracking)
    {
        // One filter at most applies: low wins over band, and band over high.
        if ((layer.LowPass ?? layer.BandPass ?? layer.HighPass) is not { } cutoff) return;

        filter.Tune(cutoff.Geometric(progress) * tracking, layer.Resonance);
        if (layer.LowPass is not null) filter.Apply(block, low: 1);
        else if (layer.BandPass is not null) filter.Apply(block, band: 1);
        else filter.Apply(block, high: 1);
    }

    // Mostly quiet with the odd spike, like sparks.
    static float Flicker(Random random) => 0.05f + MathF.Pow(random.NextSingle(), 3);
}
