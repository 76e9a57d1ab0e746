/*
 * Sets each fish's count and claimed steps by its place in the table, with earlier fish further
 * along.
 */
using Everward.Game.Data;
using Everward.Game.Features.Events.Fishing;

namespace Everward.Dev.Accounts;

/// <summary>A fish collection with steps claimed and some waiting.</summary>
sealed class FishingSeed : ISeed
{
    public void Grow(DataManager data, bool isLate)
    {
        var rows = FishingRules.FishRows;
        for (var i = 0; i < rows.Count; i++)
        {
            if (data.CollectionList.Find(record => record.Index == rows[i].index) is not { } record) continue;

            var (perStep, steps) = FishingRules.StepsOf(rows[i]);
            // With 10 fish per step and 5 steps, the second row (i = 1) gets 41 late and 24 mid.
            record.Count = isLate ? perStep * (steps - i) + i : Math.Max(0, perStep * (3 - i) + 4);
            // In that late example 2 steps are claimed of the 4 reached, so 2 wait.
            record.Reward = isLate ? Math.Min(steps, Math.Max(0, steps - i - 2)) : i == 0 ? 1 : 0;
        }
    }
}
