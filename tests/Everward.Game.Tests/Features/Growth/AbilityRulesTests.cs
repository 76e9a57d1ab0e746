/*
 * Checks the weighted draw, the rounding and the target filter of the ability rolls. The draw and
 * rounding tests pass plain values, while the filter tests work on the shared AbilityTargets
 * objects and change their switches and grade step by step. xUnit builds a new instance, and so a
 * new GameDriver, for each test case.
 */
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.Growth.Abilities;

namespace Everward.Game.Tests.Features.Growth;

public sealed class AbilityRulesTests : IDisposable
{
    /// <summary>
    /// The running weights are 0, 3, 3 and 4. A roll of exactly 3 still belongs to "first", and
    /// "empty" cannot win because it adds nothing to the total before it. The weightless "head"
    /// wins only at a roll of 0.
    /// </summary>
    static readonly (string Name, double Weight)[] Pool = [("head", 0), ("first", 3), ("empty", 0), ("second", 1)];

    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, "head")]
    [InlineData(0.001, "first")]
    [InlineData(3, "first")]
    [InlineData(3.5, "second")]
    [InlineData(3.999, "second")]
    public void TheFirstRowWhoseRunningWeightReachesTheRollWins(double roll, string winner) =>
        Assert.Equal(winner, AbilityRules.Draw([.. Pool.Select(row => Tuple.Create(row.Name, row.Weight))], row => row.Item2, roll)!.Item1);

    [Fact]
    public void AnEmptyPoolDrawsNothing() => Assert.Null(AbilityRules.Draw(Array.Empty<string>(), _ => 1));

    /// <summary>
    /// 1.125 and 1.375 are exact in binary, so they are true halves and show the rule: 1.12 and
    /// 1.38 both end in an even digit.
    /// </summary>
    [Theory]
    [InlineData(1.125, 1.12)]
    [InlineData(1.375, 1.38)]
    [InlineData(2.5, 2.5)]
    public void ValuesKeepTwoDecimalsAndHalvesGoToTheEvenNeighbour(double drawn, double kept) =>
        Assert.Equal(kept, AbilityRules.Round(drawn));

    [Fact]
    public void TheStatPanelShowsTheGroupOfTheTabAndOneSwitchServesThemAll()
    {
        var targets = AbilityTargets.Stat;
        Assert.Equal((4, true), (targets.Grade, targets.IsOn("goldRatio")));
        Assert.Same(targets.GroupOf(1), targets.GroupOf(15));
        Assert.Same(targets.GroupOf(16), targets.GroupOf(20));
        Assert.Contains("manaRatio", targets.GroupOf(16));
        Assert.Contains("ability3Atk", targets.GroupOf(21));
        Assert.Same(targets.GroupOf(21), targets.GroupOf(40));

        targets.Set("hit", false);
        DataManager.Instance.AblilityPage = 21;
        // Grade 5 would satisfy the threshold of 4, so only the switch can refuse this line.
        Assert.False(targets.IsMetBy(new("hit", 5, 1)));
        foreach (var stat in targets.GroupOf(1).Where(stat => stat != "hit")) targets.Set(stat, false);
        Assert.True(targets.GroupOf(1).All(stat => !targets.IsOn(stat)));
        // With the page at 21, ability3Atk is still on although the whole first group is off.
        Assert.True(targets.AnyOn);
        targets.Set("ability3Atk", false);
        Assert.False(targets.AnyOn);
    }

    [Fact]
    public void GradeZeroMakesEveryLineOfASwitchedOnStatATargetAndAnEmptyLineToo()
    {
        var targets = AbilityTargets.Equip;
        Assert.False(targets.IsMetBy(new("sinhwaAtk", 3, 1)));
        targets.Grade = 0;
        // The same stat was refused at grade 3 before, so the threshold alone blocked it.
        Assert.True(targets.IsMetBy(new("sinhwaAtk", 0, 1)));
        Assert.True(targets.IsMetBy(new("", 0, 0)));
    }
}
