/*
 * Saves missions whose rewards the player has claimed. RecevieQuest finds the record kind of the
 * claimed list in Lists and can add the tutorial step and a guild contribution; RecevieAchiveQuest
 * handles newbie and routine missions, which Lists does not hold. Both upload the rewards in
 * checkItem and refresh the goods.
 */
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Net.State;
using Everward.Model.Records;
using static Everward.Game.Data.RecordKinds;

namespace Everward.Game.Net.Operations;

/// <summary>Saves of claimed missions.</summary>
public static class QuestOperations
{
    /// <summary>
    /// Serves both as the type looked up in the quest table and as the ending of the log name, so
    /// changing it alters both.
    /// </summary>
    const string StageGoal = "stageClear";

    /// <summary>
    /// For a kind that is missing here, RecevieQuest adds no mission list and sends the rewards,
    /// plus the tutorial record if isTutorial is set.
    /// </summary>
    static readonly Dictionary<Receive, RecordKind> Lists = new()
    {
        [Receive.DayQuest] = DayMission,
        [Receive.WeekQuest] = WeekMission,
        [Receive.RepeatQuest] = RepeatMission,
        [Receive.EventQuest] = EventMission,
        [Receive.GuildQuest] = GuildMission,
        [Receive.NameTagQuest] = NameTag,
        [Receive.TimeStoreQuest] = TimeStore,
    };

    extension(NetworkBehaviour api)
    {
        /// <summary>After claiming missions of one list, or the tutorial's step <paramref name="QuestIndex"/>.</summary>
        /// <remarks><paramref name="gcontri"/> is the contribution that guild missions earn.</remarks>
        /// <param name="failed">Called when the save fails, after the player has been told.</param>
        public void RecevieQuest(
            RecvBool? complete,
            Receive mType,
            DBData.IsRecevieCheck checkItem,
            int gcontri = 0,
            bool isTutorial = false,
            int QuestIndex = 1,
            RecvBool? failed = null)
        {
            // A gidx of "" or "0" means that the player has no guild. A gcontri of 50 is sent for
            // gidx "12" but left out for "0", and a gcontri of 0 is left out for everyone.
            var contributes = gcontri > 0 && DataManager.Instance.GuildUser is { gidx: not ("" or "0") };
            var suffix = isTutorial && IsStageStep(QuestIndex) ? StageGoal : "";
            new SaveRequest(api, $"Recevie{mType}{suffix}", "RecevieQuest")
                .Field("gcontri", contributes ? gcontri : null, FieldPlace.AfterCounter)
                .With(checkItem).With(Lists.TryGetValue(mType, out var list) ? [list] : []).WithIf(isTutorial, Tutorial)
                .OnError((_, _) => failed?.Invoke(true))
                .Before(Refresh.Goods).Send(complete);
        }

        /// <summary>After claiming a newbie or routine mission ("RecevieAchive") or point reward ("RecevieAchivePass").</summary>
        public void RecevieAchiveQuest(RecvBool? complete, Receive mType, DBData.IsRecevieCheck checkItem, string mLogType) =>
            new SaveRequest(api, $"{mLogType}{mType}", "RecevieAchiveQuest")
                .With(checkItem)
                .WithIf(mType == Receive.RoutineQuest, RoutineMission)
                .WithIf(mType == Receive.NewbieQuest, NewbieMission)
                .Before(Refresh.Goods).Send(complete);
    }

    /// <summary>
    /// Looks the step up in the player's current tutorial track. If several rows share the index,
    /// the last one decides; if none has it, the type is null and the answer is false.
    /// </summary>
    static bool IsStageStep(int index) =>
        TableManager.Instance.QuestInfoData.GetQuestInfoTypeData(DataManager.Instance.TutorialTrack)
            .LastOrDefault(row => row.index == index)?.type
        == StageGoal;
}
