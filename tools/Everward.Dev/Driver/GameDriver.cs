using System.Globalization;
using System.Runtime.CompilerServices;
using Everward.Engine;
using Everward.Engine.Platform.Services;
using Everward.Engine.Timing;
using Everward.Game.Core.App;
using Everward.Game.Core.Preferences;
using Everward.Model;
using Everward.Server;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;

namespace Everward.Dev.Driver;

/// <summary>
/// A whole game and its server without a window, on a stepped clock and a seed. It starts blank. The driver last stepped is
/// the thread's current game, so code between its calls can use the managers; for that reason such code must not await.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    static readonly TimeSpan LongestBackgroundWork = TimeSpan.FromSeconds(60);

    readonly DriverOptions options;
    readonly GameRuntime.Scope outside;
    readonly Queue<Exception> faults = [];
    long frames;
    ulong programsStarted;

    public GameDriver(DriverOptions? options = null)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        this.options = options ??= new DriverOptions();
        DataFolder = options.DataFolder is { } kept
            ? Directory.CreateDirectory(kept).FullName
            : Directory.CreateTempSubdirectory("everward-").FullName;
        Clock = new FakeTimeProvider(options.Start);
        Server = options.SharedWith?.Server ?? StartServer();
        App = CreateApp();
        outside = Runtime.Enter();
    }

    public GameApp App { get; private set; }

    public GameRuntime Runtime => App.Runtime;

    /// <summary>The time of game and server alike. Stepping advances it.</summary>
    public FakeTimeProvider Clock { get; }

    public GameServer Server { get; }

    /// <summary>The id with which this game signs in as a guest, which names its account on the server.</summary>
    public string GuestId => App.Environment.Platform.Device.Id;

    /// <summary>What the driven machine says it is, the same everywhere.</summary>
    public const string DeviceModel = "Everward Test Bench";

    public string DataFolder { get; }

    public Traffic Http { get; } = new();

    /// <summary>The ids of the sounds and music played so far, oldest first.</summary>
    public List<string> Sounds { get; } = [];

    public List<Uri> OpenedPages { get; } = [];

    /// <summary>What the game reads as the machine's battery; set <see cref="DriverBattery.State"/> to change it.</summary>
    public DriverBattery Battery { get; } = new();

    public bool HasQuit => App.HasQuit;

    /// <summary>Hears of every frame played, for checks that must not miss a moment between two moves.</summary>
    public event Action? Stepped;

    /// <summary>Plays frames. Requests and other background work finish before each, so they take one frame.</summary>
    public void Step(int count = 1)
    {
        for (var i = 0; i < count && !HasQuit; i++)
        {
            if (!Runtime.Tasks.WaitForBackground(LongestBackgroundWork)) throw Failure("Background work never finished.");
            Play();
        }

        Runtime.Enter();
    }

    /// <summary>Plays one frame as a window does, while requests and other background work may still be under way.</summary>
    public void StepAtOnce()
    {
        if (!HasQuit) Play();
        Runtime.Enter();
    }

    void Play()
    {
        Clock.Advance(TimeAt(frames + 1) - TimeAt(frames++));
        App.Step();
        ThrowIfFaulted();
        Stepped?.Invoke();
    }

    public void Seconds(double seconds) => Step((int)Math.Round(seconds * FrameClock.FramesPerSecond));

    /// <summary>Steps until the condition holds, and fails if it does not within the given game time.</summary>
    public void WaitUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds)) throw Failure($"Waited {seconds} s in vain for {what}.");
    }

    /// <summary>Lets time pass as when the machine sleeps: the date moves on and no frame is played.</summary>
    public void Suspend(TimeSpan duration)
    {
        Settle();
        Clock.Advance(duration);
        App.Wake();
        Step();
    }

    /// <summary>Closes the window as a player would, and plays until the program has quit.</summary>
    public void CloseWindow()
    {
        App.RequestClose();
        WaitUntil(() => HasQuit);
    }

    /// <summary>Starts the game from its splash.</summary>
    public void Launch()
    {
        App.Launch();
        Step();
    }

    /// <summary>Kills the program, saving nothing more, and launches it again on the same data.</summary>
    public void Relaunch(TimeSpan away = default)
    {
        Settle();
        App.Dispose();
        Clock.Advance(away);
        App = CreateApp();
        Launch();
    }

    public void Dispose()
    {
        Settle();
        App.Dispose();
        outside.Dispose();
        Http.Dispose();
        if (options.SharedWith is null) Task.Run(() => Server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        if (options.DataFolder is null) Directory.Delete(DataFolder, recursive: true);
    }

    static TimeSpan TimeAt(long frame) => TimeSpan.FromTicks(frame * TimeSpan.TicksPerSecond / FrameClock.FramesPerSecond);

    bool TryWaitUntil(Func<bool> condition, double seconds)
    {
        Runtime.Enter();
        for (var left = seconds * FrameClock.FramesPerSecond; !condition(); left--)
        {
            if (left <= 0 || HasQuit) return false;
            Step();
        }

        return true;
    }

    void Settle() => Runtime.Tasks.WaitForBackground(LongestBackgroundWork);

    void ThrowIfFaulted()
    {
        if (faults.TryDequeue(out var fault)) throw new DriverException($"A handler threw: {fault.Message}", fault);
    }

    GameServer StartServer() => Task.Run(() => GameServer.StartAsync(new ServerOptions
    {
        Tables = options.Tables,
        DataFolder = options.DataFolder,
        Clock = Clock,
        Seed = (long)options.Seed,
        Configure = settings =>
        {
            // As the program does, the server opens the world channels that the game's settings name.
            var named = GameSettings.Load(ContentFolder.Find()).ChatChannels.Values;
            settings.WorldChannels.AddRange(named.Except(settings.WorldChannels).ToList());
            options.Server?.Invoke(settings);
        },
    })).GetAwaiter().GetResult();

    GameApp CreateApp()
    {
        var content = ContentFolder.Find();
        var settings = options.Settings(GameSettings.Load(content) with { ServerUrl = Server.Address.AbsoluteUri.TrimEnd('/') });
        var preferences = GameEnvironment.OpenPreferences(DataFolder, NullLogger.Instance);
        if (programsStarted == 0 && options.Language is { } language) preferences.Set(PrefKeys.Language, language.ToString());

        var device = GameEnvironment.OpenDeviceIdentity(DataFolder, () => new Guid(options.Seed.ToString("x32")), DeviceModel);
        var platform = new PlatformServices(device, new ServerReachability(Server.Address))
        {
            Browser = new RecordingBrowser(OpenedPages),
            Battery = Battery,
        };
        var app = new GameApp(new GameEnvironment
        {
            Settings = settings,
            ContentFolder = content,
            Tables = options.Tables,
            Preferences = preferences,
            Platform = options.Platform(platform),
            Http = Http,
            Mixer = GameEnvironment.CreateMixer(options.Sounds),
            Time = Clock,
            Seed = options.Seed + (programsStarted++ << 32),
            Log = NullLogger.Instance,
            RastersInBackground = options.RastersInBackground,
        });
        app.Faulted += faults.Enqueue;
        app.Mixer.Requested += Sounds.Add;
        return app;
    }
}
