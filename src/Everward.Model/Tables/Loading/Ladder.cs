namespace Everward.Model.Tables.Loading;

/// <summary>
/// The rows that one line stands for, each worked out when first asked for. A short ladder keeps all of them; a long one
/// keeps those asked for last, and works out again a row that it let go, equal to the one before.
/// </summary>
sealed class Ladder<TRow> where TRow : Row, new()
{
    /// <summary>
    /// The most rows that a long ladder keeps: more than a chapter of stages or a dungeon's levels, which are browsed
    /// together, and few enough that what the game has looked at weighs little however long it runs.
    /// </summary>
    const int MostKept = 256;

    readonly RowTemplate template;
    readonly Column?[] columns;
    TRow?[]? every;
    RecentRows<TRow>? recent;

    public Ladder(RowTemplate template, Column?[] columns)
    {
        (this.template, this.columns) = (template, columns);
        if (template.Count <= MostKept) every = new TRow?[template.Count];
        else recent = new(MostKept);
        // Working out both ends makes most faults show while loading rather than in play.
        _ = this[0];
        _ = this[Count - 1];
    }

    public int Count => template.Count;

    public TRow this[int position]
    {
        get
        {
            if (every is not null) return every[position] ?? Keep(position, template.Build<TRow>(position, columns));
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)position, (uint)Count, nameof(position));
            return recent!.Find(position) ?? recent.Keep(position, template.Build<TRow>(position, columns));
        }
    }

    /// <summary>
    /// The row at a place for one who goes through the whole ladder: it is not kept unless it was already, so that a pass
    /// over a long ladder does not push out the rows in use.
    /// </summary>
    public TRow Passing(int position) =>
        every is not null ? this[position] : recent!.Find(position) ?? template.Build<TRow>(position, columns);

    /// <summary>
    /// Keeps every row from now on, such as those already kept. Only for a table that is not yet shared: an index that holds
    /// all the rows anyway should not hold copies of the ones kept here.
    /// </summary>
    public void KeepEveryRow()
    {
        if (recent is null) return;
        every = new TRow?[Count];
        foreach (var (position, row) in recent.All) every[position] = row;
        recent = null;
    }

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

    TRow Keep(int position, TRow row) => Interlocked.CompareExchange(ref every![position], row, null) ?? row;
}
