namespace Everward.Server.Storage;

/// <summary>Work on the database's files that runs beside the requests, one at a time, and that a stop waits for.</summary>
sealed class BackgroundJob : IDisposable
{
    readonly Lock gate = new();
    Task running = Task.CompletedTask;
    bool isDisposed;

    /// <summary>Starts the work, unless the last is still under way or the server is stopping.</summary>
    /// <returns>Whether it started.</returns>
    public bool TryStart(Action work)
    {
        lock (gate)
        {
            if (isDisposed || !running.IsCompleted) return false;

            running = Task.Run(work);
            return true;
        }
    }

    /// <summary>Waits for the work under way, and starts no more.</summary>
    public void Dispose()
    {
        Task last;
        lock (gate)
        {
            isDisposed = true;
            last = running;
        }

        last.GetAwaiter().GetResult();
    }
}
