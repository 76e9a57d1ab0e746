/*
 * Guards the lists in a row that belong together by position, where entry 3 of one list goes with
 * entry 3 of the next. Check names each group once and gives Paired a function that returns the
 * lengths, and Paired faults a row whose lengths are not all the same. A new list that is read
 * alongside others has to be added to its group here.
 */
using Everward.Model.Tables;

namespace Everward.Dev.Lint.Rules;

/// <summary>Lists that are read position by position are equally long.</summary>
sealed class PairedListRule : LintRule
{
    /// <summary>
    /// Stands among the lengths of a collection's stat lists, so that they must be equal to it and
    /// not just to one another.
    /// </summary>
    const int StatsPerCollection = 2;

    protected override void Check()
    {
        Paired<ChallengeRow>("the goods lists", row => [row.goods_type.Count, row.goods_code.Count, row.goods_count.Count]);
        Paired<DungeonGreedInfo>("goods_rate and the goods", row => [row.goods_rate.Count, row.goods_type.Count]);
        Paired<DungeonChasmInfo>("mon_code and spawnCount", row => [row.mon_code.Count, row.spawnCount.Count]);
        Paired<PayBackInfo>("the goods lists", row => [row.goods_type.Count, row.goods_code.Count, row.goods_count.Count]);
        Paired<SorvancelvInfo>("the material lists",
            row => [row.materialType.Count, row.material.Count, row.materialCount.Count]);
        Paired<EquipLimitInfo>("material and materialCount", row => [row.material.Count, row.materialCount.Count]);
        Paired<EquipInfo>("the second use lists", row => [row.useStat2.Count, row.useValue2.Count, row.useAddValue2.Count]);
        Paired<EquipInfo>("the endless lists", row => [row.endlessStat.Count, row.endlessValue.Count, row.endlessAddValue.Count]);
        Paired<MonsterInfo>("resistType and resistValue", row => [row.resistType.Count, row.resistValue.Count]);
        Paired<TitleInfo>("statList and statValue", row => [row.statList.Count, row.statValue.Count]);
        Paired<TooltipInfo>("itemRate and itemTier", row => [row.itemRate.Count, row.itemTier.Count]);
        Paired<CollectionInfo>("collectionList and collectionLv", row => [row.collectionList.Count, row.collectionLv.Count]);
        // A fishing collection returns no lengths at all and so passes. For others, five lists of
        // three entries each still fail, since the lengths are then 2 and 3.
        Paired<CollectionInfo>("the stat lists (two entries each)", row => row.collectionType == "fishing" ? [] :
        [
            StatsPerCollection, row.completeStat.Count, row.completeValue.Count, row.sumCompleteStat.Count,
            row.sumCompleteValue.Count, row.sumMaxValue.Count,
        ]);
        Paired<EpicBoxInfo>("the reward lists", row =>
        [
            row.gachaRewardType.Count, row.gachaRewardCode.Count, row.gachaRewardCount.Count, row.gachaDefaultGrade.Count,
            row.gachaRewardGrade.Count, row.gachaRate.Count, row.gachaRate2.Count,
        ]);
        Paired<GuildRaidInfo>("the sub reward and tooltip lists", row =>
        [
            row.subgoods_code.Count, row.subgoods_count.Count, row.subgoods_rate.Count, row.tooltip_code.Count,
            row.tooltip_count.Count,
        ]);
        // Both guild bosses expose their patterns through IBossPatterns, so one function measures
        // either row.
        Paired<GuildRaidInfo>("the pattern lists", PatternLists);
        Paired<GuildCompeteInfo>("the pattern lists", PatternLists);
    }

    /// <summary>
    /// Counts the different lengths: 3, 3, 3 gives one and passes, 3, 3, 2 gives two and fails.
    /// Lists that are all empty pass as well, so this does not prove that a row has entries.
    /// </summary>
    void Paired<TRow>(string lists, Func<TRow, int[]> lengths) where TRow : Row =>
        RequireAll(RowsOf<TRow>(), row => lengths(row).Distinct().Count() <= 1, $"{lists} differ in length");

    static int[] PatternLists(IBossPatterns row) =>
    [
        row.boss_patternList.Count, row.boss_debuffList.Count, row.boss_debuffRate.Count, row.boss_specialDuration.Count,
        row.boss_specialValue.Count,
    ];
}
