using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Game.Features.Equipment.Details;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;

namespace Everward.Game.Features.Equipment.Inventory;

/// <summary>A piece of equipment or an orb in its grid. It reads the item's record whenever it is drawn.</summary>
public sealed class InventoryItem : ItemCell
{
    const int Columns = 4;
    const int RowsAtStart = 4;
    const int LastPointedTutorialStep = 100;

    Gear? item;

    InventoryItem() : base(132, stretches: true) => this.Guided(() => IsPointedAt);

    bool IsPointedAt => item is { Kind.IsOrb: false, Owned: { Own: true, Selected: false } }
        && DataManager.Instance.TutorialCode == item.Kind.Key + "Upgrade" && Gates.TutorialProgress <= LastPointedTutorialStep;

    /// <summary>A grid whose cells are named by their items' codes.</summary>
    public static RecyclingList<Gear> Grid(Action<Gear> tapped) =>
        Ui.List(() => new InventoryItem(), (InventoryItem cell, Gear item) => (cell.item, cell.Name) = (item, item.Code), Columns)
            .OnItemClick(tapped);

    /// <summary>Lists a kind, and scrolls to its best item if that lies far down.</summary>
    public static void Fill(RecyclingList<Gear> grid, GearKind kind)
    {
        grid.SetItems(kind.Items);
        if (kind.Best is { Index: > Columns * RowsAtStart } best) grid.ScrollTo(best.Index - 1);
    }

    protected override void OnSync()
    {
        if (item is not null) SetItemData(item);
        base.OnSync();
    }

    // The copies are a plain count, also where enough of them would make the next item; the top items have none to count.
    void SetItemData(Gear gear)
    {
        var owned = gear.Owned;
        Set("equip", gear.Code);
        (IsOwned, IsEquipped, IsSelected) = (owned.Use, owned.Own, owned.Selected);
        if (owned.Level > 0) Level = $"Lv.{owned.Level}";
        if (owned.Sublevel > 0) Sublevel = $"{GearLooks.EndlessPercent(owned.Sublevel)}%";
        if (!gear.IsTop) Count = $"{owned.Count}";
    }
}
