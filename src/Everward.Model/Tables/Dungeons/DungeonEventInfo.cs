namespace Everward.Model.Tables;

/// <summary>A level of the event dungeon.</summary>
public sealed record DungeonEventInfo : SingleFloorRow;

public sealed class DungeonEventInfoData(IReadOnlyList<DungeonEventInfo> rows) : FloorTable<DungeonEventInfo>(rows);
