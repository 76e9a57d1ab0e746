using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Greed;

/// <summary>
/// The greed dungeon's prices and boxes. Each run of a day costs one ticket more than the one before, up to a cap; every
/// so many runs in all earn a box.
/// </summary>
public static class GreedRules
{
    public const int MostSweepRuns = 25;
    public const string BoxCode = "GreedBox";

    static DungeonKind Kind => DungeonKinds.Greed;

    static CommonData Constants => TableManager.Instance.CommonData;

    /// <summary>The highest price of one run.</summary>
    public static int TicketMax => (int)Constants.Value("GreedTicketMax");

    /// <summary>The draws that one run makes.</summary>
    public static double DrawsPerRun => Constants.Value("GreedReward");

    /// <summary>The runs that earn one box.</summary>
    public static int RunsPerBox => (int)Constants.Value("GreedPayBack");

    public static int OwnedTickets => (int)Math.Clamp(Kind.Ticket?.Count ?? 0, 0, int.MaxValue);

    /// <summary>
    /// What <paramref name="count"/> runs cost when the first of them is priced <paramref name="startValue"/> and none more
    /// than <paramref name="max"/>.
    /// </summary>
    public static int CalculateSum(int startValue, int count, int max)
    {
        var sum = 0;
        startValue = Math.Min(startValue, max);
        for (var run = 0; run < count; run++)
        {
            sum += startValue;
            startValue = Math.Min(startValue + 1, max);
        }

        return sum;
    }

    /// <summary>The most runs, at most <see cref="MostSweepRuns"/>, that <paramref name="maxSum"/> tickets pay for.</summary>
    public static int CalculateSteps(int startValue, int maxSum, int max)
    {
        startValue = Math.Min(startValue, max);
        var (runs, sum) = (0, 0L);
        while (true)
        {
            sum += startValue;
            if (sum > maxSum) return runs;
            if (++runs >= MostSweepRuns) return MostSweepRuns;
            startValue = Math.Min(startValue + 1, max);
        }
    }

    /// <summary>The most runs the sweep dialog offers now.</summary>
    public static int SweepMax => Math.Min(CalculateSteps(FirstPrice, OwnedTickets, TicketMax), MostSweepRuns);

    public static int SweepCost(int runs) => CalculateSum(FirstPrice, runs, TicketMax);

    static int FirstPrice => (int)Math.Min(Kind.Record.today + 1, int.MaxValue);

    /// <summary>
    /// The level whose rewards a sweep pays: the one on show once it is cleared, else the one below it, since the level on
    /// show is then the next to clear.
    /// </summary>
    public static int RewardLevel(int shown)
    {
        var top = Kind.LevelCount;
        return shown > top ? top : Kind.Record.stage > shown ? shown : shown - 1;
    }

    /// <summary>The boxes earned over all time.</summary>
    public static long BoxesEarned => RunsPerBox > 0 ? Kind.Record.total / RunsPerBox : 0;

    public static bool HasBox => RunsPerBox > 0 && RunsPerBox <= Kind.Record.total && Kind.Record.value1 < BoxesEarned;

    /// <summary>The runs made towards the next box.</summary>
    public static long RunsTowardsBox => Kind.Record.total - RunsPerBox * (long)Kind.Record.value1;

    /// <summary>
    /// The draws of a sweep of <paramref name="runs"/>, from the row of <paramref name="level"/>. A draw that finds no relic
    /// is left out.
    /// </summary>
    public static List<DBData.GoodsItem> SweepDraws(int level, int runs)
    {
        var drawn = new List<DBData.GoodsItem>();
        if (Kind.RowOf(level) is not DungeonGreedInfo row) return drawn;

        for (var draws = 0; DrawsPerRun * runs > draws; draws++)
            if (DungeonRewards.DungeonRewardItem(row) is { } line) drawn.Add(line);
        return drawn;
    }

    /// <summary>Whether the tickets held pay for a sweep of this many runs.</summary>
    public static bool CanPaySweep(int runs) =>
        Kind.Ticket is { } ticket && Kind.HasRisingCost && ticket.Count - SweepCost(runs) >= 0;

    /// <summary>Takes the price of a sweep and counts its runs; false, changing nothing, if it cannot be paid.</summary>
    public static bool PaySweep(int runs)
    {
        if (runs < 1 || !CanPaySweep(runs)) return false;

        var record = Kind.Record;
        Kind.Ticket!.Count -= SweepCost(runs);
        record.today += runs;
        record.total += runs;
        return true;
    }

    /// <summary>Marks one box claimed and names it; null if none is due.</summary>
    public static DBData.GoodsItem? ClaimBox()
    {
        if (!HasBox) return null;

        Kind.Record.value1++;
        return DBData.GoodsItem.Of("gachaItem", BoxCode, 1);
    }
}
