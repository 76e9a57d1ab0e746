using System.Numerics;

namespace Everward.Game.Battle.Monsters;

/// <summary>One of a great boss's two attacks: its body's clip, the effect that goes with it, and its sound.</summary>
public sealed record BossAttack(string Clip, string Effect, string Sound);

/// <summary>How one of the bosses that fill half the screen is built and animated.</summary>
/// <param name="AimOffset">From its position to the spot on the ground in front of it that attackers walk to.</param>
/// <param name="Height">In units, whatever figure is cast in the role: as tall as the scene's zoom has room for.</param>
public sealed record GreatBoss(Vector2 AimOffset, float Height, bool FacesRight)
{
    const string Breath = "타이탄브래스";
    const string Roar = "타이탄포효";

    static readonly Vector2 BehindAim = new(1.3f, 0.2f);

    static readonly GreatBoss World = new(new(-3.56f, -1.52f), Height: 4.8f, FacesRight: false);

    static readonly GreatBoss Guild = new(new(12, 1), Height: 4.1f, FacesRight: true)
    {
        Attacks = [new("Breath", "GuildBossBreath", Breath), new("sonicboom", "GuildBossRoar", Roar)],
        IdleClip = "idle",
        IntroClip = "Start",
        HoldClip = "die",
    };

    static readonly GreatBoss Raid = new(new(6, 5), Height: 5.5f, FacesRight: true)
    {
        Attacks = [new("Attack", "RaidBossBreath", Breath), new("Attack", "RaidBossBlast", Roar)],
        AttackSpeed = 2,
    };

    /// <summary>Empty for one that has the clips and events of an ordinary monster.</summary>
    public IReadOnlyList<BossAttack> Attacks { get; init; } = [];

    public float AttackSpeed { get; init; } = 1;
    public string IdleClip { get; init; } = "Idle";
    public string? IntroClip { get; init; }

    /// <summary>What it does when the fight is stopped, if not standing idle.</summary>
    public string? HoldClip { get; init; }

    /// <summary>From its position to its figure's feet.</summary>
    public Vector2 FeetOffset => AimOffset + BehindAim with { X = FacesRight ? -BehindAim.X : BehindAim.X };

    public static GreatBoss? Of(string monsterType) => monsterType switch
    {
        MonsterTypes.WorldBoss => World,
        MonsterTypes.GuildBoss => Guild,
        MonsterTypes.RaidBoss => Raid,
        _ => null,
    };
}
