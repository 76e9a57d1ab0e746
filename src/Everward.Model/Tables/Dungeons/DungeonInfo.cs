namespace Everward.Model.Tables;

/// <summary>A dungeon kind.</summary>
public sealed record DungeonInfo : Row
{
    /// <summary>
    /// Above 0, a kind whose <c>costType</c> is not "default" costs one ticket more with each entry of the day.
    /// </summary>
    public int cost { get; init; }

    /// <summary>Entries per day; below 1 for no limit.</summary>
    public int limit { get; init; }

    /// <summary>The first level.</summary>
    public int stage { get; init; }

    public string type { get; init; } = "";
    public string ticket { get; init; } = "";
    public string title { get; init; } = "";
    public string costType { get; init; } = "";

    /// <summary>The kind opens once the best stage is above it.</summary>
    public int openStage { get; init; }

    public bool openPopup { get; init; }
}

public sealed class DungeonInfoData(IReadOnlyList<DungeonInfo> rows) : Table<DungeonInfo>(rows)
{
    readonly RowIndex<string, DungeonInfo> byType = new(rows, row => row.type);

    public DungeonInfo? GetByType(string type) => byType.First(type);
}
