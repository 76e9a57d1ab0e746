using Everward.Engine.Audio;
using Everward.Engine.Platform.Services;
using Everward.Game.Core.App;
using Everward.Model.Tables;
using Everward.Server;

namespace Everward.Dev.Driver;

public sealed record DriverOptions
{
    /// <summary>Null leaves the language unset, as on a first run.</summary>
    public Language? Language { get; init; } = Model.Tables.Language.English;

    public ulong Seed { get; init; } = 1;

    /// <summary>A Wednesday morning: no daily or weekly reset is near.</summary>
    public DateTimeOffset Start { get; init; } = new(2027, 1, 6, 3, 0, 0, TimeSpan.Zero);

    public GameTables Tables { get; init; } = GameTables.Shipped;

    /// <summary>
    /// A folder that is kept. By default the driver uses a temporary one, and its server keeps saves in memory.
    /// </summary>
    public string? DataFolder { get; init; }

    /// <summary>As in the window: pictures drawn for the first time follow a few frames later.</summary>
    public bool RastersInBackground { get; init; }

    /// <summary>Takes the place of the game's own sounds.</summary>
    public ISoundSource? Sounds { get; init; }

    public Action<ServerSettings>? Server { get; init; }

    /// <summary>
    /// Plays on the server of another driver, which must outlive this one, so that two players meet. Give it another
    /// <see cref="Seed"/>, which names another guest. The server keeps the other driver's clock.
    /// </summary>
    public GameDriver? SharedWith { get; init; }

    public Func<GameSettings, GameSettings> Settings { get; init; } = settings => settings;

    public Func<PlatformServices, PlatformServices> Platform { get; init; } = platform => platform;
}
