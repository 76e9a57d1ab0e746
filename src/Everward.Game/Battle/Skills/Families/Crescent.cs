/*
 * Flies a blade in a straight line that is fixed when it is cast. Begin picks the direction and
 * starts Fly, which times the wind-up, the flight and the closing clip. IsActiveDamage is the link
 * between them: OnFixedUpdate moves the blade only while Fly holds it true.
 */
using System.Numerics;
using Everward.Engine.Timing;

namespace Everward.Game.Battle.Skills.Families;

/// <summary>A blade that flies off from the caster. In turn they go to the target, away from it, up and down.</summary>
public sealed class Crescent : ZoneSkill
{
    const float WindUp = 0.3f;
    const float ActiveTime = 3;

    Vector2 direction;

    public Crescent(string rigName) : base(rigName, new(2.2f, 2.2f)) => VictimSound = SkillSound.Thunder;

    protected override void Begin()
    {
        WorldPosition = Caster.WorldPosition;
        // Without a target the comparison with null is false, so ahead is then to the left.
        var ahead = Target?.WorldPosition.X > WorldPosition.X ? Vector2.UnitX : -Vector2.UnitX;
        direction = (Index % 4) switch { 0 => ahead, 1 => -ahead, 2 => Vector2.UnitY, _ => -Vector2.UnitY };
        IsActiveDamage = false;
        Rig.Player.Play("start");
        Play("crescent_create");
        StartRoutine(Fly());
    }

    protected override void OnFixedUpdate()
    {
        if (IsActiveDamage) WorldPosition += direction * (Cast.Skill.bulletSpeed * FrameClock.FixedDeltaTime);
    }

    protected override void OnClipCompleted(string clip)
    {
        if (clip == "start")
        {
            Rig.Player.Play("loop", loop: true);
            StartHum("crescent_repeat");
        }
        else if (clip == "end")
        {
            Play("crescent_remove");
            Despawn();
        }
    }

    IEnumerator<Wait> Fly()
    {
        yield return Wait.Seconds(WindUp);
        IsActiveDamage = true;
        // With a bulletSpeed of 4 the blade covers about 12 units in this time.
        yield return Wait.Seconds(ActiveTime);
        IsActiveDamage = false;
        Rig.Player.Play("end");
    }
}
