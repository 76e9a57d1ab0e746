using Everward.Engine;
using Everward.Engine.Animation;
using Everward.Engine.Assets;
using Everward.Engine.Audio;
using Everward.Engine.Input;
using Everward.Engine.Platform.Window;
using Everward.Engine.Rendering;
using Everward.Engine.Timing;
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Scenes;
using Everward.Game.Core.Services;
using Everward.Game.Core.UI;
using SkiaSharp;

namespace Everward.Game.Core.App;

/// <summary>The program, in a window or under the driver: it puts a game together, runs it and can start it over.</summary>
public sealed class GameApp : IHostedGame, IDisposable
{
    public const string Title = "Everward";

    readonly WorldRenderer world = new();
    ulong gamesStarted;
    bool isRestartDue;

    /// <summary>Makes a game with its services and nothing on screen; <see cref="Launch"/> starts it.</summary>
    public GameApp(GameEnvironment environment)
    {
        Environment = environment;
        Art = new ArtLibrary(
            Path.Combine(environment.ContentFolder, "art"), rastersInBackground: environment.RastersInBackground);
        Rigs = new RigLibrary(Path.Combine(environment.ContentFolder, "rigs"), Art);
        Runtime = CreateRuntime();
    }

    /// <summary>Raised for an exception that a handler let escape, in this game or in one that replaces it.</summary>
    public event Action<Exception>? Faulted;

    public static GameApp Current => GameRuntime.Current.Get<GameApp>();

    public GameEnvironment Environment { get; }

    public ArtLibrary Art { get; }

    public RigLibrary Rigs { get; }

    public GameRuntime Runtime { get; private set; }

    public bool HasQuit { get; private set; }

    public Mixer Mixer => Environment.Mixer;

    public bool AllowsPictureInPicture => Environment.Platform.PictureInPicture.IsAllowed;

    public SKRect? TypingArea
    {
        get
        {
            using var scope = Runtime.Enter();
            return Widgets.Input.Focus?.Bounds;
        }
    }

    WidgetRoot Widgets => WidgetRoot.Of(Runtime);

    /// <summary>Shows the splash, from which the game finds its own way to the title.</summary>
    public void Launch() => Runtime.Run(() => Runtime.Root.Add(new SceneIntro()));

    /// <summary>Ends the program after this frame, without saving.</summary>
    public void Quit() => HasQuit = true;

    /// <summary>Throws this game away after the frame and launches a new one.</summary>
    public void Restart() => isRestartDue = true;

    public void Step()
    {
        Runtime.Step();
        Mixer.Update();
        if (!Mixer.HasOutput) Mixer.Skip(FrameClock.DeltaTime);
        if (!isRestartDue) return;

        isRestartDue = false;
        Runtime.Dispose();
        Runtime = CreateRuntime();
        Launch();
    }

    public void Draw(SKCanvas canvas) => Runtime.Run(() =>
    {
        Art.PackRasters(canvas);
        world.Draw(canvas, Runtime);
        Widgets.Draw(canvas);
    });

    public void Feed(Action<InputRouter> input) => Runtime.Run(() => input(Widgets.Input));

    public void PressBack() => Feed(input =>
    {
        if (input.Focus is null) EventBus.Publish(AppEvent.BackPressed);
        else input.Focus = null;
    });

    public void PressKey(Key key) => Runtime.Run(() => Runtime.Keyboard.Press(key));

    public void ReleaseKey(Key key) => Runtime.Run(() => Runtime.Keyboard.Release(key));

    public void Wake() => Runtime.Run(() =>
    {
        EventBus.Publish(AppEvent.Paused);
        EventBus.Publish(AppEvent.Resumed);
    });

    public void RequestClose() => Runtime.Run(Shutdown.SaveAndQuit);

    public void Dispose()
    {
        Runtime.Dispose();
        Art.Dispose();
    }

    GameRuntime CreateRuntime()
    {
        var runtime = new GameRuntime(Environment.Time, Environment.Seed + gamesStarted++, Environment.Log);
        runtime.Faulted += error => Faulted?.Invoke(error);
        runtime.Add(this);
        runtime.Add(Environment);
        runtime.Add(Environment.Tables);
        runtime.Add(Art);
        runtime.Add(Rigs);
        runtime.Add<IRewardedAds>(new LocalAds());
        runtime.Run(DisplayLanguage.ApplyStored);
        runtime.Run(FontManager.FollowLanguage);
        return runtime;
    }
}
