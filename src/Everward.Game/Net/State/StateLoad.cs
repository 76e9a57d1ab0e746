using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.Net.Client;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Game.Net.State;

/// <summary>
/// The full load: takes the server's records, completes them from the tables, restarts renewed contents, catches up with a
/// new day, and uploads in one save whatever then differs from what the server sent.
/// </summary>
static class StateLoad
{
    static DataManager Data => DataManager.Instance;

    public static void Start(NetworkBehaviour api, RecvBool? success)
    {
        Data.isNetworkConnect = true;
        api.Transport.SendPost<DBData.UserInfo>(
            new Request(Api.Url.UserInfo, Form: null, "load_user_info"), reply => SetUserInfo(api, reply, success));
    }

    static void SetUserInfo(NetworkBehaviour api, DBData.UserInfo reply, RecvBool? success)
    {
        api.IsLoaded = false;
        api.DayReset.Clear();
        TakeAccount(reply);
        TakeRecords(api.Unsaved, reply.item);

        var restarts = new LoadRestarts(api, reply);
        restarts.Run();

        var isNewDay = GameUtil.IsAnotherDay(reply.refreshdate, Data.sTime);
        if (isNewDay)
        {
            foreach (var step in NewDay.Steps(reply.refreshdate, reply.yoil, atLoad: true))
            {
                if (!restarts.IsFresh(step.Kind)) step.Apply();
            }
        }

        var upload = new SaveRequest(api, "DataInsert", "init_item_total")
            .With(api.Unsaved.Find())
            .WithMoney(restarts.HasClearedCoins)
            .InFlight(sets: false, clears: false);
        if (upload.IsEmpty && !isNewDay && reply.refreshdate.Length > 0) Finish(true);
        else upload.With(DayReset.DateKey, Data.sTime).Send(Finish);

        void Finish(bool loaded)
        {
            api.IsLoaded = loaded;
            success?.Invoke(loaded);
        }
    }

    static void TakeAccount(DBData.UserInfo reply)
    {
        Data.Goods = new GameData.Goods(reply.money);
        Data.Account = new GameData.Account(reply.user);
        Data.MyRank = reply.myrank;
        Data.TitlelastDate = reply.lastdate;
        Data.serverTime = reply.serverTime + 1;
    }

    static void TakeRecords(UnsavedChanges unsaved, DBData.Item stored)
    {
        Data.Resets.Clear();
        unsaved.Clear();
        foreach (var (key, text) in UnsavedChanges.Stages) unsaved.MarkStored(key, text);

        var completed = new DBData.Item();
        foreach (var kind in RecordKinds.All)
        {
            kind.Load(stored, completed);

            // A kind that neither the server nor the tables have anything of has nothing to upload.
            if (kind.IsPresent(stored) || !kind.IsPresent(completed)) unsaved.MarkStored(kind.Key, kind.ToJson());
            kind.Apply(completed);
        }
    }
}
