using Everward.Game.Data;
using Everward.Game.Features.Store.Passes;

namespace Everward.Dev.Accounts;

/// <summary>Passes half claimed: the mid account has bought none, the late one the first stage and level passes.</summary>
sealed class PassSeed : ISeed
{
    public void Grow(DataManager data, bool isLate)
    {
        var steps = TableManager.Instance.PassInfoData;
        foreach (var record in data.StagePassList.Concat(data.LevelPassList))
        {
            var step = steps.GetPassCodeData(record.Code).First(row => row.index == record.Index);
            record.IsPassBuy = isLate && record.Code is "stagepass1" or "levelpass1";

            // A few reached steps are left for the player to claim.
            var isOldEnough = step.condition < PassRules.ProgressOf(step.type) * (isLate ? 0.7 : 0.4);
            record.IsFreeReceive = isOldEnough;
            record.IsPayReceive = isOldEnough && record.IsPassBuy;
        }
    }
}
