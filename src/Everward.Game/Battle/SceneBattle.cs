using Everward.Game.Core.Managers;
using Everward.Game.Core.Scenes;
using Everward.Game.Core.Tick;
using Everward.Game.UI.Main;

namespace Everward.Game.Battle;

/// <summary>The stage battle, to which every other content returns.</summary>
public sealed class SceneBattle() : ContentScene(SceneType.BattleScene)
{
    protected override float LoadingDelay => 0.3f;

    protected override void Terminate() => UIControlManager.Instance.InitializedMainUI();

    protected override void Setup()
    {
        base.Setup();
        // The tick starts with the first stage, once the screens that it calls on exist.
        _ = SystemManager.Instance;
    }

    protected override void EscapeEvent()
    {
        if (!UIControlManager.Instance.BackPress()) QuitPopup(isNetWork: true);
    }
}
