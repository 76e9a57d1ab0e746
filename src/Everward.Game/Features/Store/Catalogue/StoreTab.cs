using Everward.Engine.Assets;
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using SkiaSharp;

namespace Everward.Game.Features.Store.Catalogue;

/// <summary>A catalogue tab of the store: a banner over the shelves, and its currency in the store's header.</summary>
public abstract class StoreTab : StorePanel
{
    readonly MoneyType currency;

    protected StoreTab(
        StoreCatalogue catalogue, MoneyType currency, RecyclingList<StoreProduct> list, params StoreShelf[] shelves)
        : base(catalogue, list, shelves) => this.currency = currency;

    /// <summary>The currency that the store's header shows beside the diamonds.</summary>
    protected virtual MoneyType Currency => currency;

    protected override void OnShow()
    {
        base.OnShow();
        EventBus.Publish(NotifyInfo.GoodsStore, Currency, true);
    }

    protected override void OnShelfChanged() => EventBus.Publish(NotifyInfo.GoodsStore, Currency, true);

    /// <param name="text">Its name is the headline and its description the line below.</param>
    protected void Banner(string text, string picture, SKColor hue) => Insert(0,
        Ui.Row(Ui.Icon(picture, 112), Ui.Lines(Ui.Title(text), Ui.OverArt(Ui.Live(() => Ui.Desc(text)))).Grows(), Timer)
            .Spaced(Theme.ScreenMargin).Padded((32, 0)).High(136)
            .Skinned(new BoxSkin(Shading.Shade(hue), Shading.Mix(hue, Theme.Night, 0.7f), Theme.PanelRadius, Theme.Brass, 3)));
}
