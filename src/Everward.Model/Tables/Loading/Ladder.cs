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

    /// <summary>Whether <see cref="Find"/> can tell the row from its number in that column.</summary>
    public bool RunsOver(string column) => template.Axes is [] || (template.Axes is [var axis] && axis.Column == column);

    public TRow? Find(int number, Func<TRow, int> numberOf) =>
        (long)number - numberOf(this[0]) is var position and >= 0 && position < Count ? this[(int)position] : null;

    TRow Keep(int position, TRow row) => Interlocked.CompareExchange(ref rows[position], row, null) ?? row;
}
