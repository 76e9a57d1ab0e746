using Everward.Game.Battle.Stats.Snapshots;
using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Stats;

/// <summary>
/// The stats of an arena opponent, made anew for each fight from that player's snapshots. Its totals are fixed when it
/// is made, and its two speeds are held as rates, as a snapshot carries them.
/// </summary>
public sealed class EnemyAttribute : FighterStats
{
    readonly GameTables tables = TableManager.Instance;
    readonly Totals totals;

    /// <summary>
    /// An opponent whose two lists both state a combat power of zero, or whose list lacks its total attack, has the starting
    /// values. Any other power, even one below zero, means a build was written, and he is made from the list that he fights with.
    /// </summary>
    public EnemyAttribute(DBData.ConfigData? config)
    {
        Snapshot = Snapshot.ForArena(config);
        var hasPower = !Snapshot.Of(config, DBData.ConfigData.PvpList).Power.IsZero
            || !Snapshot.Of(config, DBData.ConfigData.StageList).Power.IsZero;
        totals = hasPower && Snapshot.Value(StatCodes.CombineAtk) is { } attack
            ? InitEnemyBaseStatus(attack)
            : InitEnemyCommonDataSet();
        InitAllPassiveSkillData();
        SetAllPassiveSkillApply();
    }

    /// <summary>The list that the opponent is built from, which also names its skills and its spirit.</summary>
    public Snapshot Snapshot { get; }

    public override BigDouble CombineAtk => totals.Atk;
    public override BigDouble CombineDef => TimesPassive(totals.Def, Passives.DefenseUp);
    public override BigDouble CombineHp => TimesPassive(totals.Hp, Passives.HpUp);
    public override BigDouble CombineHpRegen => totals.HpRegen;
    public override BigDouble MoveSpeed => this[Stat.MoveSpeed];

    Totals InitEnemyCommonDataSet()
    {
        SetStartingValues();
        return new(Stats.CombineAtk, Stats.CombineDef, Stats.CombineHp, Stats.CombineHpRegen);
    }

    Totals InitEnemyBaseStatus(BigDouble attack)
    {
        SetStartingValues();
        foreach (var stat in StatCodes.All)
            if (Snapshot.Value(stat.Code()) is { } value) Stats[stat] = value;

        var regeneration = Snapshot.Value(StatCodes.CombineHpRegen) ?? RegenerationAtStartingFactors();
        return new(attack, ArenaRule.Defence ?? Stats.CombineDef, ArenaRule.Hp ?? Stats.CombineHp, regeneration);
    }

    void SetStartingValues()
    {
        foreach (var stat in StatCodes.All)
        {
            Stats[stat] = tables.StartingValue(stat);
            Stats[stat] = Stats.Effective(stat);
        }
    }

    BigDouble RegenerationAtStartingFactors()
    {
        var total = this[Stat.HpRegen];
        for (var factor = Stat.SorvanHpRegen; factor <= Stat.SpiritHpRegen; factor++)
            total *= tables.StartingValue(factor) * Percent.Single;
        return total;
    }

    // Rows are taken in table order: where a list names one passive at two levels, the row later in the table holds.
    void InitAllPassiveSkillData()
    {
        var named = Snapshot.Entries.Where(entry => !string.IsNullOrEmpty(entry.skillcode))
            .Select(entry => (entry.skillcode, entry.level)).ToHashSet();
        foreach (var row in tables.SkillLvInfoData)
            if (row.type == Passives.RowType && named.Contains((row.skillCode, row.lv))) PassiveLevels[row.skillCode] = row;
    }

    void SetAllPassiveSkillApply()
    {
        var archmage = Snapshot.Entries.FirstOrDefault(entry => entry.skillcode == Passives.Archmage) is { } slot
            ? tables.PassiveSkillAwakenInfoData.GetSkillCodeToInfo(slot.awaken, slot.skillcode)
            : null;
        var extraMoveSpeed = StatBlock.MoveSpeedStat(MoveSpeed) - tables.StartingValue(Stat.MoveSpeed);
        new PassiveEffects(InForce, archmage, Snapshot.GetNotEquipActiveSkillCount(), extraMoveSpeed).ApplyTo(Stats);
    }

    // No fire shield is up before the fight starts; the other five only ever change the hero's stats.
    SkillLvInfo? InForce(string code) => code is Passives.FireShield or Passives.Healthy
        or Passives.IceForce or Passives.SunForce or Passives.LightForce or Passives.ThunderForce
        ? null
        : GetPassiveSkill(code);

    readonly record struct Totals(BigDouble Atk, BigDouble Def, BigDouble Hp, BigDouble HpRegen);
}
