/*
 * Builds and sends the saves that follow stage clears, dungeon runs, raid resets, relic spending
 * and coin exchanges. The local data has already changed by then: a method lists the record kinds
 * to upload on a SaveRequest, attaches money and missions where they apply, and sends it. Dungeon
 * runs alone go through the api's DungeonSaves queue, which must be released by End after success
 * and after failure. Accept then raises the local best scores and tells the screens.
 */
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Net.Client;
using Everward.Game.Net.State;
using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Model.Wire;
using static Everward.Game.Data.RecordKinds;

namespace Everward.Game.Net.Operations;

/// <summary>Saves of stages, dungeons, the guild raid and the offline reward.</summary>
public static class DungeonOperations
{
    /// <summary>
    /// MissionCode values that get special treatment below. The match is exact, and a run with
    /// another code is saved as an ordinary dungeon.
    /// </summary>
    const string WorldBoss = "DungeonBoss";
    const string GuildCompete = "DungeonGuildCompete";
    const string SorvanceTower = "DungeonSorvTower";

    static DataManager Data => DataManager.Instance;

    extension(NetworkBehaviour api)
    {
        /// <summary>A save made while another is on its way follows it.</summary>
        public void SaveDungeonNetWork(RecvBool? complete, DungeonSave run) => api.DungeonSaves.Run(() =>
        {
            var save = new SaveRequest(api, run.MissionCode)
                .Field(Api.Param.LogValue, Describe(run))
                .With(run.checkItem).With(Dungeon).WithIf(run.isTicket, GachaItem).WithMissions(run.missionResult);
            if (run.MissionCode == SorvanceTower) save.With(Sorvance).WithTutorial("sorvanceStat");
            // Only the two scored dungeons send a score, and only one above zero. "DungeonBoss"
            // with a score of 500 fills "worldboss" and "upgrade_count"; with a score of 0, or for
            // "DungeonStone", neither field is added.
            if (ScoreField(run) is { } field && run.score > 0)
                save.Field(field, run.score.ToString("F0")).Field("upgrade_count", run.upgradeCount);

            // Both outcomes have to call End, or the saves queued behind this one would keep
            // waiting. Accept belongs to success only, so a refused run leaves the local best
            // scores as they were.
            save.After(api.DungeonSaves.End, () => Accept(run)).OnError((_, _) => api.DungeonSaves.End()).Send(complete);
        });

        public void SaveRaidReset(RecvBool? complete, string Tag) =>
            new SaveRequest(api, $"SaveRaidReset {Tag}", "SaveRaidReset").With(GachaItem, Dungeon).Send(complete);

        /// <summary>After the stage has changed. A new best stage gives one experience point, and saves the goods too.</summary>
        /// <param name="failed">Told when the server refuses the save or cannot be reached.</param>
        public void SavedStage(
            RecvBool? complete, MissionResult? missionResult, bool isMaxStage, bool isFastStageUp = false, RecvBool? failed = null)
        {
            // Raised before the request is built, so that WithMoney(isMaxStage) can upload the new
            // value in this same save.
            if (isMaxStage) Data.Goods.Exp++;

            // With a maxstage of 120 and isFastStageUp set, the text is "SaveStageMAXTrue 120/True
            // :".
            var log = isMaxStage ? $"SaveStageMAXTrue {Data.Account.maxstage}/{isFastStageUp} :" : "SaveStageMAXFlase";
            new SaveRequest(api, log, $"SaveStageMAX{isMaxStage}") { HasTimeKey = false }
                .With(UnsavedChanges.Stages).WithMoney(isMaxStage).WithIf(isMaxStage, GachaItem).WithMissions(missionResult)
                .After(() =>
                {
                    EventBus.Publish(NotifyInfo.Stage);
                    EventBus.Publish(NotifyInfo.Pass);
                    // Without a mission result the save carries no mission progress, so dungeon
                    // listeners hear nothing. The false stands where Accept passes run.refresh: no
                    // dungeon level went up.
                    if (missionResult is not null) EventBus.Publish(NotifyInfo.Dungeon, false);
                })
                .OnError((_, _) => failed?.Invoke(false))
                .Send(complete);
        }

