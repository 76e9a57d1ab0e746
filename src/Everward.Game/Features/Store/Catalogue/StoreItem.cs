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
