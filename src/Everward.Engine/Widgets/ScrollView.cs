using SkiaSharp;

namespace Everward.Engine.Widgets;

/// <summary>
/// Scrolls one widget. It asks for the size of that widget, so it fits short content up to its <see cref="Widget.MaxHeight"/>,
/// and in a row or column it takes the room that is left.
/// </summary>
public class ScrollView : Scroller
{
    public ScrollView(Widget content, Axis axis = Axis.Vertical) : base(axis) => Content = Add(content);

    public Widget Content { get; }

    protected override void ArrangeContent(SKRect area)
    {
        var window = area.Size.ToPoint();
        var length = Along(Content.Measure(Axis == Axis.Vertical ? area.Width : float.PositiveInfinity).ToPoint());
        SetContentLength(length, area);
        Content.Place(Slot(area, -Position, Math.Max(length, Along(window)), 0, Across(window)));
    }
}
