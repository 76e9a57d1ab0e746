/*
 * Gives the first items of each equipment kind levels and copies, marks one per kind as worn, then
 * matches the weapon skin to it and fills the boxes.
 */
using Everward.Game.Data;
using Everward.Game.Features.Equipment.Workshop;

namespace Everward.Dev.Accounts;

/// <summary>Equipment with spare copies, of which a better piece waits to be worn, and a bag of boxes.</summary>
sealed class EquipmentSeed : ISeed
{
    static readonly string[] Boxes =
        ["TicketSelect", "gachaSelectBox", "RuneBox", "RuneSelect", "ArtifactBox1", "RandomBox3", "GoldBox", "StoneBox"];

    public void Grow(DataManager data, bool isLate)
    {
        var best = isLate ? 34 : 14;
        foreach (var item in GearKind.Equipment.SelectMany(kind => kind.Items.Take(best)))
        {
            // The worn item has index 13 in the mid account and 33 in the late one. Spare copies
            // vary by remainder: index 3 gives 15 % 13 = 2.
            var owned = item.Owned;
            (owned.Use, owned.Own, owned.Count) = (true, item.Index == best - 1, item.IsTop ? 0 : item.Index * 5 % 13);
            // Levels fall as the index rises: mid index 3 gets (14 - 3 + 1) * 20 = 240, unless
            // limitLv is lower.
            owned.Level = Math.Min(item.Row.limitLv, (best - item.Index + 1) * (isLate ? 50 : 20));
            if (item.IsEndless) owned.Sublevel = (best - item.Index) * 435;
        }

        // Must follow the loop, which decides the worn weapon.
        data.UseSkinList.First(skin => skin.part == "weapon").skin_name = GearKind.Weapon.Worn!.Code;
        foreach (var (place, code) in Boxes.Index())
            data.GachaItemList.First(box => box.Code == code).Count = (place + 2) * (isLate ? 300 : 3);
    }
}
