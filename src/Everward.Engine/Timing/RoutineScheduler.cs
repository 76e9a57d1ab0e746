using Everward.Engine.Scene;

namespace Everward.Engine.Timing;

/// <summary>Plays a game's routines in the order they were started.</summary>
public sealed class RoutineScheduler(FrameClock clock, Action<Exception> report)
{
    readonly List<Routine> routines = [];

    /// <summary>Starts a routine; its first step runs before this returns, unless it has to wait for its tag.</summary>
    /// <param name="owner">The routine ends when this node is hidden or destroyed.</param>
    /// <param name="lasting">Spares it from <see cref="KillAll"/>: for services that outlive a scene.</param>
    public Routine Run(
        IEnumerator<Wait> steps, string? tag = null, TagMode mode = TagMode.Alongside, Node? owner = null, bool lasting = false)
    {
        var routine = new Routine(steps, tag, lasting, owner);
        var isTagBusy = tag is not null && mode != TagMode.Alongside && IsRunning(tag);
        if (owner is { IsActive: false } || (isTagBusy && mode == TagMode.Abort))
        {
            routine.Kill();
            return routine;
        }

        if (isTagBusy && mode == TagMode.Overwrite)
            Kill(tag!);

        routines.Add(routine);
        owner?.Bind(routine);
        if (!isTagBusy || mode != TagMode.Wait)
            Step(routine);
        return routine;
    }

    /// <summary>Starts a routine that only waits and then acts. With a tag, it replaces the one that is waiting.</summary>
    public Routine After(double seconds, Action action, string? tag = null, Node? owner = null, bool lasting = false)
    {
        return Run(Steps(), tag, TagMode.Overwrite, owner, lasting);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public bool IsRunning(string tag) => AnyRunning(tag, routines.Count);

    public void Kill(string tag)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].Tag == tag)
                routines[i].Kill();
        }
    }

    /// <summary>
    /// Kills every routine but the lasting ones: the feature's timed routines stop, while the services that outlive a
    /// scene (the one-second tick, toasts, tweens, delayed calls by name, saves under way) go on.
    /// </summary>
    public void KillAll()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (!routines[i].IsLasting)
                routines[i].Kill();
        }
    }

    /// <param name="held">A subtree whose routines wait, their due frames moving on with the clock.</param>
    internal void Resume(Node? held = null)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            var routine = routines[i];
            if (held is not null && routine.Owner?.IsWithin(held) == true)
                routine.Postpone();
            else if (routine.IsRunning && (routine.HasStarted ? IsDue(routine) : !AnyRunning(routine.Tag, i)))
                Step(routine);
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    internal void ResumeAfterPhysics()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].AwaitsPhysics)
                Step(routines[i]);
        }
    }

    bool AnyRunning(string? tag, int before)
    {
        for (var i = 0; i < before; i++)
        {
            if (routines[i].IsRunning && routines[i].Tag == tag)
                return true;
        }

        return false;
    }

    bool IsDue(Routine routine)
    {
        try
        {
            return routine.IsDue(clock.Frame);
        }
        catch (Exception exception)
        {
            routine.Kill();
            report(exception);
            return false;
        }
    }

    void Step(Routine routine)
    {
        try
        {
            routine.Step(clock);
        }
        catch (Exception exception)
        {
            report(exception);
        }
    }
}
