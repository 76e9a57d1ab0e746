/*
 * Offers the next step for an item: a level for goods, a breakthrough for materials, or a ribbon
 * at the maximum. The widgets are all created at once, and SellsLevels and AsksForMaterials decide
 * which are visible. Both buttons go through the local Raise, which runs a GearWorkshop action on
 * the current item and celebrates only if it succeeds.
 */
using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.Features.Equipment.Details;

/// <summary>The price of an item's next level and the button that buys it: stones, or materials at a wall.</summary>
public sealed class LevelBar : Row
{
    public const float BarHeight = 112;

    /// <summary>
    /// Number of cells created up front; a breakthrough with more materials would show only the
    /// first four.
    /// </summary>
    const int MostMaterials = 4;
    const float CellSize = 98;
    const float ButtonWidth = 230;

    readonly Func<Gear> item;
    /// <summary>
    /// Kept as a field because SellsLevels asks whether its hold is running.
    /// </summary>
    readonly KitButton levelUp;

    /// <param name="raised">Celebrates a level.</param>
    public LevelBar(GearWorkshop workshop, Func<Gear> item, Action raised)
    {
        (this.item, Gap, Height, Padding, Skin) = (item, Theme.SmallGap, BarHeight, (Theme.Gap, 0), BoxSkin.Well);
        // Repeats while held and is given the workshop's pending save. It dims when the goods held
        // are below the price; an equal amount is enough.
        levelUp = Ui.Primary("text_levelup").Wide(ButtonWidth).Sounding(null).Unless(IsLocked)
            .DimmedUnless(() => DataManager.Instance.Goods[Item.Kind.LevelGoods] >= Item.LevelPrice)
            .Repeats(() => Raise(workshop.LevelUp), workshop.PendingSave, HoldRhythm.Fast)
            .Guided(() => !Item.Kind.IsOrb && DataManager.Instance.TutorialCode == Item.Kind.Key + "Upgrade");
        AddRange(Enumerable.Range(0, MostMaterials).Select(MaterialCell));
        AddRange(
            GearLooks.CostLine(() => Item.Kind.LevelGoods, () => Item.LevelPrice).Grows().When(() => SellsLevels),
            Ui.Spacer().When(() => !SellsLevels),
            levelUp.When(() => SellsLevels),
            // A save in flight is told after the question, as the answer is given.
            Ui.Free("equip_breakthroughButton", () => _ = !Refuse.IfBusy() && Raise(workshop.BreakThrough)).Wide(ButtonWidth)
                .DimmedUnless(() => Item.HasMaterials).Unless(IsLocked)
                .Requires(() => Item.Materials is not null, GearWorkshop.NoBreakthroughLeft)
                .Requires(() => Item.HasMaterials, "equip_emptygoods")
                .Confirmed(Ui.Live(() => Ui.Tr(Item.Kind.IsOrb ? "text_upgradeMagic" : "equip_breakthrough")))
                .When(() => AsksForMaterials),
            Ui.Ribbon("equip_maxLevel", Theme.Violet).Pinned(Anchor.Center).When(() => Item.IsMaxed && !SellsLevels));

        // Reads Item at each call, so a held button acts on the item as it is now. False means the
        // action did not happen.
        bool Raise(Func<Gear, bool> action)
        {
            if (!action(Item)) return false;

            raised();
            return true;
        }
    }

    Gear Item => item();

    // A held button stays for one more step, which tells the player why the levels have stopped.
    bool SellsLevels => Item is { IsAtWall: false, IsMaxed: false } || levelUp.Hold!.IsRunning;

    /// <summary>
    /// Waits for the hold to end: on reaching a wall, the level button stays until release, and
    /// only then do the materials and the breakthrough button take its place.
    /// </summary>
    bool AsksForMaterials => Item.IsAtWall && !SellsLevels;

    bool IsLocked() => Refuse.IfLocked(Item.Kind.Lock);

    /// <summary>
    /// With two materials, places 0 and 1 show and 2 and 3 stay hidden. When Materials is null the
    /// comparison is false, so every cell hides.
    /// </summary>
    ItemCell MaterialCell(int place) => new ItemCell(CellSize).When(() => AsksForMaterials && place < Item.Materials?.Count)
        .Live(cell =>
        {
            // Skips a place beyond the list or one without a material. Otherwise the cell shows
            // copies held against copies needed.
            if (Item.Materials?.ElementAtOrDefault(place) is not ({ } material, var needed)) return;

            cell.Set("equip", material.Code);
            cell.Progress = (material.Owned.Count, needed);
        });
}
