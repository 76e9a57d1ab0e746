/*
 * Checks the mixer by its output samples and by the voices it reports as playing. The shared mixer
 * holds constant tones of 10 seconds, so expected levels and end times can be worked out by hand;
 * one test builds its own mixer around a short varying loop. Time moves on only as a test mixes
 * frames or skips seconds, while clips are rendered on a worker, so tests that look at samples
 * first wait for them to arrive.
 */
using Everward.Engine.Audio;

namespace Everward.Engine.Tests.Audio;

public class MixerTests
{
    const float Level = 0.2f;

    readonly Mixer mixer = new(new SoundList(
        Tone("beep", SoundCategory.Effect), Tone("a", SoundCategory.Music), Tone("b", SoundCategory.Music))
    {
        Playlists = { ["both"] = ["a", "b"] },
    });

    [Fact]
    public void SoundsAddUpUnderTheirCategoriesAndStayWithinRange()
    {
        mixer.HasOutput = true;
        mixer.SetVolume(SoundCategory.Effect, 0.5f);
        mixer.PlayMusic("a");
        mixer.Play("beep");
        // The music gives 0.2 and the beep 0.2 * 0.5 = 0.1, together 1.5 times Level. Each try
        // mixes one more frame, until both clips have been rendered.
        Assert.True(SpinWait.SpinUntil(() => Math.Abs(Next(1)[0] - Level * 1.5f) < 1e-4, TimeSpan.FromSeconds(30)));

        // Fifty more beeps would add about 5, far out of range, so the output has to be held just
        // below or at 1.
        for (var i = 0; i < 50; i++) mixer.Play("beep");
        Assert.All(Next(10), sample => Assert.InRange(sample, 0.9f, 1));
    }

    [Fact]
    public void DelayAndStartOffsetShiftTheEndWhileMusicLoops()
    {
        // With clips of 10 s, late ends at 1 + 10 = 11 s and cut at 10 - 9.5 = 0.5 s. The music
        // goes on past 10 s although its clip is not marked as looping.
        var (late, cut, music) = (mixer.Play("beep", delay: 1)!, mixer.Play("beep", start: 9.5)!, mixer.PlayMusic("a")!);

        mixer.Skip(0.6);
        // At 0.6 s cut is over, and late already counts as playing although its delay still runs.
        Assert.Equal([late], mixer.Playing("beep"));
        mixer.Skip(10);
        Assert.True(late.IsPlaying);
        // Brings the clock from 10.6 to 11.1 s, just past the end of late.
        mixer.Skip(0.5);
        Assert.Equal((false, false, true), (late.IsPlaying, cut.IsPlaying, music.IsPlaying));
    }

    [Fact]
    public void APlaylistGoesRoundUntilATrackReplacesIt()
    {
        List<string> heard = [];
        mixer.Requested += heard.Add;
        mixer.PlayPlaylist("both");
        // Two track ends bring b and then a again. PlayMusic adds the last b, and two more rounds
        // request nothing, since the playlist no longer runs.
        Play(tracks: 2);
        mixer.PlayMusic("b");
        Play(tracks: 2);

        Assert.Equal(["a", "b", "a", "b"], heard);
        Assert.Empty(mixer.Playing("a"));

        void Play(int tracks)
        {
            for (var i = 0; i < tracks; i++)
            {
                mixer.Skip(10);
                mixer.Update();
            }
        }
    }

    /// <summary>
    /// A looping voice, delayed and at two volumes, mixed in chunks that neither fit the sound nor the processor's
    /// vectors: every sample is the stored one times the gain, from where the loop stands, and a stop fades it out.
    /// </summary>
    [Fact]
    public void ALoopIsMixedSampleForSampleAcrossItsEndsAndFadesWhenStopped()
    {
        const int Length = 441;
        const int Delay = 44;
        // Neighbouring samples differ in size, so a slip by one frame or a swapped channel would
        // show.
        float[] Wave() => [.. Enumerable.Range(0, Length * Mixer.Channels).Select(i => MathF.Sin(i * 0.37f) * (i % 7) / 6)];
        var looping = new Mixer(new SoundList(new SoundClip("loop", SoundCategory.Music, (double)Length / Mixer.SampleRate, true, Wave)))
        {
            HasOutput = true,
        };
        looping.SetVolume(SoundCategory.Music, 0.5f);
        // The samples are made on a worker: a first copy shows when they are there, and fades out before the real one.
        var probe = looping.Play("loop")!;
        Assert.True(SpinWait.SpinUntil(() => Mix(looping, 1).Any(sample => sample != 0), TimeSpan.FromSeconds(30)));
        probe.Stop();
        // Long enough for the fade to finish, so the probe adds nothing to the samples measured
        // next.
        Mix(looping, 2000);
        Assert.Empty(looping.Playing("loop"));

        var voice = looping.Play("loop", volume: 0.8f, delay: (double)Delay / Mixer.SampleRate)!;
        var pcm = Pcm.From(Wave());
        // Comes to 0.4, but the multiplication and division may round its last bit, which counts
        // because the samples are compared exactly.
        var gain = 0.8f * 0.5f * (Mixer.SampleRate / 50) / (Mixer.SampleRate / 50);
        // The first chunk ends inside the delay of 44 frames, and the 1564 frames in all carry the
        // loop through about three and a half rounds.
        var mixed = new[] { 37, 500, 1024, 3 }.SelectMany(frames => Mix(looping, frames)).ToArray();
        var expected = Enumerable.Range(0, mixed.Length).Select(i =>
        {
            var frame = i / Mixer.Channels;
            // Frame 44 takes stored frame 0, and frame 485 takes it again, since (485 - 44) % 441
            // = 0.
            return frame < Delay ? 0 : pcm[(frame - Delay) % Length * Mixer.Channels + i % Mixer.Channels] * gain;
        });
        Assert.Equal(expected, mixed);

        voice.Stop();
        // Only the last frame has to be silent; the ones before it may still hold the fade.
        Assert.Equal(0, Mix(looping, 1000)[^Mixer.Channels..].Sum(Math.Abs));
        Assert.Empty(looping.Playing("loop"));
    }

    static float[] Mix(Mixer mixer, int frames)
    {
        var samples = new float[frames * Mixer.Channels];
        mixer.Mix(samples);
        return samples;
    }

    static SoundClip Tone(string id, string category) =>
        new(id, category, 10, Loops: false, () => [.. Enumerable.Repeat(Level, 10 * Mixer.SampleRate * Mixer.Channels)]);

    float[] Next(int frames)
    {
        var samples = new float[frames * Mixer.Channels];
        mixer.Mix(samples);
        return samples;
    }
}
