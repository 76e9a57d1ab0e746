using Everward.Model.Tables;

namespace Everward.Dev.Play;

/// <summary>How long, in what language and by whom the game is played.</summary>
public sealed record PlayOptions
{
    /// <summary>The game hours of each day's play.</summary>
    public double Hours { get; init; } = 1;

    /// <summary>The days played; between two of them the game is closed for the rest of the day.</summary>
    public int Days { get; init; } = 1;

    public ulong Seed { get; init; } = 1;

    public Language Language { get; init; } = Language.English;

    public GameTables Tables { get; init; } = GameTables.Shipped;

    /// <summary>Who plays; the sensible player by default.</summary>
    public Func<IPlayer> Player { get; init; } = () => new SensiblePlayer();

    /// <summary>Hears of every moment worth a line, as it happens; silent by default.</summary>
    public Action<string> Log { get; init; } = _ => { };
}
