using Everward.Model.Numbers;

namespace Everward.Game.Battle.Stats;

/// <summary>The one figure by which a hero is compared with stages, dungeons and other players.</summary>
public static class CombatPower
{
    const double Half = 0.5;
    const double ElementWeight = 0.002;
    const double OffenceWeight = 0.7;
    const double ToughnessWeight = 1.3;

    /// <summary>The power outside the arena, where HP and defence are the hero's own.</summary>
    public static BigDouble Of(StatBlock stats) => Of(stats, stats.CombineHp, stats.CombineDef);

    public static BigDouble Of(StatBlock stats, BigDouble maxHp, BigDouble defence)
    {
        var aim = (stats[Stat.Hit] + stats[Stat.Penetration]) * Half;
        var toughness = (maxHp + stats.CombineHpRegen) * defence * ToughnessWeight;
        return Offence(stats) + aim + toughness;
    }

    // Every term multiplies, so a single critical rate of zero takes all offence out of the figure.
    static BigDouble Offence(StatBlock stats)
    {
        var basic = stats[Stat.BasicDmg] * Half * Percent.Exact;
        var skill = stats.TimesPercentages(Half, Stat.SkillDmg, Stat.TitleSkillDmg);
        var damage = stats.CombineAtk * stats[Stat.SkillPower] * (basic + skill);
        damage *= (stats[Stat.BossDmg] + stats[Stat.ExtraDmg]) * Half * Percent.Exact;
        foreach (var tier in CriticalTier.Chain) damage *= stats[tier.Rate] * stats[tier.Damage] * Percent.Exact;
        return damage * (ElementSum(stats) * ElementWeight) * OffenceWeight;
    }

    static BigDouble ElementSum(StatBlock stats) => Element.All.Aggregate(BigDouble.Zero, (sum, element) =>
        sum + stats[element.Damage] * (stats[element.OrbDamage] * Percent.Exact) * (stats[element.AddedDamage] * Percent.Exact));
}
