/*
 * Lays widgets out side by side. Measuring and arranging both go through Widths, which starts from
 * the measured widths, lets ShareOut adjust them between Least and Most, and then squeezes
 * whatever can still shrink. Heights are measured at those final widths, since a narrower child
 * may need more height.
 */
using SkiaSharp;

namespace Everward.Engine.Widgets;

/// <summary>Children from left to right, centred vertically. In too little room those without a fixed width give way.</summary>
public class Row(params IEnumerable<Widget?> children) : Flow(children)
{
    /// <summary>How children without an alignment of their own sit vertically.</summary>
    public Align AlignItems { get; set => Change(ref field, value); } = Align.Center;

    protected override SKSize MeasureContent(float room)
    {
        Widget[] children = [.. InFlow];
        if (children.Length == 0) return default;
        // The largest width per unit of Grow, so sharing by Grow covers each child's wish: 50 at
        // Grow 1 and 60 at Grow 2 give 50, hence widths of 50 and 100.
        var unit = children.Max(child => child.Grow > 0 ? child.Measure(room).Width / child.Grow : 0);
        var wanted =
            children.Sum(child => child.Grow > 0 ? unit * child.Grow : child.Measure(room).Width) + Gaps(children.Length);
        var widths = Widths(children, Math.Min(wanted, room));
        return new SKSize(wanted, children.Select((child, i) => child.Measure(widths[i]).Height).Max());
    }

    protected override void ArrangeContent(SKRect area)
    {
        Widget[] children = [.. InFlow];
        var widths = Widths(children, area.Width);
        var starts = Starts(widths, area.Width);
        foreach (var (i, child) in children.Index())
            child.Place(SKRect.Create(area.Left + starts[i], area.Top, widths[i], area.Height), Align.Stretch, AlignItems);
    }

    float[] Widths(Widget[] children, float room)
    {
        var widths = Array.ConvertAll(children, child => child.Measure(room).Width);
        ShareOut(children, widths, room, (child, share) => Math.Clamp(share, Least(child), Most(child)));
        var excess = widths.Sum() + Gaps(children.Length) - room;
        var give = children.Select((child, i) => Math.Max(0, widths[i] - Least(child))).ToArray();
        if (excess <= 0 || give.Sum() <= 0) return widths;
        // Widths 100 and 60 with least 40 and 60 in a room of 130 become 70 and 60. The cap of 1
        // stops children at their least, even if the row then overflows.
        var squeeze = Math.Min(1, excess / give.Sum());
        return [.. widths.Select((width, i) => width - give[i] * squeeze)];
    }

    static float Least(Widget child) => (child.Width ?? child.MinWidth) + child.Margin.Horizontal;

    static float Most(Widget child) => (child.Width ?? child.MaxWidth) + child.Margin.Horizontal;
}
