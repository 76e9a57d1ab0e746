/*
 * Starts a load of the system popups and a minimum wait side by side, and moves to the title when
 * both are over. The load's callback and the waiting routine meet only in one flag.
 */
using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Game.Core.App;
using Everward.Game.Core.Loading;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Services;
using Everward.Game.Core.Title;
using Everward.Game.Core.UI;

namespace Everward.Game.Core.Scenes;

/// <summary>
/// The first scene: behind the splash it loads what the game needs to talk to the player, then goes to the title.
/// </summary>
public sealed class SceneIntro : Node
{
    public const float LoadingDelay = 1.5f;

    /// <summary>
    /// PopupSystem comes first, so that if a later popup fails to load, LoadManager can already
    /// show its message box.
    /// </summary>
    static readonly UIType[] SystemPopups = [UIType.PopupSystem, UIType.PopupInputSystem, UIType.PopupToolTip, UIType.PopupToast];

    bool isLoadComplete;

    protected override void OnCreate()
    {
        if (ServerRegion.Stored.Length == 0) PrefsUtil.SetString(PrefKeys.Region, ServerRegion.Korean);
        UIManager.Instance.ShowLogoPanel(true);
        PlatformManager.Instance.Connect();
        GameEnvironment.Current.Mixer.Prepare(SceneTitle.Music);

        foreach (var popup in SystemPopups) LoadManager.Instance.AddLoadAsset(AssetType.UI, popup.ToString());
        LoadManager.Instance.AssetLoadStart(() => isLoadComplete = true);
        StartRoutine(WaitAndLoad());
    }

    IEnumerator<Wait> WaitAndLoad()
    {
        yield return Wait.Seconds(LoadingDelay);
        // A failed batch never runs its callback, so the intro then stays here and does not move
        // on.
        if (!isLoadComplete) yield return Wait.Until(() => isLoadComplete);
        SceneMoveManager.Instance.Move(SceneType.TitleScene);
        Destroy();
    }
}
