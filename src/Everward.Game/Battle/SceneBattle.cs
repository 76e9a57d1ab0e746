using Everward.Game.Battle.Maps;
using Everward.Game.Battle.Stage;
using Everward.Game.Core.Loading;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Scenes;
using Everward.Game.Core.Tick;
using Everward.Game.Core.Title;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Main;

namespace Everward.Game.Battle;

/// <summary>The stage battle, to which every other content returns.</summary>
public sealed class SceneBattle() : ContentScene(SceneType.BattleScene)
{
    /// <summary>
    /// Checks what the title began to load, makes the main screen and clears the field, then sets up the stage behind the
    /// loading panel.
    /// </summary>
    protected override void LoadingProcess()
    {
        DataManager.Instance.InitializeAttr();
        var loader = LoadManager.Instance;
        loader.CheckAssetReset();
        foreach (var rig in SceneTitle.Preloaded) loader.CheckLoadAsset(AssetType.Animator, rig);
        loader.CheckLoadAsset(AssetType.UI, nameof(UIType.CanvasMainUI));
        loader.CheckLoadAsset(AssetType.Scene, nameof(SceneType.BattleScene));
        // The stage's scenery is made behind the loading panel, so that it is there on the first frame after it.
        MapPreparer.Instance.Request(StageLoop.MapOf(DataManager.Instance.Account.stage));
        loader.AssetLoadCheck(LoadComplete, isShowLoadingBar: true);
    }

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
