using System.Numerics;
using Everward.Engine.Timing;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Skills;
using Everward.Game.Battle.Stats;
using Everward.Game.Battle.Stats.Snapshots;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Fighters;

// Every hit is worked out by the side that takes it; the attacker is always the other side.
public sealed partial class PvPPlayerFSM
{
    const string Pressure = "pressure";
    const string IceBreak = "iceBreak";
    const int RollCeiling = 100;

    double StarShieldFactor => IsStarShieldActive && StarShieldRow() is not null ? 2 : 1;

    /// <summary>A basic blow of the other side has landed. A dash passes through them.</summary>
    public void SetHit()
    {
        if (IsDead || State == FighterState.Wait || IsRunRushAttack || GetTarget() is not { } attacker) return;

        CheckPressureDamagePrecess();
        CheckIceBreakDamagePrecess();
        DamageProcess(attacker.Stats.GetPvPDamage(FighterStats.BaseAtk), FighterStats.BaseAtk, !IsPlayer);
    }

    /// <summary>The attacker's hit against his evasion.</summary>
    public bool CheckPlayerAttackHitEnemy()
    {
        if (GetTarget() is not { } attacker) return false;

        var chance = Evasion > 0 ? attacker.Stats[Stat.Hit] / Evasion * 100 : (BigDouble)RollCeiling;
        return RandUtil.Range(0, RollCeiling) <= chance;
    }

    /// <summary>Takes one hit of the other side's raw damage and lets the passives answer it.</summary>
    /// <param name="skillCode">Where the damage meter counts it; <see cref="FighterStats.BaseAtk"/> is counted nowhere.</param>
    public void DamageProcess(BigDouble damage, string skillCode, bool isAttackerPlayer)
    {
        if (IsDead || !IsBattleRunning || GetTarget() is not { } attacker) return;

        var isHit = CheckPlayerAttackHitEnemy();
        if (isHit) RollSpiritDebuff(attacker);
        var dealt = isHit ? Mitigate(damage, attacker) : BigDouble.Zero;
        if (isHit) dealt = BigDouble.Max(dealt, 1);

        var font = IsPlayer ? DamageFontType.Player : (DamageFontType?)null;
        if (font is { } player) DamageManager.Instance.ShowDamage(dealt, player, NumberPosition);
        else DamageManager.Instance.ShowHit(dealt, NumberPosition);
        TakeDamage(dealt);
        Bout?.MeterOf(attacker.IsPlayer).SetDamageMeterValue(skillCode, dealt);

        AnswerHit(PassiveOrder.FuryFirst);
    }

    /// <summary>The attacker's buff attack, with what his attack buff and his healthy passive add, as a factor.</summary>
    public BigDouble GetStatusBuffAtk(PvPPlayerFSM attacker)
    {
        var buffAtk = attacker.Stats[Stat.BuffAtk];
        // The opponent's sheet is fixed before the bout, so his fire shield counts from the moment it fires.
        if (!attacker.IsPlayer && attacker.IsFireShieldActive && attacker.ActivePassive(Passives.FireShield) is { } fire)
            buffAtk += fire.passiveValue;

        var healthy = attacker.IsActiveHealthy ? attacker.ActivePassive(Passives.Healthy) : null;
        return BuffAtkFactor(buffAtk, attacker.IsAtkBuffActive ? attacker.AtkBuffValue : null, healthy);
    }

    /// <summary>Buff attack, a running attack buff and the healthy passive, all percentages, as one factor.</summary>
    public static BigDouble BuffAtkFactor(BigDouble buffAtk, BigDouble? atkBuff, SkillLvInfo? healthy)
    {
        BigDouble factor = buffAtk * Percent.Single;
        if (atkBuff is { } buff) factor += buff * Percent.Single;
        if (healthy is not null) factor += healthy.passiveValue * Percent.Single;
        return factor;
    }

    /// <summary>The fury passive's value is a percentage, as in the stage battle: 150 makes blows half as strong again.</summary>
    public static double FuryFactor(SkillLvInfo fury) => fury.passiveValue * Percent.Single;

    public void CheckPressureDamagePrecess()
    {
        if (IsDead || GetTarget() is not { } attacker) return;

        if (attacker.HasPassiveSkill(Pressure) && CurHp == MaxHp)
        {
            PassiveEffect.Show(PassiveEffect.Pressure, WorldPosition);
            if (attacker.Stats.GetPassiveSkill(Pressure) is { } row)
                DamageProcess(attacker.Stats.GetPvPDamage(row.skillCode, row), FighterStats.BaseAtk, attacker.IsPlayer);
        }

        if (PassiveShare(Passives.ThornArmor) is { } thorns)
            attacker.DamageProcess(Stats.CombineDef * StarShieldFactor * thorns, FighterStats.BaseAtk, IsPlayer);
    }

