namespace Everward.Model.Tables;

/// <summary>A rune kind at one level.</summary>
public sealed record RuneInfo : Row
{
    public int index { get; init; }

    /// <summary>The rune kind, which is also the currency that raises it.</summary>
    public string costType { get; init; } = "";

    public string runeStat { get; init; } = "";
    public int runeLv { get; init; }

    /// <summary>The total at this level, not an increment.</summary>
    public double runeStatValue { get; init; }

    public double upgradeCost { get; init; }

    /// <summary>Percentage by which the rune changes the skills of its kind.</summary>
    public double buffStatValue { get; init; }
}

public sealed class RuneInfoData(IReadOnlyList<RuneInfo> rows) : Table<RuneInfo>(rows)
{
    readonly RowIndex<(string, int), RuneInfo> byKindAndLevel = new(rows, row => (row.costType, row.runeLv));
    readonly RowIndex<string, RuneInfo> byKind = new(rows, row => row.costType);

    public RuneInfo? GetRune(string kind, int level) => byKindAndLevel.First((kind, level));

    public IReadOnlyList<RuneInfo> GetRuneInfoData(string kind) => byKind.All(kind);
}
