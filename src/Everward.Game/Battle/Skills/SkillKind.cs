using Everward.Game.Battle.Effects;

namespace Everward.Game.Battle.Skills;

/// <summary>Where the working effects of a cast are put.</summary>
public enum Placement
{
    /// <summary>On each target, or on the caster if the row says so.</summary>
    PerTarget,

    /// <summary>One after the other, anywhere within range of the caster.</summary>
    Shower,

    /// <summary>Near each target, every one further astray than the last.</summary>
    Drifting,

    /// <summary>One field under each target, made of the row's cast effect.</summary>
    Field,

    /// <summary>One on the caster, made of the row's cast effect.</summary>
    Self,

    Rush,
}

/// <summary>How the caster shows the row's cast effect, where that is not itself the working effect.</summary>
public enum Flourish { AtFeet, IceCircle, Rifts }

/// <summary>What the tables do not say about an active skill: the class that does its work, and how it is cast.</summary>
/// <param name="Create">Makes the working effect from the name of its rig.</param>
public sealed record SkillKind(Func<string, SkillBase> Create, Placement Placement = Placement.PerTarget)
{
    public Flourish Flourish { get; init; }

    public Darkness? Darkens { get; init; }

    /// <summary>Played once for the whole cast.</summary>
    public SkillSound CastSound { get; init; }

    /// <summary>Played for each working effect.</summary>
    public SkillSound SpawnSound { get; init; }
}
