namespace Everward.Model.Tables;

/// <summary>A title, bought with title coins.</summary>
public sealed record TitleInfo : Row
{
    public int index { get; init; }
    public LocalText name { get; init; } = LocalText.Empty;
    public IReadOnlyList<string> statList { get; init; } = [];
    public IReadOnlyList<double> statValue { get; init; } = [];
    public int limitStage { get; init; }

    /// <summary>The title that must be owned first; below 1 for none.</summary>
    public int limitTitle { get; init; }

    public double cost { get; init; }
    public string icon_path { get; init; } = "";
}

public sealed class TitleInfoData(IReadOnlyList<TitleInfo> rows) : Table<TitleInfo>(rows)
{
    readonly RowIndex<int, TitleInfo> byIndex = new(rows, row => row.index);

    public TitleInfo? GetByIndex(int index) => byIndex.First(index);
}
