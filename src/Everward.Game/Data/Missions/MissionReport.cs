/*
 * Applies one reported action to the mission sets that DataManager holds. QuestManager creates an
 * instance per report and calls CountInto, which passes each set's rule to Count. A rule picks the
 * matching missions, finds their goals in the tables and writes their progress in place, mostly
 * through Advance, which can also publish a badge. New progress comes from Sum or from Measure,
 * which may take it from the player's state instead. The returned kinds are turned to JSON
 * afterwards, so they carry what was just written.
 */
using System.Globalization;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Model.Wire;

namespace Everward.Game.Data.Missions;

/// <summary>One reported action, and the rule by which each mission set counts it. A rule says if its set changed.</summary>
sealed class MissionReport(string goalType, int amount)
{
    /// <summary>The row's goal kind that adds up reports even where the goal type could be measured.</summary>
    const string Summed = "once";

    readonly DataManager data = DataManager.Instance;
    readonly TableManager tables = TableManager.Instance;
    /// <summary>
    /// Filled by Count and never emptied, so an instance serves one CountInto: a second call would
    /// count the action again and list kinds twice.
    /// </summary>
    readonly List<RecordKind> changed = [];

    /// <summary>Counts the action into every open set and returns the sets that changed.</summary>
    public List<RecordKind> CountInto(bool tutorialOnly)
    {
        if (!tutorialOnly)
        {
            Count(RecordKinds.DayMission, MenuLock.DAY_MISSION_LOCK, CountDaily);
            Count(RecordKinds.WeekMission, MenuLock.WEEK_MISSION_LOCK, CountWeekly);
            Count(RecordKinds.RepeatMission, MenuLock.REPEAT_MISSION_LOCK, CountRepeat);
            Count(RecordKinds.EventMission, MenuLock.EVENT_MISSION_LOCK, CountEvent);
            Count(RecordKinds.GuildMission, MenuLock.GUILD_MISSION_LOCK, CountGuild);
        }

        Count(RecordKinds.NameTag, MenuLock.NAMETAG_LOCK, CountNameTags);
        Count(RecordKinds.TimeStore, MenuLock.TIMESTORE_LOCK, CountTimeStore);
        Count(RecordKinds.Tutorial, MenuLock.TUTORIAL_LOCK, CountTutorial);
        Count(RecordKinds.NewbieMission, MenuLock.NEWBIE_MISSION_LOCK, () => CountDayByDay(data.NewbieMissionData));
        Count(RecordKinds.RoutineMission, MenuLock.ROUTINE_MISSION_LOCK,
            () => !HasEnded(data.RoutineEventDate) && CountDayByDay(data.RoutineMissionData));
        return changed;
    }

    void Count(RecordKind set, MenuLock menu, Func<bool> rule)
    {
        // The lock is tested first because the rule itself writes progress; a report made while
        // the menu is locked leaves the set untouched.
        if (!data.IsMenuLock(menu) && rule()) changed.Add(set);
    }

    bool CountDaily() => Advance(WithGoals(data.DayMissionList, "daily"), Sum, MissionBadge.Daily);

    bool CountWeekly() => Advance(WithGoals(data.WeekMissionList, "weekly"), Sum, MissionBadge.Weekly);

    /// <summary>
    /// No goal stops the sum here, so the surplus is kept: with a goal of 10, progress 12 and
    /// amount 3 give 15.
    /// </summary>
    bool CountRepeat()
    {
        var missions = WithGoals(data.RepeatMissionList, "repeat");
        foreach (var (mission, _) in missions) mission.Progress += amount;
        return missions.Count > 0;
    }

    bool CountEvent()
    {
        if (HasEnded(data.EventDate)) return false;

        var missions = WithGoals(data.EventMissionList, "event");
        if (goalType != GoalTypes.EventTotal) return Advance(missions, Sum, MissionBadge.Event);

        // Worked out before Advance overwrites the progress, and returned in place of its answer,
        // which is true for any mission short of its goal. With goal 5 and progress 3, a total of
        // 3 changes nothing (3 < 3 fails), while a total of 4 does.
        var rises = missions.Exists(pair => pair.Mission.Progress < Math.Min(pair.Goal, amount));
        Advance(missions, progress => Math.Max(progress, amount), MissionBadge.Event);
        return rises;
    }

    /// <summary>
    /// Only the first held mission of the goal type counts, and its goal comes from the first guild
    /// row of that type, not from the row with its index. Advance stands last, so a failed
    /// condition leaves the progress alone.
    /// </summary>
    bool CountGuild() =>
        data.GuildMissionList.Find(mission => mission.Type == goalType) is { } first &&
        GameUtil.DateDiffCheck(data.sTime, data.GuildUser?.gregdate) &&
        tables.QuestInfoData.GetQuestInfoTypeData("guild").FirstOrDefault(row => row.type == goalType) is { } goalRow &&
        Advance([(first, goalRow.goal)], Sum, MissionBadge.Guild);

    /// <summary>
    /// Works on the first unclaimed step of the goal type in list order; later ones wait until its
    /// Clear is no longer 0.
    /// </summary>
    bool CountTutorial()
    {
        if (data.isTutorialClear) return false;
        if (data.TutorialList.Find(mission => mission.Type == goalType && mission.Clear == 0) is not { } step) return false;
        if (QuestRow(data.TutorialTrack, step) is not { } row) return false;
        if (row.goaltype != Summed) return Advance([(step, row.goal)], Measure);

        step.Progress += amount;
        return true;
    }

