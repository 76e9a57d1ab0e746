/*
 * Builds the buying dialog's two panels, one for choosing a quantity and one listing a package's
 * goods, and fills them for the tapped product. The constructor builds both once, and their
 * callbacks read product, quantity and maxQuantity afterwards, so Open sets product and quantity
 * before it calls a Show method. Both buy buttons lead to Buy, and both panels close through
 * CloseBuyPopup.
 */
using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Catalogue;

public sealed partial class StoreBuyDialog
{
    readonly Dialog quantityPanel;
    readonly Dialog packagePanel;
    readonly ProductPicture productPicture = new(170);
    readonly ProductPicture packagePicture = new(280);
    readonly RecyclingList<DBData.GoodsItem> packageGoods = StorePackageInfoItem.List();
    readonly Label description = Ui.Paragraph().Centered();
    int maxQuantity;
    /// <summary>
    /// Assigned while BuildQuantityPanel runs in the constructor, so the init accessor of
    /// StepsSilently, which runs later, can rely on it.
    /// </summary>
    Stepper? stepper;

    /// <summary>Keeps a double press from sending two purchases before the first marks itself in flight.</summary>
    const float BuyCooldown = 0.2f;

    const string AdCoin = "ad_coin";

    /// <summary>
    /// The stepper's range starts at 0, and at 0 the button dims and Buy refuses with
    /// "store_selectOne". A product sold singly hides both controls and starts from the quantity of
    /// 1 that Open sets.
    /// </summary>
    Dialog BuildQuantityPanel() => Ui.Popup("", CloseBuyPopup, 720,
        productPicture.High(260),
        description.When(() => description.Text.Length > 0),
        Ui.Well(
            (stepper = new Stepper(value => quantity = (int)value, withEnds: false)).Live(shown => shown.Set(quantity, 0, maxQuantity)),
            Ui.Slider("quantity", () => quantity, value => quantity = (int)value, step: 1)
                .Live(slider => (slider.Max, slider.Value) = (maxQuantity, quantity)))
            .When(() => !product.IsSoldSingly),
        Terms(), BuyButton(() => quantity >= 1)).Named("BuyDefaultPannel");

    Dialog BuildPackagePanel() => Ui.Popup("", CloseBuyPopup, 1120,
        Ui.Split(packagePicture.Wide(440), packageGoods), Terms(), BuyButton(() => product.IsAffordable))
        .Tall(740).Named("BuyPackagePannel");

    Row Terms() => Ui.Row(
        Ui.Note(Ui.Live(() => StoreRules.LimitText(product))).Grows(),
        Ui.Row(Ui.Note("store_balance"), new PriceLabel().Live(purse => purse.Set(product.Row.goods, product.Balance)))
            .When(() => !product.IsPaidByAd));

    // Silent: a refusal sounds its error, and a purchase its own chime when it is delivered.
    KitButton BuyButton(Func<bool> isReady) => Ui.Primary("store_buy", Buy).Priced().Sounding(null).CoolingFor(BuyCooldown)
        .DimmedUnless(isReady)
        .Wide(380).At(Anchor.Center)
        .With(button => button.Price.Live(price =>
        {
            // Order is built anew from the current quantity at each read, so this must stay inside
            // the live callback.
            price.Set(product.Row.goods, Order.Price);
            // A product paid by an advertisement costs no coins: its price reads beside the advertisement's coin.
            if (product.IsPaidByAd) price.Icon.Picture = ItemPictures.NameOf(product.Row.goods, AdCoin);
        }));

    void ShowQuantityPanel(int most)
    {
        (maxQuantity, quantityPanel.Title.Text) = (most, product.Name);
        // A missing text and one of type "skill" both give "", which hides the label.
        description.Text = TableManager.Instance.TextInfoData.GetTextInfo(product.Row.ico_path) is { type: not "skill" } text
            ? text.desc.Localized()
            : "";
        productPicture.Set(product);
        quantityPanel.SetActive(true);
    }

    void ShowPackagePanel()
    {
        packagePanel.Title.Text = product.Name;
        packagePicture.Set(product);
        // The same list serves every package, so the scroll position left by the last one is
        // dropped.
        packageGoods.SetItems(product.item, keepPosition: false);
        packagePanel.SetActive(true);
    }
}
