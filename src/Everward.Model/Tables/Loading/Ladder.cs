namespace Everward.Model.Tables.Loading;

/// <summary>The rows that one line stands for. Each is worked out when first asked for, and then kept.</summary>
sealed class Ladder<TRow> where TRow : Row, new()
{
    readonly RowTemplate template;
    readonly Column?[] columns;
    readonly TRow?[] rows;

    public Ladder(RowTemplate template, Column?[] columns)
    {
        (this.template, this.columns) = (template, columns);
        rows = new TRow?[template.Count];
        // Working out both ends makes most faults show while loading rather than in play.
        _ = this[0];
        _ = this[Count - 1];
    }

    public int Count => rows.Length;

    public TRow this[int position] => rows[position] ?? Keep(position, template.Build<TRow>(position, columns));

    /// <summary>
    /// Whether <see cref="Find"/> can tell the row from its numbers in these columns: every range of the line is one of
    /// them.
    /// </summary>
    public bool RunsOver(IReadOnlyCollection<string> columns) => template.Axes.All(axis => columns.Contains(axis.Column));

    /// <summary>
    /// The row with this key, worked out alone: the key's numbers in the ranges give its place, and the row there is the
    /// one if the rest of its key agrees.
    /// </summary>
    /// <param name="numberIn">The key's number in a column of a range.</param>
    public TRow? Find<TKey>(TKey key, Func<TRow, TKey> keyOf, Func<string, TKey, int> numberIn)
    {
        var (position, stride) = (0L, 1L);
        for (var slot = template.Axes.Count - 1; slot >= 0; slot--)
        {
            var axis = template.Axes[slot];
            var offset = (long)numberIn(axis.Column, key) - axis.First;
            if (offset < 0 || offset >= axis.Count) return null;
            (position, stride) = (position + offset * stride, stride * axis.Count);
        }

        var row = this[(int)position];
        return EqualityComparer<TKey>.Default.Equals(keyOf(row), key) ? row : null;
    }

    TRow Keep(int position, TRow row) => Interlocked.CompareExchange(ref rows[position], row, null) ?? row;
}
