using Everward.Game.Core;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;
using Everward.Game.Data;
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

    /// <summary>While a request is in flight.</summary>
    public static bool IfBusy() => If(DataManager.Instance.isNetworkConnect, "network_syncWait");
}
