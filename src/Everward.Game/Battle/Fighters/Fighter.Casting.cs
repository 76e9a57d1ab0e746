using System.Numerics;
using Everward.Game.Battle.Skills;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Fighters;

public abstract partial class Fighter
{
    public bool IsAtkBuffActive { get; private set; }

    public bool IsStarShieldActive { get; set; }

    protected SkillCaster Skills { get; }

    /// <summary>The skills that he casts on his own; null while he casts none.</summary>
    protected abstract SkillBar? AutoSkills { get; }

    /// <summary>Casts a skill and pauses, or dashes if it is the rush. Cooldowns are the caller's business.</summary>
    public void UseSkill(string code)
    {
        if (SkillRows(code) is ({ } skill, { } level))
        {
            OnCast(code);
            Skills.Cast(new SkillCast(this, skill, level));
        }

        // The first hit of a cast may have ended the round.
        if (IsFighting) ChangeState(IsRunRushAttack ? FighterState.RushSkill : FighterState.Skill);
    }

    /// <summary>Rolls the raw damage of one hit of a skill.</summary>
    public abstract BigDouble GetDamage(SkillLvInfo skill);

    /// <summary>Whom a cast is aimed at. The list is only good until the next call.</summary>
    public abstract IReadOnlyList<ITarget> GetSkillTargetList(int count, SkillAwakenInfo skill);

    /// <summary>Where a skill that is aimed at the target lands.</summary>
    public virtual Vector2 StrikePoint(ITarget target) => target.WorldPosition;

    /// <summary>The share of his maximum HP that the heal skill restores.</summary>
    public abstract double HealShare(SkillLvInfo heal);

    /// <summary>The healing that comes with a star shield.</summary>
    public abstract void ActiveStarShield();

    /// <summary>Starts the attack buff of a level row, or ends it with null.</summary>
    public virtual void SetAtkBuff(SkillLvInfo? buff) => IsAtkBuffActive = buff is not null;

    /// <summary>A lightning boom has been cast, which may shelter its caster for so long.</summary>
    public virtual void LightningBoomShield(float seconds) { }

    protected virtual void OnCast(string code) { }

    protected abstract (SkillAwakenInfo? Skill, SkillLvInfo? Level) SkillRows(string code);

    void CheckAutoSkill()
    {
        if (AutoSkills is not { } bar) return;

        Target = GetNextTarget();
        if (Target is null) ChangeState(FighterState.Idle);
        else if (!IsRunRushAttack && bar.GetNextAutoSkill(DistanceTo(Target)) is { Length: > 0 } code) UseSkill(code);
    }
}
