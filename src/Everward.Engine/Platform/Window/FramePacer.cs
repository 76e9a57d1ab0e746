namespace Everward.Engine.Platform.Window;

/// <summary>Turns real time into a count of fixed logic steps, whatever the monitor's rate.</summary>
public sealed class FramePacer(TimeProvider time)
{
    public static readonly TimeSpan StepLength = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>A longer gap between two frames means that the machine was asleep.</summary>
    public static readonly TimeSpan SuspendGap = TimeSpan.FromSeconds(10);

    /// <summary>After a longer stall the game drops the lost time instead of racing through it.</summary>
    const int MostStepsPerFrame = 15;

    /// <summary>A step may run this early, so that a 60 Hz monitor's jitter does not alternate between none and two.</summary>
    static readonly TimeSpan Slack = TimeSpan.FromMilliseconds(2);

    long lastTimestamp = time.GetTimestamp();
    DateTimeOffset lastWallTime = time.GetUtcNow();
    TimeSpan owed = StepLength;

    public TimeSpan UntilNextStep => StepLength - Slack - owed - time.GetElapsedTime(lastTimestamp);

    public (int Steps, bool WasSuspended) Advance()
    {
        var (timestamp, wallTime) = (time.GetTimestamp(), time.GetUtcNow());
        var elapsed = time.GetElapsedTime(lastTimestamp, timestamp);
        // The monotonic clock stands still during a suspend on some systems, so the wall clock is asked too.
        var suspended = elapsed > SuspendGap || wallTime - lastWallTime > SuspendGap;
        (lastTimestamp, lastWallTime) = (timestamp, wallTime);

        owed = suspended ? StepLength : owed + elapsed;
        var steps = (int)((owed + Slack) / StepLength);
        owed -= StepLength * steps;
        return (Math.Min(steps, MostStepsPerFrame), suspended);
    }
}
