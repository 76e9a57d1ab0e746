namespace Everward.Model.Tables;

/// <summary>A dungeon level with one kind of monster.</summary>
public abstract record SingleFloorRow : FloorRow
{
    public int mon_code { get; init; }
    public int spawnCount { get; init; }
}
