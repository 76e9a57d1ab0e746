using Everward.Game.Data.Missions;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Events.DayMissions;

/// <summary>Which days are open, which missions and milestones pay, and the paying itself. Nothing here shows anything.</summary>
public static class DayMissionRules
{
    /// <summary>The day of the last login mission that counted: the days that the event has been open to the player.</summary>
    public static int LoginDay(DBData.RoutineQuestData record) =>
        record.quest.LastOrDefault(entry => entry.type == GoalTypes.Login && entry.progress == 1)?.day ?? 0;

    public static DBData.RoutineQuest? EntryOf(DBData.RoutineQuestData record, AchieveQuestInfo row) =>
        record.quest.FirstOrDefault(entry => entry.index == row.index);

    public static bool IsClaimable(AchieveQuestInfo row, DBData.RoutineQuest? entry) =>
        entry is { achieveCount: 0 } && entry.progress >= row.missionCount;

    public static bool isRecevieQuestCleck(IEnumerable<AchieveQuestInfo> rows, DBData.RoutineQuestData record) =>
        rows.Any(row => IsClaimable(row, EntryOf(record, row)));

    /// <summary>Pays every claimable row, adding its points, and answers the rewards: none when nothing was due.</summary>
    public static List<DBData.GoodsItem> Claim(IEnumerable<AchieveQuestInfo> rows, DBData.RoutineQuestData record)
    {
        var rewards = new List<DBData.GoodsItem>();
        foreach (var row in rows)
        {
            var entry = EntryOf(record, row);
            if (!IsClaimable(row, entry)) continue;

            (entry!.achieve, entry.achieveCount) = (row.missionCount, 1);
            record.point += row.point;
            rewards.Add(DBData.GoodsItem.Of(row.goodsType, row.goodsCode, row.goodsCount));
        }
        return rewards;
    }

    public static DBData.RoutineProcess? StepOf(DBData.RoutineQuestData record, AchieveRewadInfo milestone) =>
        record.process.FirstOrDefault(step => step.index == milestone.index);

    public static bool IsClaimable(AchieveRewadInfo milestone, DBData.RoutineQuestData record) =>
        StepOf(record, milestone) is { isReceive: false } && record.point >= milestone.pointCount;

    /// <summary>A day's badge: the day is reached and one of its missions pays.</summary>
    public static bool IsDayLit(DayEvent kind, int day) =>
        day <= LoginDay(kind.Held) && isRecevieQuestCleck(kind.RowsOf(day), kind.Held);

    public static TrackBars BarsOf(IReadOnlyList<AchieveRewadInfo> milestones, AchieveRewadInfo milestone, double points) =>
        TrackBars.Of(points, milestone.pointCount,
            milestone.index == 1 ? null : milestones.FirstOrDefault(row => row.index == milestone.index - 1)?.pointCount,
            milestones.FirstOrDefault(row => row.index == milestone.index + 1)?.pointCount);
}
