/*
 * Recomputes the hero's totals, combat power and hits independently of the stat code and compares
 * them bit for bit. Uneven fills a sheet with differing values, Read fetches a stat by name and
 * Product multiplies a named list of them in order. The lists below therefore are part of the
 * expected result: their order matters as much as their content. The later tests cover two details
 * on small sheets, the critical factor and the summing of attack buffs.
 */
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Model.Tables;
using static Everward.Game.Tests.Battle.Stats.StatGame;

namespace Everward.Game.Tests.Battle.Stats;

/// <summary>
/// Every total and hit worked out again in plain doubles, factor by factor in the written order and with each formula's
/// own hundredth, on a sheet whose stats all differ. The last bits of a result follow the order of its products, and other
/// players' games rebuild a hero from the figures this one sends, so the comparison is exact.
/// </summary>
public class FormulaTests
{
    /// <summary>
    /// Totals use this double, while speeds, criticals, a skill's strength and its element use
    /// StatGame's Hundredth. Swapping one for the other changes the result and breaks the exact
    /// comparisons.
    /// </summary>
    const double Exact = 0.01;

    // Offsets with every bit of the mantissa in use, so that a product taken in another order comes out otherwise.
    const double GoldenFraction = 0.6180339887498949;

    /// <summary>
    /// Multiplied onto Atk from left to right. The names must match members of Stat, as Read parses
    /// them.
    /// </summary>
    static readonly string[] AttackFactors =
    [
        "AddAtk", "TitleAtk", "SorvanAtk", "ArtifactAtk", "VoidAtk", "RuneAtk", "AbilityAtk", "SinhwaAtk", "SoulAtk", "OrbAtk",
        "CriAtk", "MagicAtk", "ManaAtk", "GreedAtk", "EndlessAtk", "Endless1Atk", "Endless2Atk", "Endless3Atk", "Endless4Atk",
        "SuperAtk", "HyperAtk", "Ability2Atk", "Ability3Atk", "GrowAtk", "SpiritAtk", "CollectionAtk", "PotentialAtk", "DiceAtk",
        "DeepAtk", "EndlessOrb1Atk", "EndlessOrb2Atk", "EndlessOrb3Atk", "EndlessOrb4Atk", "ChasmAtk", "RelicAtk", "AmplifAtk",
        "Amplif2Atk", "AmplifOrbAtk", "AwakenAtk", "SinhwaMagicAtk", "EvilLightningAtk", "NovaAtk", "InfinityAtk", "Loot1Atk",
        "Loot2Atk", "Loot3Atk", "Loot4Atk", "Loot5Atk", "Loot6Atk", "LootAmplifAtk",
    ];

    /// <summary>
    /// The order is not that of attack: the title comes near the end here but second there.
    /// </summary>
    static readonly string[] HpFactors =
    [
        "AddHp", "SorvanHp", "SinhwaHp", "SoulHp", "ManaHp", "SuperManaHp", "GreedHp", "EndlessHp", "GrowHp", "SpiritHp",
        "CollectionHp", "PotentialHp", "DeepHp", "ChasmHp", "TitleHp", "HyperManaHp", "InfinityHp", "Loot1Hp", "Loot2Hp",
        "Loot3Hp", "LootAmplifHp",
    ];

    /// <summary>
    /// Follows the health order except for SuperDef, which has no counterpart there and comes after
    /// SoulDef.
    /// </summary>
    static readonly string[] DefenceFactors =
    [
        "AddDef", "SorvanDef", "SinhwaDef", "SoulDef", "SuperDef", "ManaDef", "SuperManaDef", "GreedDef", "EndlessDef", "GrowDef",
        "SpiritDef", "CollectionDef", "PotentialDef", "DeepDef", "ChasmDef", "TitleDef", "HyperManaDef", "InfinityDef",
        "Loot1Def", "Loot2Def", "Loot3Def", "LootAmplifDef",
    ];

    /// <summary>
    /// Shorter than the others: it has no Add entry and stops at the spirits.
    /// </summary>
    static readonly string[] RegenerationFactors =
    [
        "SorvanHpRegen", "SinhwaHpRegen", "SoulHpRegen", "ManaHpRegen", "SuperManaHpRegen", "GreedHpRegen", "EndlessHpRegen",
        "GrowHpRegen", "SpiritHpRegen",
    ];

