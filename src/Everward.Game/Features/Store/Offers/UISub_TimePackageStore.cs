/*
 * Shows the open offers in a list beside the details of one, and buys the one shown. OnShow fills
 * the list and picks the first open offer, while LoadDirectInfo hides the list and shows a given
 * offer alone. Each way leads through SetStoreData, which keeps the offer in shown, the field that
 * the highlight, the buy button and IngameBuy read. Both replies to a purchase draw the offer
 * again through it.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Store.Catalogue;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Store.Offers;

/// <summary>Sells the time-limited offers: all that are open, or just the one that has been earned this moment.</summary>
public sealed class UISub_TimePackageStore : UIBase, ITimePackagePopup
{
    const float DetailWidth = 1080;
    const float ListWidth = 380;

    /// <summary>Keeps a double press from sending two purchases before the first marks itself in flight.</summary>
    const float BuyCooldown = 0.2f;

    readonly Dialog dialog;
    readonly RecyclingList<TimeOffer> offers;
    readonly RecyclingList<DBData.GoodsItem> goods = StorePackageInfoItem.List();
    readonly ProductPicture picture = new(300);
    readonly Label title = Ui.Title();
    readonly Label subtitle = Ui.Paragraph();
    readonly Label time = Ui.Strong().Colored(Theme.Gold);
    readonly KitButton buy;
    TimeOffer? shown;

    public UISub_TimePackageStore()
    {
        // The highlight is worked out when a cell is filled, so a change of shown needs a Refresh
        // to be seen.
        offers = Ui.List(() => new TimePackageItem(),
            (TimePackageItem cell, TimeOffer offer) => cell.SetItemData(offer, offer.Index == shown?.Index))
            .OnItemClick(OnItemClick);
        // Silent: a refusal sounds its error, and a purchase its own chime when it is delivered.
        buy = Ui.Primary("", IngameBuy).Named("buy").Sounding(null).CoolingFor(BuyCooldown)
            .DimmedUnless(() => shown is { IsBought: false, Product.IsAffordable: true });
        dialog = Add(Ui.Popup("store_offers", Hide, DetailWidth, Ui.Split(
            offers.Wide(ListWidth).Grows(0),
            picture.Wide(440),
            Ui.Column(title, subtitle, goods,
                Ui.Row(Ui.Icon("icon-clock", 40), time.Grows(), new CurrencyChip(MoneyType.CashCoin)), buy).Grows())).Tall(720));
    }

    /// <summary>
    /// Has to run after OnShow, which brings the list back and would replace this offer with the
    /// first open one.
    /// </summary>
    public void LoadDirectInfo(StoreInfo store, GameData.TimePackageQuest quest)
    {
        ShowList(false);
        SetStoreData(new TimeOffer(quest.Index, StoreProduct.Local(store)));
    }

    protected override void OnShow()
    {
        var open = TimeOffer.Open;
        offers.SetItems(open, keepPosition: false);
        ShowList(true);
        // With no open offer the details keep what they held.
        if (open.Count > 0) SetStoreData(open[0]);
    }

    protected override void OnHide()
    {
        if (!Runtime.IsDisposed) RedDotManager.Instance.Recount(BadgeRule.RedDotTimeStore);
    }

    void ShowList(bool isShown)
    {
        offers.SetActive(isShown);
        // 1080 wide without the list; with it, 1080 + 380 and the gap between them.
        dialog.Panel.Width = DetailWidth + (isShown ? ListWidth + Theme.WideGap : 0);
    }

    void SetStoreData(TimeOffer offer)
    {
        // Sets shown first, since the Refresh below fills the cells by comparing with it.
        var product = (shown = offer).Product;
        picture.Set(product, offer.Thumb);
        goods.SetItems(product.item, keepPosition: false);
        offers.Refresh();
        (title.Text, time.Text) = (product.Name, offer.TimeLeft);
        subtitle.Text = product.Row.desc.Localized() is { Length: > 0 } own ? own : Ui.Tr("store_offer_once");
        (buy.Icon.Picture, buy.Caption.Text) = offer.IsBought
            ? (null, Ui.Tr("buy_finish"))
            : (product.Row.goods, Ui.Tr("text_goodsCash", GameUtil.GetCashFormat(product.cost)));
    }

    /// <summary>The offer on show is chosen already, and stays as it is.</summary>
    void OnItemClick(TimeOffer offer)
    {
        // An offer without goods cannot be chosen by a click either.
        if (offer.Index == shown?.Index || offer.Product.item.Count == 0) return;

        AudioManager.Instance.Play(Sfx.Click);
        SetStoreData(offer);
    }

    void IngameBuy()
    {
        if (shown is not { IsBought: false } || Refuse.IfBusy()) return;
        // Only a product of type "package" goes on to an order; any other ends here without a
        // message.
        if (shown.Product is not { Row.type: "package" } product || StoreRules.RefuseIfPoor(product)) return;

        var order = new StoreOrder(product.idx, product.cost, checkRefresh: false);
        // Both replies use this copy, because shown may have moved to another offer by the time
        // they come. SetStoreData reads IsBought anew, so the caption turns to "buy_finish" once
        // the offer's record has a Clear above 0.
        var offer = shown;
        NetworkManager.API.BuyStoreItem(_ => SetStoreData(offer), _ =>
        {
            // The offer stays open and is drawn again as it was.
            DataManager.Instance.isNetworkConnect = false;
            SetStoreData(offer);
        }, order);
    }
}
