using Everward.Engine;

namespace Everward.Game.Battle.Stats;

/// <summary>
/// Runs rebuilds one after another, in the order asked, none dropped or merged. They are tasks rather than routines, so
/// stopping all routines on the way into a dungeon cannot leave the fighters waiting for ever.
/// </summary>
sealed class RebuildQueue
{
    readonly Queue<Func<Task>> rebuilds = new();
    bool hasRun;

    /// <summary>A rebuild has ended, and none is running or waiting.</summary>
    public bool IsSettled => hasRun && rebuilds.Count == 0;

    /// <summary>Starts the rebuild within this call unless another is running.</summary>
    public void Add(Func<Task> rebuild)
    {
        rebuilds.Enqueue(rebuild);
        if (rebuilds.Count == 1) GameRuntime.Current.Tasks.Forget(RunAll(GameRuntime.Current));
    }

    async Task RunAll(GameRuntime runtime)
    {
        while (rebuilds.TryPeek(out var rebuild))
        {
            try
            {
                await rebuild();
            }
            catch (Exception exception)
            {
                runtime.Report(exception);
            }

            rebuilds.Dequeue();
            hasRun = true;
        }
    }
}
