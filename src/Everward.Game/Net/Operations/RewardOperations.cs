using Everward.Game.Data;
using Everward.Game.Net.Client;
using Everward.Game.Net.State;
using Everward.Model.Records;
using Everward.Model.Wire;
using static Everward.Game.Data.RecordKinds;

namespace Everward.Game.Net.Operations;

/// <summary>Saves of the advertisement buff, the epic box, and the claims of attendance, passes, payback and mail.</summary>
public static class RewardOperations
{
    extension(NetworkBehaviour api)
    {
        public void SaveAdBuff(RecvBool? complete, bool isTutorial, string dataLog) =>
            new SaveRequest(api, dataLog, "SaveAdBuff")
                .With(GameInfo).WithIf(isTutorial && !DataManager.Instance.isTutorialClear, Tutorial).Send(complete);

        /// <summary>After claiming days of the held "default" or "event" board.</summary>
        public void RecevieAttend(RecvBool? complete, string mType, DBData.IsRecevieCheck checkItem) =>
            new SaveRequest(api, AttendLog(mType), "RecevieAttend")
                .With(checkItem).WithIf(mType.Contains("default"), Attend).WithIf(mType.Contains("event"), EventAttend)
                .Before(Refresh.Goods).Send(complete);

        /// <summary>After opening an epic box that gave <paramref name="addItem"/>.</summary>
        public void GetEpicBox(
            RecvBool? complete,
            RecvBool? NetWorkError,
            DBData.IsRecevieCheck checkItem,
            MissionResult? missionResult,
            string ItemGrade,
            DBData.GoodsItem addItem) =>
            new SaveRequest(api, "GetEpicBox")
                .Field(Api.Param.LogValue, $"GetEpicBox_{ItemGrade}:{addItem.code} {addItem.count}")
                .With(checkItem).WithMoney().With(GameInfo).WithMissions(missionResult)
                .InFlight(sets: CurrentScene.IsBattle, clears: true)
                .OnError((_, _) => NetWorkError?.Invoke(true)).Send(complete);

        public void LevelUpEpicBox(RecvBool? complete) =>
            new SaveRequest(api, log: null, "LevelUpEpicBox").With(GameInfo).WithMoney().Send(complete);

        /// <summary>After claiming tiers of the pass whose code is <paramref name="mType"/>.</summary>
        public void ReceviePass(RecvBool? complete, string mType, DBData.IsRecevieCheck checkItem) =>
            new SaveRequest(api, "Recevie" + mType, "ReceviePass")
                .With(checkItem)
                .WithIf(mType.Contains("stage"), StagePass)
                .WithIf(mType.Contains("level"), LevelPass)
                .WithIf(mType.Contains("event"), EventPass)
                .Before(Refresh.Goods).Send(complete);

        /// <summary>After claiming the payback tier that leaves the player at level <paramref name="position"/>.</summary>
        public void ReceviePayBack(RecvBool? complete, int position, DBData.IsRecevieCheck checkItem) =>
            new SaveRequest(api, $"{position}Lv Reward", "ReceviePayBack")
                .With(checkItem).With(GameInfo).Before(Refresh.Goods).Send(complete);

        public void LoadPost(RecvCallbackFunc<DBData.PostInfo> callback) =>
            api.Transport.SendPostFromJson<DBData.PostInfo>(new(Api.Url.PostList, [], "load_post"), mail => callback(mail));

        /// <summary>After granting the goods of the mails in <paramref name="postIdx"/>, a comma list.</summary>
        public void ReceviePost(RecvBool? complete, string postIdx, DBData.IsRecevieCheck checkItem) =>
            new SaveRequest(api, "ReceviePost")
                .EncryptedField("postidx", postIdx, FieldPlace.AfterKey)
                .Field("ad_free", checkItem.isAdFree ? "Y" : null, FieldPlace.AfterCounter)
                .With(checkItem)
                .After(() => AcceptMail(checkItem), Refresh.Stats, Refresh.Goods)
                .OnError((code, _) => RefuseMail(checkItem, code))
                .Send<DBData.BaseData>(_ => complete?.Invoke(true));
    }

    static string AttendLog(string mType) =>
        mType.Contains("event") ? "RecevieEventAttend" : mType.Contains("default") ? "RecevieAttend" : "";

    static void AcceptMail(DBData.IsRecevieCheck checkItem)
    {
        DataManager.Instance.isNetworkPost = false;
        if (checkItem.isAdFree) DataManager.Instance.Account.ad_block = "Y";
    }

    static void RefuseMail(DBData.IsRecevieCheck checkItem, string? code)
    {
        DataManager.Instance.isNetworkPost = false;

        // Whatever the server's reason, the mail is still there to claim; goods kept now would be had twice.
        if (code is not (null or "" or StatusCode.NotFound)) GoodsGrant.RollBack(checkItem);
    }
}
