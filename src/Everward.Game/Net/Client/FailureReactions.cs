/*
 * Chooses how a failed request ends for the player. React first sorts out timeouts and wordless
 * failures, which restart the game, then goes by the server's code. Restart and Halt stop the game
 * behind a box, while Later starts a countdown that leaves even if nobody presses OK. What leaving
 * means depends on the scene: the title screen uses the action given by the caller, any other
 * scene returns to the intro.
 */
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Model.Wire;

namespace Everward.Game.Net.Client;

/// <summary>What the player sees of a failure: a toast, a box, or a box after which the game quits or restarts.</summary>
sealed class FailureReactions(NetworkBehaviour api)
{
    const string AutoQuitTag = "tag_wait_auto_quit";
    const double AutoQuitSeconds = 20;

    public static string NoticeTitle => GameUtil.GetTranString(TransType.Name, "popupbox_notice");

    static UIManager Screens => UIManager.Instance;

    public void React(NetworkError error)
    {
        // A failure made from a server code has status 0, the same as no answer. A refusal for
        // which no text was found therefore restarts here too, instead of showing an empty box.
        if (error is { statusCode: StatusCode.TimeOut } or { statusCode: StatusCode.NotConnect, errorMessage: "" })
        {
            Restart(NetworkError.ErrorText, atTitle: Screens.ServerCheck);
            return;
        }

        ReactToCode(error);
        api.Indicator.Close();
    }

    /// <summary>Without the system information there is no game to go back to.</summary>
    public static void ReactToSystemInfo(NetworkError error) => ShowBox(
        error.errorMessage.Length > 0 ? error.errorMessage : NetworkError.ErrorText,
        CurrentScene.IsTitle ? Screens.ServerCheck : Screens.QuitGame);

    /// <summary>Stops the game behind a box whose OK restarts it. The title screen has nothing to restart.</summary>
    /// <param name="restartsByItself">False to wait for the player's OK however long it takes.</param>
    public void Restart(string message, Action atTitle, bool restartsByItself = true)
    {
        // The title screen gets no countdown; there the box waits for the player.
        if (restartsByItself && !CurrentScene.IsTitle) WaitAutoMoveIntro();
        Halt(message, CurrentScene.IsTitle ? atTitle : Screens.MoveIntro);
    }

    public void WaitAutoMoveIntro() => Later(Screens.MoveIntro);

    void ReactToCode(NetworkError error)
    {
        var message = error.errorMessage;
        switch (error.statusECode)
        {
            case null or "":
                // Without a code only the HTTP status is known, so the box shows that and not the
                // error's own message: status 500 reads "[500] NETWORK TIMEOUT".
                Restart($"[{error.statusCode}] {NetworkError.TimeOutText}", atTitle: Screens.ServerCheck);
                break;
            case StatusCode.StoreError:
                // Tells the store to reload as well, since the server has refused something that
                // it showed.
                EventBus.Publish(NotifyInfo.StoreReLoad, true);
                Screens.ShowToast(message, Sfx.Error);
                break;
            case StatusCode.GuildError:
                EventBus.Publish(NotifyInfo.GuildReLoad);
                Screens.ShowToast(message, Sfx.Error);
                break;
            case StatusCode.ServerNick:
                Screens.ShowToast(message, Sfx.Error);
                break;
            case StatusCode.Conflict or StatusCode.Blocked or StatusCode.HackUser:
                // These end in quitting, not restarting, and the countdown runs on the title
                // screen too: OK or 20 seconds, whichever comes first.
                Later(Screens.QuitGame);
                Halt(message, Screens.QuitGame);
                break;
            case StatusCode.ServerCheck or StatusCode.AppUpdate or StatusCode.NotFound:
                Restart(message, atTitle: Screens.ServerCheck);
                break;
            case StatusCode.Restart:
                Restart(message, atTitle: Screens.QuitGame);
                break;
            default:
                // An unlisted code only informs: OK leads nowhere, and the game is not marked as
                // being in a network error.
                ShowBox(message, onOk: null);
                break;
        }
    }

    void Later(Action leave) => api.Runtime.Routines.After(AutoQuitSeconds, leave, AutoQuitTag, api, lasting: true);

    static void Halt(string message, Action onOk)
    {
        // Marks the shared game state before the box opens, so other code can tell that the game
        // is halted.
        DataManager.Instance.isNetworkError = true;
        ShowBox(message, onOk, hidesGame: !CurrentScene.IsTitle);
    }

    static void ShowBox(string message, Action? onOk, bool hidesGame = false) =>
        Screens.ShowStringMessageBox(NoticeTitle, message, SystemMessageType.OKONLY, onOk, backGroundView: hidesGame);
}
