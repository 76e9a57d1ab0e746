/*
 * Plays the skill screen through a driven game and checks levelling, awakening, dismantling, sub
 * stats, click sounds and menu locks. Most journeys start in AtSkill, which signs in a new player,
 * seeds one skill and leaves its details open. They then press buttons by name and compare the
 * state held by the DataManager singleton, the sounds heard or the requests sent. Where saving
 * matters, the journey restarts the game first, so that the values it compares are the stored
 * ones. Static helpers such as Fireball look the state up afresh at each use, which keeps them
 * valid after a restart.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Skills;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Journeys;

public class SkillJourneys
{
    /// <summary>
    /// AtSkill hands out this many skill stones, and the levelling journey subtracts its summed
    /// prices from the same figure.
    /// </summary>
    const double Purse = 1e9;

    static DataManager Data => DataManager.Instance;

    static SkillState Fireball => SkillState.Of("fireball");

    [Fact]
    public void ASkillIsLevelledToItsCapAndAnAwakeningRaisesIt()
    {
        // Seeding exactly the awakening's cost makes the count land on 0 afterwards, which the red
        // dot, the refusal and the stored state below all depend on.
        using var game = AtSkill("fireball", skill => skill.Owned.Count = skill.AwakenCost);
        var cap = Fireball.LevelCap;
        // A level's row holds the price of leaving that level, so the sum stops one short of the
        // cap: with a cap of 10, rows 1 to 9 are paid.
        var price = Enumerable.Range(1, cap - 1).Sum(level => Fireball.LevelRow(level).cost);
        Assert.True(RedDotManager.Instance.AreRedDotsActive("RedDotSkillActive"));

        game.Click("text_levelup");
        Assert.Equal(2, Fireball.Owned.Level);
        // The hold grows by 0.05 seconds for each level of the cap, so a cap of 100 would be held
        // for 5.7 seconds. A fixed time could end before a higher cap is reached.
        game.Hold("text_levelup", 0.7 + cap * 0.05);
        game.WaitForText(Ui.Tr("default_maxlevel"));
        game.Seconds(1.5);
        // The first click and the whole hold must be gathered into a single request once the
        // button has rested.
        Assert.Equal(1, game.Http.Count("UpgradeSkill"));

        game.Click("skill_tabAwaken");
        game.Confirm("equip_awaken");
        Assert.True(Fireball.LevelCap > cap);
        Assert.Contains($"/ {Fireball.LevelCap}", game.TextOf("UISkillInfo/LevelText"));
        Assert.False(RedDotManager.Instance.AreRedDotsActive("RedDotSkillActive"));
        // The copies were used up by the first awakening, so this press must be refused for want
        // of goods.
        game.Click("equip_awaken");
        game.WaitForText(Ui.Tr("equip_emptygoods"));

        game.Restart();
        Assert.Equal((cap, 1, 0), (Fireball.Owned.Level, Fireball.Owned.Awaken, Fireball.Owned.Count));
        Assert.Equal(Purse - price, Data.Goods.SkillStone);
    }

    [Fact]
    public void DustFromDismantledCopiesAwakensAMythicSkill()
    {
        using var game = AtSkill("fireball", skill =>
        {
            (skill.Owned.Awaken, skill.Owned.Count) = (SkillState.DismantleAwakening, 5);
            SkillState.Of("nova").Owned.Use = true;
            // The dust is short by just what five fireball copies yield. Dismantling them all pays
            // for the awakening exactly, and both the copies and the dust end at 0.
            Data.Goods.SkillDust = SkillState.Of("nova").AwakenCost - 5 * skill.Row.dismantle;
        });
        game.Click("skill_tabDismantle");
        game.Click("skill_dismantle");
        // Without an amount chosen, the press gives a message instead of dismantling. Only after
        // "max" does it ask for confirmation.
        game.WaitForText(Ui.Tr("equip_emptydismis"));
        game.Seconds(1.2);
        game.Click("max");
        game.Confirm("skill_dismantle");

        game.Wheel("UISkill/explosion", -50);
        game.Click("UISkill/nova");
        Assert.False(game.IsShown("skill_tabDismantle") || game.IsShown("skill_dismantle"));
        game.Click("skill_tabAwaken");
        game.Confirm("equip_awaken");

        game.Restart();
        Assert.Equal((0, 1, 0), (Fireball.Owned.Count, SkillState.Of("nova").Owned.Awaken, Data.Goods.SkillDust));
    }

    [Fact]
    public void DismantlingAllSparesTheOtherTabTheUnawakenedAndTheMythic()
    {
        (string Code, int Awaken, int Left)[] lots =
            [("fireball", 4, 0), ("heal", 4, 0), ("skybeam", 3, 3), ("nova", 4, 3), ("force", 4, 3)];
        using var game = AtSkill("fireball", _ =>
        {
            // Each skill gets three copies, so a Left of 3 means untouched. Skybeam stands one
            // awakening below the others to show that dismantling passes it over.
            foreach (var (code, awaken, _) in lots)
            {
                var owned = SkillState.Of(code).Owned;
                (owned.Use, owned.Awaken, owned.Count) = (true, awaken, 3);
            }
        });
        game.Confirm("skill_dismantleAll");
        game.Seconds(1.2);
        game.Confirm("skill_dismantleAll");

        // The action is confirmed twice, yet the second round must not send another request.
        Assert.Equal(1, game.Http.Count("DisMissSkill"));
        Assert.All(lots, lot => Assert.Equal(lot.Left, SkillState.Of(lot.Code).Owned.Count));
        Assert.Equal(3 * (Fireball.Row.dismantle + SkillState.Of("heal").Row.dismantle), Data.Goods.SkillDust);
    }

    [Fact]
    public void Level99OpensTheSubStatsAndClosingSavesAtOnce()
    {
        // One level below 99, so that a single press crosses the threshold. The sub stat tab is
        // tried before and after it.
        using var game = AtSkill("fireball", skill => (skill.Owned.Awaken, skill.Owned.Level) = (4, 98));
        game.Click("skill_tabSubStat");
        game.WaitForText(Ui.Tr("skill_maxupgrade"));
        game.Click("text_levelup");
        game.Seconds(2);
        game.Click("skill_tabSubStat");
        game.Click("skill_subUpgrade");

        game.Click("UISkill/fireball");
        // Three steps are far shorter than the two seconds allowed for the level's save above, so
        // the second request must come from closing the details, not from waiting.
        game.Step(3);
        Assert.False(game.IsShown("UISkillInfo"));
        Assert.Equal(2, game.Http.Count("UpgradeSkill"));
        game.Restart();
        Assert.Equal((99, 1), (Fireball.Owned.Level, Fireball.Owned.Sublevel));
    }

    /// <summary>However a skill's details are opened or closed, one click is heard.</summary>
    [Fact]
    public void OpeningAndClosingASkillsDetailsClicksOnce()
    {
        using var game = AtSkill("fireball", _ => { });
        // Counts from a position in the sound log, so each phase must take a new position before
        // it acts.
        int ClicksSince(int heard) => game.Sounds.Skip(heard).Count(sound => sound == "버튼클릭음");
        Assert.True(game.IsShown("UISkillInfo"));

        (int Opened, int Closed, int OpenedByCall) heard = (0, 0, 0);
        var before = game.Sounds.Count;
        // AtSkill has already opened the details, so this first click on the same skill closes
        // them and the next one opens them.
        game.Click("UISkill/fireball");
        game.Step(2);
        heard.Closed = ClicksSince(before);
        Assert.False(game.IsShown("UISkillInfo"));

        before = game.Sounds.Count;
        game.Click("UISkill/fireball");
        game.Step(2);
        heard.Opened = ClicksSince(before);

        game.Click("UISkillInfo/close");
        // Taken after the close button's press, so that its click isn't counted towards the
        // opening by call.
        before = game.Sounds.Count;
        UIControlManager.Instance.ShowSkillInfo("active", "fireball");
        game.Step(2);
        heard.OpenedByCall = ClicksSince(before);
        Assert.True(game.IsShown("UISkillInfo"));
        Assert.Equal((1, 1, 1), heard);
    }

    [Theory]
    [InlineData("skill_tabAwaken", "equip_awaken", MenuLock.SKILL_LOCK)]
    [InlineData("skill_tabSubStat", "skill_subUpgrade", MenuLock.SKILL_SUB_LOCK)]
    public void ALockedAwakeningOrSubStatPressDoesNothingAtAll(string tab, string button, MenuLock menu)
    {
        // Level 99 and enough copies meet the needs of both buttons, which leaves the lock as the
        // reason why nothing happens.
        using var game = AtSkill("fireball", skill => (skill.Owned.Level, skill.Owned.Count) = (99, skill.AwakenCost));
        game.Click(tab);
        // The lock is set after the tab is open. Set earlier, it could stop the tab and the button
        // would not be tested.
        Data.Lock = new() { menu = DBData.Menu.Locking(menu), msg = "closed for now" };
        var heard = game.Sounds.Count;
        game.Click(button);
        game.Seconds(0.3);

        Assert.DoesNotContain(Sfx.Click, game.Sounds.Skip(heard));
        Assert.False(game.IsShown("PopupSystem/OK"));
        Assert.Equal((0, 0), (Fireball.Owned.Awaken, Fireball.Owned.Sublevel));
    }

    [Theory]
    [InlineData("max")]
    [InlineData("skill_dismantle")]
    public void ALockedDismantlePressDoesNothingAtAll(string button)
    {
        // Five copies at the dismantling awakening make the press possible but for the lock, so an
        // unchanged count of 5 is a real result.
        using var game = AtSkill("fireball", skill => (skill.Owned.Awaken, skill.Owned.Count) = (SkillState.DismantleAwakening, 5));
        game.Click("skill_tabDismantle");
        Data.Lock = new() { menu = DBData.Menu.Locking(MenuLock.SKILL_LOCK), msg = "closed for now" };
        var heard = game.Sounds.Count;
        game.Click(button);
        game.Seconds(0.3);

        Assert.DoesNotContain(Sfx.Click, game.Sounds.Skip(heard));
        Assert.False(game.IsShown("PopupSystem/OK"));
        Assert.Equal(5, Fireball.Owned.Count);
    }

    [Fact]
    public void TheSlotButtonsHighlightGoesDarkOnceItOpensThePicker()
    {
        const string Guide = "TutorialGuideMenuSkillPresetActive";
        using var game = GameDriver.SignedIn(Career.New, data =>
        {
            // The player's quest track is moved to its first "equipSkill" row, index and type
            // together, because the guide under test belongs to that quest. First throws if the
            // track has no such row.
            var row = TableManager.Instance.QuestInfoData.GetQuestInfoTypeData(data.TutorialTrack).First(row => row.type == "equipSkill");
            (data.TutorialList[0].Index, data.TutorialList[0].Type) = (row.index, row.type);
        });
        game.Open(MainPanel.UISkill);
        Assert.True(TutorialGuideManager.IsShown(Guide));

        game.Click("UISkill/skill_equip");
        Assert.False(TutorialGuideManager.IsShown(Guide));
        game.Back();
        // Going back must not light the highlight again, so the tree of shown widgets is searched
        // for a guide still attached to the slot button.
        Assert.DoesNotContain(game.Screen.ShownTree().OfType<TutorialGuide>(), guide => guide.ParentWidget?.Name == "skill_equip");
    }

    static GameDriver AtSkill(string code, Action<SkillState> adjust)
    {
        var game = GameDriver.SignedIn(Career.New, data =>
        {
            // Defaults come first and adjust runs last, so a journey can override the level, the
            // stones or the dust set here.
            var skill = SkillState.Of(code);
            (skill.Owned.Use, skill.Owned.Level, data.Goods.SkillStone, data.Goods.SkillDust) = (true, 1, Purse, 0);
            adjust(skill);
        });
        game.Open(MainPanel.UISkill);
        // Leaves the skill's details open, and callers rely on that: another click on the same
        // skill closes them.
        game.Click($"UISkill/{code}");
        return game;
    }
}
