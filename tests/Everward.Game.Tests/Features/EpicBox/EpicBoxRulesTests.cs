/*
 * Checks the epic box rules: drawing a reward by weight, progress within a level and the list of
 * drop rates. Row builds a table row with one reward per weight, named code0, code1 and so on by
 * position, so the expected code tells which weight was hit. The roll is passed in, which keeps
 * the draws free of chance.
 */
using Everward.Game.Features.EpicBox;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.EpicBox;

public class EpicBoxRulesTests
{
    static EpicBoxInfo Row(params float[] weights) => new()
    {
        type = EpicBoxRules.Plain,
        gachaRewardType = [.. weights.Select(_ => "dia")],
        gachaRewardCode = [.. weights.Select((_, at) => $"code{at}")],
        gachaRewardCount = [.. weights.Select(_ => 1d)],
        gachaDefaultGrade = [.. weights.Select(_ => "일반")],
        gachaRewardGrade = [.. weights.Select((_, at) => at == 0 ? "epic" : "normal")],
        gachaRate = weights,
    };

    /// <summary>
    /// With weights 50, 30 and 20 the running sums are 50, 80 and 100. A roll equal to a sum still
    /// belongs to that reward, so 50 draws code0 and 50.5 draws code1. By the same rule a roll of
    /// exactly 0 draws a first reward of weight 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50f, 30, 20 }, 50f, "code0")]
    [InlineData(new[] { 50f, 30, 20 }, 50.5f, "code1")]
    [InlineData(new[] { 50f, 30, 20 }, 100f, "code2")]
    [InlineData(new[] { 0f, 10 }, 0f, "code0")]
    [InlineData(new[] { 0f, 10 }, 0.01f, "code1")]
    public void TheFirstRewardWhoseRunningSumReachesTheRollIsDrawn(float[] weights, float roll, string code)
    {
        var line = EpicBoxRules.SelectEpicBoxItem(Row(weights), roll);
        Assert.Equal(code, line?.code);
    }

    [Fact]
    public void ADrawnLineCarriesItsMarkAndGrade()
    {
        var line = EpicBoxRules.SelectEpicBoxItem(Row(1, 1), 0.5f)!;
        // The mark comes from gachaRewardGrade and the grade from gachaDefaultGrade; swapping the
        // two columns would fail here.
        Assert.Equal(("dia", "1", "epic", "일반"), (line.type, line.count, line.epic, line.grade));
    }

    [Fact]
    public void ARollBeyondEveryWeightDrawsNothing() => Assert.Null(EpicBoxRules.SelectEpicBoxItem(Row(1, 2), 3.5f));

    /// <summary>
    /// The level runs from 100 to 300, so its width is 200: 180 gives 80 done, and 900 stops at
    /// 200.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(180, 80)]
    [InlineData(300, 200)]
    [InlineData(900, 200)]
    public void ProgressStartsAtTheLevelsThresholdAndStopsFull(int experience, int done)
    {
        var row = new EpicBoxInfo { prevgachaCount = 100, gachaCount = 300 };
        Assert.Equal((done, 200), EpicBoxRules.Progress(row, experience));
    }

    [Fact]
    public void ARateListLeavesOutEmptyWeightsButDividesByTheirSumAsWell()
    {
        // The weights sum to 8, so 1 and 7 become 12.5 and 87.5. The single type is used for all
        // the entries.
        var entries = EpicBoxRules.RateEntries(["gachaItem"], ["a", "b", "c"], [1, 2, 3], [0f, 1f, 7f], (_, _) => "일반");
        Assert.Equal(["b", "c"], entries.Select(entry => entry.code));
        Assert.Equal(["12.5", "87.5"], entries.Select(entry => entry.rate));
        Assert.Equal(["gachaItem", "gachaItem"], entries.Select(entry => entry.type));
    }
}
