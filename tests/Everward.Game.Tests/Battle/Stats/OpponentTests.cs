/*
 * Covers how an opponent is rebuilt from the snapshot another player sends: a ConfigData with a
 * "Pvp" and a "Stage" list of code and value entries. EnemyAttribute picks a list by its stated
 * power, reads the totals and passives from it and replaces missing or unreadable values with
 * starting ones. Config writes such lists by hand, while the first test takes a real one from a
 * rebuilt hero. Game supplies the stage and passive rows that the figures are checked against.
 */
using Everward.Game.Battle.Stats;
using Everward.Game.Battle.Stats.Snapshots;
using Everward.Game.Core.Managers;
using Everward.Model.Records;
using static Everward.Game.Tests.Battle.Stats.StatGame;

namespace Everward.Game.Tests.Battle.Stats;

public sealed class OpponentTests
{
    /// <summary>
    /// The base speed of 4 at a speed stat of 100 percent.
    /// </summary>
    const double PlainMoveSpeed = 4 * 100 * Hundredth;

    [Fact]
    public void A_snapshot_read_back_fights_with_its_own_attack_and_the_arenas_HP_and_defence()
    {
        using var game = Game();
        game.Give(Stat.Atk, 1.5e25);
        // Must leave no trace: in the arena health comes from the stage row.
        game.Give(Stat.Hp, 999);
        game.SlotPassive("hpUp");
        // Set before Rebuild, so that the hero's own totals follow the arena's rules too.
        game.Scene = SceneType.PvpScene;
        var hero = game.Rebuild();

        // Goes through JSON text, so only what survives writing and reading reaches the opponent.
        var opponent = new EnemyAttribute(RecordJson.Read<DBData.ConfigData>(RecordJson.Write(game.Data.ConfigData)));

        Assert.All(new FighterStats[] { hero, opponent }, fighter =>
        {
            AssertNear(1.5e25, fighter.GetPvPDamage(FighterStats.BaseAtk));
            // Stage 8 has 8000 boss health: × 3 × 120 percent from hpUp is about 28800. Defence is
            // its 80 doubled, 160.
            AssertNear(8000 * 3 * 120 * Hundredth, fighter.CombineHp);
            AssertNear(80 * 2, fighter.CombineDef);
            AssertNear(PlainMoveSpeed, fighter.MoveSpeed);
        });
        // A starting 100 times nine regeneration factors, each at 100 percent.
        AssertNear(100 * Math.Pow(100 * Hundredth, 9), opponent.CombineHpRegen);
        // Depends on position: 159 entries come before "spirit" and the slots follow it, so
        // inserting an entry earlier shifts this check.
        Assert.Equal(["spirit", .. Snapshot.SlotNames], opponent.Snapshot.Entries.Skip(159).Select(entry => entry.code));
    }

    [Fact]
    public void Step_counts_the_speed_stat_and_not_the_rate_that_the_snapshot_carries()
    {
        using var game = Game();
        // The speed sent is a finished rate: 4.4 over the base of 4 means a stat of 110. That is
        // 10 above 100, and step pays 2 a point, hence 120.
        var config = Config("Stage", ("combinePower", "5"), ("combineAtk", "7"), ("moveSpeed", "4.39999990165234"));
        // Zero power here sends the opponent to the Stage list, where the step passive is added.
        config.Lists["Pvp"] = [new() { code = "combinePower", value = "0" }];
        config.Lists["Stage"].Add(new() { skillcode = "step", level = 1 });

        AssertNear(100 + 10 * 2, new EnemyAttribute(config)[Stat.BuffAtk]);
    }

    /// <summary>Only two lists that both state no power give the starting values; a power below zero still names a build.</summary>
    [Theory]
    [InlineData("0", "0", 0)]
    [InlineData("5", "0", 5)]
    [InlineData("0", "7", 7)]
    [InlineData("-3", "0", 7)]
    public void An_opponent_is_made_from_the_list_he_fights_with_unless_both_lists_state_no_power(string pvp, string stage, int attack)
    {
        using var game = Game();
        var config = Config("Pvp", ("combinePower", pvp), ("combineAtk", "5"));
        config.Lists["Stage"] = [new() { code = "combinePower", value = stage }, new() { code = "combineAtk", value = "7" }];
        var opponent = new EnemyAttribute(config);

        // An expected 0 marks the default opponent. In the row with -3 the Stage list is used
        // although its own power is 0.
        Assert.Equal(attack == 0 ? new EnemyAttribute(null).CombineAtk : attack, opponent.CombineAtk);
    }

