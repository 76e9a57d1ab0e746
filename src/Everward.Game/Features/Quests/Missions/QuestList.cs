using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.UI.Badges;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Quests.Missions;

/// <summary>One tab of the quest screen: its rows, the player's records, its claim message, lock and badge.</summary>
public sealed record QuestList(
    string QuestsType, Receive Kind, MenuLock Lock, Func<DataManager, List<GameData.Quest>> Records, string Caption,
    string Badge, BadgeRule Rule)
{
    public static readonly QuestList Daily = new("daily", Receive.DayQuest, MenuLock.DAY_MISSION_LOCK,
        data => data.DayMissionList, "quest_tabDaily", RedDots.Quest + "DaySub", BadgeRule.RedDotDayQuest);

    public static readonly QuestList Weekly = new("weekly", Receive.WeekQuest, MenuLock.WEEK_MISSION_LOCK,
        data => data.WeekMissionList, "quest_tabWeekly", RedDots.Quest + "WeekSub", BadgeRule.RedDotWeekQeust);

    public static readonly QuestList Repeat = new("repeat", Receive.RepeatQuest, MenuLock.REPEAT_MISSION_LOCK,
        data => data.RepeatMissionList, "quest_tabRepeat", RedDots.Quest + "RepeatSub", BadgeRule.RedDotRepeatQuest);

    public static IReadOnlyList<QuestList> All { get; } = [Daily, Weekly, Repeat];

    /// <summary>A repeat mission pays once for every whole goal, however often it was paid before.</summary>
    public bool IsRepeat => Kind == Receive.RepeatQuest;

    public bool CountsAllClear => Kind == Receive.DayQuest;

    public List<GameData.Quest> Held => Records(DataManager.Instance);

    /// <summary>The table's rows in display order; rows of equal order keep the table's order.</summary>
    public List<QuestInfo> Rows => [.. TableManager.Instance.QuestInfoData.GetQuestInfoTypeData(QuestsType).OrderBy(row => row.order)];

    public bool HasClaimable => QuestRules.IsClaimable(Rows, Held, IsRepeat);

    /// <summary>The tab's badge. The record of a repeat mission is the first of its goal type, whatever its number.</summary>
    public bool LightsBadge => IsRepeat
        ? Rows.Any(row => QuestRules.Payouts(row, Held.FirstOrDefault(record => record.Type == row.type), isRepeat: true) > 0)
        : HasClaimable;
}
