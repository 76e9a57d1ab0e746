using System.Numerics;
using Everward.Engine.Timing;
using Everward.Game.Battle.Fighters;
using Everward.Game.Core;

namespace Everward.Game.Battle.Skills.Families;

/// <summary>Flies in a straight line and starts a run of hits on everyone it passes through.</summary>
public abstract class PiercingShot : SkillBase
{
    readonly SkillSound victimSound;

    protected PiercingShot(string rigName, SkillSound victimSound) : base(rigName)
    {
        this.victimSound = victimSound;
        AddArea(new(1.2f, 1.2f), isSwept: true).Entered += Pierce;
    }

    protected Vector2 Velocity { get; set; }

    protected Vector2 Ahead => Caster.IsRight ? Vector2.UnitX : -Vector2.UnitX;

    protected override void OnFixedUpdate() => WorldPosition += Velocity * FrameClock.FixedDeltaTime;

    /// <summary>Whether the one it passes through makes its hit sound.</summary>
    protected abstract bool SoundsFor(ITarget target);

    void Pierce(ITarget target)
    {
        if (SoundsFor(target)) Play(victimSound);
        Cast.SetDamage(target);
    }
}

/// <summary>A blade out of the oldest rift that the cast has opened behind the caster.</summary>
public sealed class DimensionSword(string rigName) : PiercingShot(rigName, SkillSound.Dark)
{
    public const float Seconds = 0.5f;

    protected override void Begin()
    {
        Lifetime = Seconds;
        WorldPosition = Caster.View.GetDimensionSwordPos(Caster.View.ListDemensionSwordIdx.TryDequeue(out var rift) ? rift : 0);
        Face(Caster.IsRight);
        Velocity = Ahead * Cast.Skill.bulletSpeed;
        Play(new("dimensionSword_cast", Channel.Sword));
    }

    protected override bool SoundsFor(ITarget target) => !IsArena && Cast.CanHit(target);
}

/// <summary>An icicle that forms ahead of the caster and then flies off, somewhere within a fan.</summary>
public sealed class IceShot(string rigName) : PiercingShot(rigName, SkillSound.Ice)
{
    public const float Seconds = 1.3f;

    const float FanDegrees = 30;
    const float FormSeconds = 0.55f;
    const float SpeedShare = 0.8f;

    protected override void Begin()
    {
        (Lifetime, Velocity) = (Seconds, Vector2.Zero);
        WorldPosition = Caster.View.SkillIceShotPos;
        Face(Caster.IsRight);
        Rotation = RandUtil.Range(-FanDegrees, FanDegrees);
        var direction = Vector2.Transform(Ahead, Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation)));
        After(FormSeconds, () => Velocity = direction * (Cast.Skill.bulletSpeed * SpeedShare));
    }

    // It rings over all it pierces, the fallen and, in the arena, its own caster too; only the hurt is for the living.
    protected override bool SoundsFor(ITarget target) => true;
}
