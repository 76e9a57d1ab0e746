/*
 * Pins the stage rules at their edges: kills needed, where a death leads, the step to the next
 * stage and the pay for fast clears. The constructor loads the two limits, 5000 and 30, that the
 * rules read.
 */
using Everward.Game.Battle.Stage;
using Everward.Game.Tests.Data;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Battle;

public class StageRuleTests : DataFixture
{
    public StageRuleTests() => Game.Add(GameTables.Parse(
        ("CommonData", "key,type,value\nmaxStage,maxStage,5000\ntutorialStageLimit,tutorialStageLimit,30")));

    /// <summary>
    /// 77 is the row's own kill count, so seeing it means that no short round applied.
    /// </summary>
    [Theory]
    [InlineData(50, 50, false, 10)]
    [InlineData(51, 51, false, 15)]
    [InlineData(101, 101, false, 25)]
    [InlineData(50, 50, true, 77)]
    [InlineData(49, 50, false, 77)]
    public void OnlyTheFirstRoundOfTheBestStageIsShort(int stage, int best, bool isBestCleared, int kills) =>
        Assert.Equal(kills, StageRules.KillTarget(new() { stage = stage, stageClear = 77 }, best, isBestCleared));

    /// <summary>
    /// With the tutorial ending at 30, stage 32 falls back to 31 but 31 stays put; inside it, 20
    /// still drops to 19, and 1 is the floor.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(20, 25, 19)]
    [InlineData(31, 80, 31)]
    [InlineData(32, 80, 31)]
    public void ADeathNeverLeadsBackIntoTheTutorial(int stage, int best, int after) =>
        Assert.Equal(after, StageRules.StageAfterDeath(stage, best));

    /// <summary>
    /// A normal step stops at 5000, while a fast one adds 100 and may pass it: 4999 becomes 5099.
    /// </summary>
    [Theory]
    [InlineData(5000, false, 5000)]
    [InlineData(4999, true, 5099)]
    public void TheLastStageEndsTheClimbButDoesNotCapAFastStep(int stage, bool isFast, int next) =>
        Assert.Equal(next, StageRules.NextStage(stage, isFast));

    [Theory]
    [InlineData(100_100, new double[] { 750_000, 495, 5 })]
    [InlineData(100_101, new double[] { 1_000_000, 500 })]
    public void FastClearsPayFixedSums(int newStage, double[] counts) =>
        Assert.Equal(counts, FirstClear.RewardsOf(new(), newStage, isFast: true).Select(reward => reward.Count));
}
