/*
 * Checks the life of nodes in the scene tree by having hooks, routines and tasks write words into
 * the fixture's one Trace list, which is then compared as a sequence. A test builds a small tree
 * under Game.Root, advances it with Step, and calls AssertTrace, which also empties the list, so
 * an assertion covers what happened since the one before. Small Node subclasses at the end turn
 * the protected hooks into trace entries. Nothing waits for real time; a frame passes when Step is
 * called.
 */
using Everward.Engine.Scene;
using Everward.Engine.Timing;

namespace Everward.Engine.Tests.Scene;

public sealed class NodeTests : RuntimeFixture
{
    [Fact]
    public void AScreenIsShownBeforeItsSetUpAndSetUpBeforeItsList()
    {
        var screen = new Probe("screen", Trace) { ActiveSelf = false };
        screen.Add(new Probe("list", Trace));
        Game.Root.Add(screen);
        // Adding an inactive screen, even with an active child, calls no hook; creation waits for
        // the first activation.
        AssertTrace();

        screen.SetActive(true);
        AssertTrace("screen create", "screen show", "list create", "list show");
        Step();
        // The first-frame hook belongs to the next step and comes once: hiding and showing again
        // below brings no second "first".
        AssertTrace("screen first", "list first");

        screen.SetActive(false);
        screen.SetActive(true);
        Step();
        AssertTrace("screen hide", "list hide", "screen show", "list show");

        screen.Destroy();
        // Hiding goes from parent to child, but destroying goes from child to parent, so a parent
        // still exists while its children clean up.
        AssertTrace("screen hide", "list hide", "list destroy", "screen destroy");
        Assert.Null(screen.IfAlive());
    }

    [Fact]
    public void HidingAParentEndsRoutinesButNotDelayedCalls()
    {
        var parent = Game.Root.Add(new Node());
        var child = parent.Add(new Node { Name = "child", Tag = "cell" });
        child.After(0.1, () => Trace.Add("routine"));
        child.Invoke("kept", 0.1, () => Trace.Add("kept"));
        child.Invoke("cancelled", 0.1, () => Trace.Add("cancelled"));

        parent.SetActive(false);
        child.CancelInvoke("cancelled");
        // At sixty frames a second the 0.1 seconds are over after about six frames, so ten steps
        // leave room for both kinds of call to fire.
        Step(10);

        AssertTrace("kept");
        Assert.Same(child, Game.Root.Find("child"));
        Assert.Same(child, Assert.Single(Game.Root.FindTagged("cell")));
    }

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        // Sixty frames hold fifty physics steps, so some frames have none; the frame traced below
        // must be one that has one.
        Step();
        Game.Root.Add(new Ticker(Trace));
        Game.Routines.After(0, () => Trace.Add("routine"));
        Game.Routines.Run(AfterPhysics());
        Start(Later);
        Step();

        AssertTrace("fixed", "after physics", "update", "task", "routine", "animate", "late");

        IEnumerator<Wait> AfterPhysics()
        {
            yield return Wait.PhysicsStep;
            Trace.Add("after physics");
        }

        async Task Later()
        {
            await Game.Tasks.Delay(0);
            Trace.Add("task");
        }
    }

    [Fact]
    public void ASecondHasSixtyUpdatesAndFiftyPhysicsStepsHoweverOftenANodeIsToggled()
    {
        var ticker = Game.Root.Add(new Ticker(Trace));
        ticker.SetActive(false);
        ticker.SetActive(true);
        Step(60);

        // The counts would come out higher if switching the ticker off and on had registered its
        // hooks twice.
        Assert.Equal((60, 50), (Trace.Count(entry => entry == "update"), Trace.Count(entry => entry == "fixed")));
    }

    [Fact]
    public void StateChangesChainFromEnterHandlersAndIgnoreTheSameState()
    {
        var machine = Game.Root.Add(new StateMachine<DayOfWeek>());
        // The change to Monday is made inside Sunday's enter handler, and Sunday is still left
        // before Monday is entered. The later explicit change to Monday finds that state current
        // and does nothing, so "enter Monday" appears once.
        machine
            .On(DayOfWeek.Sunday, enter: () => machine.ChangeState(DayOfWeek.Monday), exit: () => Trace.Add("leave Sunday"))
            .On(DayOfWeek.Monday, enter: () => Trace.Add("enter Monday"), update: () => Trace.Add("Monday"));

        machine.ChangeState(DayOfWeek.Sunday);
        machine.ChangeState(DayOfWeek.Monday);
        Step();

        AssertTrace("leave Sunday", "enter Monday", "Monday");
    }

    sealed class Probe(string label, List<string> trace) : Node
    {
        protected override void OnCreate() => trace.Add($"{label} create");

        protected override void OnShow() => trace.Add($"{label} show");

        protected override void OnFirstFrame() => trace.Add($"{label} first");

        protected override void OnHide() => trace.Add($"{label} hide");

        protected override void OnDestroy() => trace.Add($"{label} destroy");
    }

    sealed class Ticker(List<string> trace) : Node
    {
        protected override void OnFixedUpdate() => trace.Add("fixed");

        protected override void OnUpdate() => trace.Add("update");

        protected override void OnAnimate() => trace.Add("animate");

        protected override void OnLateUpdate() => trace.Add("late");
    }
}
