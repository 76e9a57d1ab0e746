/*
 * Carries its hits along one cubic curve after another. InitPos fixes the start and two random
 * bends, OnFixedUpdate advances the ball, and HandleCollisionWithTarget strikes at the end and
 * picks what follows. A new target is sought only after a strike; if the target falls in
 * mid-flight, the ball despawns without one.
 */
using System.Numerics;
using Everward.Engine.Timing;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;
using Everward.Game.Core;

namespace Everward.Game.Battle.Skills.Families;

/// <summary>
/// A ball that homes in on a randomly bent curve and strikes at its end. While it has hits left it loops back, or on to
/// another target if the first has fallen.
/// </summary>
public sealed class FireBall(string rigName) : SkillBase(rigName)
{
    const float CurvesPerSecond = 1.2f;
    const float Bend = 5;
    const string LaunchSound = "fireball_create";
    const string ArenaHitSound = "fireball_atk";

    /// <summary>It flies at chest height, not from foot to foot.</summary>
    static readonly Vector2 Height = new(0, 0.5f);

    (Vector2 Start, Vector2 NearStart, Vector2 NearEnd) curve;
    float progress;
    int lifeCount;

    protected override void Begin()
    {
        lifeCount = Cast.Skill.triggerCount;
        // Must come before InitPos, which takes the current position as the curve's start.
        WorldPosition += Height;
        Play(LaunchSound);
        if (Target is not null) InitPos(Target);
    }

    protected override void OnFixedUpdate()
    {
        if (!Target.IsStanding())
        {
            Despawn();
            return;
        }

        // A curve takes 1 / 1.2, or about 0.83 seconds, however long it is, so a distant target
        // means a faster ball.
        progress = Math.Min(1, progress + CurvesPerSecond * FrameClock.FixedDeltaTime);
        // The end is worked out afresh each step, so the ball still lands on a target that moves.
        var next = PointOnCurve(EndAt(Target), progress);
        // Points backwards along the flight: a ball moving right gets 180 degrees.
        var tail = WorldPosition - next;
        Rotation = float.RadiansToDegrees(MathF.Atan2(tail.Y, tail.X));
        WorldPosition = next;
        if (progress >= 1) HandleCollisionWithTarget(Target);
    }

    static Vector2 RandomBend() => Bend * new Vector2(RandUtil.Range(-1f, 1f), RandUtil.Range(-1f, 1f));

    Vector2 EndAt(ITarget target) => Caster.StrikePoint(target) + Height;

    void InitPos(ITarget target) =>
        (Target, progress, curve) = (target, 0, (WorldPosition, WorldPosition + RandomBend(), EndAt(target) + RandomBend()));

    /// <summary>
    /// Repeated interpolation between the four points gives exactly the start at 0 and the end at
    /// 1.
    /// </summary>
    Vector2 PointOnCurve(Vector2 end, float t)
    {
        var middle = Vector2.Lerp(curve.NearStart, curve.NearEnd, t);
        var early = Vector2.Lerp(Vector2.Lerp(curve.Start, curve.NearStart, t), middle, t);
        var late = Vector2.Lerp(middle, Vector2.Lerp(curve.NearEnd, end, t), t);
        return Vector2.Lerp(early, late, t);
    }

    void HandleCollisionWithTarget(ITarget target)
    {
        Cast.SetDamage(target);
        Play(IsArena ? ArenaHitSound : SkillSound.Fire);
        // A triggerCount of 3 gives three strikes; 0 or 1 gives one, as the count drops after the
        // damage.
        if (--lifeCount < 1) Despawn();
        else if (target.IsStanding()) InitPos(target);
        else if (Caster.GetSkillTargetList(1, Cast.Skill) is [var next, ..]) InitPos(next);
        else Fizzle();
    }

    void Fizzle()
    {
        Play(LaunchSound);
        Vfx.ShowHit(Cast.Skill, WorldPosition);
        Despawn();
    }
}
