using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Features.Loadouts.Sorvance;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Loadouts;

public sealed class SorvanceBadgeTests
{
    /// <summary>Every stat item at the first tier's cap of 100, whose rise costs 500 stones.</summary>
    [Theory]
    [InlineData(1, 500, true)]
    [InlineData(1, 499, false)]
    [InlineData(10, 4_999, false)] // the badge asks ten times the rise's price at the multiple of ten
    [InlineData(10, 5_000, true)]
    public void TheTierRiseLightsTheBadgeOnlyWhenTheStonesCoverItAtTheChosenMultiple(int multiple, double stones, bool isLit)
    {
        var shipped = GameTables.Shipped;
        var tiers = shipped.SorvanceUpInfoData.Select(row => row.lv == 0 ? row with { conditionLv = 100, cost = 500 } : row);
        using var game = new GameDriver(new() { Tables = shipped.With(new SorvanceUpInfoData([.. tiers])) });
        using var scope = game.Runtime.Enter();
        var data = SeededAccount.NewPlayer();
        data.Account.maxstage = 100000;
        SorvanceRules.Tier!.Level = 0;
        foreach (var row in SorvanceRules.StatRows) SorvanceRules.Record(row)!.Level = 100;
        data.Goods.SorvanStone = stones;
        SorvanceRules.Multiple = multiple;

        Assert.True(SorvanceRules.IsTierUpReady);
        Assert.Equal(isLit, SorvanceRules.CanUpgradeAny);
    }
}
