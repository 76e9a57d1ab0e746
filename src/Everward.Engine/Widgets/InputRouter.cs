using System.Numerics;

namespace Everward.Engine.Widgets;

public enum EditKey { Backspace, Delete, Left, Right, Home, End, Enter, SelectAll }

/// <summary>Hands the window's input, in design pixels, to the widgets that it lands on.</summary>
public sealed class InputRouter
{
    /// <summary>A press that travels further than this is a drag and no longer a click.</summary>
    public const float DragThreshold = 24;

    readonly WidgetRoot root;
    Widget? held;
    Vector2 pressPoint;
    bool isDrag;

    internal InputRouter(WidgetRoot root) => this.root = root;

    /// <summary>Every press, wherever it lands.</summary>
    public event Action<Vector2>? Pressed;

    public Vector2 Pointer { get; private set; }
    public Widget? Hovered { get; private set; }

    /// <summary>The field that typing goes to. One that has left the screen loses it.</summary>
    public TextField? Focus
    {
        get => field is { IsOnScreen: true } ? field : null;
        set
        {
            if (field == value) return;
            var previous = field;
            field = value;
            previous?.EndEditing();
        }
    }

    /// <summary>The topmost widget that takes input at a point.</summary>
    public Widget? HitTest(Vector2 point) => root.WidgetAt(point);

    public void PointerDown(Vector2 point)
    {
        Release();
        (Pointer, pressPoint, isDrag) = (point, point, false);
        var target = held = HitTest(point);
        Focus = target as TextField;
        Pressed?.Invoke(point);
        target?.OnPointerDown(point);
    }

    public void PointerMove(Vector2 point)
    {
        Pointer = point;
        if (held is null)
        {
            Hovered = HitTest(point);
            return;
        }
        if (!isDrag && Vector2.Distance(point, pressPoint) > DragThreshold) BeginDrag(Vector2.Abs(point - pressPoint));
        if (held is { IsOnScreen: true }) held.OnPointerDrag(point);
    }

    public void PointerUp(Vector2 point)
    {
        Pointer = point;
        var stayed = !isDrag && Vector2.Distance(point, pressPoint) <= DragThreshold;
        var pressed = held;
        Release();
        if (stayed && pressed is not null && HitTest(point) == pressed) pressed.OnClick();
    }

    /// <summary>Positive notches scroll towards the top.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        foreach (var widget in Outwards(HitTest(point)))
        {
            if (widget.OnWheel(notches)) return;
        }
    }

    /// <summary>Typed, composed or pasted text.</summary>
    public void Text(string text) => Focus?.Insert(text);

    /// <summary>What the input method is still composing; empty when it has finished.</summary>
    public void Composition(string text) => Focus?.Compose(text);

    /// <summary>True when a text field took the key.</summary>
    public bool Key(EditKey key)
    {
        if (Focus is not { } field) return false;
        field.Press(key);
        return true;
    }

    /// <summary>The window lost the pointer: whatever is held is let go, without a click.</summary>
    public void FocusLost()
    {
        Hovered = null;
        Release();
    }

    void BeginDrag(Vector2 travel)
    {
        isDrag = true;
        var axis = travel.X > travel.Y ? Axis.Horizontal : Axis.Vertical;
        if (Outwards(held).FirstOrDefault(widget => widget.ClaimsDrag(axis)) is not { } claimant || claimant == held) return;
        Release();
        held = claimant;
        claimant.OnPointerDown(pressPoint);
    }

    void Release()
    {
        var released = held;
        held = null;
        if (released is { IsDestroyed: false }) released.OnPointerUp();
    }

    static IEnumerable<Widget> Outwards(Widget? start)
    {
        for (var widget = start; widget is not null; widget = widget.SortOrder is null ? widget.ParentWidget : null)
            yield return widget;
    }
}
