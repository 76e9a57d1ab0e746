/*
 * Lays the ground of the stat sheet and later converts surplus critical rate into attack.
 * SheetDraft runs the base values first, the bought upgrades second, and the critical step only
 * after gear, skills and orbs have added their rates.
 */
using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Stats.Sources;

/// <summary>The starting values and the stats bought level by level.</summary>
static class GrowthSources
{
    const double Whole = 100;

    public static void SetBaseAttrApply(SheetDraft sheet)
    {
        // Assigns instead of adding, so it must run before the other sources or it would wipe what
        // they gave.
        foreach (var row in sheet.Tables.InitStatsList)
            if (StatCodes.TryParse(row.type, out var stat)) sheet.Stats[stat] = row.value;
    }

    public static void SetUpgradeAttrApply(SheetDraft sheet)
    {
        AddUpgrades(sheet, sheet.Hero.GoldUpgrades, sheet.Tables.StatsGoldTapList);
        AddUpgrades(sheet, sheet.Hero.PointUpgrades, sheet.Tables.StatsStatTapList);
    }

    /// <summary>A critical rate beyond certainty is not wasted: the excess raises attack.</summary>
    public static void SetCriAttrApply(SheetDraft sheet)
    {
        // A rate of 130 adds 30 to CriAtk and one of 80 adds nothing. The rate itself is not
        // lowered, and rates added by later sources are not seen.
        foreach (var tier in CriticalTier.Chain)
            sheet.Stats[Stat.CriAtk] += BigDouble.Max(sheet.Stats[tier.Rate] - Whole, 0);
    }

    static void AddUpgrades(SheetDraft sheet, IReadOnlyList<DBData.Status> upgrades, IReadOnlyList<StatInfo> rows)
    {
        foreach (var upgrade in upgrades)
        {
            if (rows.FirstOrDefault(row => row.s_statType == upgrade.code) is not { } row) continue;

            // Infinity upgrades compound, and taking off 100 leaves just the gain: a factor of 1.1
            // at level 2 gives 121 - 100 = 21, and level 0 gives 0. The others grow by a fixed
            // amount per level.
            sheet.Add(upgrade.code, upgrade.code.Contains("infinity")
                ? Whole * BigDouble.Pow(row.f_powValue, upgrade.level) - Whole
                : row.n_statValue * upgrade.level);
        }
    }
}
