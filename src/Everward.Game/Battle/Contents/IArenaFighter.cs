using Everward.Game.Battle.Fighters;

namespace Everward.Game.Battle.Contents;

/// <summary>
/// One side of an arena bout. The arena's scene makes the pool <c>PvPPlayer</c>, with one template named
/// <see cref="ArenaBout.FighterName"/>, before the battle is set up.
/// </summary>
public interface IArenaFighter
{
    bool IsPlayer { get; }

    /// <summary>His HP as a share of his maximum, between 0 and 1.</summary>
    double HpShare { get; }

    PvPPlayerFSM PvPPlayerFSM { get; }

    /// <summary>Takes a side, dresses for it and plays the entrance. The fighter already stands in its place.</summary>
    void Enter(bool isPlayer);

    /// <summary>Both sides are on the field: get ready to fight.</summary>
    void InitStart();

    /// <summary>Stands still, even if dead or stunned.</summary>
    void ForceWait();
}
