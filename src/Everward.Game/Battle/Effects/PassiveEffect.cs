/*
 * Plays a named rig at a fixed point by way of Vfx.Show, which takes it back into the pool after a
 * time chosen by name; two of the names also play a sound.
 */
using System.Numerics;
using Everward.Game.Core.Sound;

namespace Everward.Game.Battle.Effects;

/// <summary>The flourish that shows a passive firing. It stays where it was put.</summary>
public static class PassiveEffect
{
    /// <summary>
    /// Each constant's text is its own identifier and is passed on as the rig's name, so renaming
    /// one asks for another rig.
    /// </summary>
    public const string Arcmage = nameof(Arcmage);
    public const string Avoid = nameof(Avoid);
    public const string Chase = nameof(Chase);
    public const string CrisisEvasion = nameof(CrisisEvasion);
    public const string CrossCounter = nameof(CrossCounter);
    public const string FireShield = nameof(FireShield);
    public const string Force = nameof(Force);
    public const string Fury = nameof(Fury);
    public const string IceBreak = nameof(IceBreak);
    public const string Panacea = nameof(Panacea);
    public const string PhysicsWizard = nameof(PhysicsWizard);
    public const string Pressure = nameof(Pressure);
    public const string Recovery = nameof(Recovery);
    public const string Resurrection = nameof(Resurrection);
    public const string SpellVamp = nameof(SpellVamp);
    public const string ThornArmor = nameof(ThornArmor);

    public static Effect Show(string name, Vector2 position)
    {
        if (name is IceBreak or Pressure) AudioManager.Instance.PlayThunderAtk("전기타격");
        // IceBreak stays for 1 second and Pressure for 1.5; other names, listed above or not, get
        // 2.
        return Vfx.Show(name, position, name switch { IceBreak => 1, Pressure => 1.5f, _ => 2 });
    }
}
