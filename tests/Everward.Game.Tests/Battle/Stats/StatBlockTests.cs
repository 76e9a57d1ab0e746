/*
 * Checks the stat block on its own, without a running game: which stats enter each total, which
 * codes it accepts, and how combat power is put together. Filled gives every stat the same value,
 * so a change in one of them shows up alone in the result.
 */
using Everward.Game.Battle.Stats;
using Everward.Model.Numbers;

namespace Everward.Game.Tests.Battle.Stats;

public class StatBlockTests
{
    // A total covers a run of the enum, so a member put in the wrong place would silently join or leave it.
    [Theory]
    [InlineData("Atk", 51)]
    [InlineData("Hp", 22)]
    [InlineData("Def", 23)]
    [InlineData("HpRegen", 10)]
    public void A_total_is_scaled_by_exactly_the_stats_named_after_it(string suffix, int count)
    {
        // BuffAtk ends in Atk as well but is no part of the attack total.
        var named = StatCodes.All.Where(stat => stat.ToString().EndsWith(suffix) && stat != Stat.BuffAtk).ToList();

        Assert.Equal(count, named.Count);
        // With every stat at 100 a total is 100, and doubling one factor makes it 200. A stat that
        // is missing leaves 100, and one that is counted twice would give 400.
        Assert.Equal(named, StatCodes.All.Where(stat => Total(Filled(100, doubled: stat)) == 200));

        BigDouble Total(StatBlock stats) => suffix switch
        {
            "Atk" => stats.CombineAtk,
            "Hp" => stats.CombineHp,
            "Def" => stats.CombineDef,
            _ => stats.CombineHpRegen,
        };
    }

    [Fact]
    public void Only_exact_stat_codes_change_anything()
    {
        var stats = Filled(100);

        // Codes are matched exactly, by case and blanks too, and unknown ones are ignored without
        // an exception. The "0" is here because an ordinary enum parse would accept it as a
        // number.
        foreach (var code in new[] { "Atk", "atk ", "", null, "combineAtk", "0" }) stats.AddStatsValue(code, 5);

        Assert.All(StatCodes.All, stat => Assert.Equal(100, stats[stat]));
    }

    [Fact]
    public void Combat_power_adds_offence_aim_and_toughness()
    {
        const double AimAndToughness = 100 + 200 * 100 * 1.3;
        var stats = Filled(100);
        StatGame.AssertNear(100 * 100 * 1e12 * 0.7 + AimAndToughness, CombatPower.Of(stats));

        // The critical rate is a factor of the offence, so zero removes that whole term and leaves
        // 100 + 26000 = 26100.
        stats[Stat.ChaosCriRate] = 0;
        StatGame.AssertNear(AimAndToughness, CombatPower.Of(stats));
    }

    static StatBlock Filled(double value, Stat? doubled = null)
    {
        var stats = new StatBlock();
        foreach (var stat in StatCodes.All) stats[stat] = stat == doubled ? 2 * value : value;
        return stats;
    }
}
