using Everward.Engine.Timing;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Scenes;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net;

namespace Everward.Game.Core.Title;

/// <summary>The title screen. It switches between its panels and passes the player's choices on to the scene.</summary>
public sealed partial class UICanvasTitle : UIBase
{
    /// <summary>Just over half a second between the loaded state and the move to the battle.</summary>
    const int FramesBeforeBattle = FrameClock.FramesPerSecond / 2 + 1;
    const string NeverStarted = "N";

    readonly SceneTitle sceneTitle;
    bool isLogin;
    bool isStartGame;

    public UICanvasTitle(SceneTitle sceneTitle)
    {
        this.sceneTitle = sceneTitle;
        Build();
    }

    static bool IsNewPlayer => NetworkManager.API.StartGame == NeverStarted;

    public void ShowLoginPanel(bool show) => loginPanel.SetActive(show);

    public void ShowGuestLoginPanel(bool show) => guestLoginBtn.SetActive(show);

    public void SetTerms() => termsPanel.SetActive(true);

    public void CloseTermsPopup() => termsPanel.SetActive(false);

    /// <summary>Asks for a nickname if the account has none, and otherwise for the touch that starts the game.</summary>
    public void NickNameCheck()
    {
        // With Google the terms open before the login has answered; its answer comes back here.
        if (string.IsNullOrEmpty(NetworkManager.API.Token)) return;

        isLogin = DataManager.Instance.Account.nick.Length > 0;
        nickNamePanel.SetActive(!isLogin);
        touchStartPanel.SetActive(isLogin);
        storyButton.SetActive(isLogin && !IsNewPlayer);
    }

    /// <summary>Plays the intro story in place of the title, and at its end starts the game.</summary>
    public void ViewStory()
    {
        foreach (var part in new[] { titleArt, footer, touchStartPanel, storyButton, serverSelectPannel }) part.SetActive(false);
        story ??= Add(new Story(this));
        story.SetActive(true);
    }

    public void EndStory() => StartGame();

    protected override void OnCreate()
    {
        this.OnWhileShown(Receive.LoginCheck, (string finished) =>
        {
            (finished == "terms" ? termsPanel : nickNamePanel).SetActive(false);
            NickNameCheck();
        });
        this.OnWhileShown(Receive.LoginCheck, (bool reachedAccount) =>
        {
            if (reachedAccount) SetTerms();
        });
        this.OnWhileShown(NotifyInfo.ServerInfo, UIManager.Instance.QuitGame);
    }

    void TouchToStart()
    {
        if (IsNewPlayer) ViewStory();
        else StartGame();
    }

    void StartGame()
    {
        if (isStartGame || DataManager.Instance.isNetworkConnect) return;
        isStartGame = true;
        AudioManager.Instance.Play(Sfx.Click);
        StartRoutine(EnterBattle());
    }

    IEnumerator<Wait> EnterBattle()
    {
        var isLoaded = false;
        NetworkManager.API.LoadUserInfo(loaded => isLoaded = loaded);

        // A load that fails is never reported here; it only stops being in flight.
        yield return Wait.Until(() => isLoaded || !DataManager.Instance.isNetworkConnect);
        isStartGame = isLoaded;
        if (!isLoaded) yield break;

        yield return Wait.Frames(FramesBeforeBattle);
        SceneMoveManager.Instance.Move(SceneType.BattleScene, "title");
        SetActive(false);
    }
}
