using Everward.Game.Data;
using Everward.Game.Features.Equipment.Workshop;

namespace Everward.Dev.Accounts;

/// <summary>The late account's orbs: most obtained, with copies to merge, one worn, and a top orb under way.</summary>
sealed class OrbSeed : ISeed
{
    const int Best = 30, Worn = 28, Waiting = 21, WallLevel = 300, TopLevel = 430;

    public void Grow(DataManager data, bool isLate)
    {
        if (!isLate) return;

        foreach (var orb in GearKind.Orb.Items.Take(Best))
        {
            var owned = orb.Owned;
            (owned.Use, owned.Own, owned.Count) = (true, orb.Index == Worn, orb.Index * 7 % 11);

            owned.Level = Math.Min(orb.Row.limitLv, (Best - orb.Index + 1) * 30 - 3);
        }

        // One waits at a wall, with the copies that break through it.
        (data.OrbList[Waiting - 1].Level, data.OrbList[Waiting - 1].Count) = (WallLevel, 3);

        var top = GearKind.Orb.Items.First(orb => orb.IsTop).Owned;
        (top.Use, top.Level) = (true, TopLevel);
        data.UseSkinList.First(skin => skin.part == "skinEffect").skin_name = GearKind.Orb.Worn!.Code;
        (data.Goods.OrbStone, data.Goods.GachaOrbCoin) = (2_500_000, 40);
    }
}
