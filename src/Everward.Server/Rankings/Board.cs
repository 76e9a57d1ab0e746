using Everward.Server.Accounts;
using Everward.Server.Protocol;

namespace Everward.Server.Rankings;

/// <summary>One ranking of players. Whoever has no score above 0 is not in it.</summary>
/// <param name="Name">The type of its rows in the rank reward table.</param>
/// <param name="Column">The column that orders it.</param>
/// <param name="Order">That column's value.</param>
/// <param name="Score">The score as lists show it.</param>
sealed record Board(string Name, string Column, Func<Player, double> Order, Func<Player, string> Score)
{
    public static Board Stage { get; } = new("stage", nameof(Player.MaxStage), p => p.MaxStage, p => p.MaxStage.ToWire());

    public static Board WorldBoss { get; } =
        new("worldboss", nameof(Player.WorldBossMagnitude), p => p.WorldBossMagnitude, p => p.WorldBoss);

    public static Board Arena { get; } = new("pvp", nameof(Player.PvpPoints), p => p.PvpPoints, p => p.PvpPoints.ToWire());

    public static Board Fishing { get; } = new("fishing", nameof(Player.FishToday), p => p.FishToday, p => p.FishToday.ToWire());
}
