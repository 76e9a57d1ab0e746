/*
 * Checks which sounds the audio manager lets through, using a game driver with one effect and one
 * music clip. Tests change volumes or the modes in DataManager, ask for sounds, and compare
 * game.Sounds or the mixer's voices with what should have played. The order of requests matters,
 * because locks, waits and the remembered track depend on what was played before.
 */
using Everward.Dev.Driver;
using Everward.Engine.Audio;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Sound;
using Everward.Game.Data;

namespace Everward.Game.Tests.Core;

public sealed class AudioManagerTests : IDisposable
{
    readonly GameDriver game = new(new DriverOptions
    {
        Sounds = new SoundList(
            new SoundClip("hit", SoundCategory.Effect, 5, false, () => []),
            new SoundClip("song", SoundCategory.Music, 5, true, () => [])),
    });

    static AudioManager Audio => AudioManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void MutedEffectsLeaveTheMusicPlaying()
    {
        Audio.PlayBGM("song");
        // The preference alone is only stored here, and SetMasterVolume follows to apply it before
        // the effects are asked for.
        PrefsUtil.SetFloat(PrefKeys.EffectVolume, 0);
        Audio.SetMasterVolume();
        Audio.Play("hit");
        Audio.PlayFireAtk("hit");
        game.Seconds(6);

        Assert.Equal(["song"], game.Sounds);
        Assert.True(Audio.IsPlaying("song"));
        Assert.Equal(1, game.App.Mixer.VolumeOf(SoundCategory.Music));
    }

    [Fact]
    public void MutedMusicIsNotRememberedSoANewDeviceRestartsTheTrackBefore()
    {
        Audio.PlayBGM("song");
        PrefsUtil.SetFloat(PrefKeys.MusicVolume, 0);
        Audio.PlayBGM("other");
        PrefsUtil.SetFloat(PrefKeys.MusicVolume, 1);
        game.App.Mixer.NotifyDeviceChanged();

        // The second entry is the restart. The track asked for while muted appears neither as
        // played nor as the one to resume.
        Assert.Equal(["song", "song"], game.Sounds);
    }

    [Fact]
    public void TheOldestCopyMakesRoom()
    {
        Audio.Play("hit");
        var oldest = game.App.Mixer.Playing("hit")[0];
        // Together with the first this makes 31 copies for 30 places, so exactly the first has to
        // give way.
        for (var i = 0; i < 30; i++) Audio.Play("hit");

        Assert.False(oldest.IsPlaying);
        Assert.Equal(30, game.App.Mixer.Playing("hit").Count);
    }

    /// <summary>
    /// The ice sound plays right after the fire sound because the locks are separate. A second fire
    /// sound is dropped after 0.05 seconds and heard after 0.15.
    /// </summary>
    [Theory]
    [InlineData(0.05, 2)]
    [InlineData(0.15, 3)]
    public void EachFamilyHasItsOwnLock(double apart, int heard)
    {
        Audio.PlayFireAtk("hit");
        Audio.PlayIceAtk("hit");
        game.Seconds(apart);
        Audio.PlayFireAtk("hit");

        Assert.Equal(heard, game.Sounds.Count);
    }

    [Fact]
    public void FishingSleepAndLanguageGateSounds()
    {
        var data = DataManager.Instance;
        // The voice refused for its language must not start the wait of 5, or the Korean one after
        // it would be dropped as well.
        Audio.PlayVoice("english", soundWait: 5);
        data.SystemLangage = "Korean";
        Audio.PlayVoice("korean", soundWait: 5);
        Audio.PlayVoice("too soon");
        data.isFishingMode = true;
        Audio.Play("hit");
        // The click still sounds in fishing mode, where the hit does not.
        Audio.Play(Sfx.Click);
        data.sleepMode = true;
        Audio.Play(Sfx.Error);

        Assert.Equal(["korean", Sfx.Click], game.Sounds);
    }

    [Fact]
    public void ASoundAtItsOwnVolumePassesSleepModeAndACategoryStopsTogether()
    {
        DataManager.Instance.sleepMode = true;
        Audio.Play("hit");
        Audio.PlayVolume("hit", 0.5f);
        Assert.Equal(["hit"], game.Sounds);

        Audio.StopCategory(SoundCategory.Effect);
        // The check passes for stopped voices that are still listed as well as for an empty list.
        Assert.DoesNotContain(game.App.Mixer.Playing("hit"), voice => voice.IsPlaying);
    }
}
