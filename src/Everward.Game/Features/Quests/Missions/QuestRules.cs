using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Quests.Missions;

/// <summary>When a mission may be paid, and how often at once.</summary>
public static class QuestRules
{
    /// <summary>The daily mission that counts the other daily missions claimed.</summary>
    public const string AllClear = "allClear";

    /// <summary>The record that belongs to a row; the first one counts.</summary>
    public static GameData.Quest? RecordOf(IEnumerable<GameData.Quest> records, QuestInfo row) =>
        records.FirstOrDefault(record => record.Type == row.type && record.Index == row.index);

    /// <summary>
    /// The whole goals in the unpaid progress, divided in single precision as the badges always have, so that a row and its
    /// badge never disagree. An endless quotient, from a goal of 0, pays nothing.
    /// </summary>
    public static int WholeGoals(long unpaid, int goal)
    {
        var quotient = (float)unpaid / goal;
        return float.IsPositiveInfinity(quotient) ? 0 : (int)MathF.Truncate(quotient);
    }

    /// <summary>How many payouts a row offers now: 0 when it offers none. Daily and weekly missions pay once per reset.</summary>
    public static int Payouts(QuestInfo row, GameData.Quest? record, bool isRepeat)
    {
        if (record is null) return 0;

        var unpaid = record.Progress - record.Achieve;
        var times = WholeGoals(unpaid, row.goal);
        return times >= 1 && unpaid >= row.goal && (isRepeat || record.Clear < 1) ? times : 0;
    }

    public static bool IsClaimable(IEnumerable<QuestInfo> rows, List<GameData.Quest> records, bool isRepeat) =>
        rows.Any(row => Payouts(row, RecordOf(records, row), isRepeat) > 0);

    /// <summary>
    /// Pays every claimable row in list order and answers the rewards, none when nothing was due. A daily claim also counts
    /// towards the daily "allClear" mission, so that mission pays in the same claim when its row comes later.
    /// </summary>
    public static List<DBData.GoodsItem> Claim(IEnumerable<QuestInfo> rows, List<GameData.Quest> records, QuestList list)
    {
        var rewards = new List<DBData.GoodsItem>();
        foreach (var row in rows)
        {
            var record = RecordOf(records, row);
            var times = Payouts(row, record, list.IsRepeat);
            if (record is null || times == 0) continue;

            if (list.IsRepeat)
            {
                record.Achieve += (long)times * row.goal;
                record.Clear += times;
            }
            else
            {
                (record.Achieve, record.Clear, times) = (row.goal, 1, 1);
                if (list.CountsAllClear && record.Type != AllClear && records.Find(other => other.Type == AllClear) is { } all)
                    all.Progress++;
            }
            rewards.Add(DBData.GoodsItem.Of(row.goodsType, row.goodsCode, row.goodsCount * times));
        }
        return rewards;
    }
}
