namespace Everward.Engine.Platform.Window;

/// <summary>
/// The order in which frames reach the window when more than one side shows them: each frame recorded takes a turn, and
/// a side shows its frame only once every frame recorded before it has been shown or dropped. Closed, it holds no one.
/// </summary>
public sealed class ShowingOrder
{
    readonly object gate = new();
    readonly HashSet<long> doneAhead = [];
    long issued;
    long next = 1;
    bool isClosed;

    /// <summary>The turn of the next frame recorded.</summary>
    public Turn Take() => new(this, Interlocked.Increment(ref issued));

    public void Close()
    {
        lock (gate)
        {
            isClosed = true;
            Monitor.PulseAll(gate);
        }
    }

    void WaitFor(long turn)
    {
        lock (gate)
        {
            while (!isClosed && next < turn) Monitor.Wait(gate);
        }
    }

    void Done(long turn)
    {
        lock (gate)
        {
            if (turn != next)
            {
                doneAhead.Add(turn);
                return;
            }

            next++;
            while (doneAhead.Remove(next)) next++;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>A frame's place in the order, done once the frame is shown or dropped.</summary>
    public sealed class Turn(ShowingOrder order, long number) : IDisposable
    {
        int isDone;

        public long Number => number;

        /// <summary>Waits until every frame before this one has been shown or dropped.</summary>
        public void Wait() => order.WaitFor(number);

        public void Dispose()
        {
            if (Interlocked.Exchange(ref isDone, 1) == 0) order.Done(number);
        }
    }
}
