using Everward.Engine.Widgets;
using Everward.Game.UI.Kit;
using Everward.Model.Records;

namespace Everward.Game.Features.Store.Catalogue;

/// <summary>The tall card of a package, with everything that it holds.</summary>
public sealed class StorePackageItem : StoreCell
{
    const float CardHeight = 690;

    readonly ProductPicture picture = new(250);
    readonly Column contents = Ui.Column().Spaced(4);

    public StorePackageItem()
    {
        (Height, TitleText.Style) = (CardHeight, Theme.Heading);
        Compose(picture.Grows(), contents);
    }

    public static RecyclingList<StoreProduct> List(int columns) =>
        Ui.List(() => new StorePackageItem(), (StoreCell cell, StoreProduct product) => cell.SetItemData(product), columns);

    /// <summary>A package's price is written out in full, as crowns are, whatever currency pays for it.</summary>
    protected override string? PriceWrittenAs => MoneyType.CashCoin.Key();

    /// <summary>The dialog tests the price, after the contents have been seen.</summary>
    protected override bool TestsPrice => false;

    protected override void ShowGoods(StoreProduct shown)
    {
        picture.Set(shown);
        contents.SetChildren(shown.item.Select(line => Ui.Row(
            Ui.Icon(ItemPictures.NameOf(line.type, line.code), 44), Ui.Text(line.code).Grows(),
            Ui.Strong(Ui.Raw(StorePackageInfoItem.CountText(line))).Colored(Theme.Gold)).Padded((Theme.SmallGap, 0))));
    }
}
