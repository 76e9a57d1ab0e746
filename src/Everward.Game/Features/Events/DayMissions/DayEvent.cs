using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.UI.Badges;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Events.DayMissions;

/// <summary>One of the two day-by-day mission events of the hub: its rows, record, claim message, lock and badges.</summary>
/// <param name="Category">The category of its mission and milestone rows.</param>
/// <param name="Code">The text code of its name and description.</param>
/// <param name="EndDate">Its end, for an event that ends.</param>
public sealed record DayEvent(
    string Category, string Code, Receive Kind, MenuLock Lock, Func<DataManager, DBData.RoutineQuestData> Record,
    Func<DataManager, string>? EndDate, string Badge, BadgeRule Rule, string Log)
{
    public static readonly DayEvent Newbie = new("event1", "NewbieEventMenu", Receive.NewbieQuest, MenuLock.NEWBIE_MISSION_LOCK,
        data => data.NewbieMissionData, null, RedDots.Event + "Newbie", BadgeRule.RedDotNewbieQuest, "Newbie");

    public static readonly DayEvent Routine = new("event2", "RoutineEventMenu", Receive.RoutineQuest, MenuLock.ROUTINE_MISSION_LOCK,
        data => data.RoutineMissionData, data => data.RoutineEventDate, RedDots.Event + "Achive", BadgeRule.RedDotAchieveQuest,
        "Routine");

    public static IReadOnlyList<DayEvent> All { get; } = [Newbie, Routine];

    static DataManager Data => DataManager.Instance;

    public DBData.RoutineQuestData Held => Record(Data);

    /// <summary>A record that the server never started is empty.</summary>
    public bool HasRecord => Held.quest.Count > 0;

    public bool HasEnded => EndDate is { } end && Core.GameUtil.isEventTimeEnd(end(Data), Data.sTime);

    public IReadOnlyList<AchieveQuestInfo> Rows => TableManager.Instance.AchieveQuestInfoData.GetByCategory(Category);

    public IReadOnlyList<AchieveRewadInfo> Milestones => TableManager.Instance.AchieveRewadInfoData.GetByCategory(Category);

    /// <summary>The number of days, one button each.</summary>
    public int Days => Rows.Count == 0 ? 0 : Rows.Max(row => row.day);

    public List<AchieveQuestInfo> RowsOf(int day) => [.. Rows.Where(row => row.day == day)];

    public string DayBadge(int day) => $"{Badge}Day{day}";
}
