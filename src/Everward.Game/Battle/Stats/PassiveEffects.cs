using System.Collections.Immutable;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Stats;

/// <summary>What passive skills do to the stats of either fighter.</summary>
/// <param name="InForce">The level row of a passive that acts now, else null.</param>
/// <param name="ArchmageAwakening">The row whose <c>condition</c> is the basic damage that an archmage is left with.</param>
/// <param name="ExtraMoveSpeed">The move speed stat less its starting value.</param>
sealed record PassiveEffects(
    Func<string, SkillLvInfo?> InForce,
    PassiveSkillAwakenInfo? ArchmageAwakening,
    int EmptyActiveSlots,
    BigDouble ExtraMoveSpeed)
{
    // In this order: the sum of big numbers keeps the last bits of the order it was added in.
    static readonly ImmutableArray<string> AttackBuffs =
        [Passives.Force, Passives.Step, Passives.FireShield, Passives.CrossCounter, Passives.Healthy];

    static readonly ImmutableArray<(string Code, Stat Stat)> Multipliers =
    [
        (Passives.Archmage, Stat.SkillDmg),
        (Passives.Recovery, Stat.HpRegen),
        (Passives.HpUp, Stat.Hp),
        (Passives.DefenseUp, Stat.Def),
        (Passives.DarkForce, Stat.DarkDmg),
        (Passives.IceForce, Stat.IceDmg),
        (Passives.SunForce, Stat.SunDmg),
        (Passives.LightForce, Stat.StarDmg),
        (Passives.ThunderForce, Stat.MoonDmg),
    ];

    public void ApplyTo(StatBlock stats)
    {
        if (InForce(Passives.Archmage) is not null && ArchmageAwakening is not null)
            stats[Stat.BasicDmg] *= ArchmageAwakening.condition * Percent.Single;
        if (InForce(Passives.PhysicsWizard) is { } wizard)
            stats[Stat.BasicDmg] *= wizard.passiveValue * Percent.Single * EmptyActiveSlots + 1;

        // Step turns the speed gained since the start into attack.
        foreach (var code in AttackBuffs)
        {
            if (InForce(code) is { } passive)
                stats[Stat.BuffAtk] += code == Passives.Step ? ExtraMoveSpeed * passive.passiveValue : passive.passiveValue;
        }

        foreach (var (code, stat) in Multipliers)
            if (InForce(code) is { } passive) stats[stat] *= passive.passiveValue * Percent.Single;
    }
}
