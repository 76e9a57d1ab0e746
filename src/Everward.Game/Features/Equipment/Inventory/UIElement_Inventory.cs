using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Equipment.Boxes;
using Everward.Game.Features.Equipment.Orbs;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Equipment.Inventory;

/// <summary>The inventory: a tab for each kind of equipment, and one for item boxes.</summary>
public sealed class UIElement_Inventory : UIBase
{
    readonly TabBar tabs = Ui.Tabs(OnClickInvantoryTapButton);

    public UIElement_Inventory()
    {
        var workshop = Add(new GearWorkshop());
        foreach (var kind in GearKind.Equipment)
            AddTab($"equip_{kind.Key}", InventoryFeature.BadgeOf(kind), kind.Key + "Upgrade", kind.Key + "Own");
        AddTab("equip_boxes", InventoryFeature.BoxBadge, BoxRules.Kind);
        Add(Ui.SidePanel("menu_inventory", Hide, tabs,
            tabs.Pages([.. GearKind.Equipment.Select(kind => new EquipmentTab(kind, workshop)), new BoxesTab()])));

        // The grids draw live, so a kind or "gachaItem" needs nothing more, and an orb's code is for the orb screen; any
        // other word ("close", "refresh") leaves nothing chosen and no detail popup open.
        this.OnWhileShown(NotifyInfo.Equip, (string text) =>
        {
            if (text != BoxRules.Kind && !GearKind.Equipment.Any(kind => kind.Key == text) && !OrbRules.IsOrbCode(text))
                Deselect();
        });
    }

    static DataManager Data => DataManager.Instance;

    protected override void OnShow()
    {
        UIControlManager.ShowGoods(MoneyType.Stone, MoneyType.EndlessCoin);
        RedDotManager.Instance.Recount(BadgeRule.RedDotInventory);
    }

    protected override void OnHide()
    {
        if (Runtime.IsDisposed) return;

        var control = UIControlManager.Instance;
        control.CloseEquipInfo();
        UIControlManager.ShowGoods(MoneyType.Gold, MoneyType.Dia);
        if (Data.TimeStoreCode.Contains("Upgrade", StringComparison.Ordinal)) control.ShowTimePackage(Data.TimeStoreIndex);
        else control.ShowTimePackageOf("GoodsStone", "GoodsEndlessCoin");
    }

    // The lists of the new tab hear which kind is shown; the marks and the popup of the old one go.
    static void OnClickInvantoryTapButton(int tab)
    {
        EventBus.Publish(NotifyInfo.Equip, tab < GearKind.Equipment.Count ? GearKind.Equipment[tab].Key : BoxRules.Kind);
        Deselect();
    }

    static void Deselect()
    {
        foreach (var kind in GearKind.Equipment) kind.Select(null);
        foreach (var box in Data.GachaItemList) box.Selected = false;
        UIControlManager.Instance.CloseEquipInfo();
    }

    void AddTab(string caption, string badge, params string[] tutorialGoals)
    {
        var index = tabs.Tabs.Count;
        tabs.AddTab(caption).Dotted(badge).Guided(() => tabs.Selected != index && tutorialGoals.Contains(Data.TutorialCode));
    }
}
