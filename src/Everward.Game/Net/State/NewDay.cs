using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.Data.Defaults;
using Everward.Model.Records;

namespace Everward.Game.Net.State;

/// <summary>Decides what a new day resets, whether the load finds it or it breaks during play.</summary>
static class NewDay
{
    static DataManager Data => DataManager.Instance;

    /// <param name="lastReset">The date of the player's last reset.</param>
    /// <param name="weekday">The server's weekday, counted from Sunday.</param>
    /// <param name="atLoad">Whether the day is found by the load.</param>
    public static IEnumerable<DailyStep> Steps(string lastReset, int weekday, bool atLoad)
    {
        var isNewWeek = weekday == (int)DayOfWeek.Monday || GameUtil.ShouldResetData(lastReset, Data.sTime);

        yield return DailyStep.Restart(RecordKinds.DayMission);
        if (isNewWeek) yield return DailyStep.Restart(RecordKinds.WeekMission);
        if (IsOpen(MenuLock.EVENT_MISSION_LOCK, Data.EventDate) && AreEventMissionsDue(isNewWeek))
            yield return DailyStep.Of(RecordKinds.EventMission, _ => MissionDefaults.ResetEventMissionData());
        yield return DailyStep.Restart(RecordKinds.GuildMission);

        yield return DailyStep.Of(RecordKinds.Attend, DailyRules.NextAttendance);
        if (IsOpen(MenuLock.EVENT_ATTEND_LOCK, Data.EventAttend))
            yield return DailyStep.Of(RecordKinds.EventAttend, DailyRules.OpenNextDay);

        // The newbie missions have no end, and their lock holds them only during play.
        if (atLoad || !Data.IsMenuLock(MenuLock.NEWBIE_MISSION_LOCK))
            yield return DailyStep.Of(RecordKinds.NewbieMission, DailyRules.CountNextLogin);
        if (IsOpen(MenuLock.ROUTINE_MISSION_LOCK, Data.RoutineEventDate))
            yield return DailyStep.Of(RecordKinds.RoutineMission, DailyRules.CountNextLogin);

        yield return DailyStep.Of(RecordKinds.GachaItem, DailyRules.TopUp);
        yield return DailyStep.Of(RecordKinds.Dungeon, DailyRules.ClearEntries);
    }

    static bool IsOpen(MenuLock menu, string eventEnd) =>
        !Data.IsMenuLock(menu) && !GameUtil.isEventTimeEnd(eventEnd, Data.sTime);

    static bool AreEventMissionsDue(bool isNewWeek) =>
        TableManager.Instance.CommonData.GetCommonFromKeyData("eventMissionType")?.type switch
        {
            null or "" or "none" => false,
            "week" => isNewWeek,
            _ => true,
        };
}
