namespace Everward.Model.Tables;

/// <summary>Levels in ascending order of experience.</summary>
public abstract class LevelTable<TRow>(IReadOnlyList<TRow> rows) : Table<TRow>(rows) where TRow : LevelRow
{
    /// <summary>The row that holds a total experience; the last row also holds everything beyond it.</summary>
    public TRow? RowOf(double exp)
    {
        var (low, high) = (0, Count - 1);
        if (Count == 0 || exp >= this[high].sumExp) return Count == 0 ? null : this[high];
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (exp < this[middle].sumExp) high = middle;
            else low = middle + 1;
        }

        return this[low].prevExp <= exp ? this[low] : null;
    }

    public int LevelOf(double exp) => RowOf(exp)?.level ?? 1;

    /// <summary>The share of the current level that is done; 1 or more past the last level.</summary>
    public float ProgressOf(double exp) =>
        RowOf(exp) is { } row ? (float)(exp - row.prevExp) / (float)(row.sumExp - row.prevExp) : 0;
}
