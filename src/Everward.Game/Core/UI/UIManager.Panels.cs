/*
 * Runs the three waiting covers of the UI service, which CreatePanels adds to the screen. The
 * loading panel opens and closes through messages or direct calls and mirrors its state in
 * DataManager.isLoadingView. The indicator is counted, so overlapping waits share one spinner,
 * which goes when the last of them is closed.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Model.Numbers;

namespace Everward.Game.Core.UI;

public sealed partial class UIManager
{
    const string TipType = "loading";

    readonly LoadingPanel loadingPanel = new LoadingPanel().Hidden();
    readonly LogoPanel logoPanel = new LogoPanel().Hidden();
    readonly SpinnerPanel indicator = new SpinnerPanel().Hidden();
    int indicatorCount;

    public bool IsIndicatorShown => indicator.ActiveSelf;

    public void ShowLogoPanel(bool isShow) => logoPanel.SetActive(isShow);

    public void ShowIndicator() => CountIndicator(1);

    /// <summary>Also tells the server client that a request's delayed indicator is no longer wanted.</summary>
    public void CloseIndicator()
    {
        NetworkManager.Instance.IsDontTransfer = false;
        CountIndicator(-1);
    }

    public void ShowingLoadingPanel(bool isShowing)
    {
        DataManager.Instance.isLoadingView = isShowing;
        if (isShowing) loadingPanel.Tip.Text = PickTip();
        loadingPanel.SetActive(isShowing);
    }

    public void LoadingProgress(float progress) => loadingPanel.Progress.Value = progress;

    public void UpdateLoadingBarClose() => ShowingLoadingPanel(false);

    void CreatePanels()
    {
        WidgetRoot.Of(Runtime).AddRange(loadingPanel, logoPanel, indicator);
        this.On(Messages.UI.UpdateLoadingBarClose, (float _) => UpdateLoadingBarClose());
        this.On(Messages.UI.UpdateLoadingBarBasic, (float progress) =>
        {
            // Only a progress of exactly 0 opens the panel; other values do nothing here, and the
            // bar itself moves through LoadingProgress.
            if (progress == 0) ShowingLoadingPanel(true);
        });
    }

    void CountIndicator(int change)
    {
        // Stops at zero, so a surplus close cannot swallow a later show: close and then show from
        // 0 gives 1, not 0.
        indicatorCount = Math.Max(0, indicatorCount + change);
        indicator.SetActive(indicatorCount > 0);
    }

    // A generator of its own, so that tips draw nothing from the one that decides fights.
    string PickTip()
    {
        // The generator is seeded with the run's seed plus the frame, so the same seed, frame and
        // table give the same tip.
        var tips = TableManager.Instance.TooltipInfoData.Where(row => row.type == TipType).ToList();
        return tips.Count == 0 ? "" : tips[new Pcg((long)Runtime.Seed + Runtime.Clock.Frame).Range(0, tips.Count)].name_text;
    }
}
