/*
 * Provides the frame for pages that trade copies of an item: the item on the left, the product on
 * the right and a stepper for the number. A subclass supplies the limits, amounts and names, and
 * wraps its button in Exchanging. OnSync keeps the stepper within the current item's limit and
 * resets the choice when chosenFor no longer matches the item. A finished exchange and a newly
 * shown page clear chosenFor to force that reset.
 */
using Everward.Engine.Widgets;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using SkiaSharp;

namespace Everward.Game.Features.Equipment.Details;

/// <summary>Turns a chosen number of an item's copies into something else. The choice starts anew with each item.</summary>
public abstract class ExchangePage : Column
{
    const float Cooldown = 1.2f;
    const float CellSize = 176;

    readonly Func<Gear> item;
    readonly Stepper stepper = new() { Min = 0 };
    readonly ItemCell product = new(CellSize);
    /// <summary>
    /// The item that the stepper's value belongs to. Null matches no item, so the next OnSync
    /// chooses anew.
    /// </summary>
    Gear? chosenFor;

    protected ExchangePage(Func<Gear> item, Phrase hint)
    {
        (this.item, Gap) = (item, Theme.Gap);
        // The stepper's own buttons get the lock check too, so a locked feature refuses at the
        // choice and not only at the exchange.
        foreach (var button in stepper.Children.OfType<CommandButton>()) button.Unless(IsLocked);
        // With 12 copies held and 3 consumed, the left side reads "12 (-3)". The amounts are
        // delegates because they follow the stepper.
        var trade = Ui.Row(
            Side(GearLooks.Cell(item, CellSize), () => Ui.Tr(Item.Code), () => $"{Item.Owned.Count} (-{Consumed})", Theme.White),
            Ui.Icon("icon-forward", 56),
            Side(product.Live(DrawProduct), () => ProductName, () => $"+{Gain}", Theme.Gold));
        AddRange(
            trade.Padded(Theme.WideGap).Grows().Live(stage => stage.Skin = new SpotlightSkin(GearLooks.GradeOf(Item).Color())),
            Ui.Section(null, Ui.Note(hint).Centered().Wrapped(), stepper));
    }

    protected Gear Item => item();

    protected int Chosen => (int)stepper.Value;

    protected abstract int Most { get; }

    protected abstract int FirstChoice { get; }

    /// <summary>
    /// Copies used up by the exchange, kept apart from Chosen so that a subclass can count its
    /// choice in other units.
    /// </summary>
    protected abstract int Consumed { get; }

    protected abstract string Gain { get; }

    protected abstract string ProductName { get; }

    protected abstract void DrawProduct(ItemCell cell);

    /// <summary>Makes a button carry out an exchange, which answers whether it took place.</summary>
    protected KitButton Exchanging(KitButton button, Func<bool> exchange) =>
        button.CoolingFor(Cooldown).Unless(IsLocked).Does(() =>
        {
            // A refused or failed exchange leaves the player's choice as it was.
            if (!exchange()) return;

            Showcase.Celebrate(product);
            chosenFor = null;
        });

    /// <summary>Starts the choice anew at the next drawing, as it does for a new item.</summary>
    public void ChooseAnew() => chosenFor = null;

    protected override void OnShow() => ChooseAnew();

    protected override void OnSync()
    {
        stepper.Max = Most;
        // Runs after Max is updated, so the first choice is set against the limit of the new item.
        // While the item stays the same, the player's number is left alone.
        if (chosenFor != Item) (chosenFor, stepper.Value) = (Item, FirstChoice);
    }

    static Column Side(ItemCell cell, Func<string> name, Func<string> amount, SKColor color) => Ui.Column(
        cell.At(Anchor.Center),
        Ui.OverArt(Ui.Live(name)).Centered(),
        Ui.Heading(Ui.Live(amount)).Centered().Colored(color)).Grows();

    bool IsLocked() => Refuse.IfLocked(Item.Kind.Lock);
}