    /// <summary>
    /// From the lowest tier to the highest, which is also the order of multiplication in combat
    /// power and in a full critical hit.
    /// </summary>
    static readonly (string Damage, string Rate)[] Tiers =
    [
        ("CriDmg", "CriRate"), ("SuperCriDmg", "SuperCriRate"), ("HyperCriDmg", "HyperCriRate"),
        ("MegaCriDmg", "MegaCriRate"), ("UltraCriDmg", "UltraCriRate"), ("ChaosCriDmg", "ChaosCriRate"),
    ];

    // In the order in which combat power sums them.
    static readonly (string Rune, string Element, string Orb, string Added)[] Elements =
    [
        ("rune1", "IceDmg", "OrbIceDmg", "AddIceDmg"), ("rune3", "SunDmg", "OrbSunDmg", "AddSunDmg"),
        ("rune2", "StarDmg", "OrbStarDmg", "AddStarDmg"), ("rune4", "MoonDmg", "OrbMoonDmg", "AddMoonDmg"),
        ("rune6", "DarkDmg", "OrbDarkDmg", "AddDarkDmg"),
    ];

    [Fact]
    public void Totals_and_combat_power_follow_the_written_order()
    {
        using var game = Uneven();
        var attr = game.Rebuild();
        double S(string stat) => Read(attr, stat);

        var attack = Product(S("Atk"), AttackFactors, S, Exact);
        var hp = Product(S("Hp"), HpFactors, S, Exact);
        var defence = Product(S("Def"), DefenceFactors, S, Exact);
        var regeneration = Product(S("HpRegen"), RegenerationFactors, S, Exact);

        // The brackets count: the costume percentage is scaled before it meets the ratio, and
        // another grouping could change the last bits.
        Assert.Equal(
            [attack, hp, defence, regeneration, S("GoldRatio") * (S("CostumeGoldRatio") * Exact), S("ManaRatio") * (S("CostumeManaRatio") * Exact)],
            [.. new[] { attr.CombineAtk, attr.CombineHp, attr.CombineDef, attr.CombineHpRegen, attr.CombineGoldRatio, attr.CombineManaRatio }.Select(value => value.ToDouble())]);
        // Speeds are a base of 2 or 4 times a percentage, here with the single-precision
        // hundredth.
        Assert.Equal(
            [2 * (S("AtkSpeed") * Hundredth), 4 * (S("MoveSpeed") * Hundredth), attack],
            [.. new[] { "atkSpeed", "moveSpeed", "combineAtk" }.Select(code => attr.ValueOf(code).ToDouble())]);

        // Basic and skill damage weigh half each, so with every percentage at 100 the bracket is
        // 0.5 + 0.5 = 1.
        var damage = attack * S("SkillPower") * (S("BasicDmg") * 0.5 * Exact
            + S("SkillDmg") * 0.5 * Exact * (S("OrbSkillDmg") * Exact) * (S("TitleSkillDmg") * Exact));
        damage *= (S("BossDmg") + S("ExtraDmg")) * 0.5 * Exact;
        // The rate enters as a plain number; only the tier's damage is scaled as a percentage.
        foreach (var (tierDamage, rate) in Tiers) damage *= S(rate) * S(tierDamage) * Exact;
        var elements = 0.0;
        foreach (var (_, element, orb, added) in Elements) elements += S(element) * (S(orb) * Exact) * (S(added) * Exact);
        // Five elements at 100, with their orb and added shares at 100, sum to 500, and 500 ×
        // 0.002 = 1, so a plain sheet leaves the damage unchanged here.
        var offence = damage * (elements * 0.002) * 0.7;
        var power = offence + (S("Hit") + S("Penetration")) * 0.5 + (hp + regeneration) * defence * 1.3;

        // Rebuild stores the power in the game data as well, and both ways of reading it must
        // agree.
        Assert.Equal(power, game.Data.PowerValue.ToDouble());
        Assert.Equal(power, attr.ValueOf("combinePower").ToDouble());
    }

