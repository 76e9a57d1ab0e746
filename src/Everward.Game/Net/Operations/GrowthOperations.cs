/*
 * Uploads growth that has already been applied to the local data. Each method picks the record
 * kinds that changed, adds the money where the change cost or returned some, and attaches the
 * refreshes it needs before sending. The methods are independent of each other and share no state
 * of their own.
 */
using Everward.Game.Net.State;
using static Everward.Game.Data.RecordKinds;

namespace Everward.Game.Net.Operations;

/// <summary>Saves of skills, stats, abilities, runes and presets.</summary>
public static class GrowthOperations
{
    extension(NetworkBehaviour api)
    {
        /// <summary>After levelling ("UpgradeSkill"), awakening ("AwakenSkill") or dismantling ("DisMissSkill").</summary>
        public void SaveSkill(RecvBool? complete, string mLog, bool isGoods, MissionResult? missionResult) =>
            new SaveRequest(api, mLog)
                .With(Skill).WithMoney(isGoods).WithMissions(missionResult)
                .BeforeIf(isGoods, Refresh.Goods).Send(complete);

        /// <summary>After buying stats. <paramref name="isPostReceive"/> says that they cost goods.</summary>
        public void SaveStatus(RecvBool? complete, bool isPostReceive, bool islevelupStats, MissionResult? missionResult) =>
            new SaveRequest(api, "SaveStat", "SaveStatus")
                .With(islevelupStats ? LevelStats : GoldStats).WithMoney(isPostReceive).WithMissions(missionResult)
                .Before(Refresh.Goods).Send(complete);

        // Uploads only the stats bought with levels; GoldStats are not part of a reset. The hero's
        // stats are refreshed as well as the goods, which SaveStatus does not do.
        public void ResetLevelStat(RecvBool? complete, bool isPostReceive) =>
            new SaveRequest(api, "ResetStat", "reset_stat")
                .With(LevelStats).WithMoney(isPostReceive)
                .Before(Refresh.Stats, Refresh.Goods).Send(complete);

        public void SaveAbility(RecvBool? complete, MissionResult? missionResult) =>
            new SaveRequest(api, "SaveAbility").With(Ability).WithMoney().WithMissions(missionResult).Send(complete);

        // The money, the GachaItem record and the runes travel in one request, so the cost and the
        // result are not saved apart.
        public void SaveRune(RecvBool? complete, MissionResult? missionResult) =>
            new SaveRequest(api, "SaveRune")
                .WithMoney().With(GachaItem, Rune).WithMissions(missionResult)
                .Before(Refresh.Goods).Send(complete);

        // Config goes up with the presets; no money, missions or refresh are involved.
        public void SavePreset(RecvBool? complete) => new SaveRequest(api, "SavePreset").With(Preset, Config).Send(complete);
    }
}
