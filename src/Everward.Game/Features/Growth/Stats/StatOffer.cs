using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Stats;

/// <summary>Where a stat stands, and what one press of its button would buy.</summary>
/// <param name="Multiple">The levels that the player asks for with one press.</param>
/// <param name="Lock">What has to happen first; none for a stat that is open.</param>
public sealed record StatOffer(StatInfo Stat, GameData.Status Owned, int Cap, int Multiple, StatLock? Lock)
{
    public int Level { get; } = Owned.Level;

    public bool IsCapped => Level >= Cap;

    /// <summary>The levels of one press, which stop at the cap.</summary>
    public int Levels => Math.Clamp(Cap - Level, 0, Multiple);

    public bool IsOnSale => Lock is null && !IsCapped;
}

/// <summary>A condition that keeps a stat shut.</summary>
public abstract record StatLock
{
    /// <summary>The lock that a stat's unlock row still puts on it, if any.</summary>
    public static StatLock? Of(Common? unlock, IEnumerable<GameData.Status> stats, int bestStage) => unlock switch
    {
        null or { condition1: "" } => null,
        { condition1: "stage" } => bestStage > unlock.value ? null : new ByStage(unlock.value),
        _ => stats.Any(stat => stat.Code == unlock.condition1 && stat.Level >= unlock.value)
            ? null
            : new ByStat(unlock.condition1, unlock.value),
    };

    public sealed record ByStage(double Stage) : StatLock;

    public sealed record ByStat(string Code, double Level) : StatLock;

    /// <summary>An unlimited stat has reached the cap of its tier.</summary>
    public sealed record ByTier(double GoldLevel, double ManaLevels) : StatLock;
}
