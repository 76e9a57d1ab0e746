/*
 * Takes health from a monster and settles what follows. The hero's blows and skills go through
 * DamageProcess, which weighs defence and bonuses; a burn uses ForceDamageProcess and a raid
 * ally's shot ProcessGuildMemberSetHit, both of which skip that weighing. The three share CurHp,
 * ShieldCurHp and IsDead, and end in Settle, which decides on death, reports to the fight and
 * enters the Dead state. Settle must come after the health is taken, since it judges by what is
 * left.
 */
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Monsters;

public sealed partial class MonsterFSM
{
    const string HitSound = "defaultAtk";

    bool CanBeHurt => IsPlaying && !IsDead;

    public void SetHit()
    {
        if (!CanBeHurt) return;

        // The pressure strike must precede the basic hit, which would end the full health it
        // depends on. Either passive may kill the monster; DamageProcess then ignores the basic
        // damage.
        CheckPressureDamagePrecess();
        CheckIceBreakDamagePrecess();
        AudioManager.Instance.PlayBaseAtk(HitSound);
        DamageProcess(DataManager.Attr.GetDamage(FighterStats.BaseAtk), FighterStats.BaseAtk, isAttackerPlayer: true);
        aniController.ShowHitEffect("MonsterHit");
    }

    /// <summary>With the pressure passive, an unhurt monster takes an extra hit first.</summary>
    public void CheckPressureDamagePrecess()
    {
        if (IsMaxHp) StrikeWithPassive("pressure", PassiveEffect.Pressure);
    }

    /// <summary>With the ice-break passive, a frozen monster takes an extra hit that thaws it.</summary>
    public void CheckIceBreakDamagePrecess()
    {
        // The thaw hangs on the strike's result: without the passive slotted, the monster stays
        // frozen.
        if (Has(DebuffKind.Freezing) && StrikeWithPassive("iceBreak", PassiveEffect.IceBreak)) debuffs.End(DebuffKind.Freezing);
    }

    public void DamageProcess(BigDouble damage, string skillCode, bool isAttackerPlayer)
    {
        if (!IsPlaying || fight is null) return;

        // Set before the hit is rolled, so even a miss from beyond the detection range sets the
        // monster on the hero.
        hasDetectedPlayerOnce = true;
        if (IsDead) return;

        var lands = Hero?.CheckPlayerAttackHitEnemy() ?? false;
        if (Weigh(damage) is not { } weighed) return;

        // A miss deals 0, while a hit that lands deals at least 1, however strong the defence: 0.4
        // becomes 1.
        var dealt = lands ? BigDouble.Max(weighed * fight.DamageFactor(this), 1) : 0;
        // Comes after the roll, so a doomed monster is dealt its full health even by a miss.
        if (IsDoomed()) dealt = MaxHp;

        // Only the health lost is truncated: 12.7 takes 12, but 12.7 is what the number display
        // and Settle receive.
        LoseHp(BigDouble.Truncate(dealt));
        // Sets health to 0 directly, so an execution kills even where a shield has absorbed the
        // blow.
        if (isAttackerPlayer && IsExecutedBy(dealt)) CurHp = 0;

        DamageManager.Instance.ShowHit(dealt, aniController.NumberPoint);
        aniController.SetHitColor();
        Settle(dealt, skillCode);
    }

    /// <summary>Damage that nothing lessens and no shield takes, such as a burn's.</summary>
    public void ForceDamageProcess(BigDouble damage)
    {
        if (!CanBeHurt) return;

        var dealt = rules.CountsBlows ? 1 : BigDouble.Max(damage, 1);
        // Goes straight to CurHp and leaves ShieldCurHp alone, unlike LoseHp.
        CurHp -= dealt;
        DamageManager.Instance.ShowDamage(dealt, DamageFontType.Normal, aniController.NumberPoint);
        Settle(dealt, skillCode: "");
    }

    /// <summary>A raid ally's shot. It cannot miss and ignores defence, but not the shield.</summary>
    public void ProcessGuildMemberSetHit(BigDouble damage)
    {
        if (!CanBeHurt || fight is null) return;

        var dealt = BigDouble.Max(damage * fight.DamageFactor(this), 1);
        LoseHp(BigDouble.Truncate(dealt));
        AudioManager.Instance.PlayBaseAtk(HitSound);
        DamageManager.Instance.ShowDamage(dealt, DamageFontType.Normal, aniController.NumberPoint);
        aniController.SetHitColor();
        aniController.ShowHitEffect("GuildMemberHit");
        Settle(dealt, skillCode: "");
    }