        /// <summary>After the reward for the offline time <paramref name="Tags"/>; with an advertisement if so flagged.</summary>
        public void RecevieOffLine(RecvBool? complete, int Tags, bool rewardType, DBData.IsRecevieCheck checkItem) =>
            new SaveRequest(api, $"OffLineReward {rewardType}", "RecevieOffLine")
                .Field(Api.Param.LogValue, Tags).With(checkItem).Before(Refresh.Goods).Send(complete);

        public void SaveChasm(RecvBool? complete, MissionResult? missionResult) =>
            new SaveRequest(api, "SaveArtifact", "SaveChasm")
                .WithMoney().With(Artifact).WithMissions(missionResult).Send(complete);

        /// <summary>After spending <paramref name="count"/> raid tickets on a relic.</summary>
        public void SaveRaidArtifact(RecvBool? complete, int count) =>
            new SaveRequest(api, "SaveRaidArtifact").Field(Api.Param.LogValue, count).With(Artifact, GachaItem).Send(complete);

        /// <summary>After paying <paramref name="count"/> raid tickets back.</summary>
        public void PaybackArtifact(RecvBool? complete, int count) =>
            new SaveRequest(api, "PaybackArtifact").Field(Api.Param.LogValue, count).With(GachaItem).Send(complete);

        // Adds the EndlessCoin balance to the stats refresh that Trade has already attached,
        // because this exchange deals in that currency.
        public void SaveEndlessItem(RecvBool? complete, DBData.IsRecevieCheck checkItem) =>
            Trade(api, "SaveEndlessItem", checkItem).Before(() => Refresh.StoreBalance(MoneyType.EndlessCoin)).Send(complete);

        public void SaveExChangeItem(RecvBool? complete, DBData.IsRecevieCheck checkItem) =>
            Trade(api, "SaveExChangeItem", checkItem).Send(complete);
    }

    /// <summary>
    /// Common part of the two exchanges: the rewards, the money and the missions go up in one
    /// request. It is returned unsent, so the caller can still add steps and must call Send.
    /// </summary>
    static SaveRequest Trade(NetworkBehaviour api, string log, DBData.IsRecevieCheck checkItem) =>
        new SaveRequest(api, log).With(checkItem).WithMoney().WithMissions(checkItem.missionResult).Before(Refresh.Stats);

    /// <summary>
    /// A null result also makes Describe log "play" instead of the boss's step. A further scored
    /// dungeon needs a case here and its own line in Accept.
    /// </summary>
    static string? ScoreField(DungeonSave run) => run.MissionCode switch
    {
        WorldBoss => "worldboss",
        GuildCompete => "guildcompete",
        _ => null,
    };

    // Reads "used/left dungeon:level", then "sweep", the boss's "step" or "play".
    static string Describe(DungeonSave run) =>
        $"{run.rewardCount}사용/{run.ticketCount}남음 던전:{run.dungeonLv}" +
        (run.isSweep ? "/소탕" : ScoreField(run) is null ? "/플레이" : $" 단계:{run.upgradeCount}");

    /// <summary>
    /// Applies an accepted run locally. The better score stays: with 900 stored, a run of 700
    /// changes nothing and one of 1,000 replaces it. Goods are refreshed in either case, stats only
    /// outside a battle.
    /// </summary>
    static void Accept(DungeonSave run)
    {
        var account = Data.Account;
        if (run.MissionCode == WorldBoss) account.worldboss = BigDouble.Max(account.worldboss, run.score);
        if (run.MissionCode == GuildCompete) account.guildcompete = BigDouble.Max(account.guildcompete, run.score);
        if (!CurrentScene.IsBattle) Refresh.Stats();
        Refresh.Goods();
        EventBus.Publish(NotifyInfo.Dungeon, run.refresh);
    }
}
