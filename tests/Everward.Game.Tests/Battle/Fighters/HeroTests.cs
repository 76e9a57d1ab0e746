/*
 * Plays the hero in a running game, without mocks, to check damage, states, passives, debuffs,
 * costumes, spirits and skill choice. A test usually begins with Start, which signs in at a stage
 * and returns a hero at full health with automatic skills off. It then slots skills or passives,
 * acts on the hero directly, and lets game time pass through the driver. Managers are reached
 * through static instances, so the driver is disposed after each test. Where monsters could
 * disturb the outcome, they are told to wait first.
 */
using System.Numerics;
using Everward.Dev.Driver;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Monsters;
using Everward.Game.Battle.Skills;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Model.Numbers;

namespace Everward.Game.Tests.Battle.Fighters;

/// <summary>The hero on a real stage.</summary>
public sealed class HeroTests : IDisposable
{
    /// <summary>So much that no defence counts.</summary>
    static readonly BigDouble Piercing = 1e100;

    readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The share that gets through is penetration / (defence + penetration): 100 / 400 leaves 250
    /// of 1000. With both at zero the whole attack counts.
    /// </summary>
    [Theory]
    [InlineData(300, 100, 250)]
    [InlineData(0, 0, 1000)]
    public void Defence_and_penetration_share_out_an_attack_of_1000(double defence, double penetration, double damage) =>
        Assert.Equal(damage, (1000 * Fighter.DefenceFactor(defence, penetration)).ToDouble(), 9);

    [Fact]
    public void A_blow_is_cut_by_defence_and_a_shield_swallows_it_whole()
    {
        var hero = Start();
        var blow = hero.MaxHp / 2;
        hero.DamageProcess(blow, hero.Stats.CombineDef / 3);
        // Penetration of a third of the defence lets a quarter through, and a quarter of half the
        // health is 0.125.
        AssertHpShare(1 - 0.125, hero);

        hero.CheckDebuffProbability("electric", 100, new Debuff(Value: 50, Duration: 5));
        hero.DamageProcess(blow, hero.Stats.CombineDef / 3);
        // The debuff of 50 halves the defence, so the share is (1/3) / (1/2 + 1/3) = 0.4, and the
        // same blow now costs 0.2.
        AssertHpShare(1 - 0.125 - 0.2, hero);

        // Heals what is missing and one point more, which becomes the shield. That single point
        // absorbs a blow of half his health and is used up by it, so health stays full.
        hero.HealProcess(hero.MaxHp - hero.CurHp + 1, isShieldPlus: true, viewHealFont: false);
        hero.DamageProcess(blow, Piercing);
        Assert.False(hero.UseShield);
        AssertHpShare(1, hero);
    }

    [Fact]
    public void Passives_answer_low_hp_and_revive_only_once_in_its_cooldown()
    {
        var hero = Start();
        game.SlotPassives("crisisEvasion", "fury", "spellVamp", "revive");
        // Leaves exactly a tenth of his health, low enough to set off the three low-health
        // passives together.
        hero.DamageProcess(hero.CurHp - hero.MaxHp / 10, Piercing);
        Assert.True(hero is { UseShield: true, UseFury: true, UseVamp: true, State: FighterState.PassiveSkill });

        // The shield from crisisEvasion takes this blow whole, so the next one meets a hero still
        // at a tenth.
        hero.DamageProcess(hero.MaxHp, Piercing);
        hero.DamageProcess(hero.MaxHp / 5, Piercing);
        // The fatal blow takes him from 0.1 to -0.1, and the revival adds its percentage to that,
        // hence the 0.1 taken off.
        AssertHpShare(OwnedSkills.Level("revive")!.passiveValue / 100 - 0.1, hero);

        // Revive is now cooling down, so this second fatal blow is final.
        hero.DamageProcess(hero.MaxHp, Piercing);
        game.Seconds(0.3);
        Assert.Equal(FighterState.Dead, hero.State);
    }

