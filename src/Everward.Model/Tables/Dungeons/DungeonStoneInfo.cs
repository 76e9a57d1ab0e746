namespace Everward.Model.Tables;

/// <summary>A level of the stone dungeon.</summary>
public sealed record DungeonStoneInfo : SingleFloorRow;

public sealed class DungeonStoneInfoData(IReadOnlyList<DungeonStoneInfo> rows) : FloorTable<DungeonStoneInfo>(rows);
