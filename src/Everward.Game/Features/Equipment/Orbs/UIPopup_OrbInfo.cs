using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.Features.Equipment.Details;
using Everward.Game.Features.Equipment.Inventory;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Features.Equipment.Orbs;

/// <summary>
/// Every orb in a grid, and the one tapped last beside it: what it gives, its level, and what its copies become.
/// </summary>
public sealed class UIPopup_OrbInfo : UIBase
{
    const int InfoTab = 0;
    const float GridWidth = 740;

    readonly GearWorkshop workshop;
    readonly RecyclingList<Gear> grid;
    readonly TabBar tabs;
    readonly GearTab[] rules;
    Gear? item;

    public UIPopup_OrbInfo()
    {
        Gear Shown() => item ?? GearKind.Orb.Items.First();
        workshop = Add(new GearWorkshop());
        // The orb on show is tapped in vain: nothing is told, nothing changes.
        grid = InventoryItem.Grid(orb =>
        {
            if (!orb.Owned.Selected || item?.Code != orb.Code) EventBus.Publish(NotifyInfo.Equip, orb.Code);
        });
        rules =
        [
            new("equip_tabInfo", InfoTabPage(Shown), () => true),
            new("equip_tabSynthesis", new SynthesisPage(workshop, Shown), () => Item.OffersSynthesis && Item.Next is not null),
            new("equip_tabDismantle", new DismantlePage(workshop, Shown), () => Item.OffersDismantling),
            new("orb_tabSubStats", new OrbSubStatsPage(Shown), () => Item.IsTop),
        ];
        tabs = GearTab.Bar(workshop, rules, () => Item);

        var sum = Ui.Strong(Ui.Live(() => Ui.Tr("text_orb_sumlevel", GameUtil.GetCommaFormat(Gear.LesserOrbLevels, ""))));
        var detail = Ui.Column(tabs, tabs.Pages(rules.Select(rule => rule.Page))).Spaced(Theme.Gap).Named("UIOrbDetailInfo");
        Add(Ui.Split(
            Ui.Column(Ui.Row(sum.Grows(), Ui.Help("orbInfo")).Padded((Theme.Gap, 0)), grid).Spaced(Theme.Gap).Wide(GridWidth),
            Ui.Stack(detail.When(() => item is not null), Hint().When(() => item is null)).Grows()).Spaced(Theme.WideGap));

        // A text that names no orb, such as the inventory's "close" or a kind of equipment, is not for this panel.
        this.OnWhileShown(NotifyInfo.Equip, (string code) =>
        {
            if (OrbRules.IsOrbCode(code)) SetData(code);
        });
    }

    /// <summary>The orb shown; none until the player taps one.</summary>
    public Gear? Orb => item;

    Gear Item => item ?? GearKind.Orb.Items.First();

    /// <summary>Shows an orb, on the tab that was open when that tab is offered for it.</summary>
    public void SetData(string code)
    {
        item = Gear.Of(code);
        GearKind.Orb.Select(code);
        if (!item.Owned.Use || !rules[tabs.Selected].IsOffered()) tabs.Select(InfoTab, notify: false);
        grid.Refresh();
    }

    protected override void OnShow() => InventoryItem.Fill(grid, GearKind.Orb);

    Column InfoTabPage(Func<Gear> shown) => Ui.Column(
        new InfoPage(workshop, shown, OrbWardrobe.Wear).Grows(),
        new StatLine("magicAtk").Named("MagicStatText")
            .Live(line => line.Set(GameUtil.GetCommaFormat(OrbRules.MagicAttack(shown()), "stat", true) + "%")))
        .Spaced(Theme.SmallGap);

    static Widget Hint() => Ui.Column(
        Ui.Icon("icon-orb", 200).At(Anchor.Center),
        Ui.Heading("orb_pick").Centered(),
        Ui.Note("orb_pickHint").Centered().Wrapped()).Spaced(Theme.Gap).Justified(Align.Center).Skinned(BoxSkin.Well);
}
