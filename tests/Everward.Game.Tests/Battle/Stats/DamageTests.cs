/*
 * Checks what a single hit is worth under criticals, elements, dungeon rules and temporary buffs.
 * Each test prepares a StatGame, adds to its stats, calls Rebuild and asks the resulting sheet for
 * damage; whatever is given must come before Rebuild. Expected values build on a basic attack of
 * 100. GetDamage also leaves the kind of hit in DamageManager, which is read straight afterwards.
 */
using Everward.Dev.Bench;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Model.Tables;
using static Everward.Game.Tests.Battle.Stats.StatGame;

namespace Everward.Game.Tests.Battle.Stats;

public class DamageTests
{
    /// <summary>
    /// Attack 100 at a skill strength of 300 percent, so about 300.
    /// </summary>
    const double PlainSkillHit = 100 * 300 * Hundredth;
    static readonly SkillLvInfo Skill = new() { damage = 300 };

    /// <summary>
    /// Six tiers at 200 percent multiply to 200^6 = 64e12, times six hundredths, about 64. Two
    /// tiers at 50 would give a quarter, but the factor is held at 1 while the hit keeps its
    /// critical name.
    /// </summary>
    [Theory]
    [InlineData(0, 250, DamageType.Normal, 1)]
    [InlineData(1, 250, DamageType.Critical, 250 * Hundredth)]
    [InlineData(6, 200, DamageType.ChaosCritical, 64e12 * Hundredth * Hundredth * Hundredth * Hundredth * Hundredth * Hundredth)]
    [InlineData(2, 50, DamageType.SuperCritical, 1)]
    public void Certain_tiers_multiply_every_hit_but_never_weaken_it(int tiers, double damage, DamageType name, double factor)
    {
        using var game = new StatGame();
        foreach (var tier in CriticalTier.Chain.Take(tiers))
        {
            game.Give(tier.Rate, 99.5);
            // Gifts are added to a starting 100, so 250 percent is given as 150.
            game.Give(tier.Damage, damage - 100);
        }

        var attr = game.Rebuild();

        // Repeated because criticals are rolled; a rate that fell short of certain would show
        // within 500 hits.
        for (var hit = 0; hit < 500; hit++)
        {
            AssertNear(100 * factor, attr.GetDamage(FighterStats.BaseAtk));
            Assert.Equal(name, DamageManager.Instance.DamageType);
        }
    }

    [Fact]
    public void A_later_tier_needs_the_one_before()
    {
        using var game = new StatGame();
        game.Give(Stat.SuperCriRate, 100);

        Assert.Equal(1, game.Rebuild().GetRateAtk());
    }

    /// <summary>
    /// The doubled stat is 200 and its two companions 100, hence 200 × 100 × 100 = 2e6 and three
    /// hundredths, about 2. Under rune5 the doubled IceDmg changes nothing.
    /// </summary>
    [Theory]
    [InlineData("rune2", Stat.StarDmg, 2e6 * Hundredth * Hundredth * Hundredth)]
    [InlineData("rune3", Stat.AddSunDmg, 2e6 * Hundredth * Hundredth * Hundredth)]
    [InlineData("rune5", Stat.IceDmg, 1)]
    [InlineData("", Stat.OrbSkillDmg, 2)]
    public void A_skill_hit_takes_its_element_and_the_skill_percentages(string rune, Stat doubled, double factor)
    {
        using var game = new StatGame();
        game.Give(doubled, 100);

        AssertNear(PlainSkillHit * factor, game.Rebuild().GetDamage("nova", Skill with { runeType = rune }));
    }

    /// <summary>
    /// The long fraction is single-precision 0.2 widened to double. In the event dungeon any hit
    /// here is worth 1, whatever its strength.
    /// </summary>
    [Theory]
    [InlineData(SceneType.DungeonTreasureScene, 100, PlainSkillHit * 0.20000000298023224)]
    [InlineData(SceneType.DungeonEventScene, 1, 1)]
    public void Two_dungeons_have_rules_of_their_own(SceneType scene, double basic, double skill)
    {
        using var game = new StatGame { Scene = scene };
        var attr = game.Rebuild();

        AssertNear(basic, attr.GetDamage(FighterStats.BaseAtk));
        AssertNear(skill, attr.GetDamage("nova", Skill));
    }

    [Fact]
    public void Fury_and_the_transformation_raise_only_basic_attacks_outside_the_arena_and_allocate_nothing()
    {
        using var game = new StatGame(
            ("SkillLvInfoData", "skillCode,lv,type,passiveValue\nfury,1,passive,150"),
            ("SorvanceUpInfoData", "lv,transformAtk\n2,400"));
        game.SlotPassive("fury");
        game.Data.SorvanceList = [new() { Type = "sorvUp", Level = 2 }];
        game.Hero.UseFury = game.Hero.TransformMode = true;
        var attr = game.Rebuild();

        // 100 × 150 percent × 4 (the 400 percent of level 2) is about 600; the skill and arena
        // figures below stay as they were.
        AssertNear(100 * 150 * Hundredth * 4, attr.GetDamage(FighterStats.BaseAtk));
        AssertNear(PlainSkillHit, attr.GetDamage("nova", Skill));
        AssertNear(100, attr.GetPvPDamage(FighterStats.BaseAtk));
        Assert.Equal(0, Sampling.AllocatedBytes(() => attr.GetDamage(FighterStats.BaseAtk), runs: 100));
    }

    [Fact]
    public void Fury_without_its_level_row_leaves_the_basic_attack_plain()
    {
        // No level table is given, so fury is slotted and active but has no value to apply; this
        // must neither change the hit nor log a fault.
        using var game = new StatGame();
        game.SlotPassive("fury");
        game.Hero.UseFury = true;
        var attr = game.Rebuild();

        AssertNear(100, attr.GetDamage(FighterStats.BaseAtk));
        Assert.Empty(game.Faults);
    }
}
