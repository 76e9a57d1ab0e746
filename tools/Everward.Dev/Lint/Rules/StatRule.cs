/*
 * Tests that stat codes in the tables can be parsed and that the tables describing stats are
 * complete. CheckSources passes a column selector for each row type to Feeds, which parses the
 * codes. Check then turns all known stats into one list of codes to require in the starting values
 * and snapshot entries, matches both stat tabs with their unlocks through CheckUnlocks, and probes
 * the price curve.
 */
using Everward.Game.Battle.Stats;
using Everward.Game.Features.Growth.Stats;
using Everward.Model.Tables;

namespace Everward.Dev.Lint.Rules;

/// <summary>Rows feed stats that exist, and every stat has its starting value, its snapshot entry and its unlock row.</summary>
sealed class StatRule : LintRule
{
    protected override void Check()
    {
        CheckSources();

        // Joined by spaces because RequireRows takes the needed names as one such string. A stat
        // added to StatCodes.All is thereby demanded of both tables below.
        var codes = string.Join(' ', StatCodes.All.Select(stat => stat.Code()));
        RequireRows(Tables.CommonData, "the initStatus row", Tables.InitStatsList.Select(row => row.type), codes);
        RequireUnique(Tables.InitStatsList, row => row.type);
        RequireAll(Tables.InitStatsList, row => row.value > 0, "a starting value of 0 would wipe out a whole total");
        RequireRows(Tables.ConfigInfoData, "the entry", Tables.ConfigInfoData.Select(row => row.code),
            $"{codes} {StatCodes.CombinePower} {StatCodes.CombineAtk} spirit ActiveSkillSlot6 PassiveSkillSlot5");

        CheckUnlocks(Tables.StatsGoldTapList, Tables.GoldStatUnlockList);
        CheckUnlocks(Tables.StatsStatTapList, Tables.StatPointUnlockList);
        RequireAll(Tables.StatsGoldTapList.Where(row => row.subCat == 2),
            row => row.f_powValue > 1 && Tables.CommonData.GetCommonKeyTypeList("infinityUnlock", row.s_statType).Count > 0,
            "an unlimited stat needs an f_powValue above 1 and infinityUnlock tiers");
        Require(HasPriceCurve(), Tables.StatInfoData,
            $"the stats bought with goods are priced by a curve {GoldStatRules.PriceCurve}(before, cost, growth, level)");
    }

    /// <summary>
    /// Evaluates the curve once with four arguments and discards the value, so this tests that the
    /// curve can be called, not that its prices make sense. Exceptions other than the two caught
    /// here pass on to the caller.
    /// </summary>
    bool HasPriceCurve()
    {
        try
        {
            Tables.Curve(GoldStatRules.PriceCurve).At(0, 0, 0, 1);
            return true;
        }
        catch (Exception fault) when (fault is KeyNotFoundException or ArgumentException)
        {
            return false;
        }
    }

    void CheckSources()
    {
        // Each selector must return every stat column of its row type. A column left out is not
        // checked, so a new stat column needs adding here.
        Feeds<StatInfo>(row => [row.s_statType]);
        Feeds<GearRow>(row => [row.ownStat1, row.ownStat2, row.useStat]);
        Feeds<EquipInfo>(row => [.. row.useStat2, .. row.endlessStat]);
        Feeds<OrbInfo>(row => [row.useStat2]);
        Feeds<OrbStatInfo>(row => [row.Stat]);
        Feeds<RuneInfo>(row => [row.runeStat]);
        Feeds<CostumeStatInfo>(row => [row.costumeStat]);
        Feeds<RandomEquipInfo>(row => [row.stat]);
        Feeds<RandomStatInfo>(row => [row.s_stat]);
        Feeds<CollectionInfo>(row => [.. row.completeStat, .. row.sumCompleteStat]);
        Feeds<TitleInfo>(row => [.. row.statList]);
        Feeds<NameTagInfo>(row => [row.stat]);
        Feeds<ArtifactInfo>(row => [row.stat]);
        Feeds<ChasmInfo>(row => [row.stat1, row.stat2, row.stat3, row.stat4]);
        Feeds<SkillItemInfo>(row => [row.subStat1, row.subStat2]);
        Feeds<SkillLvInfo>(row => [row.ownStatType]);
        Feeds<SpiritInfo>(row => [row.useStat]);
        Feeds<SpiritDiceInfo>(row => [row.useStat, row.useStat2]);
        Feeds<VoidInfo>(row => [row.stat]);
        // Rows of other types yield no codes, so their stat column is not tested.
        Feeds<SorvanceInfo>(row => row.type == "stat" ? [row.stat] : []);
        Feeds<SorvanceUpInfo>(row => [row.stat]);
    }

    /// <summary>
    /// Blank codes mean no stat and are skipped. The else belongs to the TryParse test, so the
    /// AtkSpeed check runs only on a code that was parsed; a code gets one fault at most.
    /// </summary>
    void Feeds<TRow>(Func<TRow, string[]> statsOf) where TRow : Row
    {
        foreach (var row in RowsOf<TRow>())
            foreach (var code in statsOf(row).Where(code => code != ""))
                if (!StatCodes.TryParse(code, out var stat)) Fault(row, $"'{code}' is not a stat");
                else Require(stat != Stat.AtkSpeed, row, "no swing is sped up by atkSpeed, so nothing may sell or award it");
    }

    /// <summary>
    /// Unique codes on both sides, and a match demanded in both directions, pair each stat with
    /// exactly one unlock. A stat without an unlock is reported on the stat's row, and an unlock
    /// without a stat on the unlock's row.
    /// </summary>
    void CheckUnlocks(IReadOnlyList<StatInfo> stats, IReadOnlyList<Common> unlocks)
    {
        RequireUnique(stats, row => row.s_statType);
        RequireUnique(unlocks, row => row.type);
        RequireAll(stats, row => unlocks.Any(unlock => unlock.type == row.s_statType),
            "the stat has no unlock constant, so its bought levels would be lost");
        RequireAll(unlocks, row => stats.Any(stat => stat.s_statType == row.type), "no stat of this tab has that code");
    }
}
