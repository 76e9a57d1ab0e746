/*
 * Uploads the player's records after something about spirits, the void or Sorvance has changed in
 * memory. Each method is one SaveRequest chain: it names what to send, adds refreshes where they
 * are wanted, and ends in Send with the caller's callback. Nothing here deducts a cost or applies
 * a grant, so the caller must have done both before the call.
 */
using Everward.Game.Net.State;
using Everward.Model.Records;
using static Everward.Game.Data.RecordKinds;

namespace Everward.Game.Net.Operations;

/// <summary>Saves of the spirits, the void and the Sorvance ladder.</summary>
public static class SpiritOperations
{
    extension(NetworkBehaviour api)
    {
        /// <summary>After changing a spirit's abilities or awakening it.</summary>
        public void SaveSpiritAbility(RecvBool? complete, MissionResult? missionResult) =>
            new SaveRequest(api, "SaveSpiritAbility")
                .With(Spirit, NameTag).WithMoney().WithMissions(missionResult).Send(complete);

        // Names the money alone, so a spirit changed along with it needs a save of its own.
        public void SaveSpiritCoinPayback(RecvBool? complete) =>
            new SaveRequest(api, "SaveSpiritCoinPayback").WithMoney().Send(complete);

        /// <summary>After putting a spirit to use.</summary>
        public void SaveSpirit(RecvBool? complete) =>
            new SaveRequest(api, "ChageSpirit").With(Spirit, UseSkin, Preset).Before(Refresh.Stats).Send(complete);

        /// <summary>After starting a dispatch, with an empty change set, or claiming its reward.</summary>
        public void SaveSpiritPatch(RecvBool? complete, DBData.IsRecevieCheck checkItem) =>
            new SaveRequest(api, "SaveSpiritPatch")
                .With(checkItem).WithMoney().With(GameInfo).Before(Refresh.Goods).Send(complete);

        // The void items and the time store go up whatever was granted; isNameTag adds the name
        // tags for a caller that has moved them on.
        public void SaveVoidLevelUp(RecvBool? complete, DBData.IsRecevieCheck checkItem, bool isNameTag) =>
            new SaveRequest(api, "SaveVoidLevelUp")
                .With(checkItem).WithMoney().With(VoidItem).WithTutorial("voidUpgrade").With(TimeStore).WithIf(isNameTag, NameTag)
                .Before(Refresh.Goods).Send(complete);

        public void SaveSorvance(RecvBool? complete, MissionResult? missionResult) =>
            new SaveRequest(api, "SaveSorvance")
                .With(Sorvance).WithMoney().WithMissions(missionResult)
                .Before(Refresh.Goods).Send(complete);

        // Refreshes the stats as well, unlike SaveSorvance, and passes a change set where that one
        // passes money and missions.
        public void UpgradeSorvance(RecvBool? complete, DBData.IsRecevieCheck checkItem) =>
            new SaveRequest(api, "UpgradeSorvance")
                .With(checkItem).With(Sorvance).WithTutorial("sorvanceStat")
                .Before(Refresh.Stats, Refresh.Goods).Send(complete);
    }
}
