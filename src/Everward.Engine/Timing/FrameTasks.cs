using System.Collections.Concurrent;

namespace Everward.Engine.Timing;

/// <summary>Awaitable waits on the game's clock, and work on other threads whose results come back inside a frame.</summary>
public sealed class FrameTasks
{
    readonly FrameClock clock;
    readonly Action<Exception> report;
    readonly ConcurrentQueue<Action> posted = new();
    readonly List<Waiter> waiters = [];
    readonly List<Task> background = [];

    internal FrameTasks(FrameClock clock, Action<Exception> report)
    {
        this.clock = clock;
        this.report = report;
        Context = new FrameContext(this);
    }

    internal SynchronizationContext Context { get; }

    /// <summary>Completes after the given game time; a zero delay completes in the next frame.</summary>
    public Task Delay(double seconds, CancellationToken cancellation = default) =>
        Await(clock.FrameAfter(seconds), null, cancellation);

    public Task NextFrame(CancellationToken cancellation = default) => Delay(0, cancellation);

    /// <summary>Completes in the first later frame in which the condition holds.</summary>
    public Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        Await(clock.FrameAfter(0), condition, cancellation);

    /// <summary>Runs work on the thread pool. The task completes on the game's thread, in a later frame.</summary>
    public Task<T> InBackground<T>(Func<Task<T>> work) => Track(Task.Run(work));

    /// <inheritdoc cref="InBackground{T}(Func{Task{T}})"/>
    public Task<T> InBackground<T>(Func<T> work) => Track(Task.Run(work));

    /// <summary>Queues an action for the game's thread. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>
    /// Lets a task run unawaited, reporting its failure instead of losing it: in a frame where it was let go on the
    /// game's thread, at once elsewhere.
    /// </summary>
    /// <remarks>
    /// A continuation rather than an <c>async void</c>: one of those counts as work still running in whatever
    /// synchronization context was current when it was called, and a host that waits for such work (a test's runner)
    /// would wait for good on a task whose frames never come.
    /// </remarks>
    public void Forget(Task task)
    {
        var onGameThread = SynchronizationContext.Current == Context;
        task.ContinueWith(
            done =>
            {
                var failure = done.Exception?.InnerExceptions[0] ?? new TaskCanceledException(done);
                if (onGameThread) Post(() => report(failure));
                else report(failure);
            },
            CancellationToken.None, TaskContinuationOptions.NotOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>Blocks until the other threads are done, so that a stepped run does not depend on their speed.</summary>
    public bool WaitForBackground(TimeSpan timeout) =>
        background.Count == 0 || Task.WaitAny([Task.WhenAll(background)], timeout) == 0;

    internal void Resume()
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Invoke(action);

        for (int i = 0, count = waiters.Count; i < count; i++)
            waiters[i].Poll(clock.Frame);
        waiters.RemoveAll(static waiter => waiter.Task.IsCompleted);
    }

    async Task<T> Track<T>(Task<T> work)
    {
        background.Add(work);
        await Until(() => work.IsCompleted);
        background.Remove(work);
        return await work;
    }

    Task Await(long dueFrame, Func<bool>? condition, CancellationToken cancellation)
    {
        var waiter = new Waiter(dueFrame, condition, cancellation);
        waiters.Add(waiter);
        return waiter.Task;
    }

    void Invoke(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            report(exception);
        }
    }

    sealed class Waiter(long dueFrame, Func<bool>? condition, CancellationToken cancellation) : TaskCompletionSource
    {
        public void Poll(long frame)
        {
            try
            {
                if (cancellation.IsCancellationRequested)
                    SetCanceled(cancellation);
                else if (frame >= dueFrame && (condition?.Invoke() ?? true))
                    SetResult();
            }
            catch (Exception exception)
            {
                SetException(exception);
            }
        }
    }

    sealed class FrameContext(FrameTasks tasks) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => tasks.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
