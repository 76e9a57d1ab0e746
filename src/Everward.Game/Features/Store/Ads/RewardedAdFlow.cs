using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Game.Core;
using Everward.Game.Core.Services;
using Everward.Game.Data;
using Everward.Game.UI.Kit;

namespace Everward.Game.Features.Store.Ads;

/// <summary>One screen's way of giving a reward for a watched advertisement.</summary>
public sealed class RewardedAdFlow : Node
{
    /// <summary>After this many failures, on whatever screens, the reward is given without an advertisement.</summary>
    public const int FailuresForgiven = 6;

    bool isAdShowing;

    /// <summary>Whether coming back from the advertisement is kept from counting as a return to the game.</summary>
    public bool HoldsResume { get; init; } = true;

    /// <summary>
    /// Whether a reward earned while a request is in flight is given once that request has ended, rather than lost.
    /// </summary>
    public bool WaitsForSave { get; init; }

    static DataManager Data => DataManager.Instance;

    /// <param name="grant">Runs if the reward was earned and no request is in flight.</param>
    /// <param name="ended">Runs last, however the flow went.</param>
    public void ShowRewardedAd(Action grant, Action? ended = null)
    {
        if (isAdShowing) return;
        if (Data.AdLoadFail < FailuresForgiven)
        {
            Runtime.Tasks.Forget(Watch(grant, ended));
            return;
        }

        if (!Refuse.IfBusy()) grant();
        ended?.Invoke();
    }

    async Task Watch(Action grant, Action? ended)
    {
        (isAdShowing, Data.isInappBuyStatus) = (true, HoldsResume);
        var result = await Runtime.Get<IRewardedAds>().Show(GameUtil.ADUNIT_ID);
        (isAdShowing, Data.isInappBuyStatus) = (false, false);

        if (result == AdResult.Earned)
        {
            Data.AdLoadFail = 0;
            if (!IsDestroyed && WaitsForSave && Data.isNetworkConnect)
            {
                // Still showing, so that the reward cannot be asked for twice while it waits.
                isAdShowing = true;
                StartRoutine(GrantAfterSave(grant, ended), lasting: true);
                return;
            }

            if (!IsDestroyed && !Refuse.IfBusy()) grant();
        }
        else if (result == AdResult.Failed)
        {
            Data.AdLoadFail++;
            Refuse.With("adLoadFail");
        }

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
