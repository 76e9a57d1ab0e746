using Everward.Engine.Audio;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Core.Sound;

public sealed partial class AudioManager
{
    const int InterfaceCopies = 30;
    const int BattleCopies = 200;
    const float SoundDelay = 0.1f;

    static readonly string[] HeardWhileFishing = [Sfx.Fish, Sfx.FishingRod, Sfx.Error, Sfx.Gain, Sfx.Click];

    readonly Dictionary<Family, long> lockedUntilFrame = [];

    /// <summary>Sounds that share a lock: however many skills hit at once, a family starts one sound per lock time.</summary>
    enum Family { BaseAtk, IceAtk, FireAtk, ThunderAtk, DarkAtk, Die, Meteo, Blizzard, Sword, TimeAttack, Voice }

    /// <summary>Plays an interface sound or a general effect.</summary>
    /// <param name="maxSfxCount">Copies allowed at once, 0 for the default; beyond it the oldest is stopped.</param>
    public void Play(string id, float delay = 0, float starttime = 0, int maxSfxCount = 0)
    {
        if (!IsAudible(id)) return;
        var copies = mixer.Playing(id);
        if (copies.Count >= (maxSfxCount > 0 ? maxSfxCount : InterfaceCopies)) copies[0].Stop();
        mixer.Play(id, 1, delay, starttime);
    }

    /// <summary>As <see cref="Play"/>, with the larger default cap of battle sounds.</summary>
    public void PlaySound(string id, float delay = 0, float starttime = 0, int maxSfxCount = 0) =>
        Play(id, delay, starttime, maxSfxCount > 0 ? maxSfxCount : BattleCopies);

    /// <summary>Plays past every gate and cap.</summary>
    public Voice? PlayVolume(string id, float volume, float delay = 0, float starttime = 0) =>
        mixer.Play(id, volume, delay, starttime);

    /// <summary>Plays one of the hero's lines, which exist in Korean only, and keeps him quiet for a while.</summary>
    public void PlayVoice(string id, float delay = 0, float starttime = 0, int maxVocCount = 0, float soundWait = 0)
    {
        if (DataManager.Instance.SystemLangage == nameof(Language.Korean)
            && TryLock(Family.Voice, soundWait > 0 ? soundWait : SoundDelay))
            PlaySound(id, delay, starttime, maxVocCount);
    }

    public void PlayBaseAtk(string id, float delay = 0, int cap = 0) => PlayLocked(Family.BaseAtk, id, delay, cap);

    public void PlayIceAtk(string id, float delay = 0, int cap = 0) => PlayLocked(Family.IceAtk, id, delay, cap);

    public void PlayFireAtk(string id, float delay = 0, int cap = 0) => PlayLocked(Family.FireAtk, id, delay, cap);

    public void PlayThunderAtk(string id, float delay = 0, int cap = 0) => PlayLocked(Family.ThunderAtk, id, delay, cap);

    public void PlayDarkAtk(string id, float delay = 0, int cap = 0) => PlayLocked(Family.DarkAtk, id, delay, cap);

    public void PlayDie(string id, float delay = 0, int cap = 0) => PlayLocked(Family.Die, id, delay, cap);

    public void Playmeteo(string id, float delay = 0, int cap = 0) => PlayLocked(Family.Meteo, id, delay, cap);

    public void PlayBlizzard(string id, float delay = 0, int cap = 0) => PlayLocked(Family.Blizzard, id, delay, cap);

    public void PlaySword(string id, float delay = 0, int cap = 0) => PlayLocked(Family.Sword, id, delay, cap);

    public void PlayTimeAttack(string id, float delay = 0, int cap = 0) => PlayLocked(Family.TimeAttack, id, delay, cap);

    static bool IsAudible(string id) =>
        StoredEffectVolume > 0
        && !DataManager.Instance.sleepMode
        && (!DataManager.Instance.isFishingMode || HeardWhileFishing.Contains(id));

    void PlayLocked(Family family, string id, float delay, int cap)
    {
        if (TryLock(family, SoundDelay)) PlaySound(id, delay, maxSfxCount: cap);
    }

    bool TryLock(Family family, float seconds)
    {
        if (Runtime.Clock.Frame < lockedUntilFrame.GetValueOrDefault(family)) return false;
        lockedUntilFrame[family] = Runtime.Clock.FrameAfter(seconds);
        return true;
    }
}