    /// <summary>
    /// rune5 and the empty rune have no row in Elements, so they cover skill hits without an
    /// element.
    /// </summary>
    [Theory]
    [InlineData(FighterStats.BaseAtk, "", false)]
    [InlineData(FighterStats.BaseAtk, "", true)]
    [InlineData("nova", "rune1", false)]
    [InlineData("nova", "rune3", true)]
    [InlineData("nova", "rune2", true)]
    [InlineData("nova", "rune4", true)]
    [InlineData("nova", "rune6", true)]
    [InlineData("nova", "rune5", true)]
    [InlineData("nova", "", false)]
    public void A_hit_follows_the_written_order(string code, string rune, bool allTiers)
    {
        using var game = Uneven(allTiers);
        var attr = game.Rebuild();
        double S(string stat) => Read(attr, stat);
        // An uneven strength, so that rounding shows where a round number might hide a wrong
        // order.
        var row = new SkillLvInfo { skillCode = code, damage = 377.7, runeType = rune };

        var attack = Product(S("Atk"), AttackFactors, S, Exact);
        var rate = allTiers ? Product(1, [.. Tiers.Select(tier => tier.Damage)], S, Hundredth) : 1;
        double expected;
        if (code == FighterStats.BaseAtk) expected = Product(attack, ["BasicDmg", "OrbBasicDmg", "ChasmBasicDmg"], S, Exact);
        else
        {
            var strength = 377.7 * Hundredth;
            // For an unknown rune FirstOrDefault returns a tuple of nulls, not null itself, so the
            // pattern has to test a member.
            if (Elements.FirstOrDefault(element => element.Rune == rune) is { Element: not null } element)
                strength = Product(strength, [element.Element, element.Orb, element.Added], S, Hundredth);
            expected = Product(attack * strength, ["SkillDmg", "OrbSkillDmg", "TitleSkillDmg"], S, Exact);
        }

        // Applied last, to the finished hit, and only when it raises it.
        if (rate > 1) expected *= rate;

        Assert.Equal(expected, attr.GetDamage(code, row).ToDouble());
        Assert.Equal(allTiers ? DamageType.ChaosCritical : DamageType.Normal, DamageManager.Instance.DamageType);
        // Equal to the normal hit because neither fury nor the transformation is active on this
        // sheet.
        Assert.Equal(expected, attr.GetPvPDamage(code, row).ToDouble());
    }

    [Fact]
    public void A_critical_factor_is_its_damage_times_the_single_precision_hundredth()
    {
        using var game = new StatGame();
        game.Give(Stat.CriRate, 99.5);
        var attr = game.Rebuild();

        // That hundredth lies just under 0.01, so 100 percent critical damage gives slightly less
        // than 1. The hit still deals exactly 100 and is still named critical.
        Assert.Equal(100 * 0.009999999776482582, attr.GetRateAtk().ToDouble());
        Assert.True(attr.GetRateAtk() < 1);
        Assert.Equal(100, attr.GetDamage(FighterStats.BaseAtk).ToDouble());
        Assert.Equal(DamageType.Critical, DamageManager.Instance.DamageType);
    }

    [Fact]
    public void Attack_buffs_of_passives_add_up_in_the_written_order()
    {
        using var game = new StatGame(("SkillLvInfoData", """
            skillCode,lv,type,passiveValue
            force,1,passive,0.7
            step,1,passive,0.9
            crossCounter,1,passive,0.3
            """));
        // Slotted in the reverse of the summing order, so the sum cannot simply follow the slots.
        game.SlotPassive("crossCounter", slot: 1);
        game.SlotPassive("step", slot: 2);
        game.SlotPassive("force", slot: 3);
        game.Give(Stat.MoveSpeed, 0.7);

        // Step pays 0.9 for each point of speed above 100. The difference is written out because
        // 100.7 - 100 is not exactly 0.7 in doubles, and the comparison is exact.
        Assert.Equal(100 + 0.7 + (100.7 - 100) * 0.9 + 0.3, game.Rebuild()[Stat.BuffAtk].ToDouble());
    }

    /// <summary>A sheet on which every stat has a value of its own, between about 70 and 130.</summary>
    static StatGame Uneven(bool allTiers = false)
    {
        var game = new StatGame();
        foreach (var stat in StatCodes.All)
        {
            var isRate = stat.ToString().EndsWith("Rate", StringComparison.Ordinal);
            // Rates get 99.5 to 105.5 when criticals must be certain, otherwise nothing. Other
            // stats get the fractional part of a golden multiple stretched over -30 to 30: stat 0
            // gives 0.618 × 60 - 30, about 7.08. The + 1 keeps stat 0 off the lower end.
            var offset = isRate ? (allTiers ? 99.5 + (int)stat % 7 : 0) : ((int)stat + 1) * GoldenFraction % 1 * 60 - 30;
            if (offset != 0) game.Give(stat, offset);
        }

        return game;
    }

    /// <summary>
    /// Enum.Parse throws on an unknown name, so a misspelt factor fails loudly and is not read as
    /// zero.
    /// </summary>
    static double Read(GameData.Attribute attr, string stat) => attr[Enum.Parse<Stat>(stat)].ToDouble();

    static double Product(double start, string[] factors, Func<string, double> stat, double hundredth)
    {
        // The compound assignment scales the stat first and then multiplies; start * stat *
        // hundredth would round differently.
        foreach (var factor in factors) start *= stat(factor) * hundredth;
        return start;
    }
}
