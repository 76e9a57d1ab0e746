/*
 * Fills in ExchangePage for dismantling: the chosen copies are consumed, and the goods named by
 * the item's kind come out. The base page draws both sides from these properties, and GearWorkshop
 * carries out the exchange.
 */
using Everward.Game.Core;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.Equipment.Details;

/// <summary>Turns copies into endless coins, or those of an orb into orb stones.</summary>
public sealed class DismantlePage : ExchangePage
{
    /// <summary>
    /// Busy is tested inside the exchange, so it is judged when the player confirms. A choice of 0
    /// both dims the button and blocks it.
    /// </summary>
    public DismantlePage(GearWorkshop workshop, Func<Gear> item) : base(item, "equip_dismantleHint") => Add(
        Exchanging(Ui.Danger("equip_dismantle"), () => !Refuse.IfBusy() && workshop.Dismantle(Item, Chosen))
            .DimmedUnless(() => Chosen > 0).Unless(() => Chosen < 1)
            .Confirmed(Ui.Live(() => Ui.Tr("equip_dismis", Ui.Tr(Item.Code)))));

    protected override int Most => Item.Owned.Count;

    protected override int FirstChoice => 0;

    protected override int Consumed => Chosen;

    /// <summary>
    /// With a yield of 5 and 3 copies chosen, the gain is 15.
    /// </summary>
    protected override string Gain => GameUtil.GetCommaFormat(Item.DismantleYield * Chosen, null, true);

    protected override string ProductName => Ui.Tr(Goods);

    string Goods => Item.Kind.DismantleGoods.Key();

    protected override void DrawProduct(ItemCell cell) => cell.Set(Goods, Goods);
}
