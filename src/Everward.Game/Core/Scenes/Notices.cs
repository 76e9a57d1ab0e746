using Everward.Game.Core.App;
using Everward.Game.Core.Sound;
using Everward.Game.Core.UI;

namespace Everward.Game.Core.Scenes;

/// <summary>The plain boxes and toasts of start-up and scene changes.</summary>
static class Notices
{
    public static string Text(string key, params object[] values) => GameUtil.GetTranString(TransType.Name, key, values);

    public static void Tell(string message, Action? ok = null) =>
        UIManager.Instance.ShowStringMessageBox(Text("popupbox_notice"), message, SystemMessageType.OKONLY, ok);

    public static void Ask(string question, Action ok) =>
        UIManager.Instance.ShowStringMessageBox(Text("popupbox_notice"), question, SystemMessageType.OKCANCEL, ok);

    public static void Refuse(string key) => UIManager.Instance.ShowToast(Text(key), Sfx.Error);

    /// <summary>Whether the server can be reached. If not, the player is told, and OK quits.</summary>
    public static bool RequireNetwork()
    {
        if (GameEnvironment.Current.Platform.Network.IsReachable) return true;
        Tell("NETWORK ERROR", UIManager.Instance.QuitGame);
        return false;
    }
}
