/*
 * Adds the boss's figures and the clear conditions to the shared challenge data. Floor tables find
 * a level by its round, so that column must be filled for their rows.
 */
using Everward.Model.Numbers;

namespace Everward.Model.Tables;

/// <summary>One level of a dungeon.</summary>
public abstract record FloorRow : ChallengeRow
{
    public int round { get; init; }
    public float clearTime { get; init; }

    /// <summary>Kills needed to clear it.</summary>
    public int stageClear { get; init; }

    public int spawnRange { get; init; }
    public BigDouble boss_hp { get; init; }
    public BigDouble boss_def { get; init; }
    public BigDouble boss_atk { get; init; }
    public BigDouble boss_evasion { get; init; }
    public BigDouble boss_penetration { get; init; }
}
