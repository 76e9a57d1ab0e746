using Everward.Engine.Timing;
using Everward.Game.Battle.Fighters;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Skills;

/// <summary>One use of a skill: who cast it and at which rows. All of its damage goes through here.</summary>
public sealed record SkillCast(Fighter Caster, SkillAwakenInfo Skill, SkillLvInfo Level)
{
    /// <summary>An arena fighter stands in his own skills' way, but is not hurt by them.</summary>
    public bool CanHit(ITarget target) => target.IsStanding() && !ReferenceEquals(target, Caster);

    /// <summary>Starts the row's run of hits, the first at once. It outlasts the effect, but not the target.</summary>
    public void SetDamage(ITarget target)
    {
        if (!CanHit(target)) return;

        CheckPassives(target);
        if (!target.IsStanding()) return;

        if (Level.damageHitCount == 1) Hit(target);
        else target.StartRoutine(CoRepeatDamage(target));
    }

    /// <summary>The extra blows against an unhurt or a frozen target, which come before a skill's first hit.</summary>
    public static void CheckPassives(ITarget target)
    {
        target.CheckPressureDamagePrecess();
        target.CheckIceBreakDamagePrecess();
    }

    /// <summary>One hit, with its own debuff roll and critical roll.</summary>
    public void Hit(ITarget target, bool showsSpark = true)
    {
        if (showsSpark) target.ShowSkillHitEff(Skill);
        target.CheckDebuffProbability(Level);
        target.DamageProcess(Caster.GetDamage(Level), Level.skillCode, isAttackerPlayer: true);
    }

    IEnumerator<Wait> CoRepeatDamage(ITarget target)
    {
        for (var hit = 0; hit < Level.damageHitCount; hit++)
        {
            if (hit > 0) yield return Wait.Seconds(Level.damageInterval);
            if (target.IsDead) yield break;

            Hit(target);
        }
    }
}
