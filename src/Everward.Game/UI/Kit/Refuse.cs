using Everward.Game.Core;
using Everward.Game.Core.App;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Client;
using Everward.Model.Records;

namespace Everward.Game.UI.Kit;

/// <summary>The usual reasons to turn a command down. Each tells the player why and answers true when it refuses.</summary>
public static class Refuse
{
    /// <summary>Shows the text as a toast with the error sound.</summary>
    public static bool With(Phrase reason)
    {
        UIManager.Instance.ShowToast(reason.ToString(), Sfx.Error);
        return true;
    }

    public static bool If(bool condition, Phrase reason) => condition && With(reason);

    public static bool IfLocked(MenuLock menu) => GameUtil.IsMenuLock(menu, true);

    /// <summary>While the server settles the rankings.</summary>
    public static bool IfContentLocked() => If(GameUtil.IsContentLocked, "content_lock");

    /// <summary>While a request is in flight.</summary>
    public static bool IfBusy() => If(DataManager.Instance.isNetworkConnect, "network_syncWait");

    /// <summary>
    /// Before a change that only the server can keep: offline, the game stops behind a box whose OK restarts it, as it
    /// does by itself 20 seconds later.
    /// </summary>
    /// <param name="waitsOnTheStage">On the stage, the box waits for its OK and the game does not restart by itself.</param>
    public static bool IfOffline(bool waitsOnTheStage = false)
    {
        if (GameEnvironment.Current.Platform.Network.IsReachable) return false;

        NetworkManager.API.Failures.Restart(NetworkError.ErrorText, atTitle: UIManager.Instance.MoveIntro,
            restartsByItself: !(waitsOnTheStage && CurrentScene.IsBattle));
        return true;
    }
}
