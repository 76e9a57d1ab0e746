namespace Everward.Model.Tables;

/// <summary>A level of the Sorvance dungeon.</summary>
public sealed record DungeonSorvanInfo : SingleFloorRow;

public sealed class DungeonSorvanInfoData(IReadOnlyList<DungeonSorvanInfo> rows) : FloorTable<DungeonSorvanInfo>(rows);
