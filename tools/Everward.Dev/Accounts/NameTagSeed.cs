/*
 * Overwrites the progress, claim and Own flag of the owned tag behind each table row, scaled by
 * isLate.
 */
using Everward.Game.Data;

namespace Everward.Dev.Accounts;

/// <summary>Name tags claimed, one of them worn, and others reached and waiting to be claimed.</summary>
sealed class NameTagSeed : ISeed
{
    public void Grow(DataManager data, bool isLate)
    {
        foreach (var row in TableManager.Instance.NameTagInfoData)
        {
            var owned = data.NameTagList.First(tag => tag.Index == row.index);
            var progress = row.index % 3 == 0 ? row.goal : row.goal / (isLate ? 2 : 4);
            // A multiple of 6 is also one of 3, so a claimed tag has its full goal; late tag 3 is
            // full but unclaimed.
            var isClaimed = isLate && row.index % 6 == 0;
            (owned.Progress, owned.Achieve, owned.Clear) = (progress, isClaimed ? row.goal : 0, isClaimed ? 1 : 0);
            owned.Own = row.index == (isLate ? 6 : 0);
            if (row.index == 0) (owned.Progress, owned.Achieve, owned.Clear) = (1, 1, 1);
        }
    }
}
