using Everward.Engine.Audio;
using Everward.Engine.Input;
using Everward.Engine.Platform.Window;
using Everward.Engine.Widgets;
using Everward.Game.Core.App;
using Microsoft.Extensions.Logging.Abstractions;
using SkiaSharp;

namespace Everward.Dev.Driver;

/// <summary>
/// A driven game in a real window, played on by the window's clock, so that a screen arranged by the driver can be seen,
/// clicked and compared with its shot.
/// </summary>
public sealed class DriverWindow(GameDriver game) : IHostedGame
{
    public bool HasQuit => game.HasQuit;

    public Mixer Mixer => game.App.Mixer;

    public SKRect? TypingArea => game.App.TypingArea;

    public bool AllowsPictureInPicture => game.App.AllowsPictureInPicture;

    /// <summary>Shows the game until the window is closed.</summary>
    public static void Show(GameDriver game, bool useOpenGl = true)
    {
        using var window = new GameWindow(GameApp.Title, useOpenGl, NullLogger.Instance);
        window.Run(new DriverWindow(game));
    }

    public void Step() => game.Step();

    public void Draw(SKCanvas canvas) => game.App.Draw(canvas);

    public void Feed(Action<InputRouter> input) => game.App.Feed(input);

    public void PressBack() => game.App.PressBack();

    public void PressKey(Key key) => game.App.PressKey(key);

    public void ReleaseKey(Key key) => game.App.ReleaseKey(key);

    public void Wake() => game.App.Wake();

    // The page stands alone, with nothing to save: closing ends it at once.
    public void RequestClose() => game.App.Quit();
}
