using Everward.Engine.Input;
using Everward.Engine.Messaging;
using Everward.Engine.Physics;
using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Everward.Engine;

/// <summary>
/// One running game: its clock, scene graph, schedulers and services. Nothing is shared between two of them, so several
/// can run in one process, and starting over is disposing one and making another.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    [ThreadStatic]
    static GameRuntime? current;

    readonly Dictionary<Type, object> services = [];
    readonly List<IDisposable> owned = [];

    public GameRuntime(TimeProvider time, ulong seed = 0, ILogger? log = null)
    {
        Seed = seed;
        Log = log ?? NullLogger.Instance;
        Clock = new FrameClock(time);
        Bus = new MessageBus(Report);
        Routines = new RoutineScheduler(Clock, Report);
        Tasks = new FrameTasks(Clock, Report);
        Hooks = new FrameHooks(Report);
        Physics = new PhysicsWorld(Report);

        using var scope = Enter();
        Root = Node.CreateRoot();
        World = Root.Add(new Node2D { Name = nameof(World) });
    }

    /// <summary>Raised for an exception that a handler let escape. The frame goes on.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>The game that is running on this thread.</summary>
    public static GameRuntime Current => current ?? throw new InvalidOperationException("No game runs on this thread.");

    public static bool HasCurrent => current is not null;

    /// <summary>What this game's random sources start from.</summary>
    public ulong Seed { get; }

    public ILogger Log { get; }

    public FrameClock Clock { get; }

    public MessageBus Bus { get; }

    public RoutineScheduler Routines { get; }

    public FrameTasks Tasks { get; }

    public PhysicsWorld Physics { get; }

    public Camera2D Camera { get; } = new();

    public Node Root { get; }

    /// <summary>The parent of everything that stands on the battlefield.</summary>
    public Node2D World { get; }

    /// <summary>
    /// Holds the battlefield's time: while true, nothing under <see cref="World"/> runs its frame hooks or the routines it
    /// owns, and bodies do not move, while the menus above it go on.
    /// </summary>
    public bool IsWorldPaused { get; set; }

    public Keyboard Keyboard { get; } = new();

    public bool IsDisposed { get; private set; }

    internal FrameHooks Hooks { get; }

    /// <summary>Makes this the thread's game, and the place where its awaits resume, until the scope ends.</summary>
    public Scope Enter()
    {
        var scope = new Scope(current, SynchronizationContext.Current);
        current = this;
        SynchronizationContext.SetSynchronizationContext(Tasks.Context);
        return scope;
    }

    /// <summary>Plays one frame of <see cref="FrameClock.DeltaTime"/> seconds.</summary>
    public void Step()
    {
        using var scope = Enter();
        Clock.Advance();
        var held = IsWorldPaused ? World : null;
        while (Clock.TakePhysicsStep())
        {
            if (held is not null) continue;
            Hooks.Run(FramePhase.FixedUpdate);
            Physics.Step();
            Routines.ResumeAfterPhysics();
        }

        Hooks.Run(FramePhase.Update, held);
        Tasks.Resume();
        Routines.Resume(held);
        Hooks.Run(FramePhase.Animate, held);
        Hooks.Run(FramePhase.LateUpdate, held);
        Camera.Step();
        Hooks.Run(FramePhase.ViewMoved, held);
        Keyboard.EndFrame();
    }

    /// <summary>Runs a handler from outside the frame, such as input, reporting what it throws.</summary>
    public void Run(Action handler)
    {
        using var scope = Enter();
        try
        {
            handler();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    public void Report(Exception exception)
    {
        // Cancelling is how a waiting task is told to end, not a fault.
        if (exception is OperationCanceledException)
            return;

        Log.LogError(exception, "A handler failed in frame {Frame}", Clock.Frame);
        Faulted?.Invoke(exception);
    }

    /// <summary>Registers a service that its creator keeps and disposes.</summary>
    public T Add<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return service;
    }

    /// <summary>Registers a service that is disposed with the game.</summary>
    public T AddOwned<T>(T service) where T : class, IDisposable
    {
        owned.Add(service);
        return Add(service);
    }

    public T? Find<T>() where T : class => (T?)services.GetValueOrDefault(typeof(T));

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The game has no {typeof(T).Name}.");

    public T GetOrCreate<T>() where T : class, new() => Find<T>() ?? Add(new T());

    public void Dispose()
    {
        if (IsDisposed)
            return;

        IsDisposed = true;
        using var scope = Enter();
        Root.Destroy();
        for (var i = owned.Count - 1; i >= 0; i--)
            owned[i].Dispose();
    }

    public readonly struct Scope(GameRuntime? outerGame, SynchronizationContext? outerContext) : IDisposable
    {
        public void Dispose()
        {
            current = outerGame;
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }
}
