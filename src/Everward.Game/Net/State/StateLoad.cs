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
    /// <summary>The order in which the load's upload carries its lists, which the server's log of uploads follows.</summary>
    static readonly string[] UploadOrder =
    [
        .. new RecordKind[]
        {
            RecordKinds.Weapon, RecordKinds.Armor, RecordKinds.Shoes, RecordKinds.Gloves, RecordKinds.Orb, RecordKinds.Spirit,
            RecordKinds.Skill, RecordKinds.Costume, RecordKinds.UseSkin, RecordKinds.GameInfo, RecordKinds.Binggo,
            RecordKinds.Rune, RecordKinds.Collection, RecordKinds.Ability, RecordKinds.Title, RecordKinds.Sorvance,
            RecordKinds.Artifact, RecordKinds.Dungeon, RecordKinds.GachaItem, RecordKinds.GachaReward, RecordKinds.StagePass,
            RecordKinds.LevelPass, RecordKinds.EventPass, RecordKinds.DayMission, RecordKinds.WeekMission,
            RecordKinds.RepeatMission, RecordKinds.EventMission, RecordKinds.GuildMission, RecordKinds.Tutorial,
            RecordKinds.NameTag, RecordKinds.TimeStore, RecordKinds.GoldStats, RecordKinds.LevelStats, RecordKinds.VoidItem,
            RecordKinds.Preset, RecordKinds.Config, RecordKinds.Attend, RecordKinds.EventAttend, RecordKinds.NewbieMission,
            RecordKinds.RoutineMission,
        }.Select(kind => kind.Key),
    ];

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

        var changed = api.Unsaved.Find().OrderBy(entry => UploadPosition(entry.Key)).ToList();
        var uploaded = changed.Select(entry => entry.Key).ToHashSet();
        var upload = new SaveRequest(api, "DataInsert", "init_item_total")
            .With(changed)
            .WithMoney(restarts.HasClearedCoins || uploaded.Contains(RecordKinds.EventPass.Key) ||
                       uploaded.Contains(RecordKinds.EventMission.Key))
            .InFlight(sets: false, clears: false);

        // Only a day begun here moves the server's date of the last reset; an upload that merely completes lists keeps it.
        if (isNewDay || reply.refreshdate.Length == 0 || restarts.HasStartedADay(uploaded))
            upload.With(DayReset.DateKey, Data.sTime);
        if (upload.IsEmpty) Finish(true);
        else upload.Send(Finish);

        void Finish(bool loaded)
        {
            api.IsLoaded = loaded;
            success?.Invoke(loaded);
        }
    }

    /// <summary>Keys outside the order, the stages, go last.</summary>
    static int UploadPosition(string key) => Array.IndexOf(UploadOrder, key) is >= 0 and var position ? position : int.MaxValue;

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
