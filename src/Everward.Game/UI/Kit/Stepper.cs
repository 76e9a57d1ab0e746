using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.UI.Kit;

/// <summary>
/// A count between minus and plus buttons that repeat when held. Its buttons are "min", "minus", "plus" and "max".
/// </summary>
public sealed class Stepper : Row
{
    readonly KitButton minus;
    readonly KitButton plus;

    public Stepper(Action<long>? changed = null, bool withEnds = true)
    {
        (Changed, Gap, Justify) = (changed, Theme.SmallGap, Align.Center);
        AddRange(
            withEnds ? End("kit_min", () => Min).Named("min") : null,
            minus = Step("minus", -1),
            Ui.Strong(Phrase.Live(() => Value.ToString("N0", CultureInfo.InvariantCulture)))
                .Centered().Sized(150, 48).Padded((8, 0)).Skinned(BoxSkin.Field),
            plus = Step("plus", 1),
            withEnds ? End("kit_max", () => Max).Named("max") : null);
    }

    /// <summary>What the minus and plus play with the first step of a press; none for silence.</summary>
    public string? StepSound
    {
        get => plus.Sound;
        set => minus.Sound = plus.Sound = value;
    }

    /// <summary>Raised by the player's presses only.</summary>
    public event Action<long>? Changed;

    public long Min { get; set; } = 1;
    public long Max { get; set; } = 1;

    /// <summary>Always within the bounds; the lower one wins if they cross.</summary>
    public long Value { get => Math.Max(Min, Math.Min(Max, field)); set; }

    public void Set(long value, long min, long max) => (Value, Min, Max) = (value, min, max);

    KitButton Step(string name, int by) => Ui.IconButton($"icon-{name}", null, ButtonSkin.Secondary).Named(name)
        .DimmedUnless(() => by < 0 ? Value > Min : Value < Max).Repeats(() => MoveTo(Value + by), rhythm: HoldRhythm.Stepper);

    KitButton End(string caption, Func<long> bound) => Ui.Button(ButtonSkin.Plain, caption, () => MoveTo(bound())).Small();

    bool MoveTo(long wanted)
    {
        if (wanted < Min || wanted > Max || wanted == Value) return false;
        Value = wanted;
        Changed?.Invoke(wanted);
        return true;
    }
}
