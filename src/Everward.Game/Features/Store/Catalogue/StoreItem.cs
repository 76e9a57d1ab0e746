using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;

namespace Everward.Game.Features.Store.Catalogue;

/// <summary>The card of a product that gives one kind of goods.</summary>
public sealed class StoreItem : StoreCell
{
    const float CardHeight = 338;

    readonly ProductPicture picture = new(124);

    public StoreItem()
    {
        Height = CardHeight;
        Compose(picture.Grows());
    }

    /// <summary>A grid of these cards.</summary>
    public static RecyclingList<StoreProduct> List(int columns) =>
        Ui.List(() => new StoreItem(), (StoreItem cell, StoreProduct product) => cell.SetItemData(product), columns);

    protected override void ShowGoods(StoreProduct shown) => picture.Set(shown);
}
