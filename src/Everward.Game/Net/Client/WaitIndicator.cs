/*
 * Arms a delayed call that shows the indicator, and cancels it if Close comes first, so that quick
 * replies never make it flash.
 */
using Everward.Engine.Scene;
using Everward.Game.Core.UI;

namespace Everward.Game.Net.Client;

/// <summary>Shows the wait indicator for requests that take long enough for the player to wonder.</summary>
sealed class WaitIndicator(Node owner)
{
    const double Delay = 1.5;
    const double PurchaseDelay = 1.0;

    public void Expect(Request request)
    {
        if (request.ShowsIndicator)
            owner.Invoke(nameof(WaitShowIndicator), request.IsPurchase ? PurchaseDelay : Delay, WaitShowIndicator);
        NetworkManager.Instance.IsDontTransfer = true;
    }

    public void Close()
    {
        owner.CancelInvoke(nameof(WaitShowIndicator));
        UIManager.Instance.CloseIndicator();
    }

    /// <summary>
    /// The flag is checked again when the delay is up, since it may have been cleared in the
    /// meantime.
    /// </summary>
    void WaitShowIndicator()
    {
        if (NetworkManager.Instance.IsDontTransfer) UIManager.Instance.ShowIndicator();
    }
}
