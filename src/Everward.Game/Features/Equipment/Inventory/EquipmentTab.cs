using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Features.Equipment.Details;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Equipment.Inventory;

/// <summary>One kind of equipment: what is worn, every item of the kind, and the two actions on all of them.</summary>
sealed class EquipmentTab : Column
{
    /// <summary>Copies of later items can be dismantled instead, so the player synthesizes those one item at a time.</summary>
    const int LastSynthesized = 28;

    readonly GearKind kind;
    readonly RecyclingList<Gear> grid = InventoryItem.Grid(ItemSelect);
    readonly ItemCell wornCell;

    public EquipmentTab(GearKind kind, GearWorkshop workshop)
    {
        (this.kind, Gap) = (kind, Theme.Gap);
        wornCell = GearLooks.Cell(Worn, 124).Named("worn").Does(() => ItemSelect(Worn()));
        var summary = Ui.Column(
            Ui.Row(
                GearLooks.GradeTag(Worn),
                Ui.Strong(Ui.Live(() => Ui.Tr(Worn().Code))).Grows(),
                Ui.Text(Ui.Live(() => GearLooks.LevelText(Worn())))),
            GearLooks.StatLines(() => Worn().WornStats, () => Worn().Level, grows: () => false));
        AddRange(
            Ui.ListRow(wornCell, summary.Spaced(Theme.SmallGap).Grows()).Padded(Theme.Gap),
            grid,
            Ui.Footer(
                Ui.Secondary("equip_synthesizeAll", () => SynthesizeAll(workshop)).Confirmed("equip_emptysynAll2"),
                Ui.Primary("equip_wearBest", SetAutoOwn).Sounding(null).UnlessBusy().Badged(() => kind.HasBetter)
                    .Guided(() => DataManager.Instance.TutorialCode == kind.Key + "Own")));
    }

    protected override void OnShow() => InventoryItem.Fill(grid, kind);

    // The grids draw live, but the tap is still told to those who listen for the kind.
    static void ItemSelect(Gear item)
    {
        if (item.Owned.Selected) UIControlManager.Instance.CloseEquipInfo();
        else UIControlManager.Instance.ShowEquipInfo(item.Kind.Key, item.Code);
        EventBus.Publish(NotifyInfo.Equip, item.Kind.Key);
    }

    Gear Worn() => kind.Worn ?? kind.Items.First();

    // The question comes first; what stops the synthesis is told after it has been answered.
    void SynthesizeAll(GearWorkshop workshop)
    {
        if (!Refuse.IfBusy() && !Refuse.IfLocked(kind.Lock)) workshop.SynthesizeAll(kind, LastSynthesized);
    }

    void SetAutoOwn()
    {
        var isChange = kind.HasBetter;
        if (isChange) Showcase.Celebrate(wornCell);
        if (kind.Best is { } best) Wardrobe.Wear(best);

        // An equipment popup left open over the inventory redraws for the item now worn.
        if (isChange) EventBus.Publish(NotifyInfo.EquipChange);
    }
}
