using Everward.Game.Battle;
using Everward.Game.Battle.Contents;
using Everward.Game.Core.Loading;
using Everward.Game.Core.Managers;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Main;

namespace Everward.Game.Core.Scenes;

/// <summary>
/// A scene in which the hero fights. It clears the field behind the loading panel and hands over to the battle.
/// </summary>
public class ContentScene(SceneType type) : SceneBase
{
    /// <summary>How long the full loading bar stays up.</summary>
    protected virtual float LoadingDelay => 0.5f;

    public override void Enter(IReadOnlyList<object> args) => LoadingProcess();

    protected virtual void LoadingProcess()
    {
        DataManager.Instance.InitializeAttr();
        var loader = LoadManager.Instance;
        loader.AddLoadAsset(AssetType.UI, nameof(UIType.CanvasMainUI));
        loader.AddLoadAsset(AssetType.Scene, type.ToString());
        loader.AssetLoadStart(LoadComplete, isShowLoadingBar: true, LoadingDelay);
    }

    protected virtual void Setup()
    {
        var fightsFirst = ContentKinds.Find(type) is { FightsBeforeControls: true };
        if (fightsFirst) BattleManager.Instance.Init();
        UIControlManager.Instance.Setup(type);
        if (!fightsFirst) BattleManager.Instance.Init();
    }

    protected override void EscapeEvent() => UIControlManager.Instance.OnClickTemp1();

    protected void LoadComplete()
    {
        // A move made during the load has already queued the scene that is to be set up instead.
        if (SceneMoveManager.Instance.currentScene != this) return;
        if (!UIManager.Instance.IsOpenUI(UIType.CanvasMainUI)) UIManager.Instance.OpenUI<UIBase>(UIType.CanvasMainUI);
        Setup();
    }
}
