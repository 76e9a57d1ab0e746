using Everward.Game.Data;

namespace Everward.Dev.Accounts;

/// <summary>Registered weapon and skill collections, so that the lists show tiers past the first and the totals are full.</summary>
sealed class CollectionSeed : ISeed
{
    public void Grow(DataManager data, bool isLate)
    {
        var tiers = isLate ? 4 : 1;
        foreach (var chain in TableManager.Instance.CollectionInfoData.Where(row => row.collectionType is "weapon" or "skill")
                     .GroupBy(row => row.collectionCode).Take(isLate ? 12 : 2))
        {
            foreach (var tier in chain.Take(tiers)) data.CollectionList.First(owned => owned.Index == tier.index).Use = true;
        }
    }
}
