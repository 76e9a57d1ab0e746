using System.Numerics;
using Everward.Engine.Rendering;

namespace Everward.Engine.Widgets;

/// <summary>Settings that return the widget, so that a screen reads as one nested expression.</summary>
public static class WidgetExtensions
{
    public static T Named<T>(this T widget, string name) where T : Widget => widget.With(w => w.Name = name);

    public static T Sized<T>(this T widget, float width, float height) where T : Widget => widget.Wide(width).High(height);

    public static T Wide<T>(this T widget, float width) where T : Widget => widget.With(w => w.Width = width);

    public static T High<T>(this T widget, float height) where T : Widget => widget.With(w => w.Height = height);

    public static T Grows<T>(this T widget, float share = 1) where T : Widget => widget.With(w => w.Grow = share);

    public static T Padded<T>(this T widget, Insets padding) where T : Widget => widget.With(w => w.Padding = padding);

    public static T Margined<T>(this T widget, Insets margin) where T : Widget => widget.With(w => w.Margin = margin);

    public static T Skinned<T>(this T widget, Skin skin) where T : Widget => widget.With(w => w.Skin = skin);

    public static T Layered<T>(this T widget, int sortOrder) where T : Widget => widget.With(w => w.SortOrder = sortOrder);

    /// <summary>Starts out inactive.</summary>
    public static T Hidden<T>(this T widget) where T : Widget => widget.With(w => w.SetActive(false));

    /// <summary>Keeps its own size and sits at that side of its slot, moved by (x, y).</summary>
    public static T At<T>(this T widget, Anchor anchor, float x = 0, float y = 0) where T : Widget => widget.With(w =>
        (w.AlignX, w.AlignY, w.Offset) = ((Align)((int)anchor % 3), (Align)((int)anchor / 3), new Vector2(x, y)));

    /// <summary>As <see cref="At"/>, but over the parent's whole box and without taking room in it.</summary>
    public static T Pinned<T>(this T widget, Anchor anchor, float x = 0, float y = 0) where T : Widget =>
        widget.At(anchor, x, y).Floating();

    /// <summary>Lies over the parent's whole box without taking room in it.</summary>
    public static T Floating<T>(this T widget) where T : Widget => widget.With(w => w.Floats = true);

    /// <summary>Adds children to a widget that is already built, such as a badge to a button.</summary>
    public static T Holding<T>(this T widget, params IEnumerable<Widget?> children) where T : Widget =>
        widget.With(w => w.AddRange(children));

    /// <inheritdoc cref="Widget.ShowWhen"/>
    public static T When<T>(this T widget, Func<bool> isShown) where T : Widget => widget.With(w => w.ShowWhen(isShown));

    /// <inheritdoc cref="Widget.Bind"/>
    public static T Live<T>(this T widget, Action<T> update) where T : Widget => widget.With(w => w.Bind(() => update(w)));

    public static T Spaced<T>(this T flow, float gap) where T : Flow => flow.With(f => f.Gap = gap);

    public static T Justified<T>(this T flow, Align justify) where T : Flow => flow.With(f => f.Justify = justify);

    public static T With<T>(this T widget, Action<T> setUp) where T : Widget
    {
        setUp(widget);
        return widget;
    }
}
