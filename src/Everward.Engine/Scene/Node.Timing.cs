using Everward.Engine.Timing;

namespace Everward.Engine.Scene;

public partial class Node
{
    List<Routine>? routines;
    List<(string Name, Routine Call)>? delayedCalls;
    List<IDisposable>? kept;

    /// <summary>Starts a routine that ends when this node is hidden. On a hidden node it never runs.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => StartRoutine(steps, lasting: false);

    /// <param name="lasting">Spares it from <see cref="RoutineScheduler.KillAll"/>, for the few services that must go on.</param>
    public Routine StartRoutine(IEnumerator<Wait> steps, bool lasting) => Runtime.Routines.Run(steps, owner: this, lasting: lasting);

    /// <summary>Acts after a delay, unless the node is hidden first.</summary>
    public Routine After(double seconds, Action action, bool lasting = false) =>
        Runtime.Routines.After(seconds, action, owner: this, lasting: lasting);

    public void StopRoutines()
    {
        while (routines is [.., var last])
        {
            routines.RemoveAt(routines.Count - 1);
            last.Kill();
        }
    }

    /// <summary>Acts after a delay, also if the node is hidden by then. Only cancelling or destroying stops it.</summary>
    public void Invoke(string name, double seconds, Action action)
    {
        delayedCalls ??= [];
        delayedCalls.RemoveAll(static entry => !entry.Call.IsRunning);
        delayedCalls.Add((name, Runtime.Routines.After(seconds, action, lasting: true)));
    }

    /// <summary>Cancels the delayed calls of a name, or all of them.</summary>
    public void CancelInvoke(string? name = null)
    {
        if (delayedCalls is null)
            return;

        foreach (var entry in delayedCalls)
        {
            if (name is null || entry.Name == name)
                entry.Call.Kill();
        }
    }

    public bool IsInvoking(string name) => delayedCalls?.Exists(entry => entry.Name == name && entry.Call.IsRunning) ?? false;

    /// <summary>Hears a type of message, shown or hidden, until this node is destroyed.</summary>
    public void Subscribe<T>(Action<T> handler) => Keep(Runtime.Bus.Subscribe(handler));

    /// <summary>Disposes the resource when this node is destroyed.</summary>
    public T Keep<T>(T resource) where T : IDisposable
    {
        (kept ??= []).Add(resource);
        return resource;
    }

    internal void Bind(Routine routine)
    {
        routines ??= [];
        routines.RemoveAll(static bound => !bound.IsRunning);
        routines.Add(routine);
    }

    void EndLifetime()
    {
        CancelInvoke();
        kept?.ForEach(resource => resource.Dispose());
        kept = null;
    }
}
