/*
 * Checks when routines, delayed calls and background tasks run, and what ends or holds them.
 * Routines trace a "+" when they start and a "-" when they finish, so overlap and early endings
 * can be read from the order of entries. The tests step frames by hand, with 0.05 seconds taking
 * three of them, and the fixture fails a test that leaves an unexpected fault behind.
 */
using Everward.Engine.Scene;
using Everward.Engine.Timing;

namespace Everward.Engine.Tests.Timing;

public sealed class SchedulingTests : RuntimeFixture
{
    /// <summary>
    /// Alongside lets all three overlap; Overwrite ends the running one, so c alone finishes; Abort
    /// drops the newcomers; Wait queues them, which takes three waits in a row and still fits into
    /// the twenty steps.
    /// </summary>
    [Theory]
    [InlineData(TagMode.Alongside, "a+ b+ c+ a- b- c-")]
    [InlineData(TagMode.Overwrite, "a+ b+ c+ c-")]
    [InlineData(TagMode.Abort, "a+ a-")]
    [InlineData(TagMode.Wait, "a+ a- b+ b- c+ c-")]
    public void ATagDecidesWhatASecondStartDoes(TagMode mode, string expected)
    {
        foreach (var name in new[] { "a", "b", "c" })
            Game.Routines.Run(Traced(name), "tag", mode);
        Step(20);

        AssertTrace(expected.Split(' '));
    }

    [Fact]
    public void KillAllSparesOnlyLastingRoutinesAndDelayedCalls()
    {
        var node = Game.Root.Add(new Node());
        Game.Routines.Run(Traced("scene"));
        node.StartRoutine(Traced("skill"));
        Game.Routines.Run(Traced("tick"), lasting: true);
        node.StartRoutine(Traced("toast"), lasting: true);
        node.Invoke("later", 0, () => Trace.Add("later"));
        // A routine runs up to its first yield as soon as it is started, so the "+" entries are
        // already there and are dropped here.
        Trace.Clear();

        Game.Routines.KillAll();
        Step(2);
        AssertTrace("later");
        // This is the third frame since the start, when the 0.05 seconds of the lasting routines
        // are over.
        Step();
        AssertTrace("tick-", "toast-");
    }

    [Fact]
    public void AFailingRoutineIsReportedOnceAndTheOthersGoOn()
    {
        Game.Routines.After(0, () => throw new InvalidOperationException());
        Game.Routines.After(0, () => Trace.Add("next"));
        Step(3);

        AssertTrace("next");
        Assert.Single(Faults);
        // The fixture asserts on disposal that no faults are left, so the expected one has to be
        // removed.
        Faults.Clear();
    }

    [Fact]
    public void BackgroundResultsArriveInsideAFrameInTheOrderTheyWereAskedFor()
    {
        // The first job can't finish until the second has run, so they complete in reverse; the
        // results must still arrive in the order of asking, and not before a frame is stepped.
        var secondIsDone = new TaskCompletionSource();
        Start(() => Receive(Game.Tasks.InBackground(() => secondIsDone.Task.ContinueWith(_ => "first", TaskScheduler.Default))));
        Start(() => Receive(Game.Tasks.InBackground(() => secondIsDone.TrySetResult() ? "second" : "")));

        Assert.True(Game.Tasks.WaitForBackground(Timeout.InfiniteTimeSpan));
        AssertTrace();
        Step();
        AssertTrace("first", "second");

        async Task Receive(Task<string> work) => Trace.Add(await work);
    }

    [Fact]
    public void ACancelledDelayEndsItsTaskQuietly()
    {
        using var cancellation = new CancellationTokenSource();
        Start(Spawn);
        cancellation.Cancel();
        Step(10);

        AssertTrace();

        async Task Spawn()
        {
            // Cancelling makes this await throw, so the entry below isn't reached; the fixture's
            // check on Faults shows that the exception isn't reported.
            await Game.Tasks.Delay(0.1, cancellation.Token);
            Trace.Add("spawned");
        }
    }

    IEnumerator<Wait> Traced(string name)
    {
        Trace.Add($"{name}+");
        yield return Wait.Seconds(0.05f);
        Trace.Add($"{name}-");
    }
}

public sealed class WorldPauseTests : RuntimeFixture
{
    [Fact]
    public void APausedWorldHoldsItsHooksAndRoutinesWhileTheMenusGoOn()
    {
        var fighter = Game.World.Add(new Counter());
        var menu = Game.Root.Add(new Counter());
        // Half a second is thirty unpaused frames: 15 before the pause, none of the 60 during it,
        // then 14 and 1 after it.
        fighter.After(0.5, () => Trace.Add("swing"));
        Step(15);

        Game.IsWorldPaused = true;
        Step(60);
        Assert.Equal((15, 75), (fighter.Updates, menu.Updates));
        AssertTrace();

        Game.IsWorldPaused = false;
        Step(14);
        AssertTrace();
        Step(1);
        AssertTrace("swing");
        Assert.Equal(30, fighter.Updates);
    }

    sealed class Counter : Node
    {
        public int Updates { get; private set; }

        protected override void OnUpdate() => Updates++;
    }
}
