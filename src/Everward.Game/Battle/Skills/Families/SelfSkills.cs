namespace Everward.Game.Battle.Skills.Families;

/// <summary>A skill that acts on its caster at once, and whose effect then stays on him.</summary>
public abstract class SelfSkill(string rigName) : SkillBase(rigName)
{
    protected override void OnLateUpdate() => WorldPosition = Caster.WorldPosition;

    /// <summary>A buff lasts for its level row's interval.</summary>
    protected void EndBuffLater(Action end) => After(Cast.Level.damageInterval, () =>
    {
        end();
        Despawn();
    });
}

/// <summary>Restores HP; what is left over becomes a shield.</summary>
public sealed class Heal(string rigName) : SelfSkill(rigName)
{
    protected override void Begin()
    {
        Lifetime = 2;
        Caster.HealProcess(Caster.MaxHp * Caster.HealShare(Cast.Level), isShieldPlus: true, viewHealFont: true);
        Play("heal_cast");
    }
}

public sealed class AtkBuff(string rigName) : SelfSkill(rigName)
{
    protected override void Begin()
    {
        Caster.SetAtkBuff(Cast.Level);
        Play("atkBuff_cast");
        EndBuffLater(() => Caster.SetAtkBuff(null));
    }
}

/// <summary>Heals, and multiplies defence for a time.</summary>
public sealed class StarShield(string rigName) : SelfSkill(rigName)
{
    protected override void Begin()
    {
        Caster.IsStarShieldActive = true;
        Caster.ActiveStarShield();
        Play(new("starShield_atk", Channel.Fire));
        EndBuffLater(() => Caster.IsStarShieldActive = false);
    }
}
