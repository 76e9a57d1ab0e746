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

namespace Everward.Game.Features.Store;

public sealed partial class UIPopup_Store
{
    readonly CurrencyChip tabCurrency = new(MoneyType.CashCoin);

    readonly TabBar tabs = Ui.SideTabs(null,
        ("store_menu_gacha", "icon-chest"), ("store_menu_game", "icon-loot"), ("store_menu_skill", "icon-skills"),
        ("store_menu_title", "icon-title"), ("store_menu_package", "icon-gift"), ("store_menu_cash", "mileage"));

    Page Build()
    {
        tabs[DrawTab].Dotted(RedDots.Store + "Gacha").Guided(() => tabs.Selected != DrawTab && IsDrawTheGoal);
        var tickets = Ui.Row(UISub_GachaBase.Kinds.Select(kind => new CurrencyChip(kind.Ticket)));
        return Ui.Page("store_title", "icon-store", Hide, tabs.Pages(
                new UISub_GachaBase(), new UISub_GameStore(), new UISub_SkillStore(), new UISub_TitleStore(),
                new UISub_PackageStore(), new UISub_CashStore()))
            .WithSideTabs(tabs)
            .WithHeader(tickets.When(() => tabs.Selected == DrawTab), tabCurrency.When(() => tabs.Selected != DrawTab))
            .WithChips(MoneyType.Dia)
            .Holding(Shopkeeper().Pinned(Anchor.BottomLeft, Theme.ScreenMargin, -Theme.ScreenMargin));
    }

    static Column Shopkeeper() => Ui.Column(
        Ui.Card(Ui.Text(Ui.Live(Greeting)).Centered().Wrapped()),
        Ui.Stack(new Radiance { Color = Theme.Gold.Faded(0.25f), Reach = 0.7f }, new RigView("sp_item1_0")).High(200)).Wide(240);

    static string Greeting() =>
        UISub_GachaBase.Kinds.Any(kind => kind.HasTicketsToSpend) ? Ui.Tr("store_greeting_tickets") : Ui.Tr("store_greeting");
}
