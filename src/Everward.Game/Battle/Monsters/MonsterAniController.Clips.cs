/*
 * Chooses the clips of a monster's figure and turns their progress into game events. MonsterFSM
 * calls the Play methods as it enters its states; the figure answers through OnClipEvent and
 * OnClipCompleted, which land the blow or tell the state machine that an attack or flinch is over.
 * Great bosses with attack patterns take another path: PlayPattern picks one of two attacks and
 * times the blow itself.
 */
using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Sound;

namespace Everward.Game.Battle.Monsters;

public sealed partial class MonsterAniController
{
    /// <summary>
    /// Counted from the start of the attack and not divided by the boss's AttackSpeed, so a clip at
    /// double speed still lands its blow after half a second.
    /// </summary>
    const float PatternBlowDelay = 0.5f;
    const int RollSides = 100;

    static readonly (float Seconds, float Amplitude) BossShake = (0.2f, 1.9f);
    static readonly (float Seconds, float Amplitude) WorldBossShake = (1.3f, 1.5f);

    static bool IsPlaying => GameManager.Instance.GameType == GameType.Playing;

    /// <summary>
    /// False for the world boss, which is a great boss without attacks of its own and so plays an
    /// ordinary monster's clips.
    /// </summary>
    bool HasPatterns => great is { Attacks.Count: > 0 };

    string IdleClip => great?.IdleClip ?? "Idle";

    public void PlayIdle()
    {
        // A pattern attack may have left the player at another speed, such as the raid boss's 2.
        figure.Player.TimeScale = 1;
        figure.States.Play(IdleClip);
    }

    // A boss moves on in whatever it was doing: only the rank and file have a gait.
    public void PlayWalk()
    {
        if (!monster.IsBoss) figure.States.Play("Walk");
    }

    public void PlayRest() => figure.States.Play(HasPatterns ? IdleClip : "AtkWait");

    public void PlayHurt() => figure.States.Restart("Hurt");

    public void PlayHold()
    {
        if (great?.HoldClip is { } clip) figure.States.Play(clip);
        else PlayIdle();
    }

    /// <summary>False if it makes no entrance.</summary>
    public bool PlayIntro() => great?.IntroClip is { } clip && figure.States.Restart(clip);

    public void PlayAttack()
    {
        if (great is { Attacks.Count: > 0 }) PlayPattern(great);
        else figure.States.Restart("Attack");
    }

    static void Shake((float Seconds, float Amplitude) shake) =>
        GameManager.Instance.Player?.CameraShake.GoShake(shake.Seconds, shake.Amplitude);

    void PlayPattern(GreatBoss boss)
    {
        // A first rate of 30 gives pattern 0 on rolls below 30 and pattern 1 otherwise. Without
        // any rates the threshold is 100. Attacks must therefore hold two entries.
        var firstRate = monster.Rules.Patterns?.boss_patternRate is [var rate, ..] ? rate : RollSides;
        var pattern = RandUtil.Range(0, RollSides) < firstRate ? 0 : 1;
        BattleManager.Instance.GuildBossAttackIdx = pattern;
        var attack = boss.Attacks[pattern];

        figure.Player.TimeScale = boss.AttackSpeed;
        figure.States.Restart(attack.Clip);
        // The figure's scale has a negative X when it faces right, so copying it mirrors the
        // effect along with the boss.
        ShowEffect(attack.Effect, WorldPosition, GreatEffectSeconds).Scale = figure.Scale;
        AudioManager.Instance.Play(attack.Sound);
        // The blow is only scheduled here; AniEventAttack checks the state again when it comes
        // due.
        if (IsPlaying) After(PatternBlowDelay, AniEventAttack);
    }

    void OnClipEvent(string name)
    {
        if (name == "AniEventAttack") AniEventAttack();
        else if (name == "AniEventAtkEnd") monster.EndAttack();
        else if (name == "AniEventHitEnd") monster.EndHit();
    }

    // The rigs with patterns have no events: the end of the clip is the end of the attack. Outside play the boss
    // holds its pose rather than winding up the next blow.
    void OnClipCompleted(string clip)
    {
        if (HasPatterns && IsPlaying) monster.EndAttack();
    }

    void AniEventAttack()
    {
        // A stun, a knock-back or death may have ended the attack since it began, and then the
        // blow is dropped.
        if (!monster.Fsm.Is(MonsterFSM.States.Attack)) return;

        monster.SetPlayerHit();
        if (monster.MonsterInfo.type == MonsterTypes.WorldBoss) Shake(WorldBossShake);
        // Checked after the hit on the hero, so a monster that is dead by then scatters no skill.
        if (monster.MonsterInfo.skillCode == "" || monster.Rules.CountsBlows || monster.IsDead) return;

        StageBossSkill.Scatter(monster);
        Shake(BossShake);
    }
}
