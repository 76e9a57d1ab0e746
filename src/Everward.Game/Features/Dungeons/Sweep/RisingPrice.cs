using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Sweep;

/// <summary>
/// The prices of a kind whose runs of a day each cost one ticket more than the one before, up to the kind's cap, and whose
/// sweeps draw their rewards instead of paying the level's goods.
/// </summary>
/// <param name="drawsConstant">The constant that holds the draws of one swept run.</param>
/// <param name="draw">One draw from a level's row; null when it finds nothing.</param>
public sealed class RisingPrice(DungeonKind kind, string drawsConstant, Func<ChallengeRow, DBData.GoodsItem?> draw)
{
    public const int MostSweepRuns = 25;

    static CommonData Constants => TableManager.Instance.CommonData;

    public DungeonKind Kind => kind;

    /// <summary>The highest price of one run.</summary>
    public int TicketMax => (int)Math.Min(kind.PriceCap, int.MaxValue);

    /// <summary>The draws that one swept run makes.</summary>
    public double DrawsPerRun => Constants.Value(drawsConstant);

    public int OwnedTickets => (int)Math.Clamp(kind.Ticket?.Count ?? 0, 0, int.MaxValue);

    int FirstPrice => (int)Math.Min(kind.Record.today + 1, int.MaxValue);

    /// <summary>The most runs the sweep offers now.</summary>
    public int SweepMax => Math.Min(CalculateSteps(FirstPrice, OwnedTickets, TicketMax), MostSweepRuns);

    public int SweepCost(int runs) => CalculateSum(FirstPrice, runs, TicketMax);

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

    /// <summary>
    /// The level whose rewards a sweep pays: the one on show once it is cleared, else the one below it, since the level on
    /// show is then the next to clear.
    /// </summary>
    public int RewardLevel(int shown)
    {
        var top = kind.LevelCount;
        return shown > top ? top : kind.Record.stage > shown ? shown : shown - 1;
    }

    /// <summary>
    /// The draws of a sweep of <paramref name="runs"/> from the row of <paramref name="level"/>: the draws of a run times the
    /// runs, rounded up. A draw that finds nothing is left out.
    /// </summary>
    public List<DBData.GoodsItem> SweepDraws(int level, int runs)
    {
        var drawn = new List<DBData.GoodsItem>();
        if (kind.RowOf(level) is not { } row) return drawn;

        for (var draws = 0; DrawsPerRun * runs > draws; draws++)
            if (draw(row) is { } line) drawn.Add(line);
        return drawn;
    }

    /// <summary>Whether the tickets held pay for a sweep of this many runs.</summary>
    public bool CanPaySweep(int runs) => kind.Ticket is { } ticket && kind.HasRisingCost && ticket.Count - SweepCost(runs) >= 0;
}
