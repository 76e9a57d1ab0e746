namespace Everward.Model.Tables;

/// <summary>A floor of the tower.</summary>
public sealed record DungeonTowerInfo : SingleFloorRow;

public sealed class DungeonTowerInfoData(IReadOnlyList<DungeonTowerInfo> rows) : FloorTable<DungeonTowerInfo>(rows);
