/*
 * Keeps the possible contents of boxes, one row for each, and gathers the rows of a box by its
 * code, so that a caller can draw among them.
 */
namespace Everward.Model.Tables;

/// <summary>One possible content of the box <c>code</c>.</summary>
public sealed record RandomItemInfo : Row
{
    public int index { get; init; }
    public string type { get; init; } = "";
    public string code { get; init; } = "";
    public string goodType { get; init; } = "";
    public string goodCode { get; init; } = "";
    public int goodCount { get; init; }
    public int valueRate { get; init; }

    /// <summary>
    /// Built from the three good fields at each access, so it follows them in a copied row.
    /// </summary>
    public Reward Reward => new(goodType, goodCode, goodCount);
}

public sealed class RandomItemInfoData(IReadOnlyList<RandomItemInfo> rows) : Table<RandomItemInfo>(rows)
{
    readonly RowIndex<string, RandomItemInfo> byCode = new(rows, row => row.code);

    public IReadOnlyList<RandomItemInfo> GetByCode(string code) => byCode.All(code);
}
