/*
 * Holds the codes by which the stat and damage code finds a passive's level row or loadout slot.
 * They are compared as plain strings, so a code that differs from the data still compiles, but its
 * passive is not found.
 */
namespace Everward.Game.Battle.Stats;

/// <summary>The skill codes of the passives that the code treats by name.</summary>
public static class Passives
{
    public const string Archmage = "archmage";
    /// <summary>
    /// Counts empty active slots: a value of 10 with three slots empty multiplies basic damage by
    /// about 1.3.
    /// </summary>
    public const string PhysicsWizard = "physicsWizard";
    public const string Force = "force";
    /// <summary>
    /// Its value is multiplied by the extra move speed: 2 with 3 extra speed adds 6 to the attack
    /// buff.
    /// </summary>
    public const string Step = "step";
    public const string FireShield = "fireShield";
    public const string CrossCounter = "crossCounter";
    public const string Healthy = "healthy";
    public const string Recovery = "recovery";
    public const string HpUp = "hpUp";
    public const string DefenseUp = "defenseUp";
    public const string DarkForce = "darkForce";
    public const string IceForce = "iceForce";
    public const string SunForce = "sunForce";
    public const string LightForce = "lightForce";
    public const string ThunderForce = "thunderForce";
    public const string Fury = "fury";
    public const string Chase = "chase";
    public const string Avoid = "avoid";
    public const string CrisisEvasion = "crisisEvasion";
    public const string Panacea = "panacea";
    public const string Revive = "revive";
    public const string SpellVamp = "spellVamp";
    public const string ThornArmor = "thornArmor";

    /// <summary>The <c>type</c> of a passive's level rows.</summary>
    public const string RowType = "passive";
}
