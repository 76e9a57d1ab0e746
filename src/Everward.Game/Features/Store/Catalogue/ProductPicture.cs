using System.Globalization;
using System.Numerics;
using Everward.Engine.Animation;
using Everward.Engine.Assets;
using Everward.Engine.Rendering;
using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Services;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Store.Ads;
using Everward.Game.Features.Store.Gacha;
using Everward.Game.Features.Store.Offers;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Model.Wire;
using SkiaSharp;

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

    public void Set(StoreProduct product)
    {
        var row = product.Row;
        (image.Picture, Skin) = (product.Picture, new SpotlightSkin(Grades.Parse(row.itemGrade).Color()));
        amount.Text = double.TryParse(row.itemCount, CultureInfo.InvariantCulture, out var count)
            ? Ui.Tr("text_num", GameUtil.GetCommaFormat(count, row.ico_forder, true))
            : row.itemCount;
        tier.Text = row.itemTier;
        sale.Text = row.sale.Length > 0 ? Ui.Tr("store_value", row.sale) : "";
    }
}
