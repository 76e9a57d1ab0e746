using Microsoft.Extensions.Time.Testing;

namespace Everward.Engine.Tests;

/// <summary>A bare running game, with a trace for tests about the order of things.</summary>
public abstract class RuntimeFixture : IDisposable
{
    readonly GameRuntime.Scope scope;

    protected RuntimeFixture()
    {
        Game.Faulted += Faults.Add;
        scope = Game.Enter();
    }

    protected GameRuntime Game { get; } = new(new FakeTimeProvider());

    protected List<string> Trace { get; } = [];

    protected List<Exception> Faults { get; } = [];

    public void Dispose()
    {
        Game.Dispose();
        scope.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Faults);
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Game.Step();
    }

    /// <summary>Starts a task as a handler would, so that it resumes in frames and not under the test runner.</summary>
    protected void Start(Func<Task> task) => Game.Run(() => Game.Tasks.Forget(task()));

    /// <summary>Asserts what was traced since the last call.</summary>
    protected void AssertTrace(params string[] expected)
    {
        Assert.Equal(expected, Trace);
        Trace.Clear();
    }
}
