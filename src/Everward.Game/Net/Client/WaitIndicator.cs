using Everward.Engine.Scene;
using Everward.Game.Core.UI;

namespace Everward.Game.Net.Client;

/// <summary>Shows the wait indicator for requests that take long enough for the player to wonder.</summary>
sealed class WaitIndicator(Node owner)
{
    const double Delay = 1.5;
    const double PurchaseDelay = 1.0;

    /// <summary>Set while a request waits; closing the indicator clears it, so that no late one appears.</summary>
    bool IsDontTransfer { get; set; }

    public void Expect(Request request)
    {
        if (request.ShowsIndicator)
            owner.Invoke(nameof(WaitShowIndicator), request.IsPurchase ? PurchaseDelay : Delay, WaitShowIndicator);
        IsDontTransfer = true;
    }

    public void Close()
    {
        owner.CancelInvoke(nameof(WaitShowIndicator));
        IsDontTransfer = false;
        UIManager.Instance.CloseIndicator();
    }

    void WaitShowIndicator()
    {
        if (IsDontTransfer) UIManager.Instance.ShowIndicator();
    }
}
