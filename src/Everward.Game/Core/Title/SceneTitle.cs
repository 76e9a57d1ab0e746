/*
 * Runs the title from loading its assets to judging the app's version. Enter registers the
 * canvases and queues the assets, with Initialize as the callback; Initialize wires the screen and
 * tells any start-up notice, after which Connect asks for a region or requests the system
 * information. ResultSystemInfo starts further loading, then signs in or offers an update.
 * CanvasTitle is looked up in UIManager on each use, so it relies on the registration made in
 * Enter.
 */
using Everward.Engine;
using Everward.Engine.Animation;
using Everward.Game.Core.App;
using Everward.Game.Core.Loading;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Scenes;
using Everward.Game.Core.Services;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Model.Records;
using Microsoft.Extensions.Logging;
using Everward.Game.UI.Main;

namespace Everward.Game.Core.Title;

/// <summary>The title: it asks the server which versions may play, then signs the player in.</summary>
public sealed partial class SceneTitle : SceneBase
{
    /// <summary>Logged when the title has heard from the server; the start-up time is measured up to it.</summary>
    public const string ReadyMessage = "The title is ready";

    public const string Music = "Title";

    static GameEnvironment Host => GameEnvironment.Current;

    static UICanvasTitle CanvasTitle => UIManager.Instance.FindComponent<UICanvasTitle>(UIType.CanvasTitle)!;

    public override void Enter(IReadOnlyList<object> args)
    {
        AudioManager.Instance.SetMasterVolume();
        UIManager.Instance.Register(UIType.CanvasTitle, () => new UICanvasTitle(this));
        UIManager.Instance.Register(UIType.CanvasMainUI, () => UIControlManager.Instance.Canvas);
        LoadManager.Instance.AddLoadAsset(AssetType.UI, nameof(UIType.CanvasTitle));
        LoadManager.Instance.AddLoadAsset(AssetType.Scene, nameof(SceneType.TitleScene));
        LoadManager.Instance.AssetLoadStart(Initialize);
    }

    /// <summary>Starts, or starts again, at the server's system information.</summary>
    public void ServerConnect()
    {
        if (Notices.RequireNetwork()) NetworkManager.API.LoadSystem(ResultSystemInfo);
    }

    protected override void EscapeEvent() => QuitPopup(isNetWork: false);

    void Initialize()
    {
        CanvasTitle.Initialize();
        UIManager.Instance.ShowLogoPanel(false);
        AudioManager.Instance.PlayBGM(Music);
        MouseTouchEffect.Instance.StartTouchEffect();
        CanvasTitle.On(Receive.ServerCheck, CanvasTitle.ShowServerPannel);
        // SignInAs hides the login panel before the server answers, so this message has to bring
        // it back.
        CanvasTitle.On(Receive.LoginFailCheck, LoginFailed);

        // With a notice to tell, Connect is handed over as its callback; an empty text connects at
        // once.
        if (TakeStartUpNotice() is { Length: > 0 } notice) Notices.Tell(notice, Connect);
        else Connect();
    }

    /// <summary>
    /// Without a stored region the server panel opens first, and its OK button leads back to
    /// ServerConnect.
    /// </summary>
    void Connect()
    {
        if (ServerRegion.Stored.Length == 0) CanvasTitle.ShowServerPannel();
        else ServerConnect();
    }

    /// <summary>
    /// Reads the notices and clears them, so that entering the title again does not repeat them.
    /// OfType drops the null lines: one notice gives a text without a line break, and none gives an
    /// empty text.
    /// </summary>
    static string TakeStartUpNotice()
    {
        string?[] lines = [Host.Notice?.Localized(), Host.Preferences.WasDamaged ? Notices.Text("prefs_damaged") : null];
        (Host.Notice, Host.Preferences.WasDamaged) = (null, false);
        return string.Join('\n', lines.OfType<string>());
    }

    /// <summary>The rigs that the title reads while the player signs in, and which the battle waits for.</summary>
    public static IEnumerable<string> Preloaded =>
        Host.Preloads ? GameRuntime.Current.Get<RigLibrary>().All.Select(rig => rig.Name) : [];

    /// <summary>Reads the rigs while the player signs in, so that the first fight does not stutter.</summary>
    static void LoadingProcess()
    {
        foreach (var rig in Preloaded) LoadManager.Instance.AddLoadAsset(AssetType.Animator, rig);
        LoadManager.Instance.AddLoadAsset(AssetType.UI, AssetManager.MainScreen);
        // No callback is given, because sign-in goes on without waiting for these assets.
        LoadManager.Instance.AssetLoadStart(null);
    }

    void ResultSystemInfo(DBData.BaseData system)
    {
        Host.Log.LogInformation(ReadyMessage);
        LoadingProcess();
        DataManager.Instance.test_Version = system.test_version;
        DataManager.Instance.server_Version = system.version;

        var standing = VersionGate.Judge(Host.Settings.AppVersion, system.version, system.test_version);
        // Only a test build passes true here. The call precedes the switch so that the guest
        // button is settled before Login can open the panel.
        CanvasTitle.ShowGuestLoginPanel(standing == VersionStanding.TestBuild);
        switch (standing)
        {
            case VersionStanding.Outdated:
                // An outdated version may still play: the second button runs Login and closes the
                // box. A refused one gets the community page instead, and its box stays open, so
                // it offers no way into the game.
                OfferUpdate(Notices.Text("version_update"), "default_playgame", Login, mayPlay: true);
                break;
            case VersionStanding.Refused:
                OfferUpdate(system.update_msg, "default_cafe", OpenWebURLManager.OpenCommunity, mayPlay: false);
                break;
            default:
                Login();
                break;
        }
    }

    /// <summary>
    /// The OK button starts the update check and keeps the box open; the other button closes it
    /// only when mayPlay is true.
    /// </summary>
    static void OfferUpdate(string message, string label, Action other, bool mayPlay) => UIManager.Instance.ShowStringMessageBox(
        Notices.Text("popupbox_notice"), message, SystemMessageType.OKCANCEL,
        () => GameRuntime.Current.Tasks.Forget(GameUtil.CheckForUpdate()), other,
        Notices.Text("default_update"), Notices.Text(label), isOKClose: false, isCancelClose: mayPlay);
}
