using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Store.Gacha;

/// <summary>The reward of a draw level, with the player's record of it.</summary>
public sealed record LevelReward(GameData.GachaReward Record, GachaInfo Row)
{
    /// <summary>The lowest that is unclaimed. Levels without a reward are passed over, or they would block the rest.</summary>
    public static LevelReward? Next(DrawKind kind)
    {
        var rows = TableManager.Instance.GachaInfoData.GetGachaInfoData(kind.Key);
        return DataManager.Instance.GachaRewardList
            .Where(record => record.Type == kind.Key && !record.IsReceive)
            .SelectMany(record => rows.Where(row => row.gachaLv == record.Level), (record, row) => new LevelReward(record, row))
            .FirstOrDefault(reward => reward.Row.gachaReward.Length > 0);
    }

    /// <summary>Grants and saves the reward. If the server takes the goods back, it can be claimed again.</summary>
    public void Claim(Action<List<DBData.GoodsItem>> saved)
    {
        Record.IsReceive = true;
        var changes = NetworkManager.API.AddItems(new(), [Row.Reward.ToGoodsItem()]);
        NetworkManager.API.SaveGachaReward(_ => saved(changes.item), changes, takenBack: () => Record.IsReceive = false);
    }
}
