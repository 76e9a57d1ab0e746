/*
 * Stacks children vertically: measuring takes the widest child and the summed heights plus gaps,
 * while arranging measures again at the final width, shares spare height among growing children
 * and places each in a full-width slot.
 */
using SkiaSharp;

namespace Everward.Engine.Widgets;

/// <summary>Children from top to bottom, each as wide as the column.</summary>
public class Column(params IEnumerable<Widget?> children) : Flow(children)
{
    /// <summary>How children without an alignment of their own sit horizontally.</summary>
    public Align AlignItems { get; set => Change(ref field, value); } = Align.Stretch;

    protected override SKSize MeasureContent(float room)
    {
        // Without children the size is zero, as Max would throw on an empty array.
        SKSize[] sizes = [.. InFlow.Select(child => child.Measure(room))];
        return sizes.Length == 0 ? default
            : new SKSize(sizes.Max(size => size.Width), sizes.Sum(size => size.Height) + Gaps(sizes.Length));
    }

    protected override void ArrangeContent(SKRect area)
    {
        // One array keeps the indexes of children, heights and starts matched. ShareOut overwrites
        // the heights of growing children; a fixed Height is both lower and upper limit, so such a
        // child keeps it.
        Widget[] children = [.. InFlow];
        var heights = Array.ConvertAll(children, child => child.Measure(area.Width).Height);
        ShareOut(children, heights, area.Height, (child, share) => Math.Clamp(share,
            (child.Height ?? child.MinHeight) + child.Margin.Vertical,
                (child.Height ?? child.MaxHeight) + child.Margin.Vertical));
        // Needs the final heights, and also sets Overflow. Heights 30 and 50 with gap 10 in 100,
        // justified to Center, start at 5 and 45.
        var starts = Starts(heights, area.Height);
        foreach (var (i, child) in children.Index())
            child.Place(SKRect.Create(area.Left, area.Top + starts[i], area.Width, heights[i]), AlignItems);
    }
}
