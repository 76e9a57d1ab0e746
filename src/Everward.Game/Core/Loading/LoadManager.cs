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

    readonly List<LoadData> queue = [];

    /// <summary>Whether a batch is loading, or has loaded and not yet told its scene.</summary>
    public bool IsLoadProgress => Runtime.Routines.IsRunning(BatchTag);

    /// <summary>Adds an asset to the next batch, unless it is there already or has no name.</summary>
    public void AddLoadAsset(AssetType type, string assetName)
    {
        var record = new LoadData(type, assetName);
        if (assetName.Length > 0 && !queue.Contains(record)) queue.Add(record);
    }

    /// <summary>Loads what has been added. The loading panel stays until <see cref="CloseSimpleLoadingPanel"/>.</summary>
    /// <param name="loadingDelay">Seconds for which the full bar shows before the callback.</param>
    public void AssetLoadStart(Action? loadingEndCallBack, bool isShowLoadingBar = false, float loadingDelay = 0.3f)
    {
        if (isShowLoadingBar)
        {
            CancelInvoke(ClosePanelCall);
            EventBus.Publish(LoadingBar.UpdateLoadingBarBasic, 0f);
            UIManager.Instance.LoadingProgress(FirstProgress);
        }

        var batch = Load([.. queue], loadingEndCallBack, isShowLoadingBar, loadingDelay);
        queue.Clear();
        Runtime.Routines.Run(batch, BatchTag, TagMode.Wait, lasting: true);
    }

    public void CloseSimpleLoadingPanel(float delay = 1) =>
        Invoke(ClosePanelCall, delay, () => EventBus.Publish(LoadingBar.UpdateLoadingBarClose, 0f));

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

    bool TryLoad(LoadData record)
    {
        try
        {
            if (AssetManager.Instance.ResourceLoad(record.Type, record.Name)) return true;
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
