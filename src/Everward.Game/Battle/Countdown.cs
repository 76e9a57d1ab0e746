using Everward.Engine.Scene;
using Everward.Engine.Timing;

namespace Everward.Game.Battle;

/// <summary>A fight's time limit. It keeps its last reading when it is stopped.</summary>
public sealed class Countdown : Node
{
    double elapsed;
    Action? ranOut;

    public float Limit { get; private set; }

    public float Remaining => (float)Math.Clamp(Limit - elapsed, 0, Limit);

    /// <summary>What is left, from 1 down to 0.</summary>
    public float Share => Limit > 0 ? Remaining / Limit : 0;

    public bool IsRunning => ranOut is not null;

    /// <param name="delay">Seconds for which the full time shows before it starts to run.</param>
    public void Start(float limit, Action onTimeOut, float delay = 0)
    {
        Limit = limit;
        elapsed = -delay;
        ranOut = onTimeOut;
    }

    public void Stop() => ranOut = null;

    protected override void OnUpdate()
    {
        if (ranOut is not { } timeOut) return;

        elapsed += FrameClock.DeltaTime;
        if (elapsed <= Limit) return;

        Stop();
        timeOut();
    }
}
