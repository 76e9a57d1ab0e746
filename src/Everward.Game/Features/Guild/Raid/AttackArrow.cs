using System.Numerics;
using Everward.Engine.Timing;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Monsters;
using Everward.Game.Battle.Contents;
using Everward.Model.Numbers;

namespace Everward.Game.Features.Guild.Raid;

/// <summary>A guild member's arrow: it starts at rest, speeds up towards the boss's body and strikes it once.</summary>
public sealed class AttackArrow(string rigName) : Effect(rigName)
{
    public const string PoolName = "AttackArrow";
    const float Acceleration = 15;
    const float StillDistance = 0.1f;

    /// <summary>How near the boss's body counts as a touch.</summary>
    const float TouchRadius = 0.35f;

    /// <summary>It leaves the bow at chest height.</summary>
    public static readonly Vector2 Height = new(0, 0.6f);

    MonsterFSM? target;
    BigDouble damage;
    float speed;

    public BigDouble Damage => damage;

    /// <summary>Arms a fresh arrow. A copy's hit ignores penetration, so the arrow carries none.</summary>
    public void SetData(MonsterFSM boss, BigDouble shot)
    {
        (target, damage, speed) = (boss, shot, 0);
        var line = Aim - WorldPosition;
        Rotation = float.RadiansToDegrees(MathF.Atan2(line.Y, line.X)) + 180;
    }

    Vector2 Aim => target?.GetGuildBossHitPos() ?? WorldPosition;

    protected override void OnLateUpdate()
    {
        if (target is null) return;

        var line = Aim - WorldPosition;
        var distance = line.Length();
        if (distance > StillDistance)
        {
            speed += Acceleration * FrameClock.DeltaTime;
            WorldPosition += Vector2.Normalize(line) * MathF.Min(speed * FrameClock.DeltaTime, distance);
        }

        if (Vector2.Distance(Aim, WorldPosition) <= TouchRadius) Touch();
    }

    /// <summary>Only a content that calls the members' copies in lets their arrows strike; a touch anywhere else passes.</summary>
    void Touch()
    {
        if (ContentKinds.Current is not { CallsAllies: true } || target is null) return;

        var hit = target;
        target = null;
        hit.ProcessGuildMemberSetHit(damage);
        Despawn();
    }
}
