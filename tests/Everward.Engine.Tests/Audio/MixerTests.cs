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
        Assert.True(SpinWait.SpinUntil(() => Math.Abs(Next(1)[0] - Level * 1.5f) < 1e-4, TimeSpan.FromSeconds(30)));

        for (var i = 0; i < 50; i++) mixer.Play("beep");
        Assert.All(Next(10), sample => Assert.InRange(sample, 0.9f, 1));
    }

    [Fact]
    public void DelayAndStartOffsetShiftTheEndWhileMusicLoops()
    {
        var (late, cut, music) = (mixer.Play("beep", delay: 1)!, mixer.Play("beep", start: 9.5)!, mixer.PlayMusic("a")!);

        mixer.Skip(0.6);
        Assert.Equal([late], mixer.Playing("beep"));
        mixer.Skip(10);
        Assert.True(late.IsPlaying);
        mixer.Skip(0.5);
        Assert.Equal((false, false, true), (late.IsPlaying, cut.IsPlaying, music.IsPlaying));
    }

    [Fact]
    public void APlaylistGoesRoundUntilATrackReplacesIt()
    {
        List<string> heard = [];
        mixer.Requested += heard.Add;
        mixer.PlayPlaylist("both");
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

    static SoundClip Tone(string id, string category) =>
        new(id, category, 10, Loops: false, () => [.. Enumerable.Repeat(Level, 10 * Mixer.SampleRate * Mixer.Channels)]);

    float[] Next(int frames)
    {
        var samples = new float[frames * Mixer.Channels];
        mixer.Mix(samples);
        return samples;
    }
}
