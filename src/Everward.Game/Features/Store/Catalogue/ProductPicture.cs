/*
 * Shows one store product as a picture with its amount, tier and saving pinned over it; store
 * cards and the buying dialog keep an instance and refill it through Set, which rewrites every
 * part.
 */
using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Features.Store.Catalogue;

/// <summary>A product on a stage in the colour of its grade, with its amount, tier and saving.</summary>
public sealed class ProductPicture : Widget
{
    readonly Image image;
    readonly Label amount = Ui.Heading();
    readonly Label tier = Ui.OverArt().Colored(Theme.Gold);
    readonly TagLabel sale = new(Theme.Red);

    public ProductPicture(float size) => AddRange(
        image = Ui.Icon(null, size).At(Anchor.Center),
        amount.Pinned(Anchor.BottomRight, -Theme.Gap, -4),
        tier.Pinned(Anchor.TopLeft, Theme.Gap, Theme.SmallGap),
        sale.Pinned(Anchor.TopRight, -Theme.WideGap, Theme.WideGap).When(() => sale.Text.Length > 0));

    /// <param name="picture">In place of the product's own picture.</param>
    public void Set(StoreProduct product, string? picture = null)
    {
        var row = product.Row;
        (image.Picture, Skin) = (picture ?? product.Picture, new SpotlightSkin(Grades.Parse(row.itemGrade).Color()));
        // The count is text. One that parses, such as "1500", is formatted by the type of the
        // first goods line, or by "" if there is none; other text is shown unchanged.
        amount.Text = double.TryParse(row.itemCount, CultureInfo.InvariantCulture, out var count)
            ? Ui.Tr("text_num", GameUtil.GetCommaFormat(count, product.item is [var line, ..] ? line.type : "", true))
            : row.itemCount;
        tier.Text = row.itemTier;
        // An empty text also hides the tag, through its When condition.
        sale.Text = row.sale.Length > 0 ? Ui.Tr("store_value", row.sale) : "";
    }
}
