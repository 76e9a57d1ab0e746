using Everward.Model.Numbers;

namespace Everward.Game.Battle.Stats;

/// <summary>One value for every <see cref="Stat"/>, all zero at first, and the totals that follow from them alone.</summary>
public sealed class StatBlock
{
    const double AtkSpeedAt100 = 2;
    const double MoveSpeedAt100 = 4;

    readonly BigDouble[] values = new BigDouble[StatCodes.All.Count];

    // Every hit asks for the attack total, which multiplies some forty percentages; any change of a stat forgets it.
    BigDouble? combineAtk;

    public BigDouble this[Stat stat]
    {
        get => values[(int)stat];
        set
        {
            values[(int)stat] = value;
            combineAtk = null;
        }
    }

    public BigDouble CombineAtk => combineAtk ??= TimesPercentages(this[Stat.Atk], Stat.AddAtk, Stat.LootAmplifAtk);
    public BigDouble CombineHp => TimesPercentages(this[Stat.Hp], Stat.AddHp, Stat.LootAmplifHp);
    public BigDouble CombineDef => TimesPercentages(this[Stat.Def], Stat.AddDef, Stat.LootAmplifDef);
    public BigDouble CombineHpRegen => TimesPercentages(this[Stat.HpRegen], Stat.SorvanHpRegen, Stat.SpiritHpRegen);
    public BigDouble CombineGoldRatio => this[Stat.GoldRatio] * (this[Stat.CostumeGoldRatio] * Percent.Exact);
    public BigDouble CombineManaRatio => this[Stat.ManaRatio] * (this[Stat.CostumeManaRatio] * Percent.Exact);

    /// <summary>A move speed in world units per second, as the percentage that gives it.</summary>
    public static BigDouble MoveSpeedStat(BigDouble unitsPerSecond) => unitsPerSecond / (MoveSpeedAt100 * Percent.Single);

    /// <summary>The stat as fighters and snapshots use it: the two speeds become rates, everything else is unchanged.</summary>
    public BigDouble Effective(Stat stat) => stat switch
    {
        Stat.AtkSpeed => AtkSpeedAt100 * (this[stat] * Percent.Single),
        Stat.MoveSpeed => MoveSpeedAt100 * (this[stat] * Percent.Single),
        _ => this[stat],
    };

    /// <summary>A code that names no stat, such as an empty table cell, changes nothing.</summary>
    public void AddStatsValue(string? code, BigDouble value)
    {
        if (StatCodes.TryParse(code, out var stat)) this[stat] += value;
    }

    /// <inheritdoc cref="AddStatsValue"/>
    public void MultiStatsValue(string? code, BigDouble value)
    {
        if (StatCodes.TryParse(code, out var stat)) this[stat] *= value;
    }

    /// <summary>Multiplies by every stat from <paramref name="first"/> to <paramref name="last"/>, in declared order.</summary>
    internal BigDouble TimesPercentages(BigDouble amount, Stat first, Stat last)
    {
        for (var factor = first; factor <= last; factor++) amount *= this[factor] * Percent.Exact;
        return amount;
    }
}
