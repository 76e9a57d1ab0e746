namespace Everward.Model.Tables;

/// <summary>A level of the treasure dungeon.</summary>
public sealed record DungeonTreasureInfo : SingleFloorRow;

public sealed class DungeonTreasureInfoData(IReadOnlyList<DungeonTreasureInfo> rows) : FloorTable<DungeonTreasureInfo>(rows);
