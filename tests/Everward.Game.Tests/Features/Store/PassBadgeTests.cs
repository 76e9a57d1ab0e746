/*
 * Checks which stage passes the red dot recount weighs. A pass is skipped when its mark lies more
 * than 3000 stages behind the best stage, or when it belongs to the later pages and these are not
 * yet open; RecountPass weighs a single pass whatever its distance.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.Store.Passes;
using Everward.Game.UI.Badges;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Store;

public sealed class PassBadgeTests
{
    /// <summary>
    /// At stage 15000 the indexes 149 and 150 are both 1000 stages behind, so the index alone
    /// decides there.
    /// </summary>
    [Theory]
    [InlineData(15000, 150, 14000, false)] // the later pages wait for stage 15000 to be passed
    [InlineData(15001, 150, 14000, true)]
    [InlineData(15000, 149, 14000, true)]
    [InlineData(9001, 0, 6000, false)] // 3001 stages behind
    [InlineData(9001, 0, 6001, true)]
    public void AStagePassIsLookedAtOnlyNearTheBestStage(int bestStage, int index, double mark, bool isLookedAt)
    {
        using var game = new GameDriver();
        using var scope = game.Runtime.Enter();
        SeededAccount.NewPlayer().Account.maxstage = bestStage;
        Assert.Equal(isLookedAt, PassFeature.IsLookedAt(new Common { key = "PassInfo", type = "stagepass", index = index, value = mark }));
    }

    [Fact]
    public void APassFarBehindKeepsItsDotUntilItsOwnScreenWeighsIt()
    {
        using var game = GameDriver.SignedIn(Career.New, data => data.Account.maxstage = 10000);
        var dots = RedDotManager.Instance;
        var tabs = TableManager.Instance.CommonData.GetCommonKeyTypeList("PassInfo", "stagepass");
        var (far, near) = (tabs.First(tab => 10000 - tab.value > 3000), tabs.Last(PassFeature.IsLookedAt));
        // Both dots start dark and both passes have something to claim, so after the recount a dot
        // that stays dark shows that its pass was skipped for its distance.
        foreach (var tab in new[] { far, near }) dots.UpdateRedDotVisibility(PassFeature.BadgeOf(tab, 0), false);
        Assert.True(PassRules.HasAnythingToClaim(far.condition1) && PassRules.HasAnythingToClaim(near.condition1));

        dots.Recount(BadgeRule.RedDotStagePass);
        Assert.False(dots.AreRedDotsActive(PassFeature.BadgeOf(far, 0)));
        Assert.True(dots.AreRedDotsActive(PassFeature.BadgeOf(near, 0)));

        // The pass screen weighs the pass it has just paid out, near or far.
        PassFeature.RecountPass(far.condition1);
        Assert.True(dots.AreRedDotsActive(PassFeature.BadgeOf(far, 0)));
    }
}
