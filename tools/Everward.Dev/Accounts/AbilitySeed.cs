/*
 * Fills ability lines with rolled stats by fixed arithmetic instead of chance, so the same tables
 * give the same account on each run. Hero lines are filled for both careers, item lines only for
 * the late one.
 */
using Everward.Game.Data;
using Everward.Game.Features.Equipment.Workshop;
using Everward.Game.Features.Growth.Abilities;

namespace Everward.Dev.Accounts;

/// <summary>Rolled lines on the open ability lines of the first page, and on the items whose lines count.</summary>
sealed class AbilitySeed : ISeed
{
    const int FirstCountingItem = 29;

    /// <summary>Items of this rank are levelled far enough for their first two lines.</summary>
    const int RolledItemLines = 2;

    public void Grow(DataManager data, bool isLate)
    {
        var tables = TableManager.Instance;
        // Has to match the DungeonTower stage that HeroSeed sets, since it decides which lines
        // count as open. At 30, a line with condition 29 is filled and one with condition 30 is
        // not.
        var tower = isLate ? 200 : 30;
        var lines = tables.AbilityInfoData.Where(row => row.type == UIElement_Ability.Kind && row.condition < tower);
        foreach (var row in lines)
        {
            var pool = tables.RandomStatInfoData.GetPool(UIElement_Ability.Kind, row.tap);
            // The remainder keeps the position inside the pool. With ten outcomes, row 3 takes 21
            // % 10 = 1 in the mid account and 26 % 10 = 6 in the late one.
            var outcome = pool[(row.index * 7 + (isLate ? 5 : 0)) % pool.Count];
            var record = data.AbilityList.First(line => line.Page == 1 && line.Index == row.index);
            (record.Type, record.Grade) = (outcome.s_stat, outcome.grade);
            // The middle of the outcome's range, rounded by the game's own rule.
            record.Value = AbilityRules.Round((outcome.minValue + outcome.maxValue) / 2);
        }
        if (!isLate) return;

        foreach (var item in GearKind.Equipment.SelectMany(kind => kind.Items).Where(item => item.Index >= FirstCountingItem))
        {
            foreach (var row in tables.AbilityInfoData.Where(row => row.type == UIElement_EquipAbility.Kind).Take(RolledItemLines))
            {
                var pool = tables.RandomEquipInfoData.GetPool(UIElement_EquipAbility.Kind, item.Index, row.index);
                // An item without outcomes for this line is skipped, as the remainder below would
                // divide by zero.
                if (pool.Count == 0) continue;
                var outcome = pool[(item.Index * 5 + row.index * 11) % pool.Count];
                item.Owned.SetLine(row.index, new(outcome.stat, outcome.grade, outcome.Value));
            }
        }
    }
}
