using System.Numerics;
using Everward.Engine.Timing;
using Everward.Game.Battle.Fighters;

namespace Everward.Game.Battle.Skills.Families;

/// <summary>Hits whoever enters again and again, until he leaves, the row's hits are used up or the effect ends.</summary>
public abstract class ZoneSkill : SkillBase
{
    protected ZoneSkill(string rigName, Vector2 size, Vector2 offset = default) : base(rigName)
    {
        Area = AddArea(size, offset);
        Area.Entered += target => StartRoutine(CoMaxRepeatDamage(target));
    }

    protected TargetArea Area { get; }

    /// <summary>While false, the turns of those inside pass without damage.</summary>
    protected bool IsActiveDamage { get; set; } = true;

    protected SkillSound VictimSound { get; init; }

    protected bool ShowsSparks { get; init; } = true;

    IEnumerator<Wait> CoMaxRepeatDamage(ITarget target)
    {
        if (Cast.CanHit(target)) SkillCast.CheckPassives(target);
        for (var turn = 0; turn < Cast.Level.damageHitCount && Area.Holds(target) && Cast.CanHit(target); turn++)
        {
            if (IsActiveDamage)
            {
                Cast.Hit(target, ShowsSparks);
                if (!target.IsDead && !IsArena) Play(VictimSound);
            }

            yield return Wait.Seconds(Cast.Level.damageInterval);
        }
    }
}
