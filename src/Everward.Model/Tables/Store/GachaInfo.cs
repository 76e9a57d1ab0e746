/*
 * Groups draw levels by kind and tells which level a number of draw points has reached.
 */
namespace Everward.Model.Tables;

/// <summary>A draw level, which holds from <c>prevgachaCount</c> draw points up to <c>gachaCount</c>.</summary>
public sealed record GachaInfo : Row
{
    public int index { get; init; }
    public string gachaType { get; init; } = "";
    public int gachaLv { get; init; }
    public string gachaGoodsType { get; init; } = "";

    /// <summary>Empty for a level without a reward.</summary>
    public string gachaReward { get; init; } = "";

    public double gachaRewardCount { get; init; }
    public int gachaCount { get; init; }
    public int prevgachaCount { get; init; }

    public Reward Reward => new(gachaGoodsType, gachaReward, gachaRewardCount);
}

public sealed class GachaInfoData(IReadOnlyList<GachaInfo> rows) : Table<GachaInfo>(rows)
{
    readonly RowIndex<string, GachaInfo> byKind = new(rows, row => row.gachaType);

    public IReadOnlyList<GachaInfo> GetGachaInfoData(string kind) => byKind.All(kind);

    /// <summary>
    /// Takes the last row whose start has been reached, so the rows of a kind must run in ascending
    /// prevgachaCount. With starts of 0, 100 and 300, 150 points give the second row's level and
    /// exactly 300 the third's. With no such row the level is 1.
    /// </summary>
    public int LevelOf(string kind, double points) =>
        byKind.All(kind).LastOrDefault(row => row.prevgachaCount <= points)?.gachaLv ?? 1;
}
