using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Data.Missions;

namespace Everward.Game.Data;

/// <summary>Counts what the player does into every mission set that is open.</summary>
public sealed class QuestManager : Singletons<QuestManager>
{
    /// <summary>Reports an action, once, right after it happened.</summary>
    /// <param name="questType">The goal type, matched exactly.</param>
    /// <param name="point">The amount. Below 1 nothing counts, except that the tutorial reports 0 to measure a step.</param>
    /// <param name="isTutorialMission">Leaves the daily, weekly, repeat, event and guild missions alone.</param>
    /// <returns>The JSON text of each changed set under its key, for the caller to send with its own save.</returns>
    public Dictionary<string, object> AddQuestProgressPoint(string questType, int point, bool isTutorialMission = false)
    {
        if (point < (isTutorialMission ? 0 : 1)) return [];

        var changed = new MissionReport(checkType(questType), point).CountInto(isTutorialMission);
        var result = changed.ToDictionary(kind => kind.Key, object (kind) => kind.ToJson());

        if (changed.Exists(kind => !IsDayByDay(kind))) EventBus.Publish(NotifyInfo.Quest);
        if (changed.Contains(RecordKinds.Tutorial)) EventBus.Publish(NotifyInfo.Tutorial);
        if (changed.Exists(IsDayByDay)) EventBus.Publish(NotifyInfo.AchiveQuest);
        return result;
    }

    /// <summary>The goal type under which a report counts: "weapon", for one, counts as "gachaWeapon".</summary>
    public static string checkType(string mType) => GoalTypes.CountedAs(mType);

    /// <summary>A mission's new progress: the sum, unless its goal type is read off the player's state.</summary>
    /// <param name="isNameTag">Name tags count draws over the account's whole life.</param>
    public static long checkMissionPoint(string questType, long nowPoint, int addPoint, bool isNameTag)
    {
        var data = DataManager.Instance;
        var draws = isNameTag ? GoalTypes.LifetimeDraws(questType, data.Account) : null;
        return draws ?? GoalTypes.Measure(questType, data) ?? nowPoint + addPoint;
    }

    static bool IsDayByDay(RecordKind kind) => kind == RecordKinds.NewbieMission || kind == RecordKinds.RoutineMission;
}
