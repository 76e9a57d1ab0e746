/*
 * Checks what a passive skill adds to the stat sheet and under which conditions it counts. Game
 * builds small tables that hold one passive with the value 110. A test slots that passive, sets
 * hero flags, runes or other skills, and reads the result from Rebuild. Such changes come before
 * Rebuild, because the stats are worked out there.
 */
using Everward.Game.Battle.Stats;
using Everward.Game.Data;
using static Everward.Game.Tests.Battle.Stats.StatGame;

namespace Everward.Game.Tests.Battle.Stats;

public class PassiveTests
{
    /// <summary>
    /// The 40 for archmage is the condition in the awakening table, while its skillDmg uses the
    /// passive value 110. For step only the 5 that MoveSpeed has gained counts, not its starting
    /// 100: 100 + 5 * 110 = 650.
    /// </summary>
    [Theory]
    [InlineData("hpUp", "combineHp", 100 * 110 * Hundredth)]
    [InlineData("archmage", "basicDmg", 100 * 40 * Hundredth)]
    [InlineData("archmage", "skillDmg", 100 * 110 * Hundredth)]
    [InlineData("physicsWizard", "basicDmg", 100 * (6 * 110 * Hundredth + 1))]
    [InlineData("step", "buffAtk", 100 + 5 * 110)]
    [InlineData("force", "buffAtk", 210)]
    [InlineData("lightForce", "starDmg", 100 * 110 * Hundredth)]
    public void A_passive_acts_only_from_a_slot(string code, string stat, double expected)
    {
        using var game = Game(code);
        game.Give(Stat.MoveSpeed, 5);
        game.SlotPassive(code, slot: 6);
        AssertNear(expected, game.Rebuild().ValueOf(stat));

        // Emptying the slot removes the effect, yet the skill stays in the list, so the lookup
        // below must still find it.
        game.Loadout.PassiveSkillSlot6 = "";
        AssertNear(100, game.Rebuild().ValueOf(stat));
        Assert.NotNull(DataManager.Attr.GetPassiveSkill(code));
    }

    [Fact]
    public void Healthy_holds_from_the_start_of_a_fight_until_the_battle_clears_it()
    {
        using var game = Game("healthy");
        game.SlotPassive("healthy");
        game.Hero.IsEnterInit = true;

        Assert.Equal(210, game.Rebuild()[Stat.BuffAtk]);
        // The rebuild turns the entry flag into IsActiveHealthy. With both flags down, the next
        // rebuild falls back to 100.
        Assert.Equal((true, false), (game.Hero.IsActiveHealthy, game.Hero.IsEnterInit));

        game.Hero.IsActiveHealthy = false;
        Assert.Equal(100, game.Rebuild()[Stat.BuffAtk]);
    }

    [Fact]
    public void The_fire_shield_and_the_attack_buff_count_while_they_are_up()
    {
        using var game = Game("fireShield");
        game.SlotPassive("fireShield");
        game.Data.SkillList.Add(new() { Code = "atkBuff", Level = 1 });
        game.Data.RuneList = [new() { Type = "rune5" }];
        Assert.Equal(100, game.Rebuild()[Stat.BuffAtk]);

        game.Hero.IsFireShieldActive = game.Hero.IsAtkBuffActive = true;
        // The shield gives 100 + 110 = 210. The buff adds its damage of 30 raised by the rune's 50
        // percent, about 45, so the total is near 255.
        AssertNear(210 + 30 * (50 * Hundredth + 1), game.Rebuild()[Stat.BuffAtk]);
    }

    [Fact]
    public void Cooldowns_survive_a_rebuild_and_end_with_a_reset()
    {
        using var game = Game("revive");
        game.SlotPassive("revive");

        DataManager.Attr.SetPassiveSkillUseTimeAll();
        // Arguments are evaluated from left to right, so the clock is read before the rebuild
        // runs.
        Assert.Equal(game.Runtime.Clock.UtcNow.Ticks, game.Rebuild().GetPassiveSkillUseTime("revive"));

        DataManager.Attr.InitAllPassiveSkillCoolTime();
        Assert.Equal(0, DataManager.Attr.GetPassiveSkillUseTime("revive"));
    }

    static StatGame Game(string passive) => new(
        ("SkillLvInfoData", $"""
            skillCode,lv,type,passiveValue,damage,runeType
            {passive},1,passive,110,0,
            atkBuff,1,active,0,30,rune5
            """),
        ("PassiveSkillAwakenInfoData", $"code,awakenLevel,condition,passiveSkillType\n{passive},0,40,cooltime"),
        ("RuneInfoData", "costType,runeLv,buffStatValue\nrune5,0,50"));
}
