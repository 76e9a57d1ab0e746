namespace Everward.Engine.Platform.Services;

/// <summary>The store that distributes the game.</summary>
public interface IAppStore
{
    /// <summary>Runs the store's own update flow. False when it has no update to offer.</summary>
    Task<bool> TryUpdate();

    /// <summary>Shows the store's own rating prompt. False when it has none.</summary>
    Task<bool> TryRequestReview();
}

public sealed class NoAppStore : IAppStore
{
    public Task<bool> TryUpdate() => Task.FromResult(false);

    public Task<bool> TryRequestReview() => Task.FromResult(false);
}
