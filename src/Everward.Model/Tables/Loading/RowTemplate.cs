/*
 * Turns one line of a sheet into one row, or into many when cells hold ranges. The constructor
 * reads the ranges as axes first, then compiles the other cells to formulas, following references
 * from column to column. Build splits a position into one number per axis, runs each cell's
 * formula on those numbers and assigns the converted results to a new row. Faults in a cell's text
 * surface as a TableException naming line and column.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Everward.Model.Tables.Formulas;

namespace Everward.Model.Tables.Loading;

/// <summary>
/// One line of a sheet, ready to be worked out. A cell such as <c>1..100</c> makes the line stand for one row per number,
/// and <c>{formulas}</c> in the other cells may use the line's columns by name.
/// </summary>
sealed partial class RowTemplate
{
    readonly string[] names;
    readonly SheetLine line;
    readonly CurveBook curves;
    readonly Formula?[] formulas;
    /// <summary>
    /// Set when a cell's compilation starts. A visited cell that still has no formula is being
    /// compiled further up the call stack, so meeting it again means a cycle.
    /// </summary>
    readonly bool[] visited;
    readonly List<Axis> axes = [];

    public RowTemplate(string[] names, SheetLine line, CurveBook curves)
    {
        (this.names, this.line, this.curves) = (names, line, curves);
        formulas = new Formula?[names.Length];
        visited = new bool[names.Length];
        // All ranges must be known before anything compiles, since a formula may name a range
        // column to its right.
        for (var cell = 0; cell < names.Length; cell++) ReadRange(cell);
        for (var cell = 0; cell < names.Length; cell++) Compile(cell);
        // Without ranges the seed leaves a count of 1. Ranges 1..3 and 1..10 give 30, and a
        // product beyond int throws instead of wrapping.
        Count = axes.Aggregate(1, (count, axis) => checked(count * axis.Count));
    }

    public IReadOnlyList<Axis> Axes => axes;

    public int Count { get; }

    public TRow Build<TRow>(int position, Column?[] columns) where TRow : Row, new()
    {
        var numbers = NumbersAt(position);
        var row = new TRow { Source = line.Source };
        for (var cell = 0; cell < columns.Length; cell++)
        {
            // A scratch column has no property to fill, and an empty cell leaves the property at
            // its initial value.
            if (columns[cell] is not { } column || line.Cells[cell].Length == 0) continue;
            try
            {
                column.Assign(row, column.Convert(formulas[cell]!(numbers)));
            }
            catch (FormatException fault)
            {
                throw new TableException(line.Source, names[cell], fault.Message);
            }
        }

        return row;
    }

    /// <summary>The number of each range at a position; the rightmost range changes fastest.</summary>
    Value[] NumbersAt(int position)
    {
        var numbers = new Value[axes.Count];
        // With ranges 1..3 and 1..10, position 12 gives the right slot 1 + 12 % 10 = 3, then 12 /
        // 10 = 1 gives the left slot 1 + 1 = 2.
        for (var slot = axes.Count - 1; slot >= 0; slot--)
        {
            numbers[slot] = axes[slot].First + position % axes[slot].Count;
            position /= axes[slot].Count;
        }

        return numbers;
    }

    void ReadRange(int cell)
    {
        // Text that does not match as a whole is left to Compile. At most nine digits a side keep
        // both parses and the length within int.
        if (!line.Cells[cell].Contains("..") || RangePattern().Match(line.Cells[cell]) is not { Success: true } range) return;
        var first = int.Parse(range.Groups[1].ValueSpan, CultureInfo.InvariantCulture);
        var last = int.Parse(range.Groups[2].ValueSpan, CultureInfo.InvariantCulture);
        if (last < first) throw new TableException(line.Source, names[cell], "the range runs backwards");
        // The slot is fixed here because the lambda runs later, when axes may have grown.
        var slot = axes.Count;
        axes.Add(new(names[cell], first, last - first + 1));
        formulas[cell] = numbers => numbers[slot];
    }

    Formula Compile(int cell)
    {
        // Already set for a range, or for a cell that an earlier formula referred to.
        if (formulas[cell] is { } known) return known;
        if (visited[cell]) throw new TableException(line.Source, names[cell], "the formula depends on itself");
        visited[cell] = true;
        try
        {
            return formulas[cell] = CellText.Compile(line.Cells[cell], FindColumn, curves);
        }
        catch (FormatException fault)
        {
            throw new TableException(line.Source, names[cell], fault.Message);
        }
    }

    /// <summary>
    /// Compiles the named column on demand, which makes Compile recursive and lets formulas refer
    /// to columns on either side.
    /// </summary>
    Formula? FindColumn(string name) => Array.IndexOf(names, name) is var cell and >= 0 ? Compile(cell) : null;

    [GeneratedRegex(@"^([0-9]{1,9})\.\.([0-9]{1,9})$")]
    private static partial Regex RangePattern();

    public readonly record struct Axis(string Column, int First, int Count);
}
