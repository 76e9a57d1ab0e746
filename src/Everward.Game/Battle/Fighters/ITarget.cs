using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Everward.Engine.Timing;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Fighters;

/// <summary>What swings, skills and spirits can hit: a monster or an arena fighter. Its collider hangs below it.</summary>
public interface ITarget
{
    Vector2 WorldPosition { get; }

    /// <summary>False once it is back in its pool.</summary>
    bool IsActive { get; }

    bool IsDead { get; }

    /// <summary>The point that attackers walk to and measure their reach by.</summary>
    Vector2 GetPosition();

    /// <summary>Where skills land on a boss that is too large to be struck at its feet.</summary>
    Vector2 GetGuildBossHitPos();

    /// <summary>Starts a routine that ends when the target leaves the field.</summary>
    Routine StartRoutine(IEnumerator<Wait> steps);

    /// <summary>A basic swing has landed.</summary>
    void SetHit();

    void PlayKnockBack(float power);

    /// <summary>Drags it one step towards a vortex, unless it is of a kind that stands fast.</summary>
    void PullTowards(Vector2 point, float step);

    void CheckPressureDamagePrecess();

    void CheckIceBreakDamagePrecess();

    void ShowSkillHitEff(SkillAwakenInfo skill);

    void CheckDebuffProbability(SkillLvInfo skill);

    /// <summary>Takes one hit of the attacker's raw damage. The flag is false for a spirit's hits.</summary>
    void DamageProcess(BigDouble damage, string skillCode, bool isAttackerPlayer);
}

public static class Targets
{
    /// <summary>It exists, is on the field and is alive.</summary>
    public static bool IsStanding([NotNullWhen(true)] this ITarget? target) =>
        target is { IsActive: true, IsDead: false };
}