    /// <summary>A list may name one passive at two levels; the level row that comes later in the table holds.</summary>
    [Theory]
    [InlineData("hpUp", 1, "hpUp", 2)]
    [InlineData("hpUp", 2, "hpUp", 1)]
    public void A_passive_named_twice_takes_its_later_level_row(string first, int firstLevel, string second, int secondLevel)
    {
        using var game = Game();
        var config = Config("Pvp", ("combinePower", "5"), ("combineAtk", "7"));
        config.Lists["Pvp"].AddRange([new() { skillcode = first, level = firstLevel }, new() { skillcode = second, level = secondLevel }]);

        // 140 is level 2, whose row comes last in the table, so the order in which the snapshot
        // names the levels does not matter.
        Assert.Equal(140, new EnemyAttribute(config).GetPassiveSkill("hpUp")?.passiveValue);
    }

    [Fact]
    public void The_first_entry_counts_and_a_missing_or_garbled_one_takes_the_starting_value()
    {
        using var game = Game();

        var opponent = new EnemyAttribute(Config("Pvp",
            ("combinePower", "5"), ("combineAtk", "7"), ("hit", "0"), ("hit", "9"), ("def", "NaN"), ("moveSpeed", "fast")));

        // The first "hit" wins even though it is 0; "NaN" for defence and the absent basic damage
        // both become 100.
        Assert.Equal([7, 0, 100, 100], [opponent.CombineAtk, opponent[Stat.Hit], opponent[Stat.Def], opponent[Stat.BasicDmg]]);
        AssertNear(PlainMoveSpeed, opponent.MoveSpeed);
        Assert.Equal(6, opponent.Snapshot.GetNotEquipActiveSkillCount());
    }

    [Fact]
    public void Broken_snapshots_give_the_default_opponent()
    {
        using var game = Game();
        // In turn: no config, null lists and entries, no Pvp list, zero power without a Stage
        // list, a power that is not a number, and no total attack. The third shows that a Stage
        // list with power is not enough when the Pvp list is absent.
        DBData.ConfigData?[] broken =
        [
            null,
            new() { Lists = { ["Pvp"] = null!, ["Stage"] = [null!] } },
            Config("Stage", ("combinePower", "5"), ("combineAtk", "7")),
            Config("Pvp", ("combinePower", "0"), ("combineAtk", "7")),
            Config("Pvp", ("combinePower", "1e"), ("combineAtk", "7")),
            Config("Pvp", ("combinePower", "5"), ("atk", "7")),
        ];

        Assert.All(broken.Select(config => new EnemyAttribute(config)), opponent =>
        {
            Assert.Equal([100, 100, 100], [opponent.CombineAtk, opponent.CombineHp, opponent.CombineDef]);
            AssertNear(PlainMoveSpeed, opponent.MoveSpeed);
        });
    }

    static StatGame Game()
    {
        // The two stages differ in every figure, so a total shows whether the account's stage 5 or
        // the arena's stage 8 was read. hpUp has two levels on separate rows for the duplicate
        // test.
        var game = new StatGame(
            ("StageInfoData", "stage,bossHp,monDef\n5,5000,50\n8,8000,80"),
            ("SkillLvInfoData", "skillCode,lv,type,passiveValue\nhpUp,1,passive,120\nstep,1,passive,2\nhpUp,2,passive,140"));
        (game.Data.Account.maxstage, game.Data.PvPUserMaxStage) = (5, 8);
        return game;
    }

    /// <summary>
    /// Fills just the named list, keeping order and duplicates; a test that needs the other list
    /// adds it itself.
    /// </summary>
    static DBData.ConfigData Config(string list, params (string Code, string Value)[] entries) => new()
    {
        Lists = { [list] = [.. entries.Select(entry => new DBData.ConfigSetting { code = entry.Code, value = entry.Value })] },
    };
}
