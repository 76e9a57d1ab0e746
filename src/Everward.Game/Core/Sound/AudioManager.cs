/*
 * Remembers which music track or playlist was last started, and passes volume, stop and pause
 * requests on to the mixer. Starting one clears the name of the other, so at most one of the two
 * is set. When the mixer reports a device change, DeviceReset reads that record and starts the
 * music again. The stored music volume is also checked at each start, apart from the level the
 * mixer holds.
 */
using Everward.Engine.Audio;
using Everward.Game.Core.App;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Preferences;

namespace Everward.Game.Core.Sound;

/// <summary>Plays every sound of the game by id, under the player's volumes and the rules that keep a fight bearable.</summary>
public sealed partial class AudioManager : Singletons<AudioManager>
{
    const float IngameVoiceScale = 100;

    readonly Mixer mixer = GameEnvironment.Current.Mixer;

    public string? CurrentBGM { get; private set; }

    public string? CurrentPlayListBGM { get; private set; }

    static float StoredMusicVolume => PrefsUtil.GetFloat(PrefKeys.MusicVolume, 1);

    static float StoredEffectVolume => PrefsUtil.GetFloat(PrefKeys.EffectVolume, 1);

    public void PlayBGM(string id, float delay = 0, float starttime = 0)
    {
        // At a stored volume of 0 the record stays as it was too, so a later DeviceReset does not
        // bring up the refused track.
        if (StoredMusicVolume <= 0) return;
        mixer.PlayMusic(id, delay, starttime);
        (CurrentBGM, CurrentPlayListBGM) = (id, null);
    }

    public void PlayPlayList(string name)
    {
        if (StoredMusicVolume <= 0) return;
        mixer.PlayPlaylist(name);
        (CurrentBGM, CurrentPlayListBGM) = (null, name);
    }

    /// <summary>Starts the remembered music again.</summary>
    public void DeviceReset()
    {
        // Restarts from the beginning, as no start time is passed, and meets the volume check
        // again. With neither name set, nothing happens.
        if (CurrentBGM is { } track) PlayBGM(track);
        else if (CurrentPlayListBGM is { } playlist) PlayPlayList(playlist);
    }

    /// <summary>Applies the volumes that the player has stored.</summary>
    public void SetMasterVolume()
    {
        SetBGMVolume(StoredMusicVolume);
        SetSfxVolume(StoredEffectVolume);
        SetVoiceVolume(PrefsUtil.GetFloat(PrefKeys.VoiceVolume, 1));
        // Stored on a scale of 100, unlike the other three: 50 reaches the mixer as 0.5, and the
        // default as 1.
        SetIngameVoiceVolume(PrefsUtil.GetFloat(PrefKeys.IngameVoiceVolume, IngameVoiceScale) / IngameVoiceScale);
    }

    public void SetBGMVolume(float volume) => mixer.SetVolume(SoundCategory.Music, volume);

    public void SetSfxVolume(float volume) => mixer.SetVolume(SoundCategory.Effect, volume);

    public void SetVoiceVolume(float volume) => mixer.SetVolume(SoundCategory.Voice, volume);

    public void SetIngameVoiceVolume(float volume) => mixer.SetVolume(SoundCategory.IngameVoice, volume);

    public bool IsPlaying(string id) => mixer.Playing(id).Count > 0;

    public Voice? GetCurrentMusic() => mixer.Music;

    public void Stop(string id) => mixer.Playing(id).ForEach(voice => voice.Stop());

    public void StopCategory(string name) => mixer.PlayingIn(name).ForEach(voice => voice.Stop());

    public void PauseCategory(string name) => mixer.Pause(name);

    /// <summary>Stops everything but remembers the music, for <see cref="DeviceReset"/>.</summary>
    public void AllStop() => mixer.StopAll();

    /// <summary>Stops everything and forgets the track.</summary>
    public void StopAll()
    {
        mixer.StopAll();
        CurrentBGM = null;
    }

    protected override void OnCreate() => mixer.DeviceChanged += RestartOnNewDevice;

    protected override void OnDestroy()
    {
        // Detached first, so a later device change cannot restart music through a destroyed
        // manager.
        mixer.DeviceChanged -= RestartOnNewDevice;
        mixer.StopAll();
    }

    void RestartOnNewDevice() => Runtime.Run(DeviceReset);
}
