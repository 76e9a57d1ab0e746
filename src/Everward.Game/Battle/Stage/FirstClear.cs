/*
 * Pays for a new best stage and raises the account's best to it. StageLoop first writes the new
 * stage to the account, then calls Grant with the row of the old best. Grant logs the rewards,
 * sends them to the server, updates the account and the quest progress, tells the screens and
 * starts the save.
 */
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Stage;

/// <summary>The rewards and the bookkeeping of a new best stage.</summary>
public static class FirstClear
{
    const string Dia = "dia";
    const string Keys = "epicBox_coin";
    const int RichFastStagesAbove = 100_100;

    static readonly Reward[] FastRewards = [new(Dia, Dia, 750_000), new(Keys, Keys, 495), new("gachaItem", "TicketSelect", 5)];
    static readonly Reward[] RichFastRewards = [new(Dia, Dia, 1_000_000), new(Keys, Keys, 500)];

    /// <summary>
    /// The limit itself still pays the smaller list: a fast climb to 100,100 brings 750,000 dia,
    /// one to 100,101 brings 1,000,000.
    /// </summary>
    public static IReadOnlyList<Reward> RewardsOf(StageBigDoubleInfo cleared, int newStage, bool isFast) =>
        !isFast ? [new(Dia, Dia, cleared.reward), cleared.FirstClearReward]
        : newStage > RichFastStagesAbove ? RichFastRewards
        : FastRewards;

    /// <summary>Makes the account's stage its best one, pays for that and saves.</summary>
    public static void Grant(StageBigDoubleInfo cleared, bool isFast)
    {
        var data = DataManager.Instance;
        var rewards = RewardsOf(cleared, data.Account.stage, isFast);
        foreach (var (type, code, count) in rewards) LootLog.Add(type, code, count);
        List<DBData.GoodsItem> goods = [.. rewards.Select(reward => reward.ToGoodsItem())];
        NetworkManager.API.AddItems(new(), goods);

        data.Account.maxstage = data.Account.stage;
        // The new best stage is not cleared yet, so StageRules.KillTarget gives its first round
        // the short target.
        data.isMaxStageClear = false;
        GameManager.Instance.GoNextStage = true;
        var missions = QuestManager.Instance.AddQuestProgressPoint("stageClear", data.Account.maxstage);

        EventBus.Publish(NotifyInfo.Bag, true);
        EventBus.Publish(BattleEvent.FirstClear, goods);
        EventBus.Publish(NotifyInfo.OpenContent);
        EventBus.Publish(NotifyInfo.Goods, false);
        StageSaver.Instance.SaveMaxStage(missions, isFast);
    }
}
