using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Net.State;
using Everward.Model.Records;
using static Everward.Game.Data.RecordKinds;

namespace Everward.Game.Net.Operations;

/// <summary>Saves of gear, orbs, costumes and item boxes. A gear kind is "weapon", "armor", "shoes" or "gloves".</summary>
public static class EquipmentOperations
{
    extension(NetworkBehaviour api)
    {
        /// <summary>After putting on gear. A weapon also changes how the hero looks.</summary>
        public void SaveEquip(RecvBool? complete, string mType, bool logData = false) =>
            new SaveRequest(api, logData ? "SaveEquip" : "ChangeEquip", $"SaveEquip {mType}")
                .WithIf(Gear(mType) == Weapon, UseSkin).With(Gear(mType))
                .Before(Refresh.Stats).Send(complete);

        public void SaveEquipAbility(RecvBool? complete, string mType) =>
            new SaveRequest(api, "SaveEquipAbility").With(Gear(mType)).WithMoney().Send(complete);

        /// <summary>After levelling ("UpgradeEquip"), synthesis ("SynthEquip") or dismantling ("DisMissEquip").</summary>
        public void UpgradeEquip(
            RecvBool? complete, string mLog, string mType, bool isGoods, bool isCostume, MissionResult? missionResult) =>
            new SaveRequest(api, mLog)
                .WithMoney(isGoods).With(Gear(mType)).WithIf(isCostume, Costume).WithMissions(missionResult)
                .BeforeIf(isGoods, Refresh.Goods).Send(complete);

        /// <summary>After a breakthrough, whose materials were granted as negative goods.</summary>
        public void MaterialEquip(RecvBool? complete, DBData.IsRecevieCheck checkItem) =>
            new SaveRequest(api, "MaterialEquip")
                .With(checkItem).WithTutorial().With(NameTag).WithMissions(checkItem.missionResult)
                .Before(Refresh.Stats, Refresh.Goods).Send(complete);

        public void SaveOrb(RecvBool? complete, bool logData = false) =>
            new SaveRequest(api, logData ? "SaveOrb" : "ChangeOrb", "SaveOrb")
                .With(UseSkin, Orb).Before(Refresh.Stats).Send(complete);

        /// <summary>After levelling ("UpgradeOrb"), synthesis ("SynthEquip") or dismantling ("DisMissOrb").</summary>
        public void UpgradeOrb(RecvBool? complete, string mLog, bool isGoods, MissionResult? missionResult) =>
            new SaveRequest(api, mLog)
                .WithMoney(isGoods).With(Orb).WithMissions(missionResult)
                .BeforeIf(isGoods, Refresh.Goods).Send(complete);

        public void SaveCostumeSkin(RecvBool? complete) =>
            new SaveRequest(api, "ChageCostume").With(Costume, UseSkin).Send(complete);

        /// <summary>After obtaining a costume, which was paid for if <paramref name="isGoods"/>.</summary>
        public void GetCostumeSkin(RecvBool? complete, bool isGoods) =>
            new SaveRequest(api, "GetCostume", "GetCostumeSkin")
                .WithMoney(isGoods).With(Costume, UseSkin, NameTag)
                .Before(DataManager.Instance.RefreshCostumePoint, Refresh.Stats).BeforeIf(isGoods, Refresh.Goods)
                .Before(() => EventBus.Publish(NetNotice.CostumeObtained)).Send(complete);

        /// <summary>After opening item boxes.</summary>
        public void SaveGachaItem(RecvBool? complete, DBData.IsRecevieCheck checkItem) =>
            new SaveRequest(api, "SaveGachaItem")
                .With(checkItem).With(GachaItem).WithMissions(checkItem.missionResult)
                .Before(Refresh.Stats, Refresh.Goods).Send(complete);
    }

    static RecordKind Gear(string mType) =>
        Find(mType) as RecordKind<List<DBData.Equip>> ?? throw new ArgumentException($"No gear is of the kind \"{mType}\".");
}
