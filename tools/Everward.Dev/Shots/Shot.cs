using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.UI.Main;
using Everward.Model.Tables;
using SkiaSharp;

namespace Everward.Dev.Shots;

/// <summary>A feature's shots. Implementing this is all it takes to add them.</summary>
public interface IShots
{
    IEnumerable<Shot> Shots { get; }
}

/// <summary>
/// A picture of a game of its own, which <paramref name="Arrange"/> takes from blank to the screen to be shown.
/// </summary>
public sealed record Shot(string Name, Action<GameDriver> Arrange)
{
    /// <summary>Long enough for a panel to slide in.</summary>
    public double SettleSeconds { get; init; } = 0.5;

    /// <summary>Paints the picture in place of the game, on a canvas of 1920 by 1080.</summary>
    public Action<SKCanvas>? Paint { get; init; }

    /// <summary>What the game is started with beyond the language, such as a deployment's settings.</summary>
    public Func<DriverOptions, DriverOptions> Options { get; init; } = options => options;

    /// <summary>A panel of a seeded account, opened from the main screen and clicked through in order.</summary>
    public static Shot Panel(string name, Career career, MainPanel panel, params string[] clicks) => new(name, game =>
    {
        game.SignIn(career);
        game.Open(panel, clicks);
    });

    public static IEnumerable<Shot> All() => Discover.All<IShots>().SelectMany(set => set.Shots);

    /// <summary>A contact sheet. A blank game is current while it is painted, so art and fonts are at hand.</summary>
    public static Shot Sheet(string name, Action<SKCanvas> paint) => new(name, _ => { }) { Paint = paint, SettleSeconds = 0 };

    /// <summary>Writes the PNG, also after a failure since it shows how far things got, and returns what is wrong.</summary>
    /// <param name="inWindow">Then also shows the screen in a real window, live, until it is closed.</param>
    public List<string> Take(string path, Language language, int width, bool inWindow = false)
    {
        using var game = new GameDriver(Options(new DriverOptions { Language = language }));
        List<string> faults = [];
        Attempt(() =>
        {
            Arrange(game);
            game.Seconds(SettleSeconds);
        });
        Attempt(() => game.Screenshot(path, width, Paint));
        Attempt(() => faults.AddRange(game.Blemishes()));
        if (inWindow) Attempt(() => DriverWindow.Show(game));
        return faults;

        void Attempt(Action step)
        {
            try
            {
                step();
            }
            catch (Exception error)
            {
                faults.Add(error is DriverException { InnerException: null } ? error.Message : error.ToString());
            }
        }
    }
}
