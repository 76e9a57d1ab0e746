using Everward.Game.Core.Messages;
using Everward.Game.Net;
using Everward.Model.Records;

namespace Everward.Game.Core.Tick;

public sealed partial class SystemManager
{
    const int LeastOfflineMinutes = 5;
    const int MostOfflineMinutes = 24 * 60;
    const float OfflinePanelDelay = 0.3f;

    /// <summary>Leaves the server five seconds to tell the time away before a sync overwrites it.</summary>
    const int LatestSecondAfterPause = 55;

    void Pause()
    {
        StopDataSync();
        CumulativeSeconds = Math.Min(CumulativeSeconds, LatestSecondAfterPause);
        Data.TouchCount = 0;
        CancelInvoke(nameof(SetOffLineReward));
    }

    void Resume()
    {
        EventBus.Publish(NotifyInfo.Resume);
        if (!IsSuspended && !Data.isInappBuyStatus) NetworkManager.API.LoadTime(_ => SetOffLineReward());
        StartDataSync();
    }

    void SetOffLineReward()
    {
        if (IsInvoking(nameof(SetOffLineReward)) || OfflineMinutesSince(Data.lastDate) is not { } minutes) return;
        Invoke(nameof(SetOffLineReward), OfflinePanelDelay, () => EventBus.Publish(TickEvent.OfflineReward, minutes));
    }

    /// <summary>The minutes that the offline reward pays for; null when there is none to offer.</summary>
    static int? OfflineMinutesSince(string lastSeen)
    {
        if (lastSeen.Length == 0 || Data.Account.nick.Length == 0 || Data.IsMenuLock(MenuLock.OFFLINE_LOCK)) return null;
        var away = GameUtil.GetDateTimeFormat(Data.sTime) - GameUtil.GetDateTimeFormat(lastSeen);
        return away.TotalMinutes >= LeastOfflineMinutes ? (int)Math.Min(away.TotalMinutes, MostOfflineMinutes) : null;
    }
}
