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

/// <summary>A sub-tab of a catalogue panel.</summary>
/// <param name="Category">The rows that it lists; its caption is the text "store_tab_" + this.</param>
/// <param name="Restock">The date on which its limits are renewed, if it shows a timer.</param>
public sealed record StoreShelf(string Category, Func<DataManager, string>? Restock = null)
{
    public static StoreShelf Daily(string category) => new(category, data => data.shop_day_refresh);

    public static StoreShelf Weekly(string category) => new(category, data => data.shop_week_refresh);

    public static StoreShelf Monthly(string category) => new(category, data => data.shop_month_refresh);
}
