using System.Numerics;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Stats;
using Everward.Game.Core;
using Everward.Model.Numbers;

namespace Everward.Game.Battle.Fighters;

public abstract partial class Fighter
{
    const float NumberHeight = 1.5f;
    const float NumberScatter = 0.3f;

    BigDouble shieldMaxHp;

    /// <summary>May fall below zero.</summary>
    public BigDouble CurHp { get; private set; }

    public BigDouble MaxHp => Stats.CombineHp;

    public BigDouble ShieldCurHp { get; private set; }

    public bool UseShield => ShieldCurHp > 0;

    public bool IsDead { get; private set; }

    protected BigDouble HpPercent => MaxHp > 0 ? CurHp / MaxHp * 100 : 0;

    /// <summary>A fresh spot over his head for a damage or heal number.</summary>
    protected Vector2 NumberPosition => WorldPosition + new Vector2(Scatter(), NumberHeight + Scatter());

    /// <summary>The share of a blow that gets through. With neither defence nor penetration, all of it does.</summary>
    public static BigDouble DefenceFactor(BigDouble defence, BigDouble penetration) =>
        defence + penetration is { IsZero: false } sum ? 1 - defence / sum : 1;

    /// <param name="isShieldPlus">What goes beyond full HP becomes a shield.</param>
    public void HealProcess(BigDouble value, bool isShieldPlus, bool viewHealFont)
    {
        if (value < 1) return;

        if (viewHealFont) DamageManager.Instance.ShowHeal(value, NumberPosition);
        var overflow = CurHp + value - MaxHp;
        SetHp(overflow > 0 ? MaxHp : CurHp + value);
        if (isShieldPlus && overflow > 0)
        {
            if (UseShield) SetShield(BigDouble.Min(ShieldCurHp + overflow, shieldMaxHp));
            else InitShieldGage(overflow);
            TryFireShield();
        }

        OnHealed();
    }

    /// <summary>A heal has just raised his HP.</summary>
    protected virtual void OnHealed() { }

    /// <summary>Damage that no defence, shield or revival stands against, such as a burn.</summary>
    public void ForceDamageProcess(BigDouble damage, DamageFontType font)
    {
        if (IsDead || !CanBeHurt) return;

        damage = BigDouble.Max(damage, 1);
        DamageManager.Instance.ShowDamage(damage, font, NumberPosition);
        SetHp(CurHp - damage);
        if (CurHp <= 0) Die();
    }

    /// <summary>The fight is on, and his stats are settled.</summary>
    protected abstract bool CanBeHurt { get; }

    /// <summary>Forgets all that the last fight did to him.</summary>
    protected void ResetCondition()
    {
        (IsDead, Target) = (false, null);
        (UseVamp, UseFury, IsActiveHealthy, IsStarShieldActive) = (false, false, false, false);
        Debuffs.Clear();
        InitShieldGage(0);
        AniController.SetForceSkeletonAnimation(HeroClips.Idle, loop: true);
    }

    /// <summary>Gives him full HP and his reach, as his stats now have them.</summary>
    protected void ApplyStats()
    {
        CurHp = MaxHp;
        View.SetHpBar(CurHp, MaxHp);
        AniController.SetAtkScale((float)Stats[Stat.AtkScale].ToDouble());
    }

    /// <summary>A shield swallows a whole hit, however little of it is left.</summary>
    protected void TakeDamage(BigDouble damage)
    {
        if (UseShield) SetShield(ShieldCurHp - damage);
        else SetHp(CurHp - damage);
    }

    protected void Die()
    {
        IsDead = true;
        Debuffs.Clear();
        AniController.SetForceSkeletonAnimation(HeroClips.Hurt, loop: false);
        ChangeState(FighterState.Dead);
    }

    static float Scatter() => RandUtil.Range(-NumberScatter, NumberScatter);

    void InitShieldGage(BigDouble size)
    {
        shieldMaxHp = size;
        SetShield(size);
    }

    void SetShield(BigDouble points)
    {
        ShieldCurHp = BigDouble.Max(points, 0);
        View.SetShieldBar(ShieldCurHp, shieldMaxHp);
    }

    void SetHp(BigDouble hp)
    {
        CurHp = hp;
        View.SetHpBar(CurHp, MaxHp);
        CheckHealthy();
    }
}
