using System.Numerics;

namespace Everward.Engine.Widgets;

/// <summary>
/// Makes its children pressable. It has no look of its own. Events come as pressed, dragged, released, clicked.
/// </summary>
public class Button : Widget
{
    public const float DefaultCooldown = 0.2f;

    double readyAt = double.NegativeInfinity;
    bool isInside;

    public Button(params IEnumerable<Widget?> children) : base(children) => TakesInput = true;

    public event Action? Pressed;
    public event Action<Vector2>? Dragged;

    /// <summary>The pointer left the button while holding it.</summary>
    public event Action? Exited;

    /// <summary>Follows every press, also when the button is hidden while held.</summary>
    public event Action? Released;

    public event Action? Clicked;

    /// <summary>A button that is not interactable still swallows presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Seconds after a click during which further clicks are ignored.</summary>
    public float Cooldown { get; set; } = DefaultCooldown;

    public bool IsHeld { get; private set; }

    protected internal override void OnPointerDown(Vector2 point)
    {
        if (!Interactable) return;
        IsHeld = isInside = true;
        Pressed?.Invoke();
    }

    protected internal override void OnPointerDrag(Vector2 point)
    {
        if (!IsHeld) return;
        Dragged?.Invoke(point);
        var wasInside = isInside;
        isInside = Box.Contains(ToLocal(point));
        if (wasInside && !isInside) Exited?.Invoke();
    }

    protected internal override void OnPointerUp()
    {
        if (!IsHeld) return;
        IsHeld = false;
        Released?.Invoke();
    }

    protected internal override void OnClick()
    {
        var now = Runtime.Clock.Time;
        if (!Interactable || now < readyAt) return;
        readyAt = now + Cooldown;
        Activate();
    }

    /// <summary>Ignores clicks for a while from now, for a handler whose outcome sets how long the button rests.</summary>
    public void RestFor(float seconds) => readyAt = Runtime.Clock.Time + seconds;

    /// <summary>Carries out a click that passed the cool-down.</summary>
    protected virtual void Activate() => Clicked?.Invoke();

    protected override void OnHide() => OnPointerUp();
}
