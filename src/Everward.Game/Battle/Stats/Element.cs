using System.Collections.Immutable;
using Everward.Model.Numbers;

namespace Everward.Game.Battle.Stats;

/// <summary>The three percentages that raise the skills of one rune kind.</summary>
public sealed record Element(string RuneType, Stat Damage, Stat OrbDamage, Stat AddedDamage)
{
    public static ImmutableArray<Element> All { get; } =
    [
        new("rune1", Stat.IceDmg, Stat.OrbIceDmg, Stat.AddIceDmg),
        new("rune3", Stat.SunDmg, Stat.OrbSunDmg, Stat.AddSunDmg),
        new("rune2", Stat.StarDmg, Stat.OrbStarDmg, Stat.AddStarDmg),
        new("rune4", Stat.MoonDmg, Stat.OrbMoonDmg, Stat.AddMoonDmg),
        new("rune6", Stat.DarkDmg, Stat.OrbDarkDmg, Stat.AddDarkDmg),
    ];

    /// <summary>Null for skills without a rune and for "rune5", which has no element.</summary>
    public static Element? OfRune(string? runeType)
    {
        foreach (var element in All)
        {
            if (element.RuneType == runeType) return element;
        }

        return null;
    }

    public BigDouble Raise(BigDouble strength, StatBlock stats) =>
        strength * (stats[Damage] * Percent.Single) * (stats[OrbDamage] * Percent.Single) * (stats[AddedDamage] * Percent.Single);
}
