using Everward.Dev.Driver;
using Everward.Engine;
using Everward.Game.Core.App;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Model.Wire;
using Everward.Server.Accounts;

namespace Everward.Game.Tests.Net;

/// <summary>The server client and the real server over a few table rows, with no scene around them.</summary>
public abstract class NetFixture : IDisposable
{
    /// <summary>A Sunday at noon, half a day before both resets.</summary>
    static readonly DateTimeOffset Start = new(2027, 1, 10, 12, 0, 0, TimeSpan.Zero);

    static readonly GameTables Tables = GameTables.Parse(
    [
        Sheet("CommonData", "index,key,type,condition1,value / 1,gameInfo,eventPass,1,0 / 2,gameInfo,pvpSeason,1,0 / " +
                            "3,gameInfo,eventTower,1,0 / 4,gachaCost,weapon10,,1000000 / 5,spiritInit,,sp_item1,0 / " +
                            "6,PresetType,stage,,1 / 7,guildCreatePrice,guildCreatePrice,,1500000"),
        Sheet("EquipInfoData", "index,equipType,equipCode / 1,weapon,w_1 / 2,weapon,w_2"),
        Sheet("CostumeInfoData", "code,type,skincode / w_2,weapon,blade / w_2b,weapon,blade / w_3,weapon,axe"),
        Sheet("ItemInfoData", "code,limitCount / PvPTicket,5 / StoneTicket,5 / Box,0"),
        Sheet("DungeonInfoData", "type,stage / DungeonBoss,1 / DungeonEventTower,1"),
        Sheet("TitleInfoData", "index / 1 / 2"),
        Sheet("PassInfoData", "index,type,passcode / 1,stage,stage1 / 1,event,event1"),
        Sheet("QuestInfoData", "index,questsType,type,goal / 1,daily,kill,10 / 1,weekly,kill,100"),
        Sheet("AttendanceInfoData", "index,type / 1,new / 2,new / 3,new / 1,basic / 1,return / 2,return"),
        Sheet("AchieveQuestInfoData", "index,category,day,missionType / 1,event1,1,login / 2,event1,2,login / 3,event1,3,login"),
        Sheet("AchieveRewadInfoData", "index,category / 1,event1"),
        Sheet("TimeStoreInfoData", "index,storeCode,type / 1,timestore1,draw"),
        Sheet("GachaInfoData", "gachaType,gachaLv,prevgachaCount,gachaCount / weapon,1,0,100000"),
        Sheet("TooltipInfoData", "code,type,index,itemRate / odds,gachaWeapon,1,\"0,100\""),
        Sheet("StoreInfoData", "index,code,basecat,goods,cost,ret,itemText / 1,stones,game,dia,100,direct,stone=stone=5 / " +
                               "2,huge,game,dia,1234567,direct,cube=cube=1 / 3,nothing,game,dia,10,direct, / " +
                               "4,timestore1,time,dia,10,post,cube=cube=1 / 5,timestore9,time,dia,10,post,cube=cube=1"),
    ]).With(GameTables.Shipped.TextInfoData);

    protected static NetworkBehaviour API
    {
        get
        {
            // The test runner puts its own synchronisation context in place after the constructor has run.
            GameRuntime.Current.Enter();
            return NetworkManager.API;
        }
    }

    protected static DataManager Data => DataManager.Instance;

    protected GameDriver Game { get; }

    /// <summary>What the server has.</summary>
    protected StoredAccount Stored => Game.Server.Accounts.Read(Game.GuestId);

    protected NetFixture(Func<GameSettings, GameSettings>? settings = null)
    {
        Game = new GameDriver(new DriverOptions
        {
            Tables = Tables,
            Start = Start,
            Server = server => server.ComputerPlayers = 5,
            Settings = settings ?? (same => same),
        });
        Load();
    }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static GameData.GachaItem Item(string code) => Data.GachaItemList.Single(item => item.Code == code);

    protected static DBData.IsRecevieCheck Grant(params (string Type, string Code, double Count)[] lines) =>
        API.AddItems(new(), lines.Select(line => DBData.GoodsItem.Of(line.Type, line.Code, line.Count)));

    protected void Login() => Await(done => API.Login(Auth.Guest, Game.GuestId, ok => done(ok)));

    /// <summary>What a start of the game does.</summary>
    protected void Load()
    {
        Login();
        Await(API.LoadUserInfo);
        Data.isNetworkConnect = false;
    }

    protected void Sync() => Await(done => API.SaveSystem(done, "SaveDataSycn"));

    /// <summary>Runs a request to its success, and then whatever that has set off.</summary>
    protected void Await(Action<RecvBool> request)
    {
        var completed = false;
        request(ok => completed = ok);
        Game.WaitUntil(() => completed, seconds: 5);
        Game.Step(5);
    }

    /// <summary>Runs a request that must not succeed through all its repeats.</summary>
    protected void AwaitFailure(Action<RecvBool> request)
    {
        request(_ => Assert.Fail("The request was reported as a success."));
        Game.Seconds(3);
        Assert.False(Data.isNetworkConnect);
    }

    /// <summary>Answers the next request that matches in the server's place.</summary>
    protected void AnswerOnce(Func<SentRequest, bool> matches, DBData.BaseData reply) => Once(matches, (request, _) =>
        Task.FromResult(Game.Reply(reply, json: request.Path == Api.Url.UserProcSync)));

    /// <summary>Refuses the next request with this log text. The default code shows a box and lets the game go on.</summary>
    protected void RefuseOnce(string log, string code = "900") =>
        AnswerOnce(request => request.LogMessage == log, new() { status = Api.Status.Fail, ecode = code, msg = "Refused" });

    protected void Once(Func<SentRequest, bool> matches, Traffic.Interceptor intercept)
    {
        var used = 0;
        Game.Http.Intercept = (request, send) =>
            matches(request) && Interlocked.Exchange(ref used, 1) == 0 ? intercept(request, send) : send();
    }

    /// <summary>The data of the last request with this log text.</summary>
    protected RequestData Sent(string log) =>
        RequestData.Decode(Game.Http.Requests.Last(request => request.LogMessage == log).Form[Api.Param.Data]!, API.Cipher);

    static (string, string) Sheet(string table, string csv) => (table, csv.Replace(" / ", "\n"));
}
