using SkiaSharp;

namespace Everward.Engine.Widgets;

/// <summary>Children in rows of equally wide cells. Each row is as high as its highest child.</summary>
public class Grid(int columns, params IEnumerable<Widget?> children) : Widget(children)
{
    public int Columns { get; set => Change(ref field, value); } = columns;
    public float Gap { get; set => Change(ref field, value); }

    /// <summary>Centres a last row that is not full, and shrinks the grid to fewer children than columns.</summary>
    public bool CentersRows { get; set => Change(ref field, value); }

    int UsedColumns => CentersRows ? Math.Clamp(InFlow.Count(), 1, Columns) : Columns;

    protected override SKSize MeasureContent(float room)
    {
        if (!InFlow.Any()) return default;
        var cell = CellWidth(room);
        var widest = InFlow.Max(child => child.Measure(cell).Width);
        var height = InFlow.Chunk(Columns).Sum(row => RowHeight(row, cell) + Gap) - Gap;
        return new SKSize(UsedColumns * (widest + Gap) - Gap, height);
    }

    protected override void ArrangeContent(SKRect area)
    {
        var (cell, top) = (CellWidth(area.Width), area.Top);
        foreach (var row in InFlow.Chunk(Columns))
        {
            var height = RowHeight(row, cell);
            var left = area.Left + (CentersRows ? (UsedColumns - row.Length) * (cell + Gap) / 2 : 0);
            foreach (var (i, child) in row.Index()) child.Place(SKRect.Create(left + i * (cell + Gap), top, cell, height));
            top += height + Gap;
        }
    }

    float CellWidth(float room) => (room + Gap) / UsedColumns - Gap;

    static float RowHeight(Widget[] row, float cell) => row.Max(child => child.Measure(cell).Height);
}
