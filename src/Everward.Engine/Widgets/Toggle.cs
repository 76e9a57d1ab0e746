namespace Everward.Engine.Widgets;

/// <summary>A button that flips between on and off.</summary>
public class Toggle : Button
{
    public Toggle(params IEnumerable<Widget?> children) : base(children) => Cooldown = 0;

    /// <summary>Raised by the player's clicks only, not by setting <see cref="IsOn"/>.</summary>
    public event Action<bool>? Changed;

    public bool IsOn { get; set; }

    protected override void Activate()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
        base.Activate();
    }
}