    bool CountNameTags() => Advance(
        WithGoals(data.NameTagList, tag => tables.NameTagInfoData.FirstOrDefault(row => Is(tag, row.index, row.type))?.goal),
        progress => QuestManager.checkMissionPoint(goalType, progress, amount, isNameTag: true),
        MissionBadge.NameTag);

    bool CountTimeStore()
    {
        var (counted, offered) = (false, false);
        foreach (var mission in data.TimeStoreList.Where(mission => mission.Type == goalType))
        {
            if (tables.TimeStoreInfoData.FirstOrDefault(row => Is(mission, row.index, row.type)) is not { } offer) continue;

            counted |= Advance([(mission, offer.goal)], Measure);
            // Tested apart from Advance's answer, so a goal reached earlier can still open its
            // offer. A filled QuestTime keeps an opened offer's deadline from being moved.
            if (mission.Progress >= offer.goal && string.IsNullOrEmpty(mission.QuestTime)) offered |= Offer(mission, offer);
        }

        // The badge is for an offer that has just opened, not for progress towards one.
        if (offered) EventBus.Publish(MissionBadge.TimeStore);
        return counted || offered;
    }

    // Without the server's time the offer waits for the next report.
    bool Offer(GameData.TimePackageQuest mission, TimeStoreInfo offer)
    {
        if (!DateTime.TryParse(data.sTime, CultureInfo.InvariantCulture, out var now)) return false;

        mission.QuestTime = now.AddHours(offer.limitTime).ToString(Api.DateFormat, CultureInfo.InvariantCulture);
        (data.TimeStoreCode, data.TimeStoreIndex) = (mission.Type, mission.Index);
        return true;
    }

    /// <summary>
    /// Applies no goal and lights no badge: progress keeps changing for as long as achieveCount is
    /// 0.
    /// </summary>
    bool CountDayByDay(DBData.RoutineQuestData set)
    {
        var open = set.quest.FindAll(mission => mission.type == goalType && mission.achieveCount == 0);
        if (open.Count == 0) return false;
        if (tables.AchieveQuestInfoData.FirstOrDefault(row => row.missionType == goalType) is not { } first) return false;

        var summed = first.goaltype == Summed;
        if (summed)
        {
            // Sums count only up to the day of the last login mission in the list whose progress
            // is 1: if that is day 2, a mission of day 3 is dropped. Without such a login nothing
            // is summed. Measured goals skip this limit.
            var lastLogin = set.quest.FindLast(mission => mission is { type: GoalTypes.Login, progress: 1 });
            open.RemoveAll(mission => lastLogin is null || mission.day > lastLogin.day);
        }

        foreach (var mission in open) mission.progress = summed ? Sum(mission.progress) : Measure(mission.progress);
        return open.Count > 0;
    }

    /// <summary>Moves on every mission that is short of its goal. The step is taken whole, so it may overshoot.</summary>
    static bool Advance(List<(GameData.Quest Mission, long Goal)> missions, Func<long, long> step, MissionBadge? badge = null)
    {
        var (advanced, claimable) = (false, false);
        foreach (var (mission, goal) in missions)
        {
            if (mission.Progress < goal)
            {
                mission.Progress = step(mission.Progress);
                advanced = true;
            }

            // Tested after the step and also for missions already at their goal, so later reports
            // publish the badge again while Clear is 0. Goal 5 with progress 5 lights it, yet does
            // not count as an advance.
            claimable |= mission.Progress >= goal && mission.Clear == 0;
        }

        if (claimable && badge is { } lit) EventBus.Publish(lit);
        return advanced;
    }

    List<(GameData.Quest Mission, long Goal)> WithGoals(List<GameData.Quest> missions, string questsType) =>
        WithGoals(missions, mission => QuestRow(questsType, mission)?.goal);

    /// <summary>The missions of the reported goal type that have a row, each with the row's goal.</summary>
    List<(GameData.Quest Mission, long Goal)> WithGoals(IEnumerable<GameData.Quest> missions, Func<GameData.Quest, long?> goalOf)
    {
        List<(GameData.Quest, long)> found = [];
        foreach (var mission in missions)
        {
            if (mission.Type == goalType && goalOf(mission) is { } goal) found.Add((mission, goal));
        }

        return found;
    }

    /// <summary>
    /// A row found by index must also carry the reported goal type; otherwise the mission is
    /// treated as having no row and is not counted.
    /// </summary>
    QuestInfo? QuestRow(string questsType, GameData.Quest mission) =>
        tables.QuestInfoData.GetQuestTypeIndex(questsType, mission.Index) is { } row && row.type == goalType ? row : null;

    static bool Is(GameData.Quest mission, int index, string type) => mission.Index == index && mission.Type == type;

    long Sum(long progress) => progress + amount;

    /// <summary>
    /// Adds the amount only when the goal type has no measure: stageClear with maxstage 31 gives
    /// 30, while an unmeasured goal at 4 with amount 2 gives 6.
    /// </summary>
    long Measure(long progress) => QuestManager.checkMissionPoint(goalType, progress, amount, isNameTag: false);

    bool HasEnded(string endDate) => GameUtil.isEventTimeEnd(endDate, data.sTime);
}
