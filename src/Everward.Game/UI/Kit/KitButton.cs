using System.Numerics;
using Everward.Engine.Widgets;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;

namespace Everward.Game.UI.Kit;

/// <summary>The glossy button: an icon, a caption and a price, each of them optional.</summary>
public class KitButton : CommandButton
{
    const float SmallHeight = 48;
    const float StackedHeight = 88;

    readonly Widget face;
    readonly Row line;
    Func<bool>? isAvailable;

    public KitButton(ButtonSkin look, Phrase caption)
    {
        (Look, Height, MinWidth) = (look, Theme.ButtonHeight, 140);
        Padding = new Insets(16, 2, 16, ButtonSkin.LipHeight);
        Name = caption.Key ?? Name;
        Caption = Ui.Strong(caption).Centered().When(() => Caption!.Text.Length > 0 || caption.IsLive);
        line = Ui.Row(Icon.When(() => Icon.Picture is not null), Caption).Spaced(Theme.SmallGap).Justified(Align.Center);
        face = Add(new Column(line) { Justify = Align.Center });
    }

    public ButtonSkin Look { get; set; }
    public Label Caption { get; }
    public Image Icon { get; } = Ui.Icon(null, 38);

    /// <summary>The price, once <see cref="Priced"/> has given the button one.</summary>
    public PriceLabel Price { get; } = new();

    /// <summary>Looks disabled but still answers, so that it can say what is missing.</summary>
    public bool IsDimmed { get; set; }

    public KitButton WithIcon(string picture) => this.With(_ => Icon.Picture = picture);

    /// <summary>Shows <see cref="Price"/> after the caption, or under it on a higher button.</summary>
    public KitButton Priced(bool stacked = false)
    {
        (stacked ? face : line).Add(Price);
        Price.Amount.Style = Theme.Strong;
        if (stacked) (Height, Caption.Style) = (StackedHeight, Theme.OverArt);
        return this;
    }

    /// <summary>Shows a price that is read whenever it is drawn.</summary>
    public KitButton Priced(MoneyType currency, Func<double> amount, bool stacked = false) =>
        Priced(stacked).Live(_ => Price.Set(currency, amount()));

    /// <summary>Dims the button while the condition fails.</summary>
    public KitButton DimmedUnless(Func<bool> condition) => this.With(_ => isAvailable = condition);

    public KitButton Small()
    {
        (Height, MinWidth, Padding) = (SmallHeight, 96, Padding with { Left = 12, Right = 12 });
        Caption.Style = Price.Amount.Style = Theme.OverArt;
        Icon.Sized(28, 28);
        Price.Icon.Sized(28, 28);
        return this;
    }

    protected override void OnSync()
    {
        var look = Interactable && !IsDimmed && (isAvailable?.Invoke() ?? true) ? Look : ButtonSkin.Disabled;
        var isLit = IsHovered && Interactable;
        Skin = IsHeld || isLit ? look with { IsPressed = IsHeld, IsHovered = isLit } : look;
        face.Offset = new Vector2(0, IsHeld ? ButtonSkin.Sink : 0);
    }
}
