/*
 * Drags whatever stands in its zone towards its centre while three clips play in turn. Begin
 * starts "start", and OnClipCompleted moves on to "roof", then "end", then the despawn, so the
 * clips set how long it lasts. The pull runs beside this in every fixed step, whichever clip is
 * playing.
 */
using Everward.Engine.Timing;

namespace Everward.Game.Battle.Skills.Families;

/// <summary>A vortex that drags its victims towards its centre.</summary>
public sealed class Blackhole : ZoneSkill
{
    const float PullSpeed = 2;

    public Blackhole(string rigName) : base(rigName, new(5, 4.4f)) => VictimSound = SkillSound.Dark;

    protected override void Begin()
    {
        Play("blackHole_create");
        Rig.Player.Play("start");
    }

    protected override void OnFixedUpdate()
    {
        for (var i = 0; i < Area.Inside.Count; i++)
        {
            // Scaled by the step's length, so the pull is 2 units per second at any step rate.
            if (Cast.CanHit(Area.Inside[i])) Area.Inside[i].PullTowards(WorldPosition, PullSpeed * FrameClock.FixedDeltaTime);
        }
    }

    protected override void OnClipCompleted(string clip)
    {
        switch (clip)
        {
            case "start":
                Rig.Player.Play("roof");
                StartHum("blackHole_repeat");
                break;
            case "roof":
                Rig.Player.Play("end");
                break;
            default:
                Play("blackHole_remove");
                Despawn();
                break;
        }
    }
}
