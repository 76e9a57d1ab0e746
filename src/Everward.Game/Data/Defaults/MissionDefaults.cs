using Everward.Game.Data.Missions;
using Everward.Model.Tables;
using static Everward.Model.Records.DBData;

namespace Everward.Game.Data.Defaults;

/// <summary>The default records of missions, attendance boards and bingo cells.</summary>
public static class MissionDefaults
{
    const int StarterNameTagIndex = 0;

    static TableManager Tables => TableManager.Instance;

    internal static Blueprint<List<Quest>> Missions(string kind) => Blueprint.PerRow(() => Blanks(kind), quest => quest.index);

    // The list is rebuilt during a login, which is what its login missions ask for.
    internal static Blueprint<List<Quest>> GuildMissions => Blueprint.PerRow(
        () => Blanks("guild"),
        quest => quest.index,
        starters: () => Blanks("guild").Select(quest => quest.type == GoalTypes.Login ? quest with { progress = 1 } : quest));

    // Each later step is added when the one before it is claimed.
    internal static Blueprint<List<Quest>> Tutorial => Blueprint.Once(() => Blanks("tutorial").Take(1).ToList());

    internal static Blueprint<List<NameTagQuest>> NameTags => Blueprint.PerRow(
        BlankNameTags,
        tag => tag.index,
        starters: () => BlankNameTags().Select(tag =>
            tag.index == StarterNameTagIndex ? tag with { progress = 1, achieve = 1, clear = 1, own = true } : tag));

    internal static Blueprint<List<TimePackageQuest>> TimeStore => Blueprint.PerRow(BlankOffers, offer => offer.index) with
    {
        // A new offer starts from the progress that its goal type has already made.
        Full = stored => Blueprint.Merge(
            stored,
            BlankOffers().Select(blank => blank with
            {
                progress = stored.FindLast(offer => offer.type == blank.type && offer.progress > 0)?.progress ?? 0,
            }),
            offer => offer.index),
    };

    internal static Blueprint<List<EventBinggo>> Binggo => Blueprint.Once(() => Tables.EventInfoData
        .Where(row => row.type == "binggo")
        .Select(row => new EventBinggo { index = row.index, type = row.type, subtype = row.subtype })
        .ToList());

    internal static Blueprint<AttendData> Attendance(string type) => Blueprint.Once(() => InitAttendance(type));

    internal static Blueprint<RoutineQuestData> Routine(string category) => Blueprint.Once(() => InitRoutineMission(category));

    /// <summary>The event missions for a new day or week: all start over but the totals, which span the whole event.</summary>
    public static List<Quest> ResetEventMissionData() => Blueprint.Merge(
        RecordKinds.EventMission.Held.Where(quest => quest.type == GoalTypes.EventTotal),
        Blanks("event"),
        quest => (quest.type, quest.index));

    /// <summary>A fresh board with its first day open.</summary>
    /// <param name="type">"new", "basic", "return" or "event".</param>
    public static AttendData InitAttendance(string type) => new()
    {
        type = type,
        data =
        [
            .. Tables.AttendanceInfoData.GetAttendanceInfoData(type)
                .Select(row => new Attend { index = row.index, isEnabled = row.index == 1 }),
        ],
    };

    /// <summary>A fresh mission set with its first login counted.</summary>
    /// <param name="category">"event1" for the newbie missions, "event2" for the routine missions.</param>
    public static RoutineQuestData InitRoutineMission(string category) => new()
    {
        quest = [.. Tables.AchieveQuestInfoData.GetByCategory(category).Select(StartMission)],
        process =
        [
            .. Tables.AchieveRewadInfoData
                .Where(row => row.category == category)
                .Select(row => new RoutineProcess { index = row.index }),
        ],
    };

    static RoutineQuest StartMission(AchieveQuestInfo row)
    {
        var logins = row is { day: 1, missionType: GoalTypes.Login } ? 1 : 0;
        return new() { index = row.index, day = row.day, type = row.missionType, progress = logins, achieve = logins };
    }

    static IEnumerable<Quest> Blanks(string kind) =>
        Tables.QuestInfoData.GetQuestInfoTypeData(kind).Select(row => new Quest { index = row.index, type = row.type });

    static IEnumerable<NameTagQuest> BlankNameTags() =>
        Tables.NameTagInfoData.Select(row => new NameTagQuest { index = row.index, type = row.type });

    static IEnumerable<TimePackageQuest> BlankOffers() =>
        Tables.TimeStoreInfoData.Select(row => new TimePackageQuest { index = row.index, type = row.type });
}
