namespace Everward.Model.Tables;

/// <summary>A level of the hero.</summary>
public sealed record ExpInfo : LevelRow;

public sealed class ExpInfoData(IReadOnlyList<ExpInfo> rows) : LevelTable<ExpInfo>(rows);
