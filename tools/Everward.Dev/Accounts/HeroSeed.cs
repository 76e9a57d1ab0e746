/*
 * Sets the currencies, experience, gold stats, tutorial and tower stage that an account of this
 * career would have. The figures are capped by the tables, so shorter tables still give a valid
 * level.
 */
using Everward.Game.Data;
using Everward.Game.Features.Growth.Stats;
using Everward.Model.Records;

namespace Everward.Dev.Accounts;

/// <summary>The purse, the hero's level and stats, and the progress that opens menus.</summary>
sealed class HeroSeed : ISeed
{
    public void Grow(DataManager data, bool isLate)
    {
        var tables = TableManager.Instance;
        // Sets the listed currencies alike before three get their own amounts, so the order
        // matters. A listed currency that another seed set earlier is overwritten.
        foreach (var money in Currencies.All) data.Goods[money] = isLate ? 500_000 : 2_000;
        (data.Goods.Gold, data.Goods.ManaStone, data.Goods.Dia) = isLate ? (8.4e13, 6.2e10, 950_000) : (2.5e6, 0, 12_450);

        var level = tables.ExpInfoData[Math.Min(isLate ? 5_800 : 60, tables.ExpInfoData.Count - 1)];
        // Puts the hero 68% of the way through the level: from 100 to 200 this gives 168.
        data.Goods.Exp = Math.Floor(double.Lerp(level.prevExp, level.sumExp, 0.68));

        foreach (var stat in tables.StatsGoldTapList.Where(stat => GoldStatRules.ShelfOf(stat) != StatShelf.Unlimited))
        {
            var unlock = tables.GoldStatUnlockList.First(row => row.type == stat.s_statType);
            // The check reads the same list this loop fills, so levels given to earlier stats
            // count towards opening later ones.
            if (StatLock.Of(unlock, data.GoldUpgradeLvList, data.Account.maxstage) is not null) continue;
            data.GoldUpgradeLvList.First(owned => owned.Code == stat.s_statType).Level =
                isLate ? Math.Min(stat.n_maxLv, 18_000) : Math.Min(stat.n_maxLv / 4, 900);
        }

        var lastStep = tables.QuestInfoData.Last(row => row.questsType == data.TutorialTrack).index;
        // One past the last step of the track, which leaves no tutorial step to do.
        data.TutorialList[0].Index = lastStep + 1;
        // AbilitySeed uses the same two figures to choose its open lines; change them together.
        data.DungeonList.First(dungeon => dungeon.type == "DungeonTower").stage = isLate ? 200 : 30;
    }
}
