/*
 * Holds the gold dungeon's levels, adding monster and boss figures to the shared rewards; its
 * plain table offers no lookup by round.
 */
using Everward.Model.Numbers;

namespace Everward.Model.Tables;

/// <summary>A level of the gold dungeon.</summary>
public sealed record DungeonGoldInfo : ChallengeRow
{
    public int round { get; init; }
    public int mon_code { get; init; }
    public int count { get; init; }
    public BigDouble boss_hp { get; init; }
}

public sealed class DungeonGoldInfoData(IReadOnlyList<DungeonGoldInfo> rows) : Table<DungeonGoldInfo>(rows);
