/*
 * Checks the sound language from text to samples: pitch, seamless loops, sung syllables and error
 * messages. Each test builds a library from inline text, renders a sound by its id and measures
 * one channel, or expects the library's constructor to throw.
 */
using Everward.Engine.Audio;
using Everward.Engine.Audio.Synthesis;

namespace Everward.Engine.Tests.Audio;

public class SynthesisTests
{
    const string Band = """
        instrument tone
          sine sustain=1 release=.4
        band duo room=.5
          lead tone
          backing tone from=C3 : c

        """;

    /// <summary>
    /// A comma lowers a note by an octave and an apostrophe raises it. In Bb3 (233.1 Hz) the sixth
    /// is 9 semitones up, the sharp makes 10 and the apostrophe 22, which gives 830.6 Hz.
    /// </summary>
    [Theory]
    [InlineData("sine", "key=A4", "1", 440)]
    [InlineData("saw low=500", "key=A4", "1,", 220)]
    [InlineData("pluck low=1200", "key=F#5 mode=minor", "3", 880)]
    [InlineData("square low=900", "key=Bb3", "#6'", 830.6)]
    public void Notes_are_in_tune(string layer, string key, string note, double hertz)
    {
        var samples = Left($"instrument i\n  {layer} sustain=1\neffect e room=0\n  i {key} step=1 : {note}", "e");

        // Listens from 0.2 to 0.4 s, after the onset.
        var settled = Enumerable.Range(Mixer.SampleRate / 5, Mixer.SampleRate / 5);
        int[] rises = [.. settled.Where(i => samples[i] <= 0 && samples[i + 1] > 0)];

        // The rises mark whole periods, so their number less one, over the time between first and
        // last, is the frequency; 0.2 percent is about 3.5 cents.
        Assert.InRange((rises.Length - 1.0) * Mixer.SampleRate / (rises[^1] - rises[0]) / hertz, 0.998, 1.002);
    }

    [Fact]
    public void A_tune_rings_on_across_its_seam()
    {
        var samples = Left(Band + "tune t band=duo tempo=240\n  chords : I V\n  melody : 1-35 | 5", "t");

        // The jump from the last sample back to the first may be no larger than the steepest step
        // within the tune, or the loop would click.
        var steepest = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();

        // At 240 beats a minute a bar of four beats lasts 1 s, so two bars played twice make 4 s.
        Assert.Equal(4 * Mixer.SampleRate, samples.Length);
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, steepest);

        // Both passes are played alike, so the start must be what follows the first pass too.
        Assert.All(Enumerable.Range(0, 2000), i => Assert.Equal(samples[samples.Length / 2 + i], samples[i], 0.001));
    }

    [Fact]
    public void A_syllable_with_a_y_is_sung_apart_from_its_plain_vowel()
    {
        // The syllables 아 (a) and 야 (ya) share key and note, and only the second has a band that
        // glides.
        const string Voices = "instrument vowel_a\n  sine sustain=1\ninstrument vowel_ya\n  sine band=400>900 time=.05 sustain=1\n"
            + "voices key=A4 : 1\n  아 야";

        Assert.NotEqual(Left(Voices, "아"), Left(Voices, "야"));
    }

    [Theory]
    [InlineData("effect e\n  tuba", "f:7: \"tuba\" is unknown")]
    [InlineData("effect e\n  tone levle=3", "f:7: \"levle\" is not an option")]
    [InlineData("effect e\n  tone : 1 9", "f:7: \"1 9\" has a sign")]
    [InlineData("effect e e\n  tone", "f:6: \"e\" is defined twice")]
    [InlineData("tune t band=duo\n  chords : I\n  melody : 1-3 5-", "f:8: the 5 steps of bar 1")]
    [InlineData("tune t band=duo\n  chords : I V\n  melody : 1", "f:8: 1 bars for 2 chords")]
    public void A_slip_is_reported_with_its_line(string text, string message) =>
        Assert.StartsWith(message, Assert.Throws<InvalidDataException>(() => new SoundLibrary(("f", Band + text))).Message);

    /// <summary>
    /// Samples are interleaved by channel, so this keeps the first of each frame.
    /// </summary>
    static float[] Left(string text, string id) =>
        [.. new SoundLibrary(("f", text)).Find(id)!.Render().Where((_, i) => i % Mixer.Channels == 0)];
}
