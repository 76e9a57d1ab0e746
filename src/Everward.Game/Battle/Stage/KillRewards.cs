/*
 * Turns a kill into exp, gold, mana stones and event coins on the account's goods. StageLoop calls
 * Prepare at the start of a round, which fixes the stage row and the ad and guild bonuses, and
 * then MonsterAddItem for kills until the round's target is reached. The hero's own ratios are
 * read afresh at the kill, so a stat change counts at once while a changed bonus waits for the
 * next round. Screens are told a moment later, in one batch.
 */
using System.Globalization;
using Everward.Engine.Scene;
using Everward.Game.Battle.Stats;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Stage;

/// <summary>Pays each kill of a stage at once. The goods reach the server with the next full sync.</summary>
public sealed class KillRewards : Node
{
    const string KillGoal = "monsterKill";
    const string EventPassRow = "EventPassOfflineReward";
    const float RefreshDelay = 0.05f;

    StageBigDoubleInfo stage = new();
    double expBonus;
    double adGoldBonus;
    double guildBonus;
    double guildBonus2;
    bool isRefreshPending;

    static DataManager Data => DataManager.Instance;

    static CommonData Constants => TableManager.Instance.CommonData;

    /// <summary>
    /// The ad block stands in for time left, but the level must be above 1 either way.
    /// </summary>
    static bool HasAdBuff => Data.AdBuffLevel > 1 && (Data.Account.ad_block == "Y" || Data.AdBuffTime > 0);

    /// <summary>Fixes the amounts and the bonuses for one round.</summary>
    public void Prepare(StageBigDoubleInfo row)
    {
        stage = row;
        expBonus = HasAdBuff ? Constants.Value("BuffInfo", "exp") : 0;
        adGoldBonus = HasAdBuff ? Constants.Value("BuffInfo", "gold") : 0;
        (guildBonus, guildBonus2) = GuildGoldBonus();
    }

    public void MonsterAddItem()
    {
        Data.MonsterKillCount++;
        Pay("exp", stage.monExp * (Ratio(Stat.ExpRatio) + expBonus));
        // Bonuses add to the gold percentage, and the costume percentage then multiplies the sum:
        // 150 plus bonuses of 50, with a costume value of 200, pays four times dropGold.
        var goldRatio = Ratio(Stat.GoldRatio) + adGoldBonus + guildBonus + guildBonus2;
        Pay("gold", stage.dropGold * goldRatio * (Ratio(Stat.CostumeGoldRatio) * Percent.Single));
        Pay("mana_stone", stage.dropManaStone * Ratio(Stat.ManaRatio) * (Ratio(Stat.CostumeManaRatio) * Percent.Single),
            logsNothing: false);
        PayEventPassCoin();

        if (Data.TutorialCode == KillGoal) QuestManager.Instance.AddQuestProgressPoint(KillGoal, 1);
        RefreshScreensSoon();
    }

    static double Ratio(Stat stat) => DataManager.Attr[stat].ToDouble();

    static void Pay(string code, double hundredths, bool logsNothing = true)
    {
        // Amounts are whole numbers: 40 hundredths come to 0 and 260 come to 3.
        var amount = Math.Round(hundredths * Percent.Single, MidpointRounding.ToEven);
        // Mana stones that round to 0 leave no log entry, while exp and gold are logged even at 0.
        if (amount <= 0 && !logsNothing) return;

        Data.Goods[code] += amount;
        LootLog.Add(code, code, amount);
    }

    static void PayEventPassCoin()
    {
        if (Data.IsMenuLock(MenuLock.EVENT_PASS_MENULOCK) || GameUtil.isEventTimeEnd(Data.EventPassDate, Data.sTime)) return;

        var cap = Constants.GetCommonKeyTypeData(EventPassRow, EventPassRow)?.value2 ?? 0;
        // With a cap of 300, 299 becomes 300 and 300 stays there.
        Data.Goods.EventPassCoin = Math.Min(Data.Goods.EventPassCoin + 1, cap);
    }

    // The two ranks stay apart: the gold factor adds its bonuses one at a time, and rounding follows that order.
    static (int, int) GuildGoldBonus() =>
        Data is { GuildUser: { gidx: not ("" or "0"), gstatus: not ("N" or "A") }, MyRank: { } ranks }
            ? (RankBonus(ranks.guildrank), RankBonus(ranks.guildrank2))
            : (0, 0);

    /// <summary>
    /// Both ends of a row's range count, so a row from 4 to 10 serves ranks 4 and 10 alike, and the
    /// first match wins. Text that is not a number, or a rank outside the rows, gives 0.
    /// </summary>
    static int RankBonus(string rankText) => int.TryParse(rankText, CultureInfo.InvariantCulture, out var rank)
        ? TableManager.Instance.RankRewardInfoData.GetByType("guild")
            .FirstOrDefault(row => row.rank <= rank && rank <= row.rank_max)?.buffValue ?? 0
        : 0;

    // A skill kills many at once, and they share one refresh.
    void RefreshScreensSoon()
    {
        if (Data.sleepMode || isRefreshPending) return;

        isRefreshPending = true;
        After(RefreshDelay, () =>
        {
            // Lowered before publishing, so a kill that happens during the refresh can ask for
            // another one.
            isRefreshPending = false;
            EventBus.Publish(NotifyInfo.Goods, true);
            EventBus.Publish(NotifyInfo.Bag, true);
        });
    }
}
