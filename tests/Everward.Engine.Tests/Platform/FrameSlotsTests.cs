using Everward.Engine.Platform.Window;
using SkiaSharp;

namespace Everward.Engine.Tests.Platform;

public class FrameSlotsTests
{
    static readonly SKSizeI Large = new(1280, 720);
    static readonly SKSizeI Small = new(640, 360);

    sealed class Slot(string name)
    {
        public string Name { get; } = name;
    }

    /// <summary>A frame drawn into a slot, which goes back to the slots once shown or dropped, as the window's do.</summary>
    sealed class Shown(Slot slot, SKSizeI size, FrameSlots<Slot> slots) : IRecordedFrame
    {
        int released;
        public Slot Slot { get; } = slot;
        public SKSizeI Size { get; } = size;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 0) slots.GiveBack(Slot);
        }
    }

    /// <summary>Shows frames, held until let through, and notes which slots they were drawn into.</summary>
    sealed class Window : IFrameTarget<Shown>
    {
        public readonly List<string> Shown = [];
        public readonly SemaphoreSlim Through = new(0);
        public readonly ManualResetEventSlim Showing = new();

        public bool Begin() => true;

        public void Play(Shown frame)
        {
            Showing.Set();
            Through.Wait();
            lock (Shown) Shown.Add(frame.Slot.Name);
        }

        public void End() { }
    }

    [Fact]
    public async Task TheDrawingSideWaitsForASlotThatTheShowingSideGivesBackOnceShownOrDropped()
    {
        var slots = new FrameSlots<Slot>([new Slot("a"), new Slot("b")]);
        var window = new Window();
        using var showing = new DrawingThread<Shown>(window, "Presenting");
        showing.Resize(Large);

        // One frame being shown and one waiting: the next slot comes only once either is let go.
        Assert.True(showing.Post(new Shown(slots.Take()!, Large, slots)));
        window.Showing.Wait();
        Assert.True(showing.Post(new Shown(slots.Take()!, Large, slots)));
        var next = Task.Run(slots.Take);
        Assert.NotSame(next, await Task.WhenAny(next, Task.Delay(100)));

        // A resize drops the frame waiting to be shown, and gives its slot back unshown.
        showing.Resize(Small);
        Assert.Equal("b", (await next.WaitAsync(TimeSpan.FromSeconds(10)))!.Name);

        // The frame being shown gives its slot back once shown.
        next = Task.Run(slots.Take);
        Assert.NotSame(next, await Task.WhenAny(next, Task.Delay(100)));
        window.Through.Release();
        Assert.Equal("a", (await next.WaitAsync(TimeSpan.FromSeconds(10)))!.Name);

        // Closed, the slots free a drawing side that waits for good.
        var waiting = Task.Run(slots.Take);
        slots.Close();
        Assert.Null(await waiting.WaitAsync(TimeSpan.FromSeconds(10)));
        lock (window.Shown) Assert.Equal(["a"], window.Shown);
    }
}
