namespace Everward.Model.Tables;

/// <summary>A dungeon level whose monsters are drawn from a list.</summary>
public abstract record MixedFloorRow : FloorRow
{
    public IReadOnlyList<int> monList { get; init; } = [];
    public int spawnCount { get; init; }
}
