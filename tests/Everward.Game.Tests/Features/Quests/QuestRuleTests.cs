/*
 * Checks how many times a quest pays and how claiming a list updates its records. Payouts only
 * computes a number, while Claim pays the rows and writes the result into the records, which is
 * why a second claim on the same records finds nothing.
 */
using Everward.Game.Data;
using Everward.Game.Features.Quests.Missions;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Quests;

public class QuestRuleTests
{
    static QuestInfo Row(int index, string type, int goal) =>
        new() { index = index, type = type, goal = goal, goodsType = "dia", goodsCode = "dia", goodsCount = 10 };

    static GameData.Quest Record(int index, string type, long progress, long achieve = 0, long clear = 0) =>
        new() { Index = index, Type = type, Progress = progress, Achieve = achieve, Clear = clear };

    /// <summary>
    /// A repeatable quest pays for each whole goal in progress minus achieve: (35 - 20) / 10 gives
    /// 1. A daily pays at most once, however far the progress runs, and a goal of 0 pays nothing
    /// instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(25, 0, 0, 10, true, 2)]
    [InlineData(20, 0, 0, 10, true, 2)]
    [InlineData(9, 0, 0, 10, true, 0)]
    [InlineData(35, 20, 2, 10, true, 1)]
    [InlineData(12, 0, 0, 10, false, 1)]
    [InlineData(500, 10, 1, 10, false, 0)]
    [InlineData(5, 0, 0, 0, true, 0)]
    [InlineData(0, 0, 0, 0, false, 0)]
    public void Whole_goals_of_unpaid_progress_pay_and_a_paid_daily_waits_for_the_reset(
        long progress, long achieve, long clear, int goal, bool isRepeat, int payouts) =>
        Assert.Equal(payouts, QuestRules.Payouts(Row(1, "kill", goal), Record(1, "kill", progress, achieve, clear), isRepeat));

    [Fact]
    public void A_daily_claim_bumps_all_clear_once_per_row_but_not_for_itself()
    {
        List<QuestInfo> rows = [Row(2, "kill", 5), Row(3, "stage", 5), Row(1, QuestRules.AllClear, 2)];
        // The records are in a different order from the rows, so they must be matched by index and
        // not by position.
        List<GameData.Quest> records = [Record(1, QuestRules.AllClear, 1), Record(2, "kill", 5), Record(3, "stage", 7)];

        var rewards = QuestRules.Claim(rows, records, QuestList.Daily);
        Assert.Equal(3, rewards.Count);
        // All-clear starts at 1 of 2 and gains one from each of the other two claims, which makes
        // it payable in the same pass. Counting its own claim would give 4.
        Assert.Equal((3, 1L), (records[0].Progress, records[0].Clear));
        // Achieve rises by the goal of 5, not to the progress of 7.
        Assert.Equal((5L, 1L), (records[2].Achieve, records[2].Clear));
        Assert.Empty(QuestRules.Claim(rows, records, QuestList.Daily));
        Assert.Equal(3, records[0].Progress);
    }
}
