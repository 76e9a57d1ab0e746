/*
 * Checks the arena's pure rules: the tier for a points total, the win rate text, the weekly
 * countdown and the reloading of rankings. The constructor adds a small tier table for the tier
 * cases; the other rules take all they need as arguments, including the current time as text.
 */
using Everward.Game.Features.Arena;
using Everward.Game.Tests.Data;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Arena;

public sealed class ArenaRulesTests : DataFixture
{
    public ArenaRulesTests() => Game.Add(GameTables.Parse(("TierInfoData", """
        index,s_code,point,f_point_max,resetpoint,reward
        1,gold1,300,1000,200,30
        2,silver1,100,299,0,20
        3,twin,100,299,0,20
        4,bronze1,0,99,0,10
        """)));

    /// <summary>
    /// A total of 299 reaches both silver1 and twin at 100, and the earlier row wins. Totals above
    /// gold1's range stay gold1, and -1 reaches no row, which gives iron3, a code that is not in
    /// the table.
    /// </summary>
    [Theory]
    [InlineData(0, "bronze1")]
    [InlineData(99, "bronze1")]
    [InlineData(100, "silver1")]
    [InlineData(299, "silver1")]
    [InlineData(300, "gold1")]
    [InlineData(5000, "gold1")]
    [InlineData(-1, "iron3")]
    public void APointsTotalFallsInTheHighestTierThatItReachesAndTheEarlierOfTwoEqualOnes(int points, string tier) =>
        Assert.Equal(tier, ArenaRules.GetTier(points));

    /// <summary>
    /// Three wins and one loss give 3 / 4; with no games the result is 0.00% and not a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0.00%")]
    [InlineData(3, 1, "75.00%")]
    [InlineData(1, 2, "33.33%")]
    public void TheWinRateIsOfTheGamesPlayed(int wins, int losses, string text) =>
        Assert.Equal(text, ArenaRules.WinRateText(wins, losses));

    /// <summary>
    /// One day, 3 hours and 20 minutes is shown as 1 and 3, without the minutes. Ten minutes left
    /// already uses a text without figures.
    /// </summary>
    [Theory]
    [InlineData("2024-05-02 15:20:00", "time_dayformat", "1 3")]
    [InlineData("2024-05-01 12:45:00", "time_minformat", "45")]
    [InlineData("2024-05-01 12:10:00", "time_10minformat", "")]
    [InlineData("2024-05-01 11:55:00", "time_finishformat", "")]
    public void TheWeeklyCountdownNamesTheLargestUnitLeft(string refresh, string key, string args)
    {
        var (shown, figures) = ArenaRules.WeeklyCountdown(refresh, "2024-05-01 12:00:00")!.Value;
        Assert.Equal((key, args), (shown, string.Join(' ', figures)));
    }

    [Fact]
    public void WithoutARefreshDateThereIsNoCountdown() => Assert.Null(ArenaRules.WeeklyCountdown("", "2024-05-01 12:00:00"));

    /// <summary>
    /// What counts is the ten-minute block of the clock, not the time passed: 12:31:59 to 12:39:00
    /// stays within one block, while a single minute from 12:39 to 12:40 crosses into the next.
    /// </summary>
    [Theory]
    [InlineData("", "2024-05-01 12:31:59", true)]
    [InlineData("2024-05-01 12:31:59", "2024-05-01 12:39:00", false)]
    [InlineData("2024-05-01 12:39:00", "2024-05-01 12:40:00", true)]
    public void ARankingIsLoadedAgainInAnotherTenMinutesOfServerTime(string loadedAt, string now, bool reloads) =>
        Assert.Equal(reloads, ArenaRules.GetDataUpdateCheck(loadedAt, now));
}
