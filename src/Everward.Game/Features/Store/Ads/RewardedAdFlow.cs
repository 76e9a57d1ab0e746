using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Game.Core;
using Everward.Game.Core.Services;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Kit;

namespace Everward.Game.Features.Store.Ads;

/// <summary>
/// One screen's way of giving a reward for a watched advertisement. It holds an advertisement loaded in advance, so that a
/// press finds one ready: the first when the screen is made, each next one when the last has closed.
/// </summary>
public sealed class RewardedAdFlow : Node
{
    /// <summary>After this many failures, on whatever screens, the reward is given without an advertisement.</summary>
    public const int FailuresForgiven = 6;

    IRewardedAd? rewardedAd;
    bool isAdShowing;

    /// <summary>Whether coming back from the advertisement is kept from counting as a return to the game.</summary>
    public bool HoldsResume { get; init; } = true;

    /// <summary>
    /// Whether a reward earned while a request is in flight is given once that request has ended, rather than lost.
    /// </summary>
    public bool WaitsForSave { get; init; }

    /// <summary>Whether a reward earned while a request is in flight is dropped without a word.</summary>
    public bool DropsBusyRewardQuietly { get; set; }

    static DataManager Data => DataManager.Instance;

    IRewardedAds Service => Runtime.Get<IRewardedAds>();

    /// <param name="grant">Runs if the reward was earned and no request is in flight.</param>
    /// <param name="ended">Runs last, however the flow went.</param>
    public void ShowRewardedAd(Action grant, Action? ended = null)
    {
        if (Data.AdLoadFail >= FailuresForgiven)
        {
            if (!Refuse.IfBusy()) grant();
            ended?.Invoke();
            return;
        }

        if (isAdShowing) return;

        (isAdShowing, Data.isInappBuyStatus) = (true, HoldsResume);
        UIManager.Instance.ShowIndicator();
        if (rewardedAd is not { CanShow: true } ad)
        {
            // The press counts a failure at once; the load that it starts counts another if it fails too.
            Runtime.Tasks.Forget(LoadRewardedAd(loadStart: false));
            (isAdShowing, Data.isInappBuyStatus) = (false, false);
            UIManager.Instance.CloseIndicator();
            Fail();
            ended?.Invoke();
            return;
        }

        Runtime.Tasks.Forget(Watch(ad, grant, ended));
    }

    protected override void OnCreate()
    {
        isAdShowing = false;
        Runtime.Tasks.Forget(LoadRewardedAd(loadStart: true));
    }

    protected override void OnDestroy() => rewardedAd?.Destroy();

    static void Fail()
    {
        Data.AdLoadFail++;
        Refuse.With("adLoadFail");
    }

    /// <param name="loadStart">The load made as the screen is made, whose failure nobody asked to hear of.</param>
    async Task LoadRewardedAd(bool loadStart)
    {
        rewardedAd?.Destroy();
        rewardedAd = null;
        var loaded = await Service.Load(GameUtil.ADUNIT_ID);
        if (IsDestroyed)
        {
            loaded?.Destroy();
            return;
        }

        rewardedAd = loaded;
        if (loaded is not null || loadStart) return;

        isAdShowing = false;
        Fail();
    }

    async Task Watch(IRewardedAd ad, Action grant, Action? ended)
    {
        var result = await ad.Show();
        if (Runtime.IsDisposed) return;

        UIManager.Instance.CloseIndicator();
        (isAdShowing, Data.isInappBuyStatus) = (false, false);
        if (IsDestroyed) return;

        if (result == AdResult.Earned) Reward(grant, ended);
        else ended?.Invoke();

        // One that closed is spent; one that failed to show is reloaded by the next press.
        if (result != AdResult.Failed) Runtime.Tasks.Forget(LoadRewardedAd(loadStart: false));
    }

    void Reward(Action grant, Action? ended)
    {
        Data.AdLoadFail = 0;
        if (WaitsForSave && Data.isNetworkConnect)
        {
            // Still showing, so that the reward cannot be asked for twice while it waits.
            isAdShowing = true;
            StartRoutine(GrantAfterSave(grant, ended), lasting: true);
            return;
        }

        if (!Data.isNetworkConnect) grant();
        else if (!DropsBusyRewardQuietly) Refuse.IfBusy();
        ended?.Invoke();
    }

    IEnumerator<Wait> GrantAfterSave(Action grant, Action? ended)
    {
        yield return Wait.Until(() => !Data.isNetworkConnect);
        isAdShowing = false;
        grant();
        ended?.Invoke();
    }
}
