using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.Data.Missions;
using Everward.Game.Features.Dungeons;
using Everward.Game.Features.Quests.Missions;
using Everward.Game.UI.Badges;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Events.EventPage;

/// <summary>The running event's missions, its mini pass and its dungeon: what is open, what pays, what a run needs.</summary>
public static class EventMissionRules
{
    /// <summary>The mini pass's first node; the others follow by consecutive index.</summary>
    public const int FirstNode = 10;

    public static readonly QuestList Missions = new("event", Core.Messages.Receive.EventQuest, MenuLock.EVENT_MISSION_LOCK,
        data => data.EventMissionList, "DefaultEventMenu", RedDots.Event + "DailySub", BadgeRule.RedDotEventQuest);

    static DataManager Data => DataManager.Instance;

    static IEnumerable<QuestInfo> EventRows => TableManager.Instance.QuestInfoData.GetQuestInfoTypeData("event");

    /// <summary>The mission list, in table order, without the mini pass.</summary>
    public static List<QuestInfo> EventQuestList => [.. EventRows.Where(row => row.type != GoalTypes.EventTotal)];

    /// <summary>The mini pass, one node per row.</summary>
    public static List<QuestInfo> PassRows => [.. EventRows.Where(row => row.type == GoalTypes.EventTotal)];

    public static bool IsOver => GameUtil.isEventTimeEnd(Data.EventDate, Data.sTime);

    public static bool HasRecords => Data.EventMissionList.Count > 0;

    /// <summary>Locked by the server or over.</summary>
    public static bool AreClosed => Data.IsMenuLock(MenuLock.EVENT_MISSION_LOCK) || IsOver;

    public static bool isRecevieQuestCleck(IEnumerable<QuestInfo> rows) =>
        QuestRules.IsClaimable(rows, Data.EventMissionList, isRepeat: false);

    /// <summary>Pays every claimable row once and answers the rewards: none when nothing was due.</summary>
    public static List<DBData.GoodsItem> Claim(IEnumerable<QuestInfo> rows) => QuestRules.Claim(rows, Data.EventMissionList, Missions);

    /// <summary>The badge: a mission of the event pays, while it is open. The mini pass lights none.</summary>
    public static bool IsLit => !AreClosed && HasRecords && isRecevieQuestCleck(EventQuestList);

    /// <summary>The event dungeon's total score, which the mini pass climbs.</summary>
    public static double Score => DungeonKinds.Event.Record.value1;

    public static TrackBars BarsOf(QuestInfo node, double score) => TrackBars.Of(score, node.goal,
        node.index == FirstNode ? null : NodeRow(node.index - 1)?.goal, NodeRow(node.index + 1)?.goal);

    static QuestInfo? NodeRow(int index) => PassRows.FirstOrDefault(row => row.index == index);

    /// <summary>Why the event dungeon refuses a challenge or a sweep; null when it lets the player in.</summary>
    public static string? isDungeonTry(bool isSweep)
    {
        var kind = DungeonKinds.Event;
        var (info, record, ticket) = (kind.Info, kind.Record, kind.Ticket);
        var firstRound = TableManager.Instance.DungeonEventInfoData.GetRoundToInfo(1)?.round ?? 1;
        return ticket is { Count: <= 0 } ? DungeonRules.NoTickets
            : kind.HasRisingCost && ticket is not null && info.cost > 0 && ticket.Count < record.today + 1 ? DungeonRules.NoTickets
            : info.limit >= 1 && record.today >= info.limit ? "dungeon_joinlimit"
            : record.stage < firstRound ? "dungeon_beforeclear"
            : isSweep && record.stage <= 1 ? "dungeon_1tryclear"
            : null;
    }

    /// <summary>What one run of round 1 pays, line by line: a sweep pays it once per run.</summary>
    public static IReadOnlyList<DBData.GoodsItem> RoundOneRewards() =>
        DungeonRewards.Lines(TableManager.Instance.DungeonEventInfoData.GetRoundToInfo(1));
}
