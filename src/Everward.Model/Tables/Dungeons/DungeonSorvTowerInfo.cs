namespace Everward.Model.Tables;

/// <summary>The trial for one rung of the Sorvance ladder.</summary>
public sealed record DungeonSorvTowerInfo : MixedFloorRow;

public sealed class DungeonSorvTowerInfoData(IReadOnlyList<DungeonSorvTowerInfo> rows) : FloorTable<DungeonSorvTowerInfo>(rows);
