namespace Everward.Model.Tables;

/// <summary>A level of the rune dungeon on the weekday <c>daily</c>. It is keyed by these two, and has no round.</summary>
public sealed record DungeonRuneInfo : SingleFloorRow
{
    public int index { get; init; }
    public int daily { get; init; }
    public int level { get; init; }
}

public sealed class DungeonRuneInfoData(IReadOnlyList<DungeonRuneInfo> rows) : Table<DungeonRuneInfo>(rows)
{
    readonly LadderIndex<(int Level, int Weekday), DungeonRuneInfo> byLevelAndWeekday = new(
        rows, row => (row.level, row.daily),
        static (column, key) => column == nameof(DungeonRuneInfo.level) ? key.Level : key.Weekday,
        nameof(DungeonRuneInfo.level), nameof(DungeonRuneInfo.daily));

    // Counted once: the rows themselves are not all kept, and working out every day's again at each asking is slow.
    readonly Lazy<Dictionary<int, int>> levelsByWeekday = new(() => rows.CountBy(row => row.daily).ToDictionary());

    public DungeonRuneInfo? GetLevelToInfo(int level, int weekday) => byLevelAndWeekday.First((level, weekday));

    /// <summary>How many levels there are on a weekday.</summary>
    public int LevelCount(int weekday) => levelsByWeekday.Value.GetValueOrDefault(weekday);
}
