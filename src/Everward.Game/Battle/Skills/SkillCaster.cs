/*
 * Spawns the effects of a cast as the SkillKind found for its code directs. Rush, Self and Field
 * are handled at once in Cast; the other placements go through CastAtTargets, which shows a
 * flourish and starts one spawning routine for each target. A spawned effect gets its SetData call
 * straight away, since that binds the cast it works from and runs its Begin. The rift queue in the
 * caster's view links OpenRifts to the DimensionSword effects spawned beside it, and the showers
 * list lets StopShowers end spawning early.
 */
using System.Numerics;
using Everward.Engine.Scene;
using Everward.Engine.Timing;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Skills.Families;
using Everward.Game.Core;

namespace Everward.Game.Battle.Skills;

/// <summary>Turns a fighter's cast into effects on the field. What it has still to spawn ends when the fighter leaves.</summary>
public sealed class SkillCaster(Fighter caster) : Node
{
    const float FlourishSeconds = 2;
    const float ShowerAfterglow = 0.8f;
    const float Drift = 2;

    // Scattered strikes stay on the ground, which ends a little above the middle of the field.
    const float ShowerCeiling = 0.65f;
    const float ShowerFloor = -1.31f;
    const float DriftCeiling = -1.58f;

    readonly List<Routine> showers = [];

    public void Cast(SkillCast cast)
    {
        if (!SkillCodes.Kinds.TryGetValue(cast.Skill.skillCode, out var kind)) return;

        kind.CastSound.Play();
        switch (kind.Placement)
        {
            case Placement.Rush:
                caster.StartRush(cast);
                break;
            case Placement.Self:
                Vfx.Spawn(cast.Skill.skillEffect, caster.WorldPosition, kind.Create).SetData(cast, null);
                break;
            case Placement.Field:
                foreach (var target in TargetsOf(cast))
                    Vfx.Spawn(cast.Skill.skillEffect, target.GetPosition(), kind.Create).SetData(cast, target);
                break;
            default:
                CastAtTargets(cast, kind);
                break;
        }
    }

    /// <summary>
    /// Ends only further spawning; effects already out hold their own cast and go on.
    /// </summary>
    public void StopShowers()
    {
        showers.ForEach(shower => shower.Kill());
        showers.Clear();
    }

    static Vector2 InShower(Vector2 centre, float range)
    {
        var radius = RandUtil.Range(0, range);
        var (sin, cos) = MathF.SinCos(RandUtil.Range(0, MathF.Tau));
        var point = centre + radius * new Vector2(cos, sin);
        // A point above the ceiling keeps its X and gets a new Y between -1.31 and 0.65. The floor
        // bounds only this new draw, not the points that were low already.
        return point.Y > ShowerCeiling ? point with { Y = RandUtil.Range(ShowerFloor, ShowerCeiling) } : point;
    }

    /// <summary>
    /// Each result is the start of the next call, so the steps add up. The ceiling holds from the
    /// first step: from Y -1, a step of -0.2 gives -1.2, which Min lowers to -1.58.
    /// </summary>
    static Vector2 Drifted(Vector2 point) =>
        new(point.X + RandUtil.Range(-Drift, Drift), Math.Min(point.Y + RandUtil.Range(-Drift, Drift), DriftCeiling));

    ITarget[] TargetsOf(SkillCast cast) => [.. caster.GetSkillTargetList(cast.Skill.targetCount, cast.Skill)];

    void CastAtTargets(SkillCast cast, SkillKind kind)
    {
        // Must come before the spawning routines start, because OpenRifts queues the anchors that
        // the swords dequeue; a sword that finds the queue empty uses anchor 0.
        if (cast.Skill.skillEffect != "") ShowFlourish(cast, kind.Flourish);
        showers.RemoveAll(static shower => !shower.IsRunning);
        foreach (var target in TargetsOf(cast))
        {
            // Not before there is a target: without one, no effect would come to lift the darkness.
            if (kind.Darkens is { } reason) caster.View.CameraShake.BlackFieldStart(reason);
            var spawns = StartRoutine(CoRepeatSpawnSkill(cast, kind, target));
            if (kind.Placement == Placement.Shower) showers.Add(spawns);
        }
    }

    IEnumerator<Wait> CoRepeatSpawnSkill(SkillCast cast, SkillKind kind, ITarget target)
    {
        var (skill, centre) = (cast.Skill, caster.WorldPosition);
        // Read once, before the first spawn, so later effects of the cast do not follow a target
        // that moves.
        var point = skill.effectPosition == SkillBar.OnCaster ? centre : caster.StrikePoint(target);
        for (var i = 0; i < skill.effectCount; i++)
        {
            if (kind.Placement == Placement.Shower) point = InShower(centre, skill.skillRange);
            if (kind.Placement == Placement.Drifting) point = Drifted(point);
            kind.SpawnSound.Play();
            Vfx.Spawn(skill.castingEffect, point, kind.Create).SetData(cast, target, i);
            yield return Wait.Seconds(skill.effectInterval);
        }

        // A shower lifts its darkness here, one effectInterval after its last spawn. Other
        // placements leave that to the effect, as deathscythe does with the Lifts of its Burst.
        if (kind is { Placement: Placement.Shower, Darkens: { } reason })
            caster.View.CameraShake.BlackFieldEnd(ShowerAfterglow, reason);
    }

    void ShowFlourish(SkillCast cast, Flourish flourish)
    {
        if (flourish == Flourish.Rifts) StartRoutine(OpenRifts(cast));
        else if (flourish == Flourish.IceCircle) Show(cast, caster.View.SkillIceShotPos, IceShot.Seconds);
        else Show(cast, caster.WorldPosition, FlourishSeconds);
    }

    IEnumerator<Wait> OpenRifts(SkillCast cast)
    {
        var view = caster.View;
        view.ListDemensionSwordIdx.Clear();
        for (var i = 0; i < cast.Skill.effectCount; i++)
        {
            var anchor = RandUtil.Range(0, FighterView.DimensionSwordPosCount);
            view.ListDemensionSwordIdx.Enqueue(anchor);
            Show(cast, view.GetDimensionSwordPos(anchor), DimensionSword.Seconds);
            yield return Wait.Seconds(cast.Skill.effectInterval);
        }
    }

    void Show(SkillCast cast, Vector2 position, float seconds) =>
        Vfx.Show(cast.Skill.skillEffect, position, seconds).Face(caster.IsRight);
}
