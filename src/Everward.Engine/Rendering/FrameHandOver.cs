namespace Everward.Engine.Rendering;

/// <summary>
/// Lets the window hand a frame to the driver in two parts: the world as soon as it is recorded, and the interface over it
/// at the end. A software driver then shades the world, the bulk of the frame's pixels, while the interface is recorded,
/// instead of waiting for the whole frame to be handed over.
/// </summary>
static class FrameHandOver
{
    [ThreadStatic] static Action? pending;

    /// <summary>Gives what hands over the part of a frame recorded so far, until the frame is drawn.</summary>
    public static Scope Begin(Action handOver)
    {
        pending = handOver;
        return default;
    }

    /// <summary>Says that the world of the frame drawn on this thread is recorded; only the first time counts.</summary>
    public static void WorldDrawn()
    {
        var handOver = pending;
        pending = null;
        handOver?.Invoke();
    }

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => pending = null;
    }
}
