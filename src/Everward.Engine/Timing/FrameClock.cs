namespace Everward.Engine.Timing;

/// <summary>Counts a game's frames and physics steps, and tells it the date.</summary>
public sealed class FrameClock(TimeProvider time)
{
    public const int FramesPerSecond = 60;
    public const int PhysicsStepsPerSecond = 50;
    public const float DeltaTime = 1f / FramesPerSecond;
    public const float FixedDeltaTime = 1f / PhysicsStepsPerSecond;

    // 0.05f is a hair over three frames; without the allowance it would take four.
    const double RoundingAllowance = 1e-3;

    long physicsSteps;

    public long Frame { get; private set; }

    /// <summary>Seconds of play. It stands still while the system is suspended; <see cref="UtcNow"/> does not.</summary>
    public double Time => (double)Frame / FramesPerSecond;

    public TimeProvider Provider => time;

    public DateTime UtcNow => time.GetUtcNow().UtcDateTime;

    /// <summary>The frame in which a wait begun now ends: never this one.</summary>
    public long FrameAfter(double seconds) =>
        Frame + Math.Max(1, (int)Math.Ceiling(seconds * FramesPerSecond - RoundingAllowance));

    internal void Advance() => Frame++;

    internal bool TakePhysicsStep()
    {
        if (physicsSteps >= Frame * PhysicsStepsPerSecond / FramesPerSecond)
            return false;

        physicsSteps++;
        return true;
    }
}
