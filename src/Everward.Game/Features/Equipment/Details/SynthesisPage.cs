using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.UI.Kit;

namespace Everward.Game.Features.Equipment.Details;

/// <summary>Makes copies of the next item, from this item alone or from all up to it.</summary>
public sealed class SynthesisPage : ExchangePage
{
    public SynthesisPage(GearWorkshop workshop, Func<Gear> item)
        : base(item, Ui.Live(() => Ui.Tr("equip_synthesisHint", Gear.SynthesisCount))) => Add(Ui.Footer(
            // A save in flight is told after the question, as the answer is given.
            Exchanging(Ui.Secondary("equip_synthesizeUpTo"), () => !Refuse.IfBusy() && workshop.SynthesizeAll(Item.Kind, Item.Index))
                .Confirmed("equip_emptysynAll"),
            Exchanging(Ui.Primary("equip_synthesize"), () => workshop.Synthesize(Item, Chosen))
                .UnlessBusy().Sounding(null).DimmedUnless(() => Chosen > 0)));

    protected override int Most => Item.Synthesizable;

    protected override int FirstChoice => Most;

    protected override int Consumed => Chosen * Gear.SynthesisCount;

    protected override string Gain => $"{Chosen}";

    protected override string ProductName => Item.Next is { } next ? Ui.Tr(next.Code) : "";

    protected override void DrawProduct(ItemCell cell)
    {
        if (Item.Next is { } next) cell.Set("equip", next.Code);
        else cell.Show(null);
    }
}
