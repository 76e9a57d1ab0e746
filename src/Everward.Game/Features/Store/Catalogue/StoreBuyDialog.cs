using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Store.Ads;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Model.Tables;

namespace Everward.Game.Features.Store.Catalogue;

/// <summary>
/// Sells whatever product is tapped while its screen is shown: by quantity, as a package, or for an advertisement.
/// A screen with store cards adds one and needs to do nothing more.
/// </summary>
public sealed partial class StoreBuyDialog : Widget
{
    readonly RewardedAdFlow ads;
    StoreProduct product = new(new StoreInfo());
    int quantity = 1;

    public StoreBuyDialog()
    {
        Floats = true;
        ads = Add(new RewardedAdFlow());
        (quantityPanel, packagePanel) = (Add(BuildQuantityPanel().Hidden()), Add(BuildPackagePanel().Hidden()));
        this.OnWhileShown(Receive.StoreBuy, (StoreProduct tapped) => Open(tapped));
    }

    /// <summary>Whether an advertisement's reward that comes while a request is in flight is dropped without a word.</summary>
    public bool DropsBusyAdRewardQuietly
    {
        init => ads.DropsBusyRewardQuietly = value;
    }

    /// <summary>Whether a press of minus or plus steps without the click, as the guild's and the event's stores do.</summary>
    public bool StepsSilently
    {
        init => stepper!.StepSound = value ? null : Sfx.Click;
    }

    /// <summary>Without packages, one is not sold at all, unless it is a "default" row; that is sold by quantity.</summary>
    public bool SellsPackages { get; init; } = true;

    static DataManager Data => DataManager.Instance;

    bool IsByQuantity => product.IsPaidByAd || product.Row.type == "default" && !(SellsPackages && product.Row.ispackage);

    StoreOrder Order => new(product.idx, product.cost, quantity);

    protected override void OnShow() => Data.isStoreBuyPopup = false;

    protected override void OnHide()
    {
        if (!Runtime.IsDisposed) CloseBuyPopup();
    }

    /// <summary>Puts the dialog away, as its screen does when it hides.</summary>
    public void CloseBuyPopup(bool isSound)
    {
        CloseBuyPopup();
        if (isSound) AudioManager.Instance.Play(Sfx.Click);
    }

    void Open(StoreProduct tapped)
    {
        (product, quantity, Data.isStoreBuyPopup) = (tapped, 1, true);
        if (product.IsPaidByAd && Data.Account.ad_block == "N") ads.ShowRewardedAd(IngameBuy, () => Data.isStoreBuyPopup = false);
        else if (IsByQuantity) ShowQuantityPanel(product.MaxQuantity(product.Balance));
        else if (SellsPackages) ShowPackagePanel();
        else CloseBuyPopup();
    }

    void Buy()
    {
        if (Refuse.IfBusy() || Refuse.If(quantity < 1, "store_selectOne")) return;
        if (IsByQuantity || !StoreRules.RefusesPackagePrice(product)) IngameBuy();
    }

    void IngameBuy()
    {
        if (IsActive) NetworkManager.API.BuyStoreItem(_ => CloseBuyPopup(), _ => CloseBuyPopup(), Order);
    }

    void CloseBuyPopup()
    {
        Data.isStoreBuyPopup = false;
        quantityPanel.SetActive(false);
        packagePanel.SetActive(false);
    }
}
