/*
 * Keeps its area shut while the sword falls, then opens it for the rest of its 2 seconds.
 */
using Everward.Game.Battle.Effects;

namespace Everward.Game.Battle.Skills.Families;

/// <summary>A great sword that falls on a darkened field.</summary>
public sealed class DarkSword(string rigName) : ZoneSkill(rigName, WideArea)
{
    const float FallSeconds = 0.6f;
    const float DarkSeconds = 2.1f;

    protected override void Begin()
    {
        Lifetime = 2;
        Face(Caster.IsRight);
        // Slightly longer than Lifetime, so the darkness outlasts the sword by 0.1 seconds.
        Caster.View.CameraShake.BlackFieldEnd(DarkSeconds, Darkness.DarkSword);
        Play(new("darkSword_atk", Channel.Fire));
        Area.SetActive(false);
        After(FallSeconds, () => Area.SetActive(true));
    }
}
