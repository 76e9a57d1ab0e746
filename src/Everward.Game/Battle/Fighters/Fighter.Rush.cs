/*
 * Runs a dash that strikes one victim after another. Starting it stores the cast and sends an
 * effect at the first victim; each step then closes in on the target or strikes it, and a strike
 * picks the next victim or stops the dash. The stored cast doubles as the flag that a dash is
 * under way, which UseSkill reads right after casting to choose the fighter's state.
 */
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Skills;
using Everward.Game.Battle.Skills.Families;
using Everward.Game.Core.Sound;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Fighters;

public abstract partial class Fighter
{
    const float RushAttackSpeed = 20;
    const float RushReach = 1.3f;
    const float RushHealShare = 0.03f;

    SkillCast? rush;
    RushAttack? curRushSkill;
    int rushStrikesLeft;

    /// <summary>Basic blows do not touch him meanwhile.</summary>
    public bool IsRunRushAttack => rush is not null;

    /// <summary>Begins a dash, if there is a victim for it.</summary>
    public void StartRush(SkillCast cast)
    {
        // Without a victim the cast stays unset, so UseSkill falls back to the ordinary skill
        // state.
        if (GetRushSkillTarget(cast.Skill, isFirst: true) is not { } victim) return;

        (rush, rushStrikesLeft) = (cast, cast.Skill.targetCount);
        RushAt(victim, cast);
    }

    public void ForceStopRushAttack()
    {
        ExitRush();
        // A fighter who has already left the dash for another state, such as death, keeps that
        // state.
        if (State == FighterState.RushSkill) ChangeState(FighterState.AttackWait);
    }

    /// <summary>The next victim of a rush, who is never one that it has struck already.</summary>
    protected abstract ITarget? GetRushSkillTarget(SkillAwakenInfo skill, bool isFirst);

    void RushAt(ITarget victim, SkillCast cast)
    {
        Target = victim;
        FaceTarget();
        curRushSkill = Vfx.Spawn(cast.Skill.skillEffect, WorldPosition, static name => new RushAttack(name));
        curRushSkill.SetData(cast, victim);
    }

    void EnterRush() => PlayAni(HeroClips.Attack1, loop: false);

    void StepRush()
    {
        // A victim that falls before it is reached is replaced without using up a strike.
        if (!Target.IsStanding() && rush is not null) Target = GetRushSkillTarget(rush.Skill, isFirst: false);

        if (rush is null || Target is null)
        {
            ForceStopRushAttack();
        }
        else if (DistanceTo(Target) > RushReach)
        {
            FaceTarget();
            View.StepTowards(Target.GetPosition(), RushAttackSpeed);
        }
        else
        {
            StrikeInRush(Target, rush);
        }
    }

    void StrikeInRush(ITarget victim, SkillCast cast)
    {
        AudioManager.Instance.Play("rushAttack_atk1");
        SkillSound.Dark.Play();
        EndRushEffect();
        HealProcess(MaxHp * RushHealShare, isShieldPlus: false, viewHealFont: true);
        cast.SetDamage(victim);
        // The blow may have ended the round, and the rush with it.
        if (rush is null) return;

        // With a target count of 3, the first two strikes leave 2 and 1 and look for another
        // victim; the third leaves 0 and stops.
        if (--rushStrikesLeft > 0 && GetRushSkillTarget(cast.Skill, isFirst: false) is { } next) RushAt(next, cast);
        else ForceStopRushAttack();
    }

    void ExitRush()
    {
        rush = null;
        EndRushEffect();
    }

    void EndRushEffect()
    {
        // An effect that no longer follows him is left alone, and only the reference is dropped.
        if (curRushSkill?.Follows(this) == true) curRushSkill.End();
        curRushSkill = null;
    }
}
