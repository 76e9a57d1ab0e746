/*
 * Rains a boss's skill down as separate patches, each an effect that runs on its own clip. Scatter
 * picks the places and spawns the objects, and SetData then binds each one to its boss and starts
 * the clip. From there the clip's events open and close the collider, whose contacts reach Strike,
 * and the clip's end despawns the object.
 */
using System.Numerics;
using Everward.Engine.Physics;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;
using Everward.Game.Core;

namespace Everward.Game.Battle.Monsters;

/// <summary>A patch of ground that a boss makes erupt. It hits the hero as hard as the boss itself does.</summary>
public sealed class StageBossSkill : Effect
{
    const float TrialSpread = 1.2f;

    readonly Collider2D area;
    MonsterFSM? baseMonster;

    StageBossSkill(string rigName) : base(rigName)
    {
        area = Add(Collider2D.Box(new(2, 1.2f)));
        area.Entered += Strike;
        // Any event other than "hit" closes the area again, so the clip alone decides how long the
        // ground hurts.
        Rig.Player.EventFired += (_, name) => area.SetActive(name == "hit");
        Rig.Player.Completed += _ => Despawn();
    }

    /// <summary>Throws the boss's skill objects at random places around it.</summary>
    public static void Scatter(MonsterFSM boss)
    {
        var (row, isTrial) = (boss.MonsterInfo, boss.Rules.IsTrial);
        var range = row.skillRange;
        for (var i = 0; i < row.skillCount; i++)
        {
            // Grows before it is used, and builds up: a skillRange of 5 gives 6, then 7.2, then
            // 8.64.
            if (isTrial) range *= TrialSpread;
            var (distance, (sin, cos)) = (RandUtil.Range(0, range), MathF.SinCos(RandUtil.Range(0, MathF.Tau)));
            var place = boss.Position + new Vector2(cos, sin) * distance;
            place = BattleManager.Instance.Fight?.Field.Layout.Walls.Clamp(place) ?? place;
            Vfx.Spawn(row.skillCode, place, static name => new StageBossSkill(name)).SetData(boss, isTrial);
        }
    }

    void SetData(MonsterFSM boss, bool isTrial)
    {
        baseMonster = boss;
        Rig.Visible = true;
        area.SetActive(false);
        Rig.Player.Play(isTrial ? "start2" : "start");
    }

    void Strike(Collider2D other)
    {
        if (baseMonster is not null) other.Closest<PlayerFSM>()?.SetHit(baseMonster);
    }
}
