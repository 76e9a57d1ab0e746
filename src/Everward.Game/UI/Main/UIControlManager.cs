using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Scenes;
using Everward.Game.Data;
using Everward.Game.UI.Kit;

namespace Everward.Game.UI.Main;

/// <summary>The front of the main screen, through which scenes, battle and features reach it.</summary>
public sealed partial class UIControlManager : Singletons<UIControlManager>
{
    /// <summary>Sets up the battle controls for a content.</summary>
    public void Setup(SceneType sceneType)
    {
        // The state load leaves the flag set, so that nothing is sent before the main screen stands.
        DataManager.Instance.isNetworkConnect = false;
        GameManager.Instance.IsUILoadComplete = true;
    }

    /// <summary>Closes whatever is topmost; false when nothing was open.</summary>
    public bool BackPress()
    {
        if (Overlay.Top?.Close is not { } close) return false;
        close();
        return true;
    }

    public void AllPopuClose() => EventBus.Publish(NotifyInfo.ClosePopup);

    /// <summary>Asks whether to give up the current content.</summary>
    public void OnClickTemp1() => Ui.Confirm("dungeon_giveup", () => SceneMoveManager.Instance.Move(SceneType.BattleScene));
}
