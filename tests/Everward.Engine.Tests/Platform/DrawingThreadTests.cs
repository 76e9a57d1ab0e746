using System.Collections.Concurrent;
using Everward.Engine.Platform.Window;
using SkiaSharp;

namespace Everward.Engine.Tests.Platform;

public class DrawingThreadTests
{
    static readonly SKSizeI Large = new(1280, 720);
    static readonly SKSizeI Small = new(640, 360);

    sealed class Frame(int index, SKSizeI size) : IRecordedFrame
    {
        public int Index { get; } = index;
        public SKSizeI Size { get; } = size;
        public int Disposals;

        public void Dispose() => Interlocked.Increment(ref Disposals);
    }

    /// <summary>Notes what it is given to draw, on which thread, and can be held in the middle of a frame.</summary>
    sealed class FakeTarget(bool takes = true) : IFrameTarget<Frame>
    {
        public readonly ConcurrentQueue<int> Played = new();
        public readonly ManualResetEventSlim Open = new(true);
        public readonly ManualResetEventSlim Playing = new();
        public int? BeganOn, EndedOn;
        public readonly ConcurrentBag<int> PlayedOn = [];

        public bool Begin()
        {
            BeganOn = Environment.CurrentManagedThreadId;
            return takes;
        }

        public void Play(Frame frame)
        {
            PlayedOn.Add(Environment.CurrentManagedThreadId);
            Playing.Set();
            Open.Wait();
            Played.Enqueue(frame.Index);
        }

        public void End() => EndedOn = Environment.CurrentManagedThreadId;
    }

    [Fact]
    public void FramesAreDrawnInOrderOnceEachOnTheThreadThatHoldsTheTarget()
    {
        var target = new FakeTarget();
        var frames = Enumerable.Range(1, 200).Select(i => new Frame(i, Large)).ToList();
        using (var drawing = new DrawingThread<Frame>(target, "Drawing"))
        {
            Assert.True(drawing.IsDrawing);
            drawing.Resize(Large);
            foreach (var frame in frames) Assert.True(drawing.Post(frame));
        }

        // Closing lets the frame still waiting be drawn or dropped, never both; every one is given back once.
        var played = target.Played.ToList();
        Assert.Equal(played.Order().Distinct(), played);
        Assert.InRange(played.Count, 199, 200);
        Assert.All(frames, frame => Assert.Equal(1, frame.Disposals));
        Assert.NotEqual(Environment.CurrentManagedThreadId, target.BeganOn);
        Assert.All(target.PlayedOn, thread => Assert.Equal(target.BeganOn, thread));
        Assert.Equal(target.BeganOn, target.EndedOn);
    }

    [Fact]
    public async Task AResizeDropsAFrameOfTheOldSizeAndTheGameWaitsForTheDrawing()
    {
        var target = new FakeTarget();
        target.Open.Reset();
        var (first, old, late, resized) = (new Frame(1, Large), new Frame(2, Large), new Frame(3, Large), new Frame(4, Small));
        using var drawing = new DrawingThread<Frame>(target, "Drawing");
        drawing.Resize(Large);
        drawing.Post(first);
        target.Playing.Wait();
        drawing.Post(old);

        // The mailbox holds one frame: the next waits until the drawing thread takes one.
        var posted = Task.Run(() => drawing.Post(late));
        Assert.NotSame(posted, await Task.WhenAny(posted, Task.Delay(100)));

        drawing.Resize(Small);
        Assert.False(await posted);
        Assert.Equal(1, old.Disposals);
        Assert.Equal(1, late.Disposals);
        Assert.True(drawing.Post(resized));
        target.Open.Set();
        Assert.True(SpinWait.SpinUntil(() => target.Played.Count == 2, TimeSpan.FromSeconds(10)));
        drawing.Dispose();

        Assert.Equal([1, 4], target.Played);
        Assert.Equal(1, resized.Disposals);
    }

    [Fact]
    public void ATargetThatCannotBeTakenOverEndsTheThreadAndDrawsNothing()
    {
        var target = new FakeTarget(takes: false);
        using var drawing = new DrawingThread<Frame>(target, "Drawing");
        var frame = new Frame(1, Large);
        drawing.Resize(Large);

        Assert.False(drawing.IsDrawing);
        Assert.False(drawing.Post(frame));
        Assert.Equal(1, frame.Disposals);
        Assert.Empty(target.Played);
    }

    [Fact]
    public async Task ClosingInTheMiddleOfAFrameEndsTheThreadOnceTheFrameIsDrawn()
    {
        var target = new FakeTarget();
        target.Open.Reset();
        var drawing = new DrawingThread<Frame>(target, "Drawing");
        var chores = new ConcurrentQueue<string>();
        drawing.Resize(Large);
        drawing.Post(new Frame(1, Large));
        target.Playing.Wait();
        var waiting = new Frame(2, Large);
        drawing.Post(waiting);
        drawing.Run(() => chores.Enqueue("texture given back"));

        // A frame handed over behind the waiting one is let go only once the mailbox is closed, so the frame under
        // way is released after closing has begun however late the closing task starts.
        var closed = Task.Run(drawing.Dispose);
        var behind = new Frame(3, Large);
        Assert.False(drawing.Post(behind));
        target.Open.Set();

        await closed.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(drawing.HasEnded);
        Assert.Equal([1], target.Played);
        Assert.Equal(1, waiting.Disposals);
        Assert.Equal(1, behind.Disposals);
        Assert.Equal(["texture given back"], chores);
        Assert.Equal(target.BeganOn, target.EndedOn);
    }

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
    sealed class FakeWindow : IFrameTarget<Shown>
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
        var window = new FakeWindow();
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
