using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Stats;
using Everward.Game.Core;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Fighters;

public abstract partial class Fighter
{
    /// <summary>Each swing heals him, until his HP is back above the passive's threshold.</summary>
    public bool UseVamp { get; private set; }

    public bool UseFury { get; private set; }

    public bool IsActiveHealthy { get; set; }

    public bool IsFireShieldActive
    {
        get;
        protected set
        {
            if (field == value) return;

            field = value;
            OnPassiveSwitched();
        }
    }

    /// <summary>Whether the passive is in the loadout that he fights with.</summary>
    public abstract bool HasPassiveSkill(string code);

    /// <summary>The row that holds a passive's HP threshold and cooldown.</summary>
    protected abstract PassiveSkillAwakenInfo? PassiveAwakening(string code);

    /// <summary>A passive that the stat sheet counts, healthy or the fire shield, came on or went off.</summary>
    protected virtual void OnPassiveSwitched() { }

    /// <summary>The passive's value as a factor; null unless it is in his loadout.</summary>
    protected double? PassiveShare(string code) =>
        HasPassiveSkill(code) ? Stats.GetPassiveSkill(code)?.passiveValue * Percent.Single : null;

    /// <summary>
    /// After a hit has been taken: the passives that answer it, each reading his HP afresh, then death or a revival.
    /// </summary>
    /// <remarks>
    /// The stage's hero raises the crisis shield first and wakes fury last; an arena fighter wakes fury first and raises the
    /// shield last. Both orders are kept: when several fire on one hit, the order decides whose effect is drawn on top and
    /// which passive state the fighter is left in, and each fight has always looked the way its order makes it.
    /// </remarks>
    /// <returns>Whether he was revived.</returns>
    protected bool AnswerHit(PassiveOrder order)
    {
        if (order == PassiveOrder.ShieldFirst)
        {
            TryCrisisEvasion();
            TrySpellVamp();
            TryFury();
        }
        else
        {
            TryFury();
            TrySpellVamp();
            TryCrisisEvasion();
        }
        if (CurHp > 0) return false;

        if (TryRevive()) return true;

        Die();
        return false;
    }

    void TryCrisisEvasion()
    {
        if (UseShield || !IsAtThreshold(Passives.CrisisEvasion) || !TryUse(Passives.CrisisEvasion)) return;

        React(PassiveEffect.CrisisEvasion);
        InitShieldGage(ShareOfHp(Passives.CrisisEvasion));
        TryFireShield();
    }

    void TrySpellVamp()
    {
        if (UseVamp || !IsAtThreshold(Passives.SpellVamp)) return;

        UseVamp = true;
        React(PassiveEffect.SpellVamp);
    }

    /// <summary>Ends the vamp once he has recovered, so that it can fire again.</summary>
    protected void RearmSpellVamp() => UseVamp = UseVamp && IsAtThreshold(Passives.SpellVamp);

    /// <summary>Ends the vamp as soon as a heal lifts him above the passive's threshold, before his next swing.</summary>
    protected void EndSpellVampIfRecovered()
    {
        if (UseVamp && Slotted(Passives.SpellVamp) is { } row && HpPercent > row.condition) UseVamp = false;
    }

    void TryFury()
    {
        if (UseFury || !IsAtThreshold(Passives.Fury)) return;

        UseFury = true;
        React(PassiveEffect.Fury);
    }

    /// <summary>The heal comes on top of what the killing blow left, which is zero or less.</summary>
    bool TryRevive()
    {
        if (!TryUse(Passives.Revive)) return false;

        React(PassiveEffect.Resurrection);
        HealProcess(ShareOfHp(Passives.Revive), isShieldPlus: false, viewHealFont: true);
        return true;
    }

    protected BigDouble ShareOfHp(string passive) => MaxHp * (PassiveShare(passive) ?? 0);

    void TryPanacea()
    {
        if (!HasPassiveSkill(Passives.Panacea)) return;
        if (Stats.GetPassiveSkill(Passives.Panacea) is not { } row || row.passiveValue < RandUtil.Range(0, 100)) return;

        PassiveEffect.Show(PassiveEffect.Panacea, WorldPosition);
        Debuffs.Clear();
    }

    void TryFireShield()
    {
        if (!HasPassiveSkill(Passives.FireShield)) return;

        PassiveEffect.Show(PassiveEffect.FireShield, WorldPosition);
        IsFireShieldActive = true;
    }

    void CheckHealthy()
    {
        if (Slotted(Passives.Healthy) is not { } row) return;

        var isHealthy = (float)HpPercent.ToDouble() >= row.condition;
        if (isHealthy == IsActiveHealthy) return;

        IsActiveHealthy = isHealthy;
        OnPassiveSwitched();
    }

    /// <summary>Sets the healthy flag from his HP as it is now, as at the start of a fight.</summary>
    protected void DeriveHealthy() => CheckHealthy();

    PassiveSkillAwakenInfo? Slotted(string code) => HasPassiveSkill(code) ? PassiveAwakening(code) : null;

    bool IsAtThreshold(string code) => Slotted(code) is { } row && HpPercent <= row.condition;

    bool TryUse(string code) => Slotted(code) is { } row && TryStartCooldown(code, row.cooltime);

    /// <summary>Notes a use now, unless the last one was less than so many seconds ago.</summary>
    protected bool TryStartCooldown(string code, double seconds)
    {
        var (now, lastUse) = (Runtime.Clock.UtcNow.Ticks, Stats.GetPassiveSkillUseTime(code));
        if (lastUse != 0 && TimeSpan.FromTicks(now - lastUse).TotalSeconds < seconds) return false;

        Stats.SetPassiveSkillUseTime(code, now);
        return true;
    }

    void React(string effect)
    {
        // His thorns may just have ended the round, and a stun is not shaken off.
        if (IsFighting && State != FighterState.Stun) ChangeState(FighterState.PassiveSkill);
        PassiveEffect.Show(effect, WorldPosition);
    }
}
