using SkiaSharp;

namespace Everward.Engine.Platform.Window;

/// <summary>
/// Where the game's thread leaves the frame it has recorded for the drawing thread: one frame at most, so that the game
/// never runs more than a frame ahead of what is drawn. A frame recorded for a size that the window no longer has is
/// dropped, never drawn.
/// </summary>
public sealed class FrameMailbox<TFrame> where TFrame : class, IRecordedFrame
{
    readonly object gate = new();
    TFrame? held;
    SKSizeI size;
    bool isClosed;

    /// <summary>Leaves a frame, waiting while the last one is still there; a frame left after closing is dropped.</summary>
    /// <returns>Whether the frame was left.</returns>
    public bool Post(TFrame frame)
    {
        lock (gate)
        {
            while (held is not null && !isClosed) Monitor.Wait(gate);
            if (isClosed || frame.Size != size)
            {
                frame.Dispose();
                return false;
            }

            held = frame;
            Monitor.PulseAll(gate);
            return true;
        }
    }

    /// <summary>Tells the size that frames are now drawn for, dropping a frame left for another.</summary>
    public void Resize(SKSizeI now)
    {
        lock (gate)
        {
            size = now;
            if (held is null || held.Size == now) return;
            Drop();
        }
    }

    /// <summary>Waits for the next frame of the window's size; none once the mailbox is closed.</summary>
    public TFrame? Take()
    {
        lock (gate)
        {
            while (!isClosed)
            {
                if (held is { } frame)
                {
                    held = null;
                    Monitor.PulseAll(gate);
                    if (frame.Size == size) return frame;
                    frame.Dispose();
                    continue;
                }

                Monitor.Wait(gate);
            }

            return null;
        }
    }

    /// <summary>Drops the frame left, if any, and wakes both sides for good.</summary>
    public void Close()
    {
        lock (gate)
        {
            isClosed = true;
            if (held is not null) Drop();
            Monitor.PulseAll(gate);
        }
    }

    void Drop()
    {
        held!.Dispose();
        held = null;
        Monitor.PulseAll(gate);
    }
}
