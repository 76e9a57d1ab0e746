/*
 * Holds the name tags with their goal, stat and reward, in a table that adds no lookup of its own
 * to what the base gives.
 */
namespace Everward.Model.Tables;

/// <summary>A name tag, gained by reaching a mission goal.</summary>
public sealed record NameTagInfo : Row
{
    public int index { get; init; }
    public string nametagCode { get; init; } = "";
    public string grade { get; init; } = "";
    public string name { get; init; } = "";
    public string desc { get; init; } = "";

    /// <summary>The mission goal type that is counted.</summary>
    public string type { get; init; } = "";

    public string goaltype { get; init; } = "";
    public string uniqueGoal { get; init; } = "";
    public int goal { get; init; }
    public string stat { get; init; } = "";
    public double statValue { get; init; }
    public string goodsCode { get; init; } = "";
    public string goodsType { get; init; } = "";
    public int goodsCount { get; init; }

    /// <summary>
    /// Built from the three goods columns on each read; having no setter, it is not taken for a
    /// column itself. Type goes before code, and both are strings.
    /// </summary>
    public Reward Reward => new(goodsType, goodsCode, goodsCount);
}

public sealed class NameTagInfoData(IReadOnlyList<NameTagInfo> rows) : Table<NameTagInfo>(rows);
