using Everward.Engine.Scene;
using Everward.Game.Core.App;
using Everward.Game.Core.Preferences;
using Everward.Game.Net.Client;
using Everward.Game.Net.State;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Game.Net;

/// <summary>
/// The server client. Signing in, loading, syncing and granting are here; each feature's requests are extension methods in
/// <c>Everward.Game.Net.Operations</c>. Every callback runs on the game's thread.
/// </summary>
public sealed class NetworkBehaviour : Node
{
    readonly HttpLink link = new();
    readonly SignIn signIn;
    readonly FullSync sync;

    public NetworkBehaviour()
    {
        Indicator = new WaitIndicator(this);
        Failures = new FailureReactions(this);
        DayReset = new DayReset(this);
        Transport = new Transport(this, link);
        signIn = new SignIn(this, link);
        sync = new FullSync(this);
    }

    public string? LoginType => PrefsUtil.GetString(SignIn.LoginTypeKey);

    /// <summary>The access token of this run's login. It is never written to disk.</summary>
    public string? Token => PrefsUtil.GetString(PrefKeys.Token);

    /// <summary>The account id that the player signed in with.</summary>
    public string? UserId => PrefsUtil.GetString(SignIn.UserIdKey);

    /// <summary>The server's index of the player.</summary>
    public string? UID => PrefsUtil.GetString(SignIn.UserIndexKey);

    /// <summary>"N" for a player who has never started the game.</summary>
    public string StartGame { get; internal set; } = "";

    /// <summary>Whether the data holder has the player's state. Until it has, nothing may be synced or reset.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The cipher of the current login.</summary>
    public AESEncrypt Cipher => new(Passphrase.Of(Token, UID), GameEnvironment.Current.Settings.CipherIv);

    internal Transport Transport { get; }
    internal WaitIndicator Indicator { get; }
    internal FailureReactions Failures { get; }
    internal DayReset DayReset { get; }
    internal UnsavedChanges Unsaved { get; } = new();
    internal OneAtATime DungeonSaves { get; } = new();
    internal OneAtATime PvpReports { get; } = new();

    public void Init(string host) => link.Host = host;

    /// <summary>Asks for the accepted app versions and the locks, before signing in.</summary>
    public void LoadSystem(RecvCallbackFunc<DBData.BaseData> func) =>
        Transport.SendPost<DBData.BaseData>(new(Api.Url.GetVersion, Form: null, "load_system"), reply => func(reply));

    public void Login(Auth auth, string userId, RecvCallbackFunc<bool>? recvFunc) =>
        Runtime.Tasks.Forget(signIn.Login(auth, userId, recvFunc));

    /// <summary>Loads and updates the whole state. The in-flight flag is left for the main screen to clear.</summary>
    public void LoadUserInfo(RecvBool? success) => StateLoad.Start(this, success);

    /// <summary>The full sync: the goods, the missions and every change that no save has stored yet.</summary>
    /// <param name="complete">Also called, at once, when nothing has been loaded and so nothing can be lost.</param>
    /// <param name="dataLog">"SaveDataSycn", "LogOut" or "ExitApp".</param>
    public void SaveSystem(RecvBool? complete, string dataLog) => sync.Save(complete, dataLog);

    /// <summary>The full sync with the finished lists as well, for when the server doubts what it has.</summary>
    public void ReSaveSystem(RecvBool? complete = null) => sync.ReSave(complete);

    /// <summary>Asks for the server's time after a pause. A new day's reset is applied before the callback.</summary>
    public void LoadTime(RecvBool? complete) =>
        Transport.SendPost<DBData.BaseData>(new(Api.Url.TimeInfo, [], Request.ResumeTag), _ => complete?.Invoke(true));

    /// <summary>Grants reward lines at once. Pass the change set on to the save that follows.</summary>
    public DBData.IsRecevieCheck AddItems(DBData.IsRecevieCheck checkItem, params IEnumerable<DBData.GoodsItem> goods) =>
        new GoodsGrant(checkItem).Add(goods);

    /// <summary>Tells the player of a failure, and quits or restarts if it calls for that.</summary>
    public void OnErrorHandler(NetworkError error) => Failures.React(error);

    /// <summary>Returns to the first scene in twenty seconds, should the player not answer the box that offers it.</summary>
    public void WaitAutoMoveIntro() => Failures.WaitAutoMoveIntro();

    public void SendToServerTelegram(string msg) => new DeveloperReports(this, link).ToServerChannel(msg);

    public void SendToIngameTelegram(string msg) => new DeveloperReports(this, link).ToIngameChannel(msg);

    public void SendToETCTelegram(string msg) => new DeveloperReports(this, link).ToOtherChannel(msg);
}
