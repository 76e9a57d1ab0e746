using System.Numerics;

namespace Everward.Engine.Widgets;

/// <summary>A value chosen by dragging along the width inside the padding. Subclasses draw it.</summary>
public class Slider : Widget
{
    public Slider() => TakesInput = true;

    /// <summary>Raised by the player's drags only, not by setting <see cref="Value"/>.</summary>
    public event Action<double>? Changed;

    public event Action? Pressed;

    public event Action? Released;

    public double Min { get; set; }
    public double Max { get; set; } = 1;

    /// <summary>The grid that dragged values snap to; 0 for none.</summary>
    public double Step { get; set; }

    public double Value { get => Math.Max(Min, Math.Min(Max, field)); set; }

    /// <summary>How far along the track the value lies, from 0 to 1.</summary>
    public float Share => Max > Min ? (float)((Value - Min) / (Max - Min)) : 1;

    protected internal override bool ClaimsDrag(Axis axis) => true;

    protected internal override void OnPointerDown(Vector2 point)
    {
        Pressed?.Invoke();
        OnPointerDrag(point);
    }

    protected internal override void OnPointerDrag(Vector2 point)
    {
        var track = Padding.Deflate(Box);
        var along = Math.Clamp((ToLocal(point).X - track.Left) / Math.Max(1, track.Width), 0, 1) * (Max - Min);
        var before = Value;
        Value = Min + (Step > 0 ? Math.Round(along / Step) * Step : along);
        if (Value != before) Changed?.Invoke(Value);
    }

    protected internal override void OnPointerUp() => Released?.Invoke();
}
