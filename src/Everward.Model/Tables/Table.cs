using System.Collections;

namespace Everward.Model.Tables;

/// <summary>What tools can ask of a table without knowing its row type.</summary>
public interface ITable
{
    IReadOnlyList<Row> Rows { get; }
}

/// <summary>
/// The rows of one sheet, in sheet order. Tables never change, so any number of games and threads may share them.
/// </summary>
public abstract class Table<TRow>(IReadOnlyList<TRow> rows) : ITable, IReadOnlyList<TRow> where TRow : Row
{
    public IReadOnlyList<TRow> Rows => rows;

    IReadOnlyList<Row> ITable.Rows => rows;

    public int Count => rows.Count;

    public TRow this[int position] => rows[position];

    public IEnumerator<TRow> GetEnumerator() => rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
