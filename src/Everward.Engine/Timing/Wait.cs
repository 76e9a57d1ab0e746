namespace Everward.Engine.Timing;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>Goes on right after the next physics step, when its triggers have been reported.</summary>
    public static Wait PhysicsStep => new() { IsPhysicsStep = true };

    internal double Duration { get; init; }

    internal Func<bool>? Condition { get; init; }

    internal bool IsPhysicsStep { get; init; }

    public static Wait Seconds(double seconds) => new() { Duration = seconds };

    public static Wait Frames(int frames) => Seconds((double)frames / FrameClock.FramesPerSecond);

    /// <summary>Goes on in the first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Task task) => Until(() => task.IsCompleted);
}
