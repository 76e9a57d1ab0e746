using Everward.Game.Core.Messages;
using Everward.Game.Core.Services;
using Everward.Game.Net;

namespace Everward.Game.Core.Tick;

public sealed partial class SystemManager
{
    const int MostRetries = 99;
    const float RetryDelay = 0.5f;
    const int SyncsPerFullRecount = 10;

    int retryCount;

    /// <summary>Sends the full state as soon as no other request is in flight.</summary>
    public void SaveSystem()
    {
        CancelInvoke(nameof(SaveSystem));
        if (!Data.isNetworkConnect)
        {
            retryCount = 0;
            NetworkManager.API.SaveSystem(_ => OnSynced(), "SaveDataSycn");
        }
        else if (++retryCount <= MostRetries)
        {
            Invoke(nameof(SaveSystem), RetryDelay, SaveSystem);
        }
        else
        {
            // No request lasts this long. Treating it as ended lets the next minute's sync through.
            retryCount = 0;
            Data.isNetworkConnect = false;
        }
    }

    static void OnSynced()
    {
        EventBus.Publish(NotifyInfo.Rank);
        Data.isSystemNetworkCount++;
        if (!Data.sleepMode)
        {
            var isFullRecountDue = Data.isSystemNetworkCount > SyncsPerFullRecount;
            EventBus.Publish(isFullRecountDue ? TickEvent.RecountAllBadges : TickEvent.RecountPeriodicBadges);
        }

        PlatformManager.Instance.RescheduleOfflineReminder();
    }
}
