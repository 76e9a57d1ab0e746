using Everward.Engine.Timing;
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;

namespace Everward.Game.Battle.Stage;

/// <summary>Sends the stage to the server. It outlives the scene, so entering a dungeon cannot lose a waiting save.</summary>
public sealed class StageSaver : Singletons<StageSaver>
{
    const int MaxRetries = 99;
    const float RetrySeconds = 0.5f;

    Routine? waiting;

    static DataManager Data => DataManager.Instance;

    public void SaveStage()
    {
        if (!Data.isNetworkError) NetworkManager.API.SavedStage(null, null, isMaxStage: false);
    }

    /// <summary>Saves a new best stage as soon as no other request is in flight.</summary>
    public void SaveMaxStage(MissionResult missionResult, bool isFast)
    {
        waiting?.Kill();
        if (!Data.isNetworkError) waiting = StartRoutine(SendWhenFree(missionResult, isFast), lasting: true);
    }

    static IEnumerator<Wait> SendWhenFree(MissionResult missionResult, bool isFast)
    {
        for (var retries = 0; Data.isNetworkConnect && retries < MaxRetries; retries++) yield return Wait.Seconds(RetrySeconds);

        // A flag that is still up belongs to a request that will never answer.
        Data.isNetworkConnect = false;
        NetworkManager.API.SavedStage(null, missionResult, isMaxStage: true, isFast);
    }
}
