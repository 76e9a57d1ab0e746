using System.Collections.Immutable;

namespace Everward.Game.Battle.Stats;

/// <summary>How far a hit got up the critical chain.</summary>
public enum DamageType
{
    Normal,
    Critical,
    SuperCritical,
    HyperCritical,
    MegaCritical,
    UltraCritical,
    ChaosCritical,
}

/// <summary>One link of the critical chain. A tier is only rolled for a hit that reached the one before.</summary>
public sealed record CriticalTier(DamageType Name, Stat Rate, Stat Damage)
{
    public static ImmutableArray<CriticalTier> Chain { get; } =
    [
        new(DamageType.Critical, Stat.CriRate, Stat.CriDmg),
        new(DamageType.SuperCritical, Stat.SuperCriRate, Stat.SuperCriDmg),
        new(DamageType.HyperCritical, Stat.HyperCriRate, Stat.HyperCriDmg),
        new(DamageType.MegaCritical, Stat.MegaCriRate, Stat.MegaCriDmg),
        new(DamageType.UltraCritical, Stat.UltraCriRate, Stat.UltraCriDmg),
        new(DamageType.ChaosCritical, Stat.ChaosCriRate, Stat.ChaosCriDmg),
    ];
}
