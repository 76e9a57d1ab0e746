namespace Everward.Engine.Widgets;

/// <summary>A button that flips between on and off.</summary>
public class Toggle : Button
{
    public Toggle(params IEnumerable<Widget?> children) : base(children) => Cooldown = 0;

    /// <summary>Raised by the player's clicks only, not by setting <see cref="IsOn"/>.</summary>
    public event Action<bool>? Changed;

    public bool IsOn { get; set; }

    /// <summary>
    /// Raises <see cref="Button.Clicked"/> only when the change holds: a handler of <see cref="Changed"/> that turns it down
    /// puts <see cref="IsOn"/> back, and such a press is answered by the handler alone.
    /// </summary>
    protected override void Activate()
    {
        var wanted = !IsOn;
        IsOn = wanted;
        Changed?.Invoke(wanted);
        if (IsOn == wanted) base.Activate();
    }
}
