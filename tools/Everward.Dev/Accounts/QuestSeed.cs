/*
 * Sets day, weekly and repeat mission records from each mission's table goal, or 1 where no row
 * matches, varying them by list position rather than by mission index.
 */
using Everward.Game.Data;

namespace Everward.Dev.Accounts;

/// <summary>Missions halfway through a day: some to claim, some claimed, some running, and a repeat mission paid twice over.</summary>
sealed class QuestSeed : ISeed
{
    public void Grow(DataManager data, bool isLate)
    {
        var quests = TableManager.Instance.QuestInfoData;
        foreach (var (position, mission) in data.DayMissionList.Index())
        {
            var goal = quests.GetQuestTypeIndex("daily", mission.Index)?.goal ?? 1;
            (mission.Progress, mission.Achieve, mission.Clear) = (position % 3) switch
            {
                0 => (goal, goal, 1L),
                1 => (goal + 2L, 0L, 0L),
                _ => (goal / 2L, 0L, 0L),
            };
        }

        // Progress climbs by a fifth of the goal per position: with a goal of 10 the first has 2,
        // the fifth 10 and the sixth 12.
        foreach (var (position, mission) in data.WeekMissionList.Index())
            mission.Progress = (quests.GetQuestTypeIndex("weekly", mission.Index)?.goal ?? 1) * (position + 1L) / 5;

        foreach (var (position, mission) in data.RepeatMissionList.Index())
        {
            // With a goal of 30, the late mission at position 1 gets 1200 + 10 progress against 60
            // achieved.
            var goal = quests.GetQuestTypeIndex("repeat", mission.Index)?.goal ?? 1;
            (mission.Progress, mission.Achieve, mission.Clear) = (goal * (isLate ? 40L : 4L) + goal * position / 3, goal * 2L, 2L);
        }
    }
}
