using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Model.Records;

namespace Everward.Dev.Accounts;

/// <summary>The events some days in: newbie and routine missions to claim and claimed, points past a milestone, festival
/// missions half done, a few dash runs behind and tickets for more.</summary>
sealed class EventSeed : ISeed
{
    public void Grow(DataManager data, bool isLate)
    {
        var days = isLate ? 12 : 3;
        Advance(data.NewbieMissionData, days, isLate ? 260 : 60);
        Advance(data.RoutineMissionData, Math.Min(days, 5), 50);

        var quests = TableManager.Instance.QuestInfoData;
        foreach (var (position, mission) in data.EventMissionList.Index())
        {
            var goal = quests.GetQuestTypeIndex("event", mission.Index)?.goal ?? 1;
            if (mission.Type == "eventTotalQuest") continue;

            (mission.Progress, mission.Achieve, mission.Clear) = (position % 3) switch
            {
                0 => (goal, goal, 1L),
                1 => (goal + 1L, 0L, 0L),
                _ => (goal / 2L, 0L, 0L),
            };
        }

        var dash = data.DungeonList.Find(record => record.type == DungeonKinds.Event.Name);
        if (dash is not null) (dash.stage, dash.value2, dash.value1, dash.total) = (2, 420, isLate ? 5200 : 1300, isLate ? 14 : 4);
        foreach (var node in data.EventMissionList.Where(mission => mission.Type == "eventTotalQuest"))
            node.Progress = (long)(dash?.value1 ?? 0);
        if (data.GachaItemList.Find(item => item.Code == "EventTicket") is { } ticket) ticket.Count = isLate ? 12 : 3;
    }

    // The login missions of the days passed are counted; the first missions of each day are done, half of them paid.
    static void Advance(DBData.RoutineQuestData record, int days, int points)
    {
        foreach (var entry in record.quest.Where(entry => entry.day <= days))
        {
            var row = TableManager.Instance.AchieveQuestInfoData.FirstOrDefault(row => row.index == entry.index);
            if (entry.type == "login") (entry.progress, entry.achieve) = (1, 1);
            else if (row is not null && entry.index % 10 <= 2) entry.progress = row.missionCount;
            if (row is not null && entry.index % 10 == 1 && entry.day < days) (entry.achieve, entry.achieveCount) = (row.missionCount, 1);
        }
        record.point = points;
    }
}
