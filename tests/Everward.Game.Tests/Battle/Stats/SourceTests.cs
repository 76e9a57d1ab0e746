/*
 * Checks what the separate sources of stats, such as equipment, orbs, artifacts, runes and the
 * loadout, add to the sheet. A test passes small tables to StatGame, fills the player's lists to
 * match, rebuilds and compares a few stats with their start of 100. The order of sources matters
 * for overflow and multipliers, which work only on what was added before them. The last test calls
 * SheetDraft.Build itself, because it needs the draft's list of gaps.
 */
using Everward.Game.Battle.Stats;
using Everward.Game.Battle.Stats.Sources;
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using static Everward.Game.Tests.Battle.Stats.StatGame;

namespace Everward.Game.Tests.Battle.Stats;

public class SourceTests
{
    /// <summary>
    /// The three rows differ in their endless columns: a full pair of lists, none at all, and two
    /// stats with only one value. The last is the malformed row that the gap test relies on.
    /// </summary>
    static readonly (string, string) Equipment = ("EquipInfoData", """
        index,equipCode,useStat,useValue,useAddValue,ownStat1,ownValue1,endlessStat,endlessValue,endlessAddValue
        28,w_item28,atk,10,1,hp,7,"def,hit","1,2","10,20"
        29,w_item29,atk,10,1,hp,7,,,
        30,w_item30,atk,10,1,hp,7,"def,hit",1,10
        """);

    [Theory]
    [InlineData("w_item28", true, false, 115, 100, 162, 100)]
    [InlineData("w_item29", true, false, 115, 100, 100, 140)]
    [InlineData("w_item29", true, true, 115, 107, 100, 140)]
    [InlineData("w_item29", false, true, 100, 100, 100, 100)]
    public void Equipment_counts_once_obtained(string code, bool obtained, bool worn, int atk, int hp, int hit, int abilityLine)
    {
        using var game = new StatGame(Equipment);
        game.Data.WeaponList =
            [new() { Code = code, Use = obtained, Own = worn, Level = 5, Sublevel = 3, Type4 = "sinhwaAtk", Value4 = 40 }];

        var attr = game.Rebuild();

        // Use decides whether an item counts at all, and Own adds only the hp of 7 on top. Level 5
        // gives atk 10 + 5 * 1 = 15. Sublevel 3 gives hit 2 + 3 * 20 = 62, taken from the second
        // place in the endless lists. The fourth ability line adds its 40 for w_item29 but not for
        // w_item28.
        Assert.Equal([atk, hp, hit, abilityLine], [attr[Stat.Atk], attr[Stat.Hp], attr[Stat.Hit], attr[Stat.SinhwaAtk]]);
    }

    [Theory]
    [InlineData("o_item34", 10, 100, 103)]
    [InlineData("o_item34", 21, 110, 107)]
    [InlineData("o_item32", 11, 105, 100)]
    public void Orbs_give_magic_per_breakthrough_and_the_top_ones_level_bonuses(string code, int level, int magic, int bonus)
    {
        using var game = new StatGame(
            ("OrbInfoData", $"equipCode,magicAtkValue\n{code},5"),
            ("OrbStatInfoData", $"equipCode,condition,Stat,StatValue\n{code},10,orbAtk,3\n{code},20,orbAtk,4"));
        game.Data.OrbList = [new() { Code = code, Use = true, Level = level }];

        var attr = game.Rebuild();

        // A breakthrough counts once its ten levels are passed, not when they are reached: level
        // 10 gives none, 11 gives one and 21 gives two, at 5 magic each. Level bonuses do count on
        // reaching their condition and add up, so level 21 gets 3 + 4 = 7. The o_item32 row passes
        // condition 10 and still gets no bonus.
        Assert.Equal([magic, bonus], [attr[Stat.MagicAtk], attr[Stat.OrbAtk]]);
    }

    [Fact]
    public void Overflow_and_multipliers_see_only_the_sources_before_them()
    {
        using var game = new StatGame(
            ("StatInfoData", "s_upgradeType,s_statType,n_statValue,f_powValue\ngoldTap,criRate,1,0\ngoldTap,infinityAtk,0,1.1"),
            ("ArtifactInfoData", """
                artifactCode,stat,statValue,maxLv,statMulti
                add,relicAtk,5,10,false
                times,relicAtk,1.1,2,true
                """));
        game.Data.GoldUpgradeLvList = [new() { Code = "criRate", Level = 130 }, new() { Code = "infinityAtk", Level = 1 }];
        // The multiplier is listed before the addition on purpose, to show that the order of this
        // list does not decide the result. Both levels lie above maxLv and are cut to 2 and 10.
        game.Data.ArtifactList = [new() { Code = "times", Level = 9 }, new() { Code = "add", Level = 12 }];
        game.Give(Stat.CriRate, 50);
        game.Give(Stat.RelicAtk, 7);

        var attr = game.Rebuild();

        // The critical rate is 0.5 + 130 = 130.5 when overflow is taken, and the 30.5 above 100
        // goes to CriAtk. The 50 from the ability line comes later and spills nothing.
        AssertNear(130.5, attr[Stat.CriAtk]);
        // The artifacts first add 10 * 5 to the 100, then multiply twice by 1.1 in single
        // precision. The 7 from the ability line is added after that and is not multiplied.
        AssertNear(150 * Math.Pow(1.100000023841858, 2) + 7, attr[Stat.RelicAtk]);
        AssertNear(110.0000023841858, attr[Stat.InfinityAtk]);
    }

