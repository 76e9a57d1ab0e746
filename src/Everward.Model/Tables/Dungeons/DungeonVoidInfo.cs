namespace Everward.Model.Tables;

/// <summary>A level of the void dungeon.</summary>
public sealed record DungeonVoidInfo : MixedFloorRow;

public sealed class DungeonVoidInfoData(IReadOnlyList<DungeonVoidInfo> rows) : FloorTable<DungeonVoidInfo>(rows);
