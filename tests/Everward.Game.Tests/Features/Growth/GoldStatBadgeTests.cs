using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.Growth.Stats;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Growth;

public sealed class GoldStatBadgeTests : IDisposable
{
    // One mana stat opened by another stat's level, the other by the stage, as the shipped ones are.
    static readonly GameTables Tables = GameTables.Shipped.With(new CommonData([
        .. GameTables.Shipped.CommonData.Where(row => (row.key, row.type) != ("goldStatUnlock", "manaAtk")),
        new Common { key = "goldStatUnlock", type = "manaAtk", condition1 = "atk", value = 1 },
    ]));

    readonly GameDriver game = new(new() { Tables = Tables });
    readonly DataManager data;

    public GoldStatBadgeTests()
    {
        game.Runtime.Enter();
        data = SeededAccount.NewPlayer();
        data.Account.maxstage = 2000;
        data.GoldUpgradeLvList.First(stat => stat.Code == "atk").Level = 5;
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("manaAtk", 0, 1e9, false)] // opened by a stat: gold is what counts, even for a mana stat
    [InlineData("manaAtk", 1e9, 0, true)]
    [InlineData("manaHp", 1e9, 0, false)] // opened by the stage: its own mana stones count
    [InlineData("manaHp", 0, 1e9, true)]
    [InlineData("atk", 1e9, 0, true)]
    [InlineData("atk", 0, 1e9, false)]
    public void TheBadgeWeighsAStatAgainstTheGoodsOfItsUnlock(string code, double gold, double manaStones, bool isLit)
    {
        (data.Goods.Gold, data.Goods.ManaStone) = (gold, manaStones);
        var offer = GoldStatRules.OfferOf(TableManager.Instance.StatsGoldTapList.First(stat => stat.s_statType == code));
        Assert.Equal(isLit, GoldStatRules.LightsBadge(offer));
    }

    [Fact]
    public void AStatAtItsCapNeverLights()
    {
        (data.Goods.Gold, data.Goods.ManaStone) = (1e300, 1e300);
        var stat = TableManager.Instance.StatsGoldTapList.First(stat => stat.s_statType == "atk");
        data.GoldUpgradeLvList.First(owned => owned.Code == "atk").Level = stat.n_maxLv;
        Assert.False(GoldStatRules.LightsBadge(GoldStatRules.OfferOf(stat)));
    }
}
