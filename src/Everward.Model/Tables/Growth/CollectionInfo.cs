namespace Everward.Model.Tables;

/// <summary>One tier of a collection.</summary>
public sealed record CollectionInfo : Row
{
    public int index { get; init; }
    public LocalText collectionName { get; init; } = LocalText.Empty;
    public string collectionType { get; init; } = "";

    /// <summary>The fish of a fishing collection.</summary>
    public string itemCode { get; init; } = "";

    /// <summary>Shared by the consecutive tiers of one collection.</summary>
    public string collectionCode { get; init; } = "";

    public IReadOnlyList<string> collectionList { get; init; } = [];
    public IReadOnlyList<double> collectionLv { get; init; } = [];
    public IReadOnlyList<string> completeStat { get; init; } = [];
    public IReadOnlyList<double> completeValue { get; init; } = [];
    public IReadOnlyList<string> sumCompleteStat { get; init; } = [];
    public IReadOnlyList<double> sumCompleteValue { get; init; } = [];
    public IReadOnlyList<double> sumMaxValue { get; init; } = [];

    /// <summary>The row whose name is shown once the chain is complete.</summary>
    public int titleIndex { get; init; }

    /// <summary>Dia paid on completion.</summary>
    public int reward { get; init; }
}

public sealed class CollectionInfoData(IReadOnlyList<CollectionInfo> rows) : Table<CollectionInfo>(rows)
{
    readonly RowIndex<string, CollectionInfo> byType = new(rows, row => row.collectionType);
    readonly RowIndex<int, CollectionInfo> byIndex = new(rows, row => row.index);

    public IReadOnlyList<CollectionInfo> GetCollectionInfoData(string type) => byType.All(type);

    public CollectionInfo? GetByIndex(int index) => byIndex.First(index);
}
