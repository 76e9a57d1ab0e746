/*
 * Builds one SaveRequest for each kind of action, with the name it goes under, the record lists to
 * send and the refreshes to run around it, and sends it. No records are changed here, so callers
 * must have changed them first. Reward lists come in through checkItem, the change set that
 * AddItems fills; for name tags a missing one counts as empty.
 */
using Everward.Game.Net.State;
using Everward.Model.Records;
using static Everward.Game.Data.RecordKinds;

namespace Everward.Game.Net.Operations;

/// <summary>Saves of artifacts, titles, collections and name tags.</summary>
public static class CollectionOperations
{
    extension(NetworkBehaviour api)
    {
        public void SaveArtifact(RecvBool? complete, MissionResult? missionResult) =>
            new SaveRequest(api, "SaveArtifact").With(Artifact).WithMissions(missionResult).Send(complete);

        public void SaveTitle(RecvBool? complete, MissionResult? missionResult) =>
            new SaveRequest(api, "SaveATitle")
                .With(Title).WithMissions(missionResult).WithMoney()
                .After(Refresh.Stats, Refresh.Goods).Send(complete);

        // Grant the rewards first and pass their change set here, so that the lists they touched
        // go out in the same save as the collection.
        public void SaveCollection(RecvBool? complete, DBData.IsRecevieCheck checkItem, MissionResult? missionResult) =>
            new SaveRequest(api, "SaveCollection")
                .With(checkItem).WithMoney().With(Collection).WithMissions(missionResult)
                .Before(Refresh.Stats, Refresh.Goods).Send(complete);

        /// <summary>After changing the worn name tag.</summary>
        public void SaveNameTag(RecvBool? complete) => new SaveRequest(api, "ChageNameTag").With(NameTag).Send(complete);

        /// <summary>After claiming name tags, with whatever lists their rewards touched.</summary>
        public void GetNameTag(RecvBool? complete, DBData.IsRecevieCheck? checkItem = null) =>
            new SaveRequest(api, "GetNameTag")
                .With(checkItem ?? new DBData.IsRecevieCheck()).With(NameTag).WithMoney().WithTutorial("nametagInfo")
                .After(Refresh.Goods).Send(complete);
    }
}
