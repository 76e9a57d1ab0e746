using SkiaSharp;

namespace Everward.Engine.Widgets;

/// <summary>
/// A list or grid of any length that keeps cells only for the rows in view. A cell is filled again whenever it is
/// reused, so filling must set everything about it. Cells are named "item" and their index, unless filling renames them.
/// </summary>
public class RecyclingList<T>(Func<Widget> createCell, Action<Widget, T> fillCell, Axis axis = Axis.Vertical) : Scroller(axis)
{
    readonly Dictionary<int, Widget> cells = [];
    readonly Stack<Widget> spare = [];
    float[] rowStarts = [0];
    float measuredBreadth = float.NaN;
    (int Index, Align Align)? wantedItem;
    Action<T>? itemClicked;
    bool isStale;

    public IReadOnlyList<T> Items { get; private set; } = [];

    /// <summary>Cells side by side in each row.</summary>
    public int Columns { get; init; } = 1;

    public float Gap { get; init; }

    /// <summary>Measures every row, as a chat needs. Otherwise all are as long as the first.</summary>
    public bool RowsVary { get; init; }

    /// <summary>The cells in view, in the order of their items.</summary>
    public IEnumerable<Widget> Cells
    {
        get
        {
            Screen.Layout();
            return [.. cells.OrderBy(pair => pair.Key).Select(pair => pair.Value)];
        }
    }

    int RowCount => (Items.Count + Columns - 1) / Columns;

    /// <summary>Shows these items, from the top unless the position is to be kept.</summary>
    public void SetItems(IEnumerable<T> items, bool keepPosition = true)
    {
        Items = [.. items];
        measuredBreadth = float.NaN;
        if (!keepPosition) ScrollToStart();
        Refresh();
    }

    /// <summary>Fills the cells in view again, after their items have changed.</summary>
    public void Refresh()
    {
        isStale = true;
        InvalidateLayout();
    }

    public void ScrollTo(int index, Align align = Align.Start)
    {
        wantedItem = (index, align);
        InvalidateLayout();
    }

    /// <summary>The cell that shows an item now; none when it is out of view.</summary>
    public Widget? CellAt(int index)
    {
        Screen.Layout();
        return cells.GetValueOrDefault(index);
    }

    /// <summary>Reports the item of a clicked cell, for cells that are buttons.</summary>
    public RecyclingList<T> OnItemClick(Action<T> clicked) => this.With(_ => itemClicked += clicked);

    protected override SKSize MeasureContent(float room) => default;

    protected override void ArrangeContent(SKRect area)
    {
        var (window, breadth) = (Along(area.Size.ToPoint()), (Across(area.Size.ToPoint()) + Gap) / Columns - Gap);
        if (breadth != measuredBreadth) MeasureRows(breadth);
        if (wantedItem is var (wanted, align) && RowCount > 0)
        {
            var row = Math.Clamp(wanted / Columns, 0, RowCount - 1);
            Position = rowStarts[row] - (window - RowLength(row)) * Math.Min((int)align, 2) / 2;
        }
        wantedItem = null;
        SetContentLength(rowStarts[^1] - Gap, area);

        var first = RowAt(Position - Along(area.Location)) * Columns;
        var end = Math.Min(Items.Count, (RowAt(Position + Along(Frame.Size.ToPoint())) + 1) * Columns);
        ShowCells(first, end);
        foreach (var (index, cell) in cells)
        {
            var (row, column) = Math.DivRem(index, Columns);
            cell.Place(Slot(area, rowStarts[row] - Position, RowLength(row), column * (breadth + Gap), breadth));
        }
    }

    void ShowCells(int first, int end)
    {
        foreach (var (index, cell) in cells)
        {
            if (index < first || index >= end)
            {
                cells.Remove(index);
                Park(cell);
            }
            else if (isStale)
            {
                Fill(cell, index);
            }
        }
        isStale = false;
        for (var index = first; index < end; index++)
        {
            if (!cells.ContainsKey(index)) cells[index] = Fill(TakeCell(), index);
        }
        Sync();
    }

    void MeasureRows(float breadth)
    {
        measuredBreadth = breadth;
        rowStarts = new float[RowCount + 1];
        if (RowCount == 0) return;
        var probe = TakeCell();
        float length = 0;
        for (var row = 0; row < RowCount; row++)
        {
            if (row == 0 || RowsVary)
            {
                Fill(probe, row * Columns).Sync();
                length = Along(probe.Measure(Axis == Axis.Vertical ? breadth : float.PositiveInfinity).ToPoint());
            }
            rowStarts[row + 1] = rowStarts[row] + Math.Max(1, length) + Gap;
        }
        Park(probe);
    }

    Widget Fill(Widget cell, int index)
    {
        cell.Name = $"item{index}";
        fillCell(cell, Items[index]);
        return cell;
    }

    Widget TakeCell()
    {
        var cell = spare.Count > 0 ? spare.Pop() : Add(NewCell());
        cell.SetActive(true);
        return cell;
    }

    Widget NewCell()
    {
        var cell = createCell();
        if (cell is Button button && itemClicked is not null)
        {
            button.TakesInput = true;
            button.Clicked += () => itemClicked(Items[cells.First(pair => pair.Value == cell).Key]);
        }
        return cell;
    }

    void Park(Widget cell)
    {
        cell.SetActive(false);
        cell.Name = "spare";
        spare.Push(cell);
    }

    float RowLength(int row) => rowStarts[row + 1] - rowStarts[row] - Gap;

    int RowAt(float distance)
    {
        var found = Array.BinarySearch(rowStarts, distance);
        return Math.Max(0, found >= 0 ? found : ~found - 1);
    }
}
