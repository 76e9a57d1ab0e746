using Everward.Engine.Widgets;

namespace Everward.Game.Core.Services;

public enum AdResult { Earned, ClosedEarly, Failed }

/// <summary>The rewarded-advertisement service; a game's is <c>Runtime.Get&lt;IRewardedAds&gt;()</c>.</summary>
public interface IRewardedAds
{
    /// <summary>Loads and shows an advertisement. Completes on the main thread when it has closed.</summary>
    Task<AdResult> Show(string unitId);
}

/// <summary>With no advertisement network, the player waits out a short card instead.</summary>
public sealed class LocalAds : IRewardedAds
{
    public Task<AdResult> Show(string unitId) => WidgetRoot.Current.Find<AdCard>() is null
        ? WidgetRoot.Current.Add(new AdCard()).Result
        : Task.FromResult(AdResult.Failed);
}
