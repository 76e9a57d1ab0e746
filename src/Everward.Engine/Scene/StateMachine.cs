namespace Everward.Engine.Scene;

/// <summary>
/// Calls the handlers of one state at a time. Added to a node, it runs while that node is active. A change made inside a
/// handler takes effect at once, so enter handlers can chain; a change to the current state is ignored.
/// </summary>
public sealed class StateMachine<TState> : Node where TState : struct, Enum
{
    readonly Dictionary<TState, Handlers> states = [];
    Handlers? handlers;
    bool isExiting;
    TState destination;

    public TState State { get; private set; }

    /// <summary>False until the first change, and after <see cref="Clear"/>.</summary>
    public bool HasState { get; private set; }

    public StateMachine<TState> On(
        TState state,
        Action? enter = null,
        Action? update = null,
        Action? fixedUpdate = null,
        Action? lateUpdate = null,
        Action? exit = null)
    {
        states[state] = new Handlers(enter, update, fixedUpdate, lateUpdate, exit);
        return this;
    }

    public bool Is(TState state) => HasState && EqualityComparer<TState>.Default.Equals(State, state);

    public void ChangeState(TState next)
    {
        if (!isExiting && Is(next))
            return;

        // An exit handler that changes state redirects the change under way instead of exiting twice.
        destination = next;
        if (isExiting)
            return;

        Exit();
        (State, HasState) = (destination, true);
        handlers = states.GetValueOrDefault(State);
        handlers?.Enter?.Invoke();
    }

    /// <summary>Forgets the state without leaving it, so that a pooled owner can enter the same one in its next life.</summary>
    public void Clear() => (handlers, HasState) = (null, false);

    protected override void OnFixedUpdate() => handlers?.FixedUpdate?.Invoke();

    protected override void OnUpdate() => handlers?.Update?.Invoke();

    protected override void OnLateUpdate() => handlers?.LateUpdate?.Invoke();

    void Exit()
    {
        isExiting = true;
        try
        {
            handlers?.Exit?.Invoke();
        }
        finally
        {
            isExiting = false;
        }
    }

    sealed record Handlers(Action? Enter, Action? Update, Action? FixedUpdate, Action? LateUpdate, Action? Exit);
}
