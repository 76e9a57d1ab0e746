using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Features.Equipment.Orbs;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Equipment.Alchemy;

/// <summary>
/// The alchemy hub: the orbs, and the tabs that other features plug in. It reopens on the tab that it was left on, and its
/// goods line follows whatever currency the shown tab announces.
/// </summary>
public sealed class UIPopup_Alchemy : FullScreenPanel
{
    const int OrbTab = 0;

    /// <summary>What the tab after the orbs shows, behind which stage, and in which currency.</summary>
    static readonly AlchemyTab[] PluggedTabs =
    [
        new("alchemy_tabGreed", "icon-artifact", MainSlot.AlchemyGreed, "GreedMenu", MoneyType.Cube) { Badge = RedDots.Orb + "Greed" },
        new("alchemy_tabEndless", "icon-anvil", MainSlot.AlchemyEndless, null, MoneyType.EndlessCoin),
        new("alchemy_tabExchange", "icon-chasm", MainSlot.AlchemyExchange, "ChasmMenu", MoneyType.ChasmDust),
    ];

    /// <summary>The currencies that the goods line shows; an announcement of another leaves it as it is.</summary>
    static readonly MoneyType[] Announced =
        [MoneyType.Cube, MoneyType.GachaOrbCoin, MoneyType.OrbStone, MoneyType.EndlessCoin, MoneyType.ChasmDust];

    readonly CurrencyChip tabCurrency = new(MoneyType.OrbStone);
    readonly TabBar tabs;

    public UIPopup_Alchemy()
    {
        tabs = Ui.SideTabs(Chosen, [("alchemy_tabOrbs", "icon-orb"), .. PluggedTabs.Select(tab => ((Phrase)tab.Caption, (string?)tab.Icon))]);
        // The hub's other tabs have badges of their own under the same menu, so the orbs take only the draw's.
        tabs[OrbTab].Dotted(AlchemyFeature.DrawBadge);
        var features = UIControlManager.Instance.Features;
        foreach (var (index, tab) in PluggedTabs.Index())
        {
            var button = tabs[index + 1].When(() => features.Supplies(tab.Slot));
            if (tab.Badge is { } badge) button.Dotted(badge);
            if (tab.Gate is { } gate)
                button.LockedWhile(() => Gates.IsStageLocked(gate), () => Ui.Tr("stage_notclear", Gates.StageOf(gate)));
        }

        Add(Ui.Page("menu_alchemy", "icon-orb", Hide,
                tabs.Pages([new UIPopup_OrbBase(), .. PluggedTabs.Select(tab => new SlotView(tab.Slot))]))
            .WithSideTabs(tabs).WithHeader(tabCurrency).WithChips(MoneyType.Dia));
        this.OnWhileShown(NotifyInfo.GoodsStore, (MoneyType currency, bool _) =>
        {
            if (Announced.Contains(currency)) tabCurrency.Currency = currency;
        });
    }

    protected override void OnHidden()
    {
        UIControlManager.Instance.ShowTimePackageOf("gachaOrb", "GoodsEndlessCoin");
        RedDotManager.Instance.Recount(BadgeRule.RedDotOrb);
    }

    // The orb tab announces its own currency when it is shown.
    static void Chosen(int tab)
    {
        if (tab > OrbTab) EventBus.Publish(NotifyInfo.GoodsStore, PluggedTabs[tab - 1].Goods, true);
    }

    sealed record AlchemyTab(string Caption, string Icon, MainSlot Slot, string? Gate, MoneyType Goods)
    {
        /// <summary>The badge key that the tab's feature lights.</summary>
        public string? Badge { get; init; }
    }
}
