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
        Ui.List(() => new StorePackageItem(), (StorePackageItem cell, StoreProduct product) => cell.SetItemData(product), columns);

    protected override void ShowGoods(StoreProduct shown)
    {
        picture.Set(shown);
        contents.SetChildren(shown.item.Select(line => Ui.Row(
            Ui.Icon(ItemPictures.NameOf(line.type, line.code), 44), Ui.Text(line.code).Grows(),
            Ui.Strong(Ui.Raw(StorePackageInfoItem.CountText(line))).Colored(Theme.Gold)).Padded((Theme.SmallGap, 0))));
    }
}
