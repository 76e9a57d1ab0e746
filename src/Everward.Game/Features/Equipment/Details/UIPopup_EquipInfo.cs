using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Game.Features.Equipment.Details;

/// <summary>One piece of equipment, beside the inventory. The item's cell is marked for as long as this shows it.</summary>
public sealed class UIPopup_EquipInfo : UIBase, IItemPopup
{
    const int InfoTab = 0;

    readonly GearWorkshop workshop;
    readonly TabBar tabs;
    readonly GearTab[] rules;
    Gear item = GearKind.Weapon.Items.First();

    public UIPopup_EquipInfo()
    {
        Gear Shown() => item;
        workshop = Add(new GearWorkshop());
        rules =
        [
            new("equip_tabInfo", new InfoPage(workshop, Shown, Wardrobe.Wear), () => true),
            new("equip_tabSynthesis", new SynthesisPage(workshop, Shown), () => item.OffersSynthesis, () => CanSynthesize),
            new("equip_tabAbility", new SlotView(MainSlot.EquipAbility), () => HasAbilities, () => HasAbilities),
            new("equip_tabDismantle", new DismantlePage(workshop, Shown), () => item.OffersDismantling, () => CanDismantle),
            new("equip_tabEndless", new EndlessPage(workshop, Shown), () => item.IsTop, () => item.IsEndless),
        ];
        tabs = GearTab.Bar(workshop, rules, Shown);

        var title = Ui.Live(() => Ui.Tr($"equip_{item.Kind.Key}"));
        Add(new DetailPanel(title, CloseDetailPopup, tabs, tabs.Pages(rules.Select(rule => rule.Page))));

        // Told when something beside the popup, such as wearing the best, changed the item on show.
        this.OnWhileShown(NotifyInfo.EquipChange, () => SetData(item.Kind.Key, item.Code));
    }

    static DataManager Data => DataManager.Instance;

    static CommonData Constants => TableManager.Instance.CommonData;

    static int LastDismantled => (int)Constants.GetCommonFromKeyData("equipDismissLimit")!.value2;

    bool CanSynthesize => item.Index < LastDismantled;

    bool CanDismantle => IsFrom("equipDismissLimit");

    bool HasAbilities => item.Owned.Use && IsFrom("equipAbilityLimit");

    public void SetData(string type, string code)
    {
        // A hold goes on only for the item it began on.
        if (code != item.Code)
        {
            foreach (var button in this.Descendants().OfType<CommandButton>()) button.Hold?.Stop();
        }

        item.Kind.Select(null);
        item = Gear.Of(code);
        foreach (var page in rules.Select(rule => rule.Page).OfType<ExchangePage>()) page.ChooseAnew();
        item.Kind.Select(code);
        if (!item.Owned.Use || !rules[tabs.Selected].Allows()) tabs.Select(InfoTab, notify: false);
        (Data.SelectEquipType, Data.SelectEquipIndex) = (type, HasAbilities ? item.Index : -1);
        if (HasAbilities) EventBus.Publish(Receive.AbilityEquip);
    }

    // The lists behind the popup drop their selection marks when they hear it close.
    void CloseDetailPopup()
    {
        EventBus.Publish(NotifyInfo.Equip, "close");
        Hide();
    }

    protected override void OnHide()
    {
        if (!Runtime.IsDisposed) item.Kind.Select(null);
    }

    /// <summary>Whether the item lies between the index that a constant names and the last one that can be dismantled.</summary>
    bool IsFrom(string constant) => item.Index >= (int)Constants.Value(constant) && item.Index <= LastDismantled;
}
