namespace Everward.Model.Tables;

/// <summary>A cell of the void graph.</summary>
public sealed record VoidInfo : Row
{
    public int index { get; init; }

    /// <summary>Empty for a cell without a node.</summary>
    public string code { get; init; } = "";

    /// <summary>The spirit that the node frees at its highest level, if any.</summary>
    public string spirit { get; init; } = "";

    public string stat { get; init; } = "";
    public double statValue { get; init; }
    public int maxLv { get; init; }
    public double cost { get; init; }
    public string icon_path { get; init; } = "";

    /// <summary>The nodes that must be at their highest level first; 0 stands for none.</summary>
    public IReadOnlyList<int> precede { get; init; } = [];

    public string connect { get; init; } = "";
    public int viewtype { get; init; }
}

public sealed class VoidInfoData(IReadOnlyList<VoidInfo> rows) : Table<VoidInfo>(rows)
{
    readonly RowIndex<int, VoidInfo> byIndex = new(rows, row => row.index);

    public VoidInfo? GetByIndex(int index) => byIndex.First(index);
}