    public void ShowSkillHitEff(SkillAwakenInfo skill)
    {
        if (!IsDead) Vfx.ShowHit(skill, aniController.HitPoint);
    }

    public void ShowSpiritHitEffect(string spiritSkillCode)
    {
        var clip = spiritSkillCode switch
        {
            "light_passive" => "Dragon_light_hit",
            "water_passive" => "Dragon_ice_hit",
            "fire_passive" => "Dragon_fire_hit",
            "thunder_passive" => "Dragon_thunder_hit",
            _ => null,
        };
        if (clip is not null) aniController.ShowHitEffect("SpiritHit", clip);
    }

    /// <summary>
    /// Null when no loadout is current or the passive is not slotted, which callers take as having
    /// no effect.
    /// </summary>
    static SkillLvInfo? SlottedPassive(string code) =>
        Loadouts.Current?.HasPassiveSkill(code) == true ? DataManager.Attr.GetPassiveSkill(code) : null;

    /// <summary>
    /// True means that the strike was made, not that it landed: DamageProcess still rolls for a
    /// miss. It passes the basic attack's code, so the fight is told of a basic attack.
    /// </summary>
    bool StrikeWithPassive(string code, string effect)
    {
        if (!CanBeHurt || SlottedPassive(code) is not { } passive) return false;

        PassiveEffect.Show(effect, Position);
        DamageProcess(DataManager.Attr.GetDamage(passive.skillCode, passive), FighterStats.BaseAtk, isAttackerPlayer: true);
        return true;
    }

    /// <summary>
    /// The hero's raw damage, after all that depends on whom it hits; none when neither side has any defence or
    /// penetration to weigh, which a hero, who starts with some penetration, never meets.
    /// </summary>
    BigDouble? Weigh(BigDouble damage)
    {
        var attr = DataManager.Attr;
        damage *= attr[IsBoss ? Stat.BossDmg : Stat.ExtraDmg] * Percent.Single;
        if (debuffs.Get(DebuffKind.Curse) is { } curse) damage *= curse.Value;

        var defence = CombineDef;
        // Returning here also keeps the division below from dividing by zero.
        if (defence + attr[Stat.Penetration] is var total && total == 0) return null;

        // Defence counts by its share of defence plus penetration: 100 against 300 takes off
        // 100/400, leaving 75% of the damage.
        damage *= 1 - defence / total;
        damage *= attr[Stat.BuffAtk] * Percent.Single;

        return Loadouts.Current?.Spirit is { } code && MonsterTypes.IsPreyOf(MonsterInfo.type, code)
            && TableManager.Instance.SpiritInfoData.GetByCode(code) is { } spirit
                ? damage * (spirit.useStatValue * Percent.Single)
                : damage;
    }

    /// <summary>
    /// Compares the single blow, not the health left, with a share of MaxHp, and only for "extra"
    /// monsters of the Stage type.
    /// </summary>
    bool IsExecutedBy(BigDouble damage) =>
        MonsterInfo is { type: MonsterTypes.Stage, monType: "extra" }
        && SlottedPassive("execution") is { } execution
        && damage >= MaxHp * (execution.passiveValue * Percent.Single);

    /// <summary>
    /// The shield pays first and health the rest: 50 against a shield of 30 empties the shield and
    /// takes 20 health. CurHp may drop below 0 here; Settle brings it back to 0 on death.
    /// </summary>
    void LoseHp(BigDouble amount)
    {
        var absorbed = BigDouble.Min(ShieldCurHp, amount);
        ShieldCurHp -= absorbed;
        CurHp -= amount - absorbed;
    }

    void Settle(BigDouble dealt, string skillCode)
    {
        IsDead = CurHp <= 0 && !rules.IsImmortal;
        if (IsDead) CurHp = 0;

        if (!IsBoss) aniController.SetHpBar(CurHp, MaxHp);
        // Reported before the Dead state is entered, so the fight hears of the last hit before it
        // hears of the death.
        fight?.MonsterHurt(this, dealt, skillCode);
        if (IsDead) Fsm.ChangeState(States.Dead);
    }
}
