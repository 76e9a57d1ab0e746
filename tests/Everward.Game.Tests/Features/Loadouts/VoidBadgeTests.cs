/*
 * Checks when the void badge lights, using a four-node table in place of the shipped one. The
 * player's stage, node levels and stones are set by hand, and VoidRules.CanLevelAny is then read
 * twice, before and after the stage is lowered.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Features.Loadouts.Void;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Loadouts;

public sealed class VoidBadgeTests
{
    static VoidInfo Node(int index, double cost, params int[] before) =>
        new() { index = index, code = $"void{index}", maxLv = 3, cost = cost, precede = before };

    /// <summary>Node 3 is reached through node 1 alone; node 2 waits for node 4, which waits for node 2.</summary>
    [Theory]
    [InlineData(5, 10, true)]
    [InlineData(20, 10, false)] // the walk gives up at node 2, which the stones cannot pay for
    [InlineData(20, 20, true)]
    [InlineData(5, 4, false)]
    public void TheBadgeLightsForANodeReachedFromEitherOfItsPredecessors(double secondCost, double stones, bool isLit)
    {
        // Nodes 2 and 4 wait for each other, so neither can be reached. Node 1 is at its maximum
        // of 3, which leaves node 3, at 5 stones, as the one that can light the badge.
        var tables = GameTables.Shipped.With(new VoidInfoData([Node(1, 5, 0), Node(2, secondCost, 4), Node(3, 5, 1, 2), Node(4, 5, 2)]));
        using var game = new GameDriver(new() { Tables = tables });
        using var scope = game.Runtime.Enter();
        var data = SeededAccount.NewPlayer();
        data.Account.maxstage = 100000;
        data.VoidItemData.data = [new() { index = 1, level = 3 }, new() { index = 2 }, new() { index = 3 }, new() { index = 4 }];
        data.Goods.VoidStone = stones;

        Assert.Equal(isLit, VoidRules.CanLevelAny);
        // A best stage equal to the limit still keeps the menu shut, whatever the stones would pay
        // for.
        data.Account.maxstage = (int)tables.CommonData.Value("contentLimit", "VoidMenu");
        Assert.False(VoidRules.CanLevelAny);
    }
}