    [Fact]
    public void Every_small_source_reaches_its_stat()
    {
        using var game = new StatGame(
            ("TitleInfoData", "index,statList,statValue\n1,\"hit,hp\",\"1,1\"\n2,hit,1000"),
            ("NameTagInfoData", "index,stat,statValue\n1,hit,2\n2,hit,1000"),
            ("CollectionInfoData", "index,completeStat,completeValue\n1,\"hp,hit,hit\",\"1,4,1000\""),
            ("CostumeStatInfoData", "condition,costumeStat,costumeStatValue\n5,hit,8\n6,hit,1000"),
            ("RuneInfoData", "costType,runeLv,runeStat,runeStatValue\nrune1,2,hit,16"),
            ("VoidInfoData", "index,stat,statValue\n1,hit,16"),
            ("ArtifactInfoData", "artifactCode\nchasmUp"),
            ("ChasmInfoData", "level,stat4,stat4Value\n2,hit,64"),
            ("SpiritInfoData", "spiritCode,useStat,useAddValue\nsp,hit,64"),
            ("SpiritDiceInfoData", "spiritCode,useStat2,useAddValue2\nsp,hit,64"),
            ("SpiritUpInfoData", "lv,spiritDef\n2,9"),
            ("SorvanceInfoData", "stat,statValue\natk,3"),
            ("SorvancelvInfoData", "lv,titleSkillDmg\n2,9"));
        var data = game.Data;
        // Entries not in use, not cleared or above the costume points are worth 1000, so a source
        // that wrongly counted one would overshoot the sum by far. The collection row names hit
        // twice, and only its first value, 4, may count.
        data.TitleList = [new() { Index = 1, Use = true }, new() { Index = 2 }];
        data.NameTagList = [new() { Index = 1, Clear = 1 }, new() { Index = 2 }];
        data.CollectionList = [new() { Index = 1, Use = true }];
        data.CostumePoint = 5;
        data.RuneList = [new() { Type = "rune1", Level = 2 }];
        data.VoidItemData.data = [new() { index = 1, level = 2 }];
        data.ArtifactList = [new() { Code = "chasmUp", Level = 2 }];
        // Both spirit tables hold 64 for hit. The levels 2 and 4 turn them into 128 and 256, the
        // two highest bits of the sum.
        data.SpiritList =
            [new() { code = "sp", use = true, level = 2, skilllevel = 4 }, new() { code = "spiritUpgrade", level = 2 }];
        data.SorvanceList = [new() { Type = "stat", Code = "atk", Level = 3 }, new() { Type = "level", Level = 2 }];

        var attr = game.Rebuild();

        // Each source gives one bit of the sum, so a failure names it.
        Assert.Equal(100 + 0b1_1111_1111, attr[Stat.Hit]);
        // Each of these ends 9 above its start. SoulAtk gets there from the stat code atk, as 3 at
        // level 3.
        Assert.All([Stat.SpiritDef, Stat.SoulAtk, Stat.TitleSkillDmg], stat => Assert.Equal(109, attr[stat]));
    }

    [Theory]
    [InlineData(SceneType.BattleScene, 112, 112)]
    [InlineData(SceneType.DungeonGoldScene, 112, 112)]
    [InlineData(SceneType.DungeonGuildRaidScene, 100, 100)]
    public void The_loadout_gives_abilities_and_skill_power_except_in_the_raid(SceneType scene, int gold, int skillPower)
    {
        using var game = new StatGame(("SkillItemInfoData", "skillCode,skillPower\nnova,2"));
        // StatGame sets up presets for the stage, the arena and the guild raid only, so the gold
        // dungeon needs its own entry.
        game.Data.PresetData.type.Add(new() { type = "DungeonGold" });
        game.Data.SkillList = [new() { Code = "nova", Level = 3 }];
        // The loadout has page 1, so the 9 on page 2 must not count. Grade 5 raises the 10 to 12.
        game.Data.AbilityList =
            [new() { Page = 1, Type = "goldRatio", Grade = 5, Value = 10 }, new() { Page = 2, Type = "goldRatio", Value = 9 }];
        game.Loadout.ActiveSkillSlot6 = game.Loadout.PassiveSkillSlot5 = game.Loadout.PassiveSkillSlot6 = "nova";
        game.Scene = scene;

        var attr = game.Rebuild();

        Assert.Equal([gold, skillPower], [attr[Stat.GoldRatio], attr[Stat.SkillPower]]);
    }

    [Fact]
    public void A_gap_in_the_tables_costs_only_its_own_source()
    {
        using var game = new StatGame(Equipment);
        game.Data.WeaponList = [new() { Code = "w_gone", Use = true }, new() { Code = "w_item30", Use = true }];
        game.Data.RuneList = [new() { Type = "rune9" }];
        game.SlotPassive("hpUp");

        var draft = SheetDraft.Build(new HeroBuild(game.Data, SceneType.BattleScene), TableManager.Instance);

        // An item with a broken part keeps the rest: w_item30 still gives its 10 atk at level 0,
        // while its uneven endless lists give Def nothing.
        Assert.Equal([110, 100, 100], [draft.Stats[Stat.Atk], draft.Stats[Stat.Def], draft.Stats[Stat.Hp]]);
        Assert.All(["w_gone", "EquipInfoData.csv:4", "rune9", "hpUp"], gap => Assert.Contains(gap, string.Concat(draft.Gaps)));
    }
}