    [Theory]
    [InlineData(FighterState.Skill)]
    [InlineData(FighterState.PassiveSkill)]
    [InlineData(FighterState.Stun)]
    [InlineData(FighterState.Init)]
    public void Nothing_under_way_pulls_a_waiting_hero_back_into_the_fight(FighterState before)
    {
        var hero = Start();
        hero.ChangeState(before);
        hero.ChangeState(FighterState.Wait);
        // Half a second gives anything the earlier state had started the chance to change the
        // state again.
        game.Seconds(0.5);
        Assert.Equal(FighterState.Wait, hero.State);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_new_fight_grants_the_healthy_bonus_at_once_unless_it_ends_an_attack_buff(bool buffed, bool healthy)
    {
        var hero = Start();
        game.SlotPassives("healthy");
        game.SlotSkills("atkBuff");
        if (buffed) SkillManager.Instance.OnClickSkill(0);
        game.WaitUntil(() => hero.IsAtkBuffActive == buffed && DataManager.Attr.IsLoadedComplete);

        // Going through Wait and back to Init stands for the start of a new fight, which ends a
        // running attack buff.
        hero.ChangeState(FighterState.Wait);
        hero.ChangeState(FighterState.Init);
        // The flag was already true at the last wait, so a frame runs before it is read again;
        // otherwise the earlier load could pass for the new one.
        game.Step(1);
        game.WaitUntil(() => DataManager.Attr.IsLoadedComplete);
        Assert.False(hero.IsAtkBuffActive);
        // If a buff had to end, the healthy bonus is not yet there at this point; without one it
        // is granted straight away.
        Assert.Equal(healthy, hero.IsActiveHealthy);
    }

    [Fact]
    public void A_stun_holds_him_for_its_time_and_a_burn_goes_through_his_shield()
    {
        var hero = Start();
        // With the monsters waiting, the loss of health below can come from the burn alone.
        MonsterSpawnManager.Instance.ChangeAllStateWait();
        // He is already at full health, so the whole amount goes into the shield.
        hero.HealProcess(hero.MaxHp, isShieldPlus: true, viewHealFont: false);
        hero.CheckDebuffProbability("stun", 100, new Debuff(0, Duration: 2));
        hero.CheckDebuffProbability("burn", 100, new Debuff(Value: 20, Duration: 2));
        game.Seconds(1.9);
        Assert.Equal(FighterState.Stun, hero.State);
        // The shield is still up while health has dropped below 70 percent, so the burn didn't
        // pass through the shield's absorption.
        Assert.True(hero.UseShield && hero.CurHp < hero.MaxHp * 0.7);

        hero.Debuffs.End(DebuffKind.Burn);
        game.Seconds(1.2);
        Assert.NotEqual(FighterState.Stun, hero.State);
    }

    [Fact]
    public void Leaving_a_cleared_stage_he_takes_no_more_burns()
    {
        var hero = Start();
        MonsterSpawnManager.Instance.ChangeAllStateWait();
        GameManager.Instance.GoNextStage = false;
        // Ten seconds outlast the whole test, so the burn can't simply have run out when health
        // stops falling.
        hero.CheckDebuffProbability("burn", 100, new Debuff(Value: 1, Duration: 10));
        hero.ChangeState(FighterState.StageClearMove);
        game.Seconds(1);
        var hp = hero.CurHp;
        game.Seconds(0.9);
        Assert.Equal(FighterState.StageClearMove, hero.State);
        Assert.Equal(hp, hero.CurHp);
    }

    [Fact]
    public void A_costume_shows_at_once_and_a_strangers_broken_orb_code_shows_no_orb()
    {
        var skin = Start().AniController.Skin;
        EventBus.Publish(NotifyInfo.Skin, "w_item4", "costume_3");
        Assert.Equal(["sword/class3", "body/special2"], skin.Skins);

        // The valid code comes first, so the zeros after it show that a malformed or unknown
        // number removes the orb and doesn't keep the last one.
        foreach (var (code, orb) in new[] { ("o_item12", 12), ("o_itemX", 0), ("o_item999", 0) })
        {
            skin.PvPUpdateSkin([new() { part = "skinEffect", skin_name = code }]);
            Assert.Equal(orb, skin.OrbNumber);
        }
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    public void A_grown_spirit_attacks_the_second_nearest_monster(int form, bool attacks)
    {
        var hero = Start(stage: 30);
        hero.ChangeState(FighterState.Wait);
        game.Seconds(2.5);
        // Hero and monsters stand still from here, so the order by distance is the same when the
        // spirit picks its target.
        MonsterSpawnManager.Instance.ChangeAllStateWait();
        var second = game.Runtime.World.Descendants().OfType<MonsterFSM>().Where(monster => monster.IsStanding())
            .OrderBy(monster => Vector2.Distance(monster.WorldPosition, hero.WorldPosition)).ElementAt(1);
        var spirit = game.CallSpirit("sp_item1", form);
        // Clears earlier sounds, so that a spirit sound found below belongs to this spirit's
        // attack.
        game.Sounds.Clear();
        game.Seconds(0.6);
        Assert.Same(attacks ? second : null, spirit.Target);

        game.Seconds(3);
        Assert.Equal(attacks, game.Sounds.Exists(sound => sound.StartsWith("sp_item")));
    }

    [Fact]
    public void The_automatic_choice_passes_over_a_skill_that_is_out_of_range()
    {
        Start();
        game.SlotSkills("meteor", "", "fireball", "heal");
        var bar = SkillManager.Instance.Bar;
        // The range passed in is exactly the fireball's own, so the limit itself counts as within
        // reach. The meteor in the slot before it is passed over.
        Assert.Equal("fireball", bar.GetNextAutoSkill(bar.Slots[2].SkillInfo!.skillRange));
        Assert.Equal("", bar.GetNextAutoSkill(0));

        game.Seconds(0.6);
        // The meteor is ready by now, so cooling down is not the reason it is passed over in the
        // next choice.
        Assert.True(bar.Slots[0].IsReady);
        Assert.Equal("heal", bar.GetNextAutoSkill(1000));
    }

    [Fact]
    public void A_press_casts_or_says_why_not_and_a_changed_loadout_starts_cooling()
    {
        var hero = Start();
        game.SlotSkills("atkBuff", "heal");
        var skills = SkillManager.Instance;
        skills.OnClickSkill(1);
        // He is at full health, so the heal isn't cast and its slot doesn't start to cool.
        Assert.True(skills.Bar.Slots[1].IsReady);

        skills.OnClickSkill(0);
        Assert.True(hero.IsAtkBuffActive);
        skills.OnClickSkill(0);
        game.WaitForText("Wait a moment before the next skill.");

        // Setting up the same loadout again leaves the first slot ready, although its skill was
        // cast a moment ago.
        skills.Bar.SetSkillButton("Stage", isInit: true);
        Assert.True(skills.Bar.Slots[0].IsReady);
        // Changes the second slot on all pages, so it doesn't matter which page is in use.
        DataManager.Instance.PresetData.page.ForEach(page => page.ActiveSkillSlot2 = "noSuchSkill");
        skills.Bar.SetSkillButton("Stage", isInit: true);
        // One changed slot is enough to start the cooldown of the unchanged first one, and an
        // unknown code leaves its slot without a skill.
        Assert.True(skills.Bar.Slots is [{ Own.IsRunning: true }, { SkillInfo: null }, ..]);
    }

    [Fact]
    public void With_any_skills_cast_automatically_he_never_stalls()
    {
        Start(stage: 3);
        game.SlotPassives("healthy", "thornArmor", "pressure", "iceBreak", "fireShield");
        game.CallSpirit("sp_item3", form: 3);
        GameManager.Instance.UseAutoSkill = true;
        // Sorting fixes the groups of four from run to run, so a failure can be repeated; together
        // the groups cover all the skill codes.
        foreach (var loadout in SkillCodes.Kinds.Keys.Order().Chunk(4))
        {
            game.SlotSkills(loadout);
            for (var i = 0; i < 100; i++)
            {
                // The count is read anew in each round, so a hundred separate kills are needed,
                // each within its own time limit. A stalled hero fails the wait, whose message
                // names the first skill of the loadout.
                var kills = DataManager.Instance.MonsterKillCount;
                game.WaitUntil(() => DataManager.Instance.MonsterKillCount > kills, 12, $"a kill with {loadout[0]} and on");
            }
        }
    }

    /// <summary>
    /// Compares health as a share of the maximum, to five decimals, so the tests don't depend on
    /// the hero's actual stats.
    /// </summary>
    static void AssertHpShare(double share, Fighter hero) => Assert.Equal(share, (hero.CurHp / hero.MaxHp).ToDouble(), 5);

    /// <summary>
    /// The stage has to be set during sign-in, before the hero is fetched. Automatic skills are
    /// switched off so that casts come from the test, and healing without a shield gives full
    /// health and no hidden protection.
    /// </summary>
    PlayerFSM Start(int stage = 1)
    {
        game.SignIn(account => account.Player.Stage = account.Player.MaxStage = stage);
        GameManager.Instance.UseAutoSkill = false;
        var hero = game.Hero();
        hero.HealProcess(hero.MaxHp, isShieldPlus: false, viewHealFont: false);
        return hero;
    }
}
