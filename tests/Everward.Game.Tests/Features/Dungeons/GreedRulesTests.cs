/*
 * Checks the ticket arithmetic of greed runs, where each run costs one ticket more than the last
 * until the cap, and the limit on mission points. CalculateSum prices a number of runs and
 * CalculateSteps goes the other way, so the second test feeds its result back into the first.
 */
using Everward.Game.Features.Dungeons;
using Everward.Game.Features.Dungeons.Greed;

namespace Everward.Game.Tests.Features.Dungeons;

public class GreedRulesTests
{
    [Theory]
    [InlineData(1, 7, 5, 25)]    // 1 + 2 + 3 + 4 + 5 + 5 + 5
    [InlineData(3, 4, 5, 17)]    // after two runs today: 3 + 4 + 5 + 5
    [InlineData(11, 3, 5, 15)]   // past the cap every run costs the cap
    [InlineData(1, 0, 5, 0)]
    [InlineData(1, -2, 5, 0)]
    public void RunsCostOneTicketMoreEachUpToTheCap(int first, int runs, int cap, int cost) =>
        Assert.Equal(cost, GreedRules.CalculateSum(first, runs, cap));

    [Theory]
    [InlineData(1, 9, 5, 3)]          // 1 + 2 + 3 = 6; a fourth would make 10
    [InlineData(1, 10, 5, 4)]
    [InlineData(1, 0, 5, 0)]
    [InlineData(6, 4, 5, 0)]          // the next run alone costs 5
    [InlineData(1, 1_000_000, 5, 25)] // never more than 25 runs
    [InlineData(1, int.MaxValue, 10, 25)]
    public void TheRunsThatFitAreThoseTheTicketsPayFor(int first, int tickets, int cap, int runs)
    {
        Assert.Equal(runs, GreedRules.CalculateSteps(first, tickets, cap));
        // Shows that the tickets really pay for the runs; that no further run would fit rests on
        // the expected numbers above.
        Assert.True(GreedRules.CalculateSum(first, runs, cap) <= tickets);
    }

    /// <summary>
    /// 3e9 is above int.MaxValue, 2,147,483,647, so the result stops there instead of overflowing.
    /// </summary>
    [Theory]
    [InlineData(12.0, 12)]
    [InlineData(3e9, int.MaxValue)]
    [InlineData(double.MaxValue, int.MaxValue)]
    public void MissionPointsStopAtWhatAnIntHolds(double total, int points) => Assert.Equal(points, DungeonRules.MissionPoints(total));
}
