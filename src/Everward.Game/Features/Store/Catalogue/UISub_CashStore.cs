/*
 * Sets up a store tab with two shelves and a toolbar button for the pay-back popup, which the tab
 * holds as a hidden child. The currency follows the open shelf.
 */
using Everward.Engine.Widgets;
using Everward.Game.Features.Store.PayBack;
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Catalogue;

public sealed class UISub_CashStore : StoreTab
{
    readonly UIPopup_PayBack payBack = new();

    const string MileageShelf = "mileage";

    public UISub_CashStore() : base(new("cash"), MoneyType.Mileage, StoreItem.List(3), new(MileageShelf), new("directcash"))
    {
        Banner("store_banner_cash", "mileage", Theme.Orange);
        Toolbar.Add(Ui.Secondary("store_tab_payback", payBack.Open).WithIcon("icon-gift").Named("PayBackTap"));
        Add(payBack.Hidden());
    }

    /// <summary>Mileage pays on its own shelf; the crowns that the other shelf sells are shown there.</summary>
    protected override MoneyType Currency => ShelfCategory == MileageShelf ? MoneyType.Mileage : MoneyType.CashCoin;

    /// <summary>
    /// Closes the popup along with the tab, so that it is not still open when the tab is next
    /// shown.
    /// </summary>
    protected override void OnHide() => payBack.ClosePayBackPannel();
}
