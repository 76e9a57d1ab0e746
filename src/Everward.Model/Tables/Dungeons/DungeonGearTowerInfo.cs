namespace Everward.Model.Tables;

/// <summary>A floor of the gear tower.</summary>
public sealed record DungeonGearTowerInfo : SingleFloorRow;

public sealed class DungeonGearTowerInfoData(IReadOnlyList<DungeonGearTowerInfo> rows) : FloorTable<DungeonGearTowerInfo>(rows);
