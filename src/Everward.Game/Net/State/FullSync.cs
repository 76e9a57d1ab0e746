/*
 * Sends a broad snapshot of the player's records in one request. Save is the lighter form and also
 * reads rank and mail count from the reply; ReSave sends more lists and only reports completion.
 * Both first check that the load is done, then let Build choose the records from the state held at
 * that moment.
 */
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Net.Client;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Game.Net.State;

/// <summary>Uploads what changes without a save of its own, and whatever a failed or delayed save has left behind.</summary>
sealed class FullSync(NetworkBehaviour api)
{
    const string PeriodicTag = "SaveDataSycn";
    const string ReSaveTag = "ReSaveDataSycn";

    static DataManager Data => DataManager.Instance;

    public void Save(RecvBool? complete, string dataLog)
    {
        if (!IsWorthSending(complete)) return;

        Build(dataLog, PeriodicTag, isFull: false)
            .Send<DBData.RankingInfo>(reply =>
            {
                // A reply without a rank keeps the last one known.
                Data.MyRank = reply.myrank ?? Data.MyRank;
                if (reply.post_count is not ("" or "0")) EventBus.Publish(NetNotice.MailWaiting);
                complete?.Invoke(true);
            });
    }

    public void ReSave(RecvBool? complete)
    {
        if (IsWorthSending(complete)) Build(ReSaveTag, ReSaveTag, isFull: true).Send(complete);
    }

    // Before the load the records are blank, and sending them would wipe the account.
    bool IsWorthSending(RecvBool? complete)
    {
        // Nothing is sent, yet the caller hears true, so a flow that waits for this save can go
        // on.
        if (!api.IsLoaded) complete?.Invoke(true);
        return api.IsLoaded;
    }

    /// <summary>
    /// With isFull false, a list whose missions are all cleared is left out: Clear values 1, 1, 0
    /// send it, 1, 1, 1 do not. The step that clears the last mission therefore needs another save
    /// to carry it. The event and routine missions depend on their end dates even in a full save,
    /// and the guild missions go up only in the lighter one.
    /// </summary>
    SaveRequest Build(string log, string tag, bool isFull)
    {
        var save = new SaveRequest(api, log, tag) { Path = Api.Url.UserProcSync }
            .Field(Api.Param.LogValue, Data.Account.stage)
            .InFlight(sets: CurrentScene.IsBattle, clears: true)
            .WithMoney()
            .With(RecordKinds.GachaItem, RecordKinds.GameInfo)
            .WithIf(isFull || IsUnfinished(Data.DayMissionList), RecordKinds.DayMission)
            .WithIf(isFull || IsUnfinished(Data.WeekMissionList), RecordKinds.WeekMission)
            .With(RecordKinds.RepeatMission)
            .WithIf(IsRunning(Data.EventDate) && IsUnfinished(Data.EventMissionList), RecordKinds.EventMission)
            .WithIf(isFull || IsUnfinished(Data.NameTagList), RecordKinds.NameTag)
            .WithIf(isFull || IsUnfinished(Data.TimeStoreList), RecordKinds.TimeStore)
            .WithIf(!isFull && IsUnfinished(Data.GuildMissionList), RecordKinds.GuildMission)
            .WithIf(isFull || !Data.isTutorialClear, RecordKinds.Tutorial)
            .With(RecordKinds.NewbieMission)
            .WithIf(IsRunning(Data.RoutineEventDate), RecordKinds.RoutineMission)
            .WithIf(isFull, RecordKinds.Artifact)
            .WithIf(Data.isPresetChange, RecordKinds.Preset)
            .WithIf(Data.isConfigChange, RecordKinds.Config)
            .With(api.Unsaved.Find());

        // Stored without its date, a new day's state would be moved on once more by the next load.
        return api.DayReset.UnsavedDate is { } date ? save.With(DayReset.DateKey, date) : save;
    }

    /// <summary>
    /// False for an empty list, which the lighter save then leaves out.
    /// </summary>
    static bool IsUnfinished(IEnumerable<GameData.Quest> missions) => missions.Any(mission => mission.Clear != 1);

    static bool IsRunning(string eventEnd) => !GameUtil.isEventTimeEnd(eventEnd, Data.sTime);
}
