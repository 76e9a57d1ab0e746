namespace Everward.Model.Tables;

/// <summary>A floor of the event tower.</summary>
public sealed record DungeonEventTowerInfo : SingleFloorRow;

public sealed class DungeonEventTowerInfoData(IReadOnlyList<DungeonEventTowerInfo> rows)
    : FloorTable<DungeonEventTowerInfo>(rows);
