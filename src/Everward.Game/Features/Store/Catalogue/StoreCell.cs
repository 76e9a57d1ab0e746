using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Tables;

namespace Everward.Game.Features.Store.Catalogue;

/// <summary>What every product's card has: a name, a limit, a price to press, and covers for locked and sold out.</summary>
public abstract class StoreCell : Column
{
    const float TapCooldown = 0.5f;

    readonly Label limit = Ui.Note().Centered();
    readonly KitButton buy;
    StoreProduct product = new(new StoreInfo());

    protected StoreCell()
    {
        (Gap, Padding, Skin) = (Theme.SmallGap, Theme.Gap, BoxSkin.Card);
        buy = Ui.Primary("").Priced().Named("buy").Sounding(null).CoolingFor(TapCooldown).Does(ItemSelect)
            .DimmedUnless(() => product.isLoaded && !product.IsSoldOut);
    }

    protected Label TitleText { get; } = Ui.Strong().Centered();

    string? LockText => StoreRules.LockText(product.Row);

    public void SetItemData(StoreProduct shown)
    {
        (product, Name, TitleText.Text, limit.Text) = (shown, shown.Row.code, shown.Name, StoreRules.LimitText(shown));
        buy.Look = shown.IsPaidByAd ? ButtonSkin.Free : ButtonSkin.Primary;
        (buy.Icon.Picture, buy.Caption.Text) =
            shown is { IsPaidByAd: true, isLoaded: true } ? ("icon-ad", Ui.Tr("text_adfree")) : (null, "");
        buy.Price.SetActive(shown is { IsPaidByAd: false, isLoaded: true });
        if (buy.Price.ActiveSelf)
        {
            buy.Price.Set(shown.Row.goods, shown.cost);
            if (PriceWrittenAs is { } key) buy.Price.Amount.Text = GameUtil.GetCommaFormat(shown.cost, key, true);
        }
        ShowGoods(shown);
    }

    protected abstract void ShowGoods(StoreProduct shown);

    /// <summary>The currency whose way of writing amounts the price follows, if not that of its own.</summary>
    protected virtual string? PriceWrittenAs => null;

    /// <summary>Whether a tap is refused when the purse cannot pay for one unit.</summary>
    protected virtual bool TestsPrice => true;

    /// <summary>Builds the card around its picture and the widgets that list its goods.</summary>
    protected void Compose(Widget picture, params IEnumerable<Widget> contents) => AddRange(
    [
        TitleText, picture, .. contents, limit, buy,
        Ui.Shade(Ui.Tag("store_soldout", Theme.Red).At(Anchor.Center).With(stamp => (stamp.Scale, stamp.Rotation) = (2, -10)))
            .When(() => product.IsSoldOut),
        // The whole card darkens, but the padlock and its condition sit on the picture, clear of the lines below it.
        Ui.Shade(
                Ui.Icon("icon-lock", 56).At(Anchor.Center),
                Ui.Strong(Ui.Live(() => LockText ?? "")).Centered().Padded(Theme.SmallGap).Skinned(BoxSkin.Toast))
            .Named("lock").With(cover => cover.TakesInput = true).When(() => LockText is not null)
            .Live(cover => cover.Padding =
                new Insets(Theme.Gap, picture.Frame.Top, Theme.Gap, Math.Max(0, Frame.Height - picture.Frame.Bottom))),
    ]);

    void ItemSelect()
    {
        if (StoreRules.RefusesTap(product, TestsPrice)) return;
        AudioManager.Instance.Play(Sfx.Click);
        EventBus.Publish(Receive.StoreBuy, product);
    }
}
