/*
 * Plays the ability lines of the hero and of his items, and the spirit's target settings, by
 * clicking through the panels of a driven game. HeroLines cuts the tables down so that costs and
 * draws are predictable, and AtHeroLines signs in with them and opens the ability tab. A test then
 * rolls, checks cubes and lines, and in most cases restarts to see what was saved. Data and the
 * helpers built on it look up the manager at each use, so after a restart they read the reloaded
 * account.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Platform.Services;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Scenes;
using Everward.Game.Data;
using Everward.Game.Features.Growth.Abilities;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class AbilityJourneys
{
    /// <summary>
    /// HeroLines writes this price into both lines, and the tests divide the cubes spent by it to
    /// count rolls, so the two must stay the same.
    /// </summary>
    const int LineCost = 10;

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Reads page 1 whichever page is chosen. Single throws if the line is missing or doubled, so a
    /// broken list fails loudly.
    /// </summary>
    static GameData.Ability Line(int index) => Data.AbilityList.Single(line => line.Page == 1 && line.Index == index);

    /// <summary>
    /// Comes from the shipped tables, which holds for these games too, because HeroLines leaves the
    /// quest table unchanged.
    /// </summary>
    static readonly long WeeklyRollGoal =
        GameTables.Shipped.QuestInfoData.First(row => row is { questsType: "weekly", type: "abilityChange" }).goal;

    /// <summary>
    /// Takes the manager as an argument so that it also works inside the sign-in callback, on the
    /// data handed to it there.
    /// </summary>
    static GameData.Quest WeeklyRolls(DataManager data) => data.WeekMissionList.Single(mission => mission.Type == "abilityChange");

    static void ClimbTower(DataManager data, int floor) =>
        data.DungeonList.First(dungeon => dungeon.type == "DungeonTower").stage = floor;

    /// <summary>
    /// Two hero lines, the second opening above floor 30. The first chapter draws a common stat three times as often as a
    /// legendary one, so that a run takes a few rolls.
    /// </summary>
    static GameTables HeroLines()
    {
        // Replaces only the ability rows of type "default" and keeps the others, but swaps the
        // stat outcomes as a whole. With weights 3 and 1, one roll in four is legendary on
        // average, so a run takes about four rolls, and the 1,000 cubes that AtHeroLines gives pay
        // for a hundred.
        var shipped = GameTables.Shipped;
        AbilityInfo[] lines =
        [
            new() { type = "default", index = 1, tap = 1, condition = 10, cost = LineCost },
            new() { type = "default", index = 2, tap = 1, condition = 30, cost = LineCost },
            .. shipped.AbilityInfoData.Where(row => row.type != "default"),
        ];
        RandomStatInfo[] outcomes =
        [
            new() { type = "default", tap = 1, grade = 2, s_stat = "hit", minValue = 10, maxValue = 20, rateValue = 3 },
            new() { type = "default", tap = 1, grade = 4, s_stat = "abilityAtk", minValue = 1, maxValue = 2, rateValue = 1 },
        ];
        return shipped.With(new AbilityInfoData(lines)).With(new RandomStatInfoData(outcomes));
    }

    static GameDriver AtHeroLines(int tower, Action<DataManager>? adjust = null)
    {
        var game = GameDriver.SignedIn(Career.New, data =>
        {
            // The tower and the cubes are set before adjust runs, so a test can still override
            // them, as the holding test does with its 50 cubes.
            ClimbTower(data, tower);
            data.Goods.Cube = 1_000;
            adjust?.Invoke(data);
        }, new() { Tables = HeroLines() });
        game.Open(MainPanel.UIStats);
        game.Click("stat_tabAbility");
        return game;
    }

    [Fact]
    public void TheTowerOpensALineAndAnAutomaticRunStopsAtTheChosenGrade()
    {
        // Floor 30 itself is not enough for a line whose condition is 30; the climb to 31 below
        // opens it.
        using var game = AtHeroLines(tower: 30);
        game.Click("line2");
        game.WaitForText("Clear tower floor 30 first.");

        ClimbTower(Data, 31);
        game.Click("line2");
        game.Click("auto");
        Assert.True(game.IsShown("UIAbilitySetting"));
        game.Click("ability_autoRun");
        game.WaitUntil(() => game.IsShown("PopupSystem/OK"));

        // Works the number of rolls out of the cubes: 960 left would mean four. It is not known
        // beforehand, since the draw is random.
        var rolls = (int)(1_000 - Data.Goods.Cube) / LineCost;
        Assert.Equal((4, "abilityAtk"), (Line(2).Grade, Line(2).Type));
        Assert.InRange(Line(2).Value, 1, 2);
        Assert.True(game.Shows("Legend Ability ATK"));
        Assert.False(game.IsShown("UIAbilitySetting"));
        game.Click("PopupSystem/Cancel");
        game.Seconds(1.2);
        // However many rolls the run took, it is saved once, after it has ended.
        Assert.Equal(1, game.Http.Count("SaveAbility"));

        game.Restart();
        Assert.Equal((4, 1_000 - rolls * LineCost), (Line(2).Grade, Data.Goods.Cube));
        Assert.True(rolls >= 1);
    }

    [Fact]
    public void AgreeingToRerollATargetLineRollsItOnceAndSavesIt()
    {
        using var game = AtHeroLines(tower: 31, data =>
        {
            // Puts a stat on the line that HeroLines cannot draw, so that one roll is certain to
            // replace it and the check after the restart cannot fail by chance.
            var line = data.AbilityList.First(line => line.Page == 1 && line.Index == 2);
            (line.Type, line.Grade, line.Value) = ("goldRatio", 5, 10);
        });
        Assert.True(game.Shows("Gold Gain 12%"));
        game.Click("line2");
        game.Click("ability_roll");
        game.WaitForText("Mythic Gold Gain 12% meets your targets.");
        game.Click("PopupSystem/OK");
        game.Seconds(1.2);
        Assert.Equal(1, game.Http.Count("SaveAbility"));

        game.Restart();
        Assert.NotEqual("goldRatio", Line(2).Type);
        Assert.Equal(1_000 - LineCost, Data.Goods.Cube);
    }

    [Fact]
    public void WithoutTheServerARollChangesNothingAndTheGameOffersARestart()
    {
        // The test keeps this object so that it can cut the line in the middle of the game;
        // signing in and opening the panel still need it up.
        var network = new Reachability();
        using var game = GameDriver.SignedIn(Career.New, data =>
        {
            ClimbTower(data, 31);
            data.Goods.Cube = 1_000;
        }, new() { Tables = HeroLines(), Platform = platform => platform with { Network = network } });
        game.Open(MainPanel.UIStats);
        game.Click("stat_tabAbility");
        game.Click("line1");

        network.IsReachable = false;
        game.Click("ability_roll");
        game.WaitForText("NETWORK ERROR");
        // The cubes and the line are checked together: a roll that cannot be saved must neither
        // take its price nor leave its result.
        Assert.Equal((1_000, ""), (Data.Goods.Cube, Line(1).Type));

        // On the stage the box waits for its OK: the game does not restart by itself.
        game.Seconds(21);
        Assert.True(game.IsShown("PopupSystem/OK"));
        Assert.Equal(SceneType.BattleScene, SceneMoveManager.Instance.currentSceneType);
    }

    [Fact]
    public void HoldingRollsUntilTheCubesRunOutAndTheChosenPageCountsOnTheStage()
    {
        // Enough for exactly five rolls, so the hold must end with nothing left.
        using var game = AtHeroLines(tower: 31, data => data.Goods.Cube = 5 * LineCost);
        // No line can reach a grade above the top one, so no roll counts as a hit that would
        // interrupt the hold with a question.
        PrefsUtil.SetInt("AblityGrade", AbilityRules.TopGrade + 1);
        game.Click("line1");
        game.Hold("ability_roll", 1);
        game.WaitForText("Not enough Cubes.");
        Assert.Equal(0, Data.Goods.Cube);

        game.Click("page3");
        Assert.Equal(3, UIElement_Ability.PresetPage);
        Assert.True(game.Shows("Empty"));
        // A little over a minute, so that the sync that comes each minute can run before the
        // restart.
        game.Seconds(61);
        game.Restart();
        Assert.Equal(3, UIElement_Ability.PresetPage);
        // Line reads page 1, so this shows that choosing page 3 did not cost the stat rolled on
        // the first page.
        Assert.NotEqual("", Line(1).Type);
    }

    [Fact]
    public void AWeeklyMissionClaimedBetweenTwoRollsIsNotMadeClaimableAgainByTheSecondRollsSave()
    {
        using var game = AtHeroLines(tower: 31, data =>
        {
            data.Account.maxstage = data.Account.stage = 10;
            // One short of the goal, so that the first roll finishes the mission and the second
            // has nothing left to add to it.
            WeeklyRolls(data).Progress = WeeklyRollGoal - 1;
        });
        PrefsUtil.SetInt("AblityGrade", AbilityRules.TopGrade + 1);
        game.Click("line1");
        game.Click("ability_roll");
        game.Seconds(2);
        Assert.Equal(WeeklyRollGoal, WeeklyRolls(Data).Progress);

        game.Open(MainPanel.UIQuest);
        game.Click("quest_tabWeekly");
        game.Click("getAll-weekly");
        Assert.Equal(1, WeeklyRolls(Data).Clear);

        // The finished mission counts no further, so this roll's save has no weekly list of its own to send.
        game.Open(MainPanel.UIStats);
        game.Click("stat_tabAbility");
        game.Click("line1");
        game.Click("ability_roll");
        game.Seconds(2);
        game.Restart();
        // If the second save carried the weekly list from before the claim, Clear would be back at
        // 0 here and the reward could be taken again.
        Assert.Equal(1, WeeklyRolls(Data).Clear);
    }

    [Fact]
    public void ARollOnItemTwentyNineChangesThePowerAndIsSavedUnderItsOwnKind()
    {
        var shipped = GameTables.Shipped;
        // Leaves a single row for item level 29, which makes the roll's result certain: sinhwaAtk
        // with 1e6. The value is large so that the change in power is plain to see.
        var tables = shipped.With(new RandomEquipInfoData(
        [
            new() { type = "equip", equipLevel = 29, tap = 1, grade = 3, stat = "sinhwaAtk", Value = 1e6, rateValue = 1 },
            .. shipped.RandomEquipInfoData.Where(row => row.equipLevel != 29),
        ]));
        using var game = GameDriver.SignedIn(Career.Late, data =>
        {
            // Empties the line first, so the stat found at the end can only come from this roll.
            data.WeaponList.First(item => item.Code == "w_item29").SetLine(1, new("", 0, 0));
            data.Goods.Cube = 1_000;
        }, new() { Tables = tables });
        PrefsUtil.SetInt("EquipAblityGrade", AbilityRules.TopGrade + 1);
        var power = Data.PowerValue;

        game.Open(MainPanel.UIInventory);
        game.Click("w_item29");
        game.Click("equip_tabAbility");
        game.Click("line1");
        game.Click("ability_roll");

        // Another item, of another kind, while the roll waits for its save.
        UIControlManager.Instance.ShowEquipInfo("armor", "d_item30");
        game.Step(5);
        // Makes sure that the selection has really moved to armour; otherwise the check on the
        // weapon below would prove nothing.
        Assert.Equal("armor", Data.SelectEquipType);

        // Reads the server's own copy and looks among the weapons, because a save that took its
        // kind from the current selection would have gone to the armour.
        var saved = game.Server.Accounts.Read(game.GuestId).Item.weapon!.Single(item => item.code == "w_item29");
        Assert.Equal(("sinhwaAtk", 1e6), (saved.type1, saved.value1));
        game.WaitUntil(() => Data.PowerValue > power);
    }

    [Fact]
    public void OnALesserItemAHoldRollsOnceAndOnItemTwentyNineItRepeats()
    {
        var shipped = GameTables.Shipped;
        // Lowers the limit to 28 so that item 28 can be rolled at all, and adds a row of outcomes
        // for that level.
        var tables = shipped
            .With(new CommonData([.. shipped.CommonData.Select(row => row.key == "equipAbilityLimit" ? row with { value = 28 } : row)]))
            .With(new RandomEquipInfoData(
            [
                new() { type = "equip", equipLevel = 28, tap = 1, grade = 1, stat = "hit", Value = 5, rateValue = 1 },
                .. shipped.RandomEquipInfoData,
            ]));
        using var game = GameDriver.SignedIn(Career.Late, data => data.Goods.Cube = 1_000, new() { Tables = tables });
        PrefsUtil.SetInt("EquipAblityGrade", AbilityRules.TopGrade + 1);
        var cost = TableManager.Instance.AbilityInfoData.First(row => row is { type: "equip", index: 1 }).cost;

        game.Open(MainPanel.UIInventory);
        game.Click("w_item28");
        game.Click("equip_tabAbility");
        game.Click("line1");
        game.Hold("ability_roll", 1.5);
        // One and a half seconds of holding cost the price of one roll.
        Assert.Equal(1_000 - cost, Data.Goods.Cube);

        game.Click("w_item29");
        game.Click("line1");
        game.Hold("ability_roll", 1);
        // More than four prices gone in all means at least five rolls. One of them was item 28's,
        // so the hold on item 29 rolled four times or more.
        Assert.True(Data.Goods.Cube < 1_000 - 4 * cost);
    }

    [Fact]
    public void TheSpiritTargetsKeepOneSwitchOnAndTheirRunOnlyClosesThePanel()
    {
        using var game = GameDriver.SignedIn(Career.New);
        UIControlManager.Instance.OnClickSpiritAbilitySetting();
        Assert.Equal(ButtonSkin.Secondary, game.Find<KitButton>("UISpiritAbilitySetting/grade4").Look);
        string[] stats = ["addAtk", "addHp", "addDef", "hit", "penetration", "atk", "hp", "def"];
        // Switches the eight stats off one after another. "def" comes last and is the only one
        // still on by then, so its click is refused and its switch stays as it was.
        foreach (var stat in stats) game.Click($"SpiritAblity{stat}");
        game.WaitForText("Tick at least one stat.");
        Assert.True(PrefsUtil.GetBool("SpiritAblitydef", false));
        game.Click("grade0");

        game.Click("ability_autoRun");
        Assert.False(UIControlManager.Instance.Panels.IsShown(MainPanel.UISpiritAbilitySetting));
        // The targets are read again after a relaunch, which shows that they outlive the running
        // game.
        game.Relaunch();
        Assert.Equal((0, false, true), (AbilityTargets.Spirit.Grade, AbilityTargets.Spirit.IsOn("hit"), AbilityTargets.Spirit.IsOn("def")));
    }

    sealed class Reachability : IReachability
    {
        /// <summary>
        /// Starts as reachable, since the game has to sign in before a test can take the line away.
        /// </summary>
        public bool IsReachable { get; set; } = true;
    }
}
