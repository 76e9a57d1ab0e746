using System.Numerics;
using SkiaSharp;

namespace Everward.Engine.Widgets;

public partial class Widget
{
    /// <summary>Whether presses stop here. Other widgets let them through to whatever lies beneath.</summary>
    public bool TakesInput { get; set; }

    /// <summary>Makes the widget and all inside it transparent to the pointer.</summary>
    public bool IgnoresInput { get; set; }

    public bool IsHovered => Screen.Input.Hovered == this;

    protected internal virtual void OnPointerDown(Vector2 point) { }

    protected internal virtual void OnPointerDrag(Vector2 point) { }

    /// <summary>Follows every press, also when it ends outside, turns into scrolling or the window loses focus.</summary>
    protected internal virtual void OnPointerUp() { }

    /// <summary>After the release of a press that stayed on the widget and was no drag.</summary>
    protected internal virtual void OnClick() { }

    /// <summary>Whether a drag that began on this widget or inside it, and runs along this axis, becomes this widget's.</summary>
    protected internal virtual bool ClaimsDrag(Axis axis) => false;

    /// <summary>True when the turn of the wheel was used; otherwise the parent is asked. Positive is up.</summary>
    protected internal virtual bool OnWheel(float notches) => false;

    internal Widget? HitTest(SKPoint inParent)
    {
        if (IgnoresInput || !ToParent.TryInvert(out var inverse)) return null;
        var point = inverse.MapPoint(inParent);
        var inside = Box.Contains(point);
        if (ClipsChildren && !inside) return null;
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].SortOrder is null && shown[i].HitTest(point) is { } hit) return hit;
        }
        return inside && TakesInput ? this : null;
    }
}
