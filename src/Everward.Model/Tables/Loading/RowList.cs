using System.Collections;
using Everward.Model.Tables.Formulas;

namespace Everward.Model.Tables.Loading;

/// <summary>All rows of a table's sheets as one list.</summary>
sealed class RowList<TRow> : IReadOnlyList<TRow> where TRow : Row, new()
{
    /// <summary>Starts the name of a column that is only there for notes, or for formulas to refer to.</summary>
    const char ScratchMark = '_';

    static readonly Dictionary<string, Column> Columns = Column.AllOf(typeof(TRow));

    readonly Ladder<TRow>[] ladders;
    readonly int[] starts;

    public RowList(IEnumerable<Sheet> sheets, CurveBook curves)
    {
        ladders = [.. sheets.SelectMany(sheet => Bind(sheet, curves))];
        starts = new int[ladders.Length];
        for (var i = 0; i < ladders.Length; i++)
        {
            starts[i] = Count;
            Count += ladders[i].Count;
        }
    }

    public int Count { get; }

    public TRow this[int position]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)position, (uint)Count, nameof(position));
            var found = Array.BinarySearch(starts, position);
            var ladder = found >= 0 ? found : ~found - 1;
            return ladders[ladder][position - starts[ladder]];
        }
    }

    /// <summary>The table's ladders, if there are real ones and all run over those columns.</summary>
    public Ladder<TRow>[]? LaddersOver(IReadOnlyCollection<string> columns) =>
        Count > ladders.Length && ladders.All(ladder => ladder.RunsOver(columns)) ? ladders : null;

    /// <summary>Keeps every row once worked out, even of a long ladder. Only for a table that is not yet shared.</summary>
    public void KeepEveryRow()
    {
        foreach (var ladder in ladders) ladder.KeepEveryRow();
    }

    public IEnumerator<TRow> GetEnumerator()
    {
        foreach (var ladder in ladders)
            for (var position = 0; position < ladder.Count; position++)
                yield return ladder.Passing(position);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static IEnumerable<Ladder<TRow>> Bind(Sheet sheet, CurveBook curves)
    {
        var names = sheet.Header.Cells;
        var columns = Array.ConvertAll(names, name =>
            names.Count(other => other == name) > 1 ? throw new TableException(sheet.Header.Source, name, "it is there twice")
            : name.StartsWith(ScratchMark) ? null
            : Columns.GetValueOrDefault(name)
              ?? throw new TableException(sheet.Header.Source, name, $"{typeof(TRow).Name} has no such column"));
        return sheet.Lines.Select(line => new Ladder<TRow>(new(names, line, curves), columns));
    }
}
