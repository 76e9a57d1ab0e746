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
using Everward.Game.Features.Store.Catalogue;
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

namespace Everward.Game.Features.Store.Gacha;

static class DrawButtons
{
    /// <summary>The button of one batch size, named "draw10" and so on, priced in what it would be paid with now.</summary>
    public static KitButton For(DrawKind kind, int count, ButtonSkin look, Action<int> draw) =>
        Ui.Button(look, Ui.Live(() => Ui.Tr("gacha_draw", count)), () => draw(count)).Named($"draw{count}").Priced(stacked: true)
            .DimmedUnless(() => kind.PriceOf(count).IsAffordable)
            .Live(button => button.Price.Set(kind.PriceOf(count).Currency, kind.PriceOf(count).Amount));
}
