/*
 * Defines the store's catalogue tabs: a shared base, and a subclass for each base category that
 * supplies its catalogue, card list, shelves and banner. StorePanel does the listing, while the
 * base publishes NotifyInfo.GoodsStore with the tab's currency when the tab is shown or its shelf
 * changes. Nothing is sold here: a tap on a card publishes Receive.StoreBuy.
 */
using Everward.Engine.Assets;
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Features.Store.PayBack;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using SkiaSharp;

namespace Everward.Game.Features.Store.Catalogue;

/// <summary>A catalogue tab of the store: a banner over the shelves, and its currency in the store's header.</summary>
public abstract class StoreTab : StorePanel
{
    readonly MoneyType currency;

    /// <summary>
    /// Subclasses call Banner themselves. It also places Timer, which StorePanel builds but does
    /// not add, so a tab without a banner would show no countdown.
    /// </summary>
    protected StoreTab(
        StoreCatalogue catalogue, MoneyType currency, RecyclingList<StoreProduct> list, params StoreShelf[] shelves)
        : base(catalogue, list, shelves) => this.currency = currency;

    /// <summary>The currency that the store's header shows beside the diamonds.</summary>
    protected virtual MoneyType Currency => currency;

    protected override void OnShow()
    {
        // Refills the list even when the catalogue is still fresh and so publishes no
        // NotifyInfo.Store.
        base.OnShow();
        EventBus.Publish(NotifyInfo.GoodsStore, Currency, true);
    }

    /// <summary>
    /// Currency is read again because it can depend on the shelf, as in UISub_CashStore.
    /// </summary>
    protected override void OnShelfChanged() => EventBus.Publish(NotifyInfo.GoodsStore, Currency, true);

    /// <param name="text">Its name is the headline and its description the line below.</param>
    protected void Banner(string text, string picture, SKColor hue) => Insert(0,
        Ui.Row(Ui.Icon(picture, 112), Ui.Lines(Ui.Title(text), Ui.OverArt(Ui.Live(() => Ui.Desc(text)))).Grows(), Timer)
            .Spaced(Theme.ScreenMargin).Padded((32, 0)).High(136)
            .Skinned(new BoxSkin(Shading.Shade(hue), Shading.Mix(hue, Theme.Night, 0.7f), Theme.PanelRadius, Theme.Brass, 3)));
}

public sealed class UISub_GameStore : StoreTab
{
    /// <summary>
    /// Only the "ticket" shelf has a restock date, so the timer is hidden on the other two.
    /// </summary>
    public UISub_GameStore() : base(new("game"), MoneyType.CashCoin, StoreItem.List(5),
        StoreShelf.Daily("ticket"), new("dia"), new("item")) => Banner("store_banner_game", "icon-loot", Theme.Blue);
}

public sealed class UISub_SkillStore : StoreTab
{
    public UISub_SkillStore() : base(new("skill"), MoneyType.SkillDust, StoreItem.List(5),
        StoreShelf.Daily("skillActive"), StoreShelf.Daily("skillPassive")) =>
        Banner("store_banner_skill", "icon-skills", Theme.Violet);
}

public sealed class UISub_TitleStore : StoreTab
{
    public UISub_TitleStore() : base(new("title"), MoneyType.TitleCoin, StoreItem.List(2),
        new("title"), StoreShelf.Weekly("titleLimit")) => Banner("store_banner_title", "title_coin", Theme.Jade);
}

public sealed class UISub_PackageStore : StoreTab
{
    /// <summary>
    /// Freshness compares the first 15 characters of the server's time: a list loaded at 10:27 is
    /// stale from 10:30, while the other tabs keep theirs until the date changes.
    /// </summary>
    public UISub_PackageStore() : base(
        new("package", StoreCatalogue.SameTenMinutes), MoneyType.CashCoin, StorePackageItem.List(3),
        new("eventPackage"), new("limitPackage"), StoreShelf.Weekly("weekPackage"), StoreShelf.Monthly("monthPackage")) =>
        Banner("store_banner_package", "icon-gift", Theme.Red);
}

public sealed class UISub_CashStore : StoreTab
{
    readonly UIPopup_PayBack payBack = new();

    /// <summary>
    /// Names the shelf and is also what Currency compares with, so the two cannot drift apart.
    /// </summary>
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
    /// Closes the popup with the tab, so that it is not still open when the player returns.
    /// </summary>
    protected override void OnHide() => payBack.ClosePayBackPannel();
}
