using Everward.Engine.Scene;

namespace Everward.Engine.Timing;

/// <summary>The handle of a timed sequence that a <see cref="RoutineScheduler"/> plays.</summary>
public sealed class Routine
{
    IEnumerator<Wait>? steps;
    Wait wait;
    long dueFrame;
    bool isStepping;

    internal Routine(IEnumerator<Wait> steps, string? tag, bool isLasting, Node? owner)
    {
        this.steps = steps;
        Tag = tag;
        IsLasting = isLasting;
        Owner = owner;
    }

    /// <summary>True until it ends or is killed, also while it waits for its turn.</summary>
    public bool IsRunning => steps is not null;

    internal string? Tag { get; }

    internal bool IsLasting { get; }

    internal bool HasStarted { get; private set; }

    internal Node? Owner { get; }

    internal bool AwaitsPhysics => IsRunning && wait.IsPhysicsStep;

    public void Kill()
    {
        var killed = steps;
        steps = null;

        // A routine that kills itself is still inside its step; it is disposed when that returns.
        if (!isStepping)
            killed?.Dispose();
    }

    /// <summary>Lets a frame pass without counting it towards the wait.</summary>
    internal void Postpone() => dueFrame++;

    internal bool IsDue(long frame) => !wait.IsPhysicsStep && frame >= dueFrame && (wait.Condition?.Invoke() ?? true);

    internal void Step(FrameClock clock)
    {
        if (steps is not { } running)
            return;

        HasStarted = isStepping = true;
        var goesOn = false;
        try
        {
            goesOn = running.MoveNext() && IsRunning;
        }
        finally
        {
            isStepping = false;
            if (goesOn)
            {
                wait = running.Current;
                dueFrame = clock.FrameAfter(wait.Duration);
            }
            else
            {
                steps = null;
                running.Dispose();
            }
        }
    }
}
