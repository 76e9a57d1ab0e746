/*
 * Runs a beam through two clips: the fire clip, during which damage switches on after half a
 * second, and the fade clip, whose end despawns it. ZoneSkill does the hitting, and this class
 * only opens and closes it through Area and IsActiveDamage.
 */
namespace Everward.Game.Battle.Skills.Families;

/// <summary>A beam straight ahead of the caster. The digit that ends its rig's name picks one of three looks.</summary>
public sealed class LaserAttack : ZoneSkill
{
    const float Length = 9;
    const float ChargeSeconds = 0.5f;

    readonly string fireClip;
    readonly string fadeClip;

    public LaserAttack(string rigName) : base(rigName, new(Length, 2.6f), new(-Length / 2, -0.4f))
    {
        // A rig name ending in 3 gives Start3 and die3; without a final digit the look is 1. The
        // name must not be empty, or the index throws.
        var look = char.IsAsciiDigit(rigName[^1]) ? rigName[^1] : '1';
        (fireClip, fadeClip) = ($"Start{look}", $"die{look}");
        (VictimSound, ShowsSparks) = (SkillSound.Base, false);
    }

    protected override void Begin()
    {
        WorldPosition = Caster.View.SkillLaserAttackPos;
        Face(Caster.IsRight);
        Area.SetActive(false);
        Play("laserAttack_create");
        After(ChargeSeconds, SetActiveDamage);
        if (!Rig.Player.Play(fireClip, mix: 0)) Despawn();
    }

    protected override void OnClipCompleted(string clip)
    {
        if (clip == fadeClip)
        {
            Despawn();
            return;
        }

        StopHum();
        Area.SetActive(false);
        IsActiveDamage = false;
        Rig.Player.Play(fadeClip);
        Play("laserAttack_remove");
    }

    void SetActiveDamage()
    {
        IsActiveDamage = true;
        Area.SetActive(true);
        StartHum("laserAttack_repeat");
    }
}
