/*
 * Checks the arithmetic of a pay-back tier and the wrap-round of browsing.
 */
using Everward.Game.Features.Store.PayBack;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Store;

public class PayBackRulesTests
{
    [Theory]
    [InlineData(500, 0, 150, 0)]
    [InlineData(1299, 79, 150, 0.5327)]
    [InlineData(2000, 150, 150, 1)]
    [InlineData(9000, 150, 150, 1)]
    public void TheProgressIsShownInTensAndFullFromTheBoundOn(int spent, int have, int need, double share)
    {
        // Progress counts tens above prevCash: (1299 - 500) / 10 gives 79 of 150. Share uses the
        // exact amounts, 799 / 1500 = 0.5327; the rounded 79 / 150 would give 0.527 and fail.
        var tier = new PayBackInfo { Lv = 2, prevCash = 500, Cash = 2000 };
        Assert.Equal((have, need), PayBackRules.Progress(tier, spent));
        Assert.Equal(share, PayBackRules.Share(tier, spent), 3);
        Assert.Equal(spent >= 2000, PayBackRules.IsReached(tier, spent));
    }

    [Theory]
    [InlineData(1, -1, 8)]
    [InlineData(8, 1, 1)]
    [InlineData(3, 1, 4)]
    [InlineData(3, -1, 2)]
    public void BrowsingWrapsRoundAtBothEnds(int position, int step, int landed) =>
        Assert.Equal(landed, PayBackRules.Browse(position, step, 8));
}
