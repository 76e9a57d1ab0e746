using System.Reflection;
using Everward.Model.Tables;

namespace Everward.Dev.Lint;

/// <summary>Something that the code takes for granted about the content. Deriving from this is all it takes to add one.</summary>
public abstract class LintRule
{
    /// <summary>One mistake in a long ladder would otherwise be reported once for each of its rows.</summary>
    const int MostFaultsPerLine = 40;

    readonly List<(string Place, string Problem)> faults = [];

    public string Name => GetType().Name;

    protected GameTables Tables { get; private set; } = null!;

    protected string ContentFolder { get; private set; } = "";

    public IReadOnlyList<string> Apply(GameTables tables, string contentFolder)
    {
        (Tables, ContentFolder) = (tables, contentFolder);
        faults.Clear();
        Check();
        return
        [
            .. faults.Distinct().GroupBy(fault => fault.Place).SelectMany(line => line.Take(MostFaultsPerLine))
                .Select(fault => $"{fault.Place}: {fault.Problem}"),
        ];
    }

    protected abstract void Check();

    protected void Fault(object place, string problem) => faults.Add((place switch
    {
        Row row => row.Source.ToString(),
        ITable table => Path.Combine(ContentFolder, "tables", table.GetType().Name),
        _ => $"{place}",
    }, problem));

    /// <param name="place">A row, a <see cref="SourceLine"/>, or the table from which a row is missing.</param>
    protected void Require(bool holds, object place, string problem)
    {
        if (!holds) Fault(place, problem);
    }

    protected void RequireAll<TRow>(IEnumerable<TRow> rows, Func<TRow, bool> holds, string problem) where TRow : Row
    {
        foreach (var row in rows) Require(holds(row), row, problem);
    }

    protected void RequireUnique<TRow, TKey>(IEnumerable<TRow> rows, Func<TRow, TKey> keyOf) where TRow : Row where TKey : notnull
    {
        var seen = new Dictionary<TKey, TRow>();
        foreach (var row in rows)
            if (!seen.TryAdd(keyOf(row), row)) Fault(row, $"'{keyOf(row)}' is already defined at {seen[keyOf(row)].Source}");
    }

    /// <summary>The rows must be numbered without a gap; only the first break is reported.</summary>
    protected void RequireConsecutive<TRow>(IEnumerable<TRow> rows, Func<TRow, int> numberOf, int first = 1) where TRow : Row
    {
        var expected = first;
        if (rows.FirstOrDefault(row => numberOf(row) != expected++) is { } stray)
            Fault(stray, $"number {expected - 1} must come next, not {numberOf(stray)}");
    }

    /// <summary>Every one of the space-separated <paramref name="wanted"/> names must be among those present.</summary>
    protected void RequireRows(ITable table, string what, IEnumerable<string> present, string wanted)
    {
        foreach (var name in wanted.Split(' ').Except(present)) Fault(table, $"{what} '{name}' is missing");
    }

    /// <summary>The rows of every table whose row type is, or derives from, <typeparamref name="TRow"/>.</summary>
    protected IEnumerable<TRow> RowsOf<TRow>() where TRow : Row =>
        Tables.All.Select(table => table.Rows).OfType<IReadOnlyList<TRow>>().SelectMany(rows => rows);

    /// <summary>The value of every row property of a type, in any table.</summary>
    protected IEnumerable<(Row Row, string Column, TValue Value)> CellsOf<TValue>() =>
        from table in Tables.All
        where table.Rows.Count > 0
        from property in table.Rows[0].GetType().GetProperties()
        where property.PropertyType == typeof(TValue)
        from row in table.Rows
        select (row, property.Name, (TValue)property.GetValue(row, BindingFlags.DoNotWrapExceptions, null, null, null)!);
}
