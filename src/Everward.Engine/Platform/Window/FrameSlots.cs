namespace Everward.Engine.Platform.Window;

/// <summary>
/// The buffers that frames are drawn into in turn, between the thread that draws them and the one that shows them: the
/// drawing side takes a free one, and waits while the showing side still copies from each; the showing side gives one
/// back once it has copied it onto the window, or when a frame drawn into it is dropped. Closed, it frees a drawing side
/// that waits for good.
/// </summary>
public sealed class FrameSlots<TSlot> where TSlot : class
{
    readonly object gate = new();
    readonly Queue<TSlot> free;
    bool isClosed;

    public FrameSlots(IEnumerable<TSlot> slots) => free = new Queue<TSlot>(slots);

    /// <summary>The free slot that was given back first, waiting until there is one; none once closed.</summary>
    public TSlot? Take()
    {
        lock (gate)
        {
            while (free.Count == 0 && !isClosed) Monitor.Wait(gate);
            return isClosed ? null : free.Dequeue();
        }
    }

    public void GiveBack(TSlot slot)
    {
        lock (gate)
        {
            free.Enqueue(slot);
            Monitor.PulseAll(gate);
        }
    }

    public void Close()
    {
        lock (gate)
        {
            isClosed = true;
            Monitor.PulseAll(gate);
        }
    }
}
