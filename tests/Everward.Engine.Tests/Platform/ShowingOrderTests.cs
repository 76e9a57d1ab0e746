using System.Collections.Concurrent;
using Everward.Engine.Platform.Window;

namespace Everward.Engine.Tests.Platform;

public class ShowingOrderTests
{
    [Fact]
    public void TwoSidesShowTheirFramesInTheOrderTheyWereRecordedWhateverEachTakes()
    {
        var order = new ShowingOrder();
        var shown = new ConcurrentQueue<long>();
        var sides = new[] { new BlockingCollection<ShowingOrder.Turn>(), new BlockingCollection<ShowingOrder.Turn>() };
        var threads = sides.Select((side, index) => new Thread(() =>
        {
            var random = new Random(index);
            foreach (var turn in side.GetConsumingEnumerable())
            {
                // Drawing takes its time on each side; the side that is done first still waits for the frame before.
                Thread.SpinWait(random.Next(20_000));
                using (turn)
                {
                    // Every fifth frame is dropped unshown, as a resize drops one, and must hold no one up.
                    if (turn.Number % 5 == 0) continue;
                    turn.Wait();
                    shown.Enqueue(turn.Number);
                }
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());

        for (var frame = 0; frame < 400; frame++) sides[frame % 2].Add(order.Take());
        foreach (var side in sides) side.CompleteAdding();
        foreach (var thread in threads) Assert.True(thread.Join(TimeSpan.FromSeconds(20)));

        var numbers = shown.ToList();
        Assert.Equal(320, numbers.Count);
        Assert.Equal(numbers.Order(), numbers);
    }

    [Fact]
    public void AFrameWaitsForTheOnesBeforeItUntilTheyAreDoneOrTheOrderIsClosed()
    {
        var order = new ShowingOrder();
        var (first, second, third) = (order.Take(), order.Take(), order.Take());
        var waiting = Waits(third);
        second.Dispose();
        Assert.False(waiting.Wait(TimeSpan.FromMilliseconds(100)));
        first.Dispose();
        Assert.True(waiting.Wait(TimeSpan.FromSeconds(10)));

        var fourth = order.Take();
        var held = Waits(order.Take());
        Assert.False(held.Wait(TimeSpan.FromMilliseconds(100)));
        order.Close();
        Assert.True(held.Wait(TimeSpan.FromSeconds(10)));
        fourth.Dispose();
    }

    /// <summary>Set once a thread of its own has waited for the turn.</summary>
    static ManualResetEventSlim Waits(ShowingOrder.Turn turn)
    {
        var done = new ManualResetEventSlim();
        new Thread(() =>
        {
            turn.Wait();
            done.Set();
        }) { IsBackground = true }.Start();
        return done;
    }
}
