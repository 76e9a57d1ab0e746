using Everward.Engine.Widgets;

namespace Everward.Game.Core.Services;

public enum AdResult { Earned, ClosedEarly, Failed }

/// <summary>The rewarded-advertisement service; a game's is <c>Runtime.Get&lt;IRewardedAds&gt;()</c>.</summary>
public interface IRewardedAds
{
    /// <summary>Loads an advertisement in advance; null when none could be had. Completes on the main thread.</summary>
    Task<IRewardedAd?> Load(string unitId);
}

/// <summary>One loaded advertisement, which is shown once.</summary>
public interface IRewardedAd
{
    bool CanShow { get; }

    /// <summary>Shows it. Completes on the main thread when it has closed; earned means that it was watched to its end.</summary>
    Task<AdResult> Show();

    void Destroy();
}

/// <summary>With no advertisement network, the player waits out a short card instead.</summary>
public sealed class LocalAds : IRewardedAds
{
    public Task<IRewardedAd?> Load(string unitId) => Task.FromResult<IRewardedAd?>(new LocalAd());

    sealed class LocalAd : IRewardedAd
    {
        bool isUsed;

        // A card already up belongs to another screen's advertisement.
        public bool CanShow => !isUsed && WidgetRoot.Current.Find<AdCard>() is null;

        public Task<AdResult> Show()
        {
            if (!CanShow) return Task.FromResult(AdResult.Failed);

            isUsed = true;
            return WidgetRoot.Current.Add(new AdCard()).Result;
        }

        public void Destroy() => isUsed = true;
    }
}
