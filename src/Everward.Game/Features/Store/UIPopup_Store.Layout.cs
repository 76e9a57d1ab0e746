/*
 * Builds the store's page once, from the constructor: side tabs, the page behind each, a header
 * that depends on the open tab, and the shopkeeper in the corner. Tabs and pages are matched by
 * position alone, and the draw tab is also known by its index, DrawTab.
 */
using Everward.Engine.Widgets;
using Everward.Game.Features.Store.Catalogue;
using Everward.Game.Features.Store.Gacha;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;

namespace Everward.Game.Features.Store;

public sealed partial class UIPopup_Store
{
    readonly CurrencyChip tabCurrency = new(MoneyType.CashCoin);

    /// <summary>
    /// An entry's position is its tab index. The first must stay the draws, because DrawTab is 0,
    /// and the page factories in Build must follow the same order.
    /// </summary>
    readonly TabBar tabs = Ui.SideTabs(null,
        ("store_menu_gacha", "icon-chest"), ("store_menu_game", "icon-loot"), ("store_menu_skill", "icon-skills"),
        ("store_menu_title", "icon-title"), ("store_menu_package", "icon-gift"), ("store_menu_cash", "mileage"));

    Page Build()
    {
        tabs[DrawTab].Dotted(RedDots.Store + "Gacha").Guided(DrawGuide);
        // Whether the guide shows depends on the open tab, so each change of tab checks it again.
        tabs.Changed += _ => CheckGuide();
        var tickets = Ui.Row(UISub_GachaBase.Kinds.Select(kind => new CurrencyChip(kind.Ticket)));
        // The two header conditions are opposites, so either the tickets or the single currency
        // chip shows.
        return Ui.Page("store_title", "icon-store", Hide, tabs.PagesOnDemand(
                () => new UISub_GachaBase(), () => new UISub_GameStore(), () => new UISub_SkillStore(),
                () => new UISub_TitleStore(), () => new UISub_PackageStore(), () => new UISub_CashStore()))
            .WithSideTabs(tabs)
            .WithHeader(tickets.When(() => tabs.Selected == DrawTab), tabCurrency.When(() => tabs.Selected != DrawTab))
            .WithChips(MoneyType.Dia)
            .Holding(Shopkeeper().Pinned(Anchor.BottomLeft, Theme.ScreenMargin, -Theme.ScreenMargin));
    }

    static Column Shopkeeper() => Ui.Column(
        Ui.Card(Ui.Text(Ui.Live(Greeting)).Centered().Wrapped()),
        Ui.Stack(new Radiance { Color = Theme.Gold.Faded(0.25f), Reach = 0.7f }, new RigView("sp_item1_0")).High(200)).Wide(240);

    /// <summary>
    /// Passed to Ui.Live as a function, not as a finished text. One draw kind with tickets is
    /// enough for the ticket greeting.
    /// </summary>
    static string Greeting() =>
        UISub_GachaBase.Kinds.Any(kind => kind.HasTicketsToSpend) ? Ui.Tr("store_greeting_tickets") : Ui.Tr("store_greeting");
}
