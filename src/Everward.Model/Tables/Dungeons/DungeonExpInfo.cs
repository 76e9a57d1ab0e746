/*
 * Holds the experience dungeon's levels in a plain table: the row is no floor row, so there is no
 * lookup by round.
 */
using Everward.Model.Numbers;

namespace Everward.Model.Tables;

/// <summary>A level of the experience dungeon.</summary>
public sealed record DungeonExpInfo : ChallengeRow
{
    public int round { get; init; }
    public int mon_code { get; init; }
    public int count { get; init; }
    public BigDouble boss_hp { get; init; }
}

public sealed class DungeonExpInfoData(IReadOnlyList<DungeonExpInfo> rows) : Table<DungeonExpInfo>(rows);
