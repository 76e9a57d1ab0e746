using Everward.Model.Tables;

namespace Everward.Game.Battle.Monsters;

/// <summary>How the monsters of one content depart from the usual.</summary>
public sealed record MonsterRules
{
    /// <summary>Seconds for which a new monster stands still.</summary>
    public float StartDelay { get; init; } = 2.3f;

    /// <summary>The same for a boss, if it differs.</summary>
    public float? BossStartDelay { get; init; }

    /// <summary>Replaces the walking speed of the monster's row.</summary>
    public float? Speed { get; init; }

    public bool IsImmortal { get; init; }

    /// <summary>Only the number of hits matters: a burn deals 1, nothing is pushed or pulled, and bosses throw nothing.</summary>
    public bool CountsBlows { get; init; }

    /// <summary>A boss's skill takes its second form and spreads further with each object.</summary>
    public bool IsTrial { get; init; }

    /// <summary>The odds of the boss's two attacks.</summary>
    public IBossPatterns? Patterns { get; init; }
}
