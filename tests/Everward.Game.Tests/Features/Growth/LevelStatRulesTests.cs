/*
 * Checks that the level and the free stat points are worked out from the experience at the moment
 * they are read, with no screen opened first.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.Growth.Stats;

namespace Everward.Game.Tests.Features.Growth;

public sealed class LevelStatRulesTests : IDisposable
{
    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    // No screen has heard of the goods yet: the points follow the experience all the same.
    [Fact]
    public void TheFreePointsFollowTheExperienceBeforeAnyReportOfTheGoods()
    {
        var data = SeededAccount.NewPlayer();
        var levels = TableManager.Instance.ExpInfoData;
        var perLevel = (int)TableManager.Instance.CommonData.Value("levelStatsPoint");
        Assert.True(perLevel > 0);

        // Experience equal to a row's prevExp already counts as that row's level. Each level
        // grants perLevel points, and the stat raised to 2 has used two of them.
        data.Goods.Exp = levels[4].prevExp;
        data.StatUpgradeLvList[0].Level = 2;
        Assert.Equal((levels[4].level, levels[4].level * perLevel - 2), (data.ExpLevel, LevelStatRules.FreePoints));
    }
}