    public void CheckIceBreakDamagePrecess()
    {
        if (IsDead || !Debuffs.Has(DebuffKind.Freezing) || GetTarget() is not { } attacker) return;
        if (!attacker.HasPassiveSkill(IceBreak)) return;

        PassiveEffect.Show(PassiveEffect.IceBreak, WorldPosition);
        if (attacker.Stats.GetPassiveSkill(IceBreak) is { } row)
            DamageProcess(attacker.Stats.GetPvPDamage(row.skillCode, row), FighterStats.BaseAtk, attacker.IsPlayer);
        Debuffs.End(DebuffKind.Freezing);
    }

    public void ShowSkillHitEff(SkillAwakenInfo skill)
    {
        if (!IsDead) Vfx.ShowHit(skill, WorldPosition);
    }

    public void CheckDebuffProbability(SkillLvInfo skill)
    {
        if (!string.IsNullOrEmpty(skill.specialType)) CheckDebuffProbability(skill.specialType, skill.specialRate, Debuff.Of(skill));
    }

    /// <summary>A short push away from the other side.</summary>
    public void PlayKnockBack(float power)
    {
        if (!IsPlaying || IsDead || GetTarget() is not { } target) return;

        IsKnockBackIng = true;
        StartRoutine(CoKnockBack(Motion.Direction(target.WorldPosition, WorldPosition) * power));
    }

    /// <summary>A vortex drags him along, unless the bout is over for him.</summary>
    public void PullTowards(Vector2 point, float step)
    {
        if (!IsDead && State != FighterState.Wait) View.WorldPosition += Motion.Direction(WorldPosition, point) * step;
    }

    IEnumerator<Wait> CoKnockBack(Vector2 velocity)
    {
        for (var left = KnockBackSeconds; left > 0; left -= FrameClock.FixedDeltaTime)
        {
            View.WorldPosition += velocity * FrameClock.FixedDeltaTime;
            yield return Wait.PhysicsStep;
        }

        IsKnockBackIng = false;
        if (!IsDead && !Debuffs.Has(DebuffKind.Stun)) ChangeState(FighterState.Idle);
    }

    BigDouble Mitigate(BigDouble damage, PvPPlayerFSM attacker)
    {
        if (attacker.UseFury && attacker.ActivePassive(Passives.Fury) is { } fury) damage *= FuryFactor(fury);
        if (PassiveShare(Passives.CrossCounter) is { } counter) damage *= counter;

        var defence = Stats.CombineDef;
        if (Debuffs.Get(DebuffKind.SuperElectric) is { } superElectric)
            defence *= superElectric.Value * (float)Percent.Single;
        else if (Debuffs.Get(DebuffKind.Electric) is { } electric) defence *= electric.Value * (float)Percent.Single;
        defence *= StarShieldFactor;

        if (Debuffs.Get(DebuffKind.Curse) is { } curse) damage *= curse.Value;
        damage *= DefenceFactor(defence, attacker.Stats[Stat.Penetration]);
        damage *= GetStatusBuffAtk(attacker);
        if (Bout is { RunPvPBuff: true } bout) damage *= bout.BuffDamage * (float)Percent.Single;
        return damage;
    }

    /// <summary>The attacker's spirit does not fight in the arena, but its ailment still comes with his blows.</summary>
    void RollSpiritDebuff(PvPPlayerFSM attacker)
    {
        if (attacker.SpiritRow() is not { } row || Debuffs.KindOf(row.specialType) is not { } kind || Debuffs.Has(kind)) return;

        CheckDebuffProbability(row);
    }

    SkillLvInfo? SpiritRow()
    {
        var tables = TableManager.Instance;
        string code;
        int level;
        if (IsPlayer)
        {
            code = Loadouts.Current?.Spirit ?? "";
            if (code.Length == 0 || tables.SpiritInfoData.GetCodeToData(code, 0) is null) return null;

            level = DataManager.Instance.SpiritList.Find(spirit => spirit.code == code)?.level ?? 0;
        }
        else
        {
            var entry = Snapshot.Entry(Snapshot.Spirit);
            (code, level) = (entry?.skillcode ?? "", entry?.level ?? 0);
        }

        return code.Length == 0 ? null : tables.SkillLvInfoData.GetLvToSkillInfo(level / 10, code);
    }

    /// <summary>The level row of a passive in his loadout.</summary>
    SkillLvInfo? ActivePassive(string code) => HasPassiveSkill(code) ? Stats.GetPassiveSkill(code) : null;

    SkillLvInfo? StarShieldRow()
    {
        if (IsPlayer) return OwnedSkills.Level(SkillCodes.StarShield);

        return SnapshotSkill(SkillCodes.StarShield) is { } entry
            ? TableManager.Instance.SkillLvInfoData.GetLvToSkillInfo(entry.level, SkillCodes.StarShield)
            : null;
    }
}
