namespace Everward.Engine.Rendering;

/// <summary>
/// Lets the window hand a frame to the driver in parts as it is recorded, rather than whole at its end. A software driver
/// shades each part on threads of its own while the next is recorded, instead of waiting for the whole frame.
/// </summary>
/// <remarks>
/// The window shows the last frame when the first part is handed over, and the driver shades nothing of the new one until
/// it has that first part; so the first part is kept small, but large enough to keep the driver busy while the next is
/// recorded. A large world is handed over in thirds of its pictures and at its end, and the interface, or a small world
/// with it, at the frame's end.
/// </remarks>
static class FrameHandOver
{
    [ThreadStatic] static Action? pending;

    /// <summary>Gives what hands over the part of a frame recorded so far, until the frame is drawn.</summary>
    public static Scope Begin(Action handOver)
    {
        pending = handOver;
        return default;
    }

    /// <summary>Hands over what is recorded of the frame drawn on this thread, if its window takes it in parts.</summary>
    public static void Now() => pending?.Invoke();

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => pending = null;
    }
}
