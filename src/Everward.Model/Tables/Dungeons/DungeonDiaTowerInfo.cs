namespace Everward.Model.Tables;

/// <summary>A floor of the dia tower.</summary>
public sealed record DungeonDiaTowerInfo : SingleFloorRow;

public sealed class DungeonDiaTowerInfoData(IReadOnlyList<DungeonDiaTowerInfo> rows) : FloorTable<DungeonDiaTowerInfo>(rows);
