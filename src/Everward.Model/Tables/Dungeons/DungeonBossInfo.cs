/*
 * Describes a world boss as a score fight with its own index, and lets callers fetch a boss by
 * that index.
 */
namespace Everward.Model.Tables;

/// <summary>A world boss.</summary>
public sealed record DungeonBossInfo : ScoreBossRow
{
    public int index { get; init; }
}

public sealed class DungeonBossInfoData(IReadOnlyList<DungeonBossInfo> rows) : Table<DungeonBossInfo>(rows)
{
    readonly RowIndex<int, DungeonBossInfo> byIndex = new(rows, row => row.index);

    public DungeonBossInfo? GetIndexToInfo(int index) => byIndex.First(index);
}
