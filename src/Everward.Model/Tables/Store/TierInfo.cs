/*
 * Names the arena tier that a score has reached.
 */
namespace Everward.Model.Tables;

/// <summary>An arena tier, which holds from <c>point</c> points.</summary>
public sealed record TierInfo : Row
{
    public int index { get; init; }
    public string s_code { get; init; } = "";
    public int point { get; init; }
    public int f_point_max { get; init; }
    public int resetpoint { get; init; }
    public int reward { get; init; }
}

public sealed class TierInfoData(IReadOnlyList<TierInfo> rows) : Table<TierInfo>(rows)
{
    public const string LowestTier = "iron3";

    /// <summary>
    /// Picks the highest threshold not above the score, whatever the row order: with 0, 100 and
    /// 200, a score of 150 gives the tier at 100. Below every threshold it is LowestTier.
    /// </summary>
    public string TierOf(double score) => Rows.Where(row => row.point <= score).MaxBy(row => row.point)?.s_code ?? LowestTier;
}
