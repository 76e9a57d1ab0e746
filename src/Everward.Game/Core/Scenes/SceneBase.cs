using Everward.Game.Core.App;
using Everward.Game.Core.Loading;
using Everward.Game.Core.UI;

namespace Everward.Game.Core.Scenes;

/// <summary>The life cycle of one kind of content. The same object serves every visit, so it keeps nothing of one.</summary>
public abstract class SceneBase
{
    public abstract void Enter(IReadOnlyList<object> args);

    /// <summary>Runs every frame while the scene is current.</summary>
    public virtual void UpdateScene() { }

    public virtual void Exit() => Terminate();

    /// <summary>Handles the back key, except during a load: no box may open over the loading panel.</summary>
    public void EscapeBackButton()
    {
        if (!LoadManager.Instance.IsLoadProgress) EscapeEvent();
    }

    protected virtual void Terminate() { }

    protected abstract void EscapeEvent();

    /// <param name="isNetWork">Whether there is a player's state to save before quitting.</param>
    protected static void QuitPopup(bool isNetWork) => Notices.Ask(
        Notices.Text("default_gamequit"), isNetWork ? Shutdown.SaveAndQuit : UIManager.Instance.QuitGame);
}
