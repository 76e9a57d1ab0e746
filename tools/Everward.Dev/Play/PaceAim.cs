using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Everward.Dev.Play;

/// <summary>
/// One figure of a run's JSON and what the pace asks of it: at most or below a bound, or none, when it is only shown.
/// A figure that a run did not reach (no stage 10, no raid) is the worst there is.
/// </summary>
public sealed record PaceAim(string Key, string Label, double? Bound, bool Below = false, bool HigherIsBetter = false)
{
    /// <summary>The aims of a run of the sensible player: his start, his waits, his tutorial and his stays.</summary>
    public static readonly IReadOnlyList<PaceAim> Playing =
    [
        new("first_boss_minutes", "first boss, minutes", 2),
        new("stage10_minutes", "stage 10, minutes", 10),
        new("longest_gap_between_openings_minutes", "longest wait for something new in 2 h, minutes", 20),
        new("tutorial_done_minutes", "tutorial done, minutes", 240),
        new("longest_wall_minutes", "longest stay on one stage in 10 h, minutes", 30),
        new("best_stage", "best stage", null, HigherIsBetter: true),
    ];

    /// <summary>One who buys nothing must be stopped before stage 30.</summary>
    public static readonly IReadOnlyList<PaceAim> BuyingNothing = [new("best_stage", "best stage", 30, Below: true)];

    /// <summary>An hour a day reaches the guild raid within 45 days.</summary>
    public static readonly PaceAim Raid = new("days_to_raid", "days to the guild raid", 45);

    public static IReadOnlyList<PaceAim> For(bool buysNothing, int days) =>
        buysNothing ? BuyingNothing : days > 1 ? [.. Playing, Raid] : Playing;

    /// <summary>The figure of one run; a missing one counts as the worst there is.</summary>
    public double Value(JsonObject run) =>
        run[Key] is JsonValue value && value.GetValueKind() == JsonValueKind.Number
            ? double.Parse(value.ToJsonString(), CultureInfo.InvariantCulture)
            : HigherIsBetter ? double.NegativeInfinity : double.PositiveInfinity;

    public bool Met(double value) => Bound is not { } bound || (Below ? value < bound : value <= bound);

    /// <summary>Orders values from the best to the worst.</summary>
    public IEnumerable<double> BestFirst(IEnumerable<double> values) =>
        HigherIsBetter ? values.OrderDescending() : values.Order();
}
