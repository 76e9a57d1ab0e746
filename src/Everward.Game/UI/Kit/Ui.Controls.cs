/*
 * Builds the kit's pressable and editable widgets, each wired to its callbacks as it is made. The
 * button shorthands end in Button, and the square ones go through IconButton. Switches and check
 * boxes share Following, which shows what read returns, passes a change to write and then reads
 * again. Confirm, Notify and Toast hand over to UIManager and turn their phrase into a string at
 * the call, so a live phrase is fixed at that moment.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.UI;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using SkiaSharp;

namespace Everward.Game.UI.Kit;

public static partial class Ui
{
    /// <summary>
    /// The action may be null: Stepper passes none through IconButton and attaches its own with
    /// Repeats.
    /// </summary>
    public static KitButton Button(ButtonSkin look, Phrase caption, Action? action = null) =>
        new KitButton(look, caption).Does(action);

    public static KitButton Primary(Phrase caption, Action? action = null) => Button(ButtonSkin.Primary, caption, action);

    public static KitButton Secondary(Phrase caption, Action? action = null) => Button(ButtonSkin.Secondary, caption, action);

    public static KitButton Danger(Phrase caption, Action? action = null) => Button(ButtonSkin.Danger, caption, action);

    public static KitButton Free(Phrase caption, Action? action = null) => Button(ButtonSkin.Free, caption, action);

    public static KitButton Plain(Phrase caption, Action? action = null) => Button(ButtonSkin.Plain, caption, action);

    /// <summary>A square button, named after its picture.</summary>
    public static KitButton IconButton(string picture, Action? action, ButtonSkin? look = null, float size = 52)
    {
        // With an empty caption there is no text to name the button by, so it takes the picture's
        // name until a caller names it anew, as CloseButton and Help do.
        var button = Button(look ?? ButtonSkin.Plain, "", action).WithIcon(picture).Named(picture).Sized(size, size);
        // The picture takes 70% of the side: 36.4 of the default 52, or 33.6 of the 48 that Help
        // asks for.
        button.Icon.Sized(size * 0.7f, size * 0.7f);
        // Side padding would eat into the narrow square, so it is cleared; top and bottom keep the
        // button's own values.
        return button.Padded(button.Padding with { Left = 0, Right = 0 });
    }

    /// <summary>A round button in a golden ring, named after its picture.</summary>
    public static CommandButton RoundButton(string picture, Action? action, float size = 72) =>
        Tap(picture, action, Icon(picture, size * 0.7f)).Sized(size, size).Skinned(new MedalSkin(Theme.Panel));

    public static KitButton CloseButton(Action close, float size = 52) =>
        IconButton("icon-close", close, ButtonSkin.Danger, size).Named("close");

    /// <summary>Opens the tooltip of that code.</summary>
    public static KitButton Help(string tooltipCode) => Help(() => UIManager.Instance.ShowToolTip(tooltipCode));

    public static KitButton Help(Action show) => IconButton("icon-info", show, size: 48).Named("help");

    /// <summary>Makes any widgets pressable.</summary>
    public static CommandButton Tap(string name, Action? action, params IEnumerable<Widget?> children) =>
        new CommandButton(children).Named(name).Does(action);

    /// <summary>
    /// Tabs are numbered in the order of their captions, and changed receives that number: three
    /// captions give 0, 1 and 2. Adding them raises nothing, so tab 0 starts out selected without a
    /// call to changed.
    /// </summary>
    public static TabBar Tabs(Action<int>? changed, params IEnumerable<Phrase> captions) =>
        new TabBar(Axis.Horizontal, changed).With(bar => captions.ToList().ForEach(caption => bar.AddTab(caption)));

    /// <summary>
    /// A tab with an icon starts its content at the left; one whose icon is null centres its
    /// caption.
    /// </summary>
    public static TabBar SideTabs(Action<int>? changed, params IEnumerable<(Phrase Caption, string? Icon)> tabs) =>
        new TabBar(Axis.Vertical, changed).With(bar => tabs.ToList().ForEach(tab => bar.AddTab(tab.Caption, tab.Icon)));

    public static Bar Bar(SKColor color, float height = 28) => new(color, height);

    /// <summary>
    /// A switch that shows what <paramref name="read"/> says and hands the player's choice to <paramref name="write"/>.
    /// </summary>
    public static Switch Switch(string name, Func<bool> read, Action<bool> write) =>
        new Switch().Named(name).Following(read, write);

    public static CheckBox Check(Phrase caption, Func<bool> read, Action<bool> write) =>
        new CheckBox(caption).Following(read, write);

    /// <summary>
    /// Live keeps taking the value from read, so write must store what read returns, or the slider
    /// falls back to the old value.
    /// </summary>
    public static KitSlider Slider(string name, Func<double> read, Action<double> write, double min = 0, double max = 1,
        double step = 0) =>
        new KitSlider { Name = name, Min = min, Max = max, Step = step }.Live(slider => slider.Value = read())
            .With(slider => slider.Changed += write);

    /// <summary>
    /// The placeholder becomes plain text once, here, so a live phrase does not go on updating in
    /// the field.
    /// </summary>
    public static TextField Field(string name, Phrase? placeholder = null, int maxLength = 200) => new()
    {
        Name = name,
        Placeholder = placeholder?.ToString() ?? "",
        MaxLength = maxLength,
        Style = Theme.Body with { Size = 26 },
        Height = 60,
        MinWidth = 160,
        Padding = (Theme.WideGap, Theme.SmallGap),
        Skin = BoxSkin.Field,
    };

    /// <summary>A price that is read whenever it is drawn.</summary>
    public static PriceLabel Price(MoneyType currency, Func<double> amount) =>
        new PriceLabel().Live(price => price.Set(currency, amount()));

    /// <summary>Asks in an OK/Cancel box.</summary>
    public static void Confirm(Phrase question, Action confirmed) =>
        UIManager.Instance.ShowStringMessageBox(Tr("popupbox_notice"), question.ToString(), SystemMessageType.OKCANCEL,
            confirmed);

    /// <summary>Tells in a box with only OK.</summary>
    public static void Notify(Phrase message, Action? dismissed = null) =>
        UIManager.Instance.ShowStringMessageBox(Tr("popupbox_notice"), message.ToString(), SystemMessageType.OKONLY, dismissed);

    /// <summary>A silent toast. For a refusal, see <see cref="Refuse"/>.</summary>
    public static void Toast(Phrase message) => UIManager.Instance.ShowToast(message.ToString());

    /// <summary>
    /// Since read is called again and again, it should be cheap and change nothing.
    /// </summary>
    static T Following<T>(this T toggle, Func<bool> read, Action<bool> write) where T : Toggle =>
        toggle.Live(_ => toggle.IsOn = read()).With(_ => toggle.Changed += isOn =>
        {
            // The write comes first, so that the read after it sees the outcome. If the player
            // turns a switch on and write refuses, read still returns false and IsOn goes back to
            // false at once.
            write(isOn);
            // A refusal leaves the state as it was, and the toggle then plays no sound of its own.
            toggle.IsOn = read();
        });
}
