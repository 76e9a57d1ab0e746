using Everward.Game.Core;
using Everward.Game.Core.App;
using Everward.Game.Core.Services;
using Everward.Game.Core.Title;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Model.Records;

namespace Everward.Game.Net.Client;

/// <summary>Holds back an app whose version the server no longer accepts.</summary>
static class UpdateDemand
{
    static GameSettings Settings => GameEnvironment.Current.Settings;

    /// <summary>True when the app may go on. Otherwise the player is left with a box that asks for the update.</summary>
    public static bool IsAppVersionCheck(NetworkBehaviour api, DBData.BaseData header)
    {
        DataManager.Instance.server_Version = header.version;
        if (VersionGate.Judge(Settings.AppVersion, header.version, header.test_version) != VersionStanding.Refused) return true;

        AskForUpdate(api, header.update_msg);
        api.Indicator.Close();
        if (!CurrentScene.IsTitle) api.WaitAutoMoveIntro();
        return false;
    }

    static void AskForUpdate(NetworkBehaviour api, string message) => UIManager.Instance.ShowStringMessageBox(
        FailureReactions.NoticeTitle,
        message,
        CurrentScene.IsTitle ? SystemMessageType.OKCANCEL : SystemMessageType.OKONLY,
        () => api.Runtime.Tasks.Forget(GameUtil.CheckForUpdate()),
        OpenWebURLManager.OpenCommunity,
        GameUtil.GetTranString(TransType.Name, "default_update"),
        GameUtil.GetTranString(TransType.Name, "default_cafe"),
        backGroundView: !CurrentScene.IsTitle,
        isOKClose: false,
        isCancelClose: false);
}
