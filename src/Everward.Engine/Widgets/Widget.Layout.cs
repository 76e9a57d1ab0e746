using SkiaSharp;

namespace Everward.Engine.Widgets;

public partial class Widget
{
    const float SameSize = 0.01f;

    /// <summary>
    /// The sizes wanted in the last few widths asked about: a row asks its children about the room it has and then about
    /// the width that each gets, and its parent does the same with it, so one remembered width would be measured anew
    /// at every level below.
    /// </summary>
    const int RememberedWidths = 4;

    bool needsArrange = true;
    readonly (float Room, SKSize Size)[] measured = [.. Enumerable.Repeat((float.NaN, SKSize.Empty), RememberedWidths)];
    int nextMeasured;

    /// <summary>A fixed width; none to take what the content needs or the parent gives.</summary>
    public float? Width { get; set => Change(ref field, value); }
    public float? Height { get; set => Change(ref field, value); }
    public float MinWidth { get; set => Change(ref field, value); }
    public float MinHeight { get; set => Change(ref field, value); }
    public float MaxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;
    public float MaxHeight { get; set => Change(ref field, value); } = float.PositiveInfinity;

    /// <summary>In a row or column: this widget's share of the room that those without a share leave.</summary>
    public float Grow { get; set => Change(ref field, value); }

    public Insets Margin { get; set => Change(ref field, value); }
    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>None for the parent's choice: stacks, grids and columns stretch, rows centre.</summary>
    public Align? AlignX { get; set => Change(ref field, value); }
    public Align? AlignY { get; set => Change(ref field, value); }

    /// <summary>Lies over the parent's whole box, padding included, and takes no room in it: a badge, a lock, a ribbon.</summary>
    public bool Floats { get; set => Change(ref field, value); }

    /// <summary>For a floating layer: lies over the whole screen, however small its parent is and wherever that moves.</summary>
    public bool FillsScreen { get; init; }

    /// <summary>The box that the last layout gave it, in its parent's coordinates.</summary>
    public SKRect Frame { get; private set; }

    /// <summary>The shown children that take room.</summary>
    protected IEnumerable<Widget> InFlow => shown.Where(child => !child.Floats);

    /// <summary>The size that the widget wants, margins included, when no wider than <paramref name="room"/>.</summary>
    public SKSize Measure(float room)
    {
        foreach (var (known, size) in measured)
        {
            if (known == room) return size;
        }

        var limit = Width ?? Math.Min(MaxWidth, room - Margin.Horizontal);
        var content = Width is null || Height is null ? MeasureContent(Math.Max(0, limit - Padding.Horizontal)) : default;
        var width = Width ?? Math.Max(MinWidth, Math.Min(limit, content.Width + Padding.Horizontal));
        var height = Height ?? Math.Max(MinHeight, Math.Min(MaxHeight, content.Height + Padding.Vertical));
        var wanted = new SKSize(width + Margin.Horizontal, height + Margin.Vertical);
        measured[nextMeasured] = (room, wanted);
        nextMeasured = (nextMeasured + 1) % RememberedWidths;
        return wanted;
    }

    /// <summary>Puts the widget into a slot of its parent, aligned as given unless it has an alignment of its own.</summary>
    public void Place(SKRect slot, Align alignX = Align.Stretch, Align alignY = Align.Stretch)
    {
        var room = Margin.Deflate(slot);
        var wanted = Measure(slot.Width);
        var (x, width) = Fit(room.Width, wanted.Width - Margin.Horizontal, AlignX ?? alignX, Width, MaxWidth);
        var (y, height) = Fit(room.Height, wanted.Height - Margin.Vertical, AlignY ?? alignY, Height, MaxHeight);
        var resized = MathF.Abs(Frame.Width - width) + MathF.Abs(Frame.Height - height) > SameSize;
        Frame = SKRect.Create(room.Left + x, room.Top + y, width, height);
        if (!resized && !needsArrange) return;

        var box = SKRect.Create(Frame.Size);
        ArrangeContent(Padding.Deflate(box));
        foreach (var child in shown)
        {
            if (child.Floats) child.Place(child.FillsScreen ? Screen.Box : box);
        }
        needsArrange = false;
    }

    /// <summary>
    /// The size of the content, without padding, when no wider than <paramref name="room"/>, which may be infinite.
    /// </summary>
    protected virtual SKSize MeasureContent(float room)
    {
        SKSize size = default;
        foreach (var child in InFlow)
        {
            var wanted = child.Measure(room);
            size = new SKSize(Math.Max(size.Width, wanted.Width), Math.Max(size.Height, wanted.Height));
        }
        return size;
    }

    /// <summary>Places the children that take room inside the padding.</summary>
    protected virtual void ArrangeContent(SKRect area)
    {
        foreach (var child in InFlow) child.Place(area);
    }

    protected void InvalidateLayout()
    {
        needsArrange = true;
        Array.Fill(measured, (float.NaN, SKSize.Empty));
    }

    /// <summary>Sets a property that the layout depends on; true when that changed it.</summary>
    protected bool Change<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value)) return false;
        property = value;
        InvalidateLayout();
        return true;
    }

    static (float Start, float Length) Fit(float room, float wanted, Align align, float? exact, float limit)
    {
        if (align != Align.Stretch) return ((room - wanted) * (int)align / 2, wanted);
        var length = exact ?? Math.Min(room, limit);
        return ((room - length) / 2, length);
    }
}
