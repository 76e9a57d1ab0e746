using Everward.Engine;
using Everward.Engine.Timing;
using Everward.Game.Core.App;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Scenes;
using Everward.Game.Core.UI;
using Microsoft.Extensions.Logging;
using LoadingBar = Everward.Game.Core.Messages.UI;

namespace Everward.Game.Core.Loading;

/// <summary>Loads batches of assets, one asset a frame and one batch at a time, behind the loading panel if asked.</summary>
public sealed class LoadManager : Singletons<LoadManager>
{
    const string BatchTag = "Tag_Load_Batch";
    const string ClosePanelCall = nameof(CloseSimpleLoadingPanel);
    const float FirstProgress = 0.05f;

    /// <summary>How long a check waits for an asset that no batch has started before it goes on without it.</summary>
    const double CheckPatience = 10;

    /// <summary>The wait between a check's last asset and its callback, with or without the bar.</summary>
    const float CheckEndDelay = 0.3f;

    readonly List<LoadData> queue = [];
    List<LoadData> checkList = [];

    /// <summary>Whether a batch or a check is loading, or has loaded and not yet told its scene.</summary>
    public bool IsLoadProgress => Runtime.Routines.IsRunning(BatchTag);

    /// <summary>Set once a check has ended.</summary>
    public bool IsLoadCheck { get; private set; }

    /// <summary>Adds an asset to the next batch, unless it is there already or has no name.</summary>
    public void AddLoadAsset(AssetType type, string assetName) => Append(queue, type, assetName);

    /// <summary>Adds an asset that an earlier batch started to the next check, unless it is there already or has no name.</summary>
    public void CheckLoadAsset(AssetType type, string assetName) => Append(checkList, type, assetName);

    public void CheckAssetReset() => checkList = [];

    /// <summary>
    /// Waits for what the check list names: it makes the scene and the screens, and waits for the other assets, which an
    /// earlier batch has started. The callback follows 0.3 s after the last.
    /// </summary>
    public void AssetLoadCheck(Action? loadingEndCallBack, bool isShowLoadingBar = false)
    {
        if (isShowLoadingBar) ShowBar();
        var check = Check([.. checkList], loadingEndCallBack, isShowLoadingBar);
        checkList.Clear();
        Runtime.Routines.Run(check, BatchTag, TagMode.Wait, lasting: true);
    }

    /// <summary>Loads what has been added. The loading panel stays until <see cref="CloseSimpleLoadingPanel"/>.</summary>
    /// <param name="loadingDelay">Seconds for which the full bar shows before the callback.</param>
    public void AssetLoadStart(Action? loadingEndCallBack, bool isShowLoadingBar = false, float loadingDelay = 0.3f)
    {
        if (isShowLoadingBar) ShowBar();
        var batch = Load([.. queue], loadingEndCallBack, isShowLoadingBar, loadingDelay);
        queue.Clear();
        Runtime.Routines.Run(batch, BatchTag, TagMode.Wait, lasting: true);
    }

    public void CloseSimpleLoadingPanel(float delay = 1) =>
        Invoke(ClosePanelCall, delay, () => EventBus.Publish(LoadingBar.UpdateLoadingBarClose, 0f));

    void ShowBar()
    {
        CancelInvoke(ClosePanelCall);
        EventBus.Publish(LoadingBar.UpdateLoadingBarBasic, 0f);
        UIManager.Instance.LoadingProgress(FirstProgress);
    }

    IEnumerator<Wait> Load(LoadData[] batch, Action? ended, bool showsBar, float delay)
    {
        for (var i = 0; i < batch.Length; i++)
        {
            // Waiting first keeps a scene from being torn down inside the handler that asked to leave it.
            yield return Wait.NextFrame;
            if (!TryLoad(batch[i])) yield break;
            if (showsBar) UIManager.Instance.LoadingProgress((i + 1f) / batch.Length);
        }

        if (showsBar)
        {
            if (GameEnvironment.Current.CompactsAfterLoading) Memory.Compact();
            yield return Wait.Seconds(delay);
        }

        ended?.Invoke();
    }

    IEnumerator<Wait> Check(LoadData[] list, Action? ended, bool showsBar)
    {
        // As in a batch, the scene that asked is not torn down inside its own handler.
        yield return Wait.NextFrame;
        for (var j = 0; j < list.Length; j++)
        {
            var record = list[j];
            switch (record.Type)
            {
                case AssetType.Scene:
                    if (!TryLoad(record)) yield break;
                    break;
                case AssetType.UI:
                    if (Enum.TryParse<UIType>(record.Name, out var screen) && UIManager.Instance.IsLoaded(screen)) break;
                    if (!TryLoad(record, () => AssetManager.MakeScreen(record.Name))) yield break;
                    // A screen is made over a frame of its own.
                    yield return Wait.NextFrame;
                    break;
                default:
                    var since = Runtime.Clock.Time;
                    yield return Wait.Until(() =>
                        AssetManager.Instance.IsLoadedAssetInfo(record.Name) || Runtime.Clock.Time - since >= CheckPatience);
                    if (!AssetManager.Instance.IsLoadedAssetInfo(record.Name))
                        Runtime.Log.LogWarning("The {Type} asset {Name} was checked but never loaded", record.Type, record.Name);
                    yield return Wait.NextFrame;
                    break;
            }

            if (showsBar) UIManager.Instance.LoadingProgress((j + 1f) / list.Length);
        }

        IsLoadCheck = true;
        if (ended is null) yield break;
        if (showsBar && GameEnvironment.Current.CompactsAfterLoading) Memory.Compact();
        yield return Wait.Seconds(CheckEndDelay);
        ended();
    }

    static void Append(List<LoadData> list, AssetType type, string assetName)
    {
        var record = new LoadData(type, assetName);
        if (assetName.Length > 0 && !list.Contains(record)) list.Add(record);
    }

    bool TryLoad(LoadData record) => TryLoad(record, () => AssetManager.Instance.ResourceLoad(record.Type, record.Name));

    bool TryLoad(LoadData record, Func<bool> load)
    {
        try
        {
            if (load()) return true;
        }
        catch (Exception error)
        {
            Runtime.Report(error);
        }

        Runtime.Log.LogError("The {Type} asset {Name} could not be loaded", record.Type, record.Name);
        var ui = UIManager.Instance;
        ui.ShowLogoPanel(false);
        EventBus.Publish(LoadingBar.UpdateLoadingBarClose, 0f);
        if (ui.IsLoaded(UIType.PopupSystem)) Notices.Tell(Notices.Text("load_failed", record.Name), ui.QuitGame);
        else ui.QuitGame();
        return false;
    }

    readonly record struct LoadData(AssetType Type, string Name);
}
