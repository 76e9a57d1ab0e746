namespace Everward.Model.Tables;

/// <summary>A level of the skill dungeon.</summary>
public sealed record DungeonSkillInfo : SingleFloorRow;

public sealed class DungeonSkillInfoData(IReadOnlyList<DungeonSkillInfo> rows) : FloorTable<DungeonSkillInfo>(rows);
