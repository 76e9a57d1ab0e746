/*
 * Checks how skill, ability and spirit loadouts are edited, saved and tied to content such as the
 * stage, the tower or an event. Most tests start from AtStagePreset, which leaves the stage's
 * loadout panel open, and then switch pages or use the pickers by clicks. A change is a draft
 * until a save button is pressed, and it reaches the server either by a SavePreset request or by
 * the periodic sync that isPresetChange calls for. Restart then shows what the server kept. One
 * test calls the ability sums directly, without a game.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Battle;
using Everward.Game.Battle.Skills;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Presets;
using Everward.Game.Features.Loadouts.Skills;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;

namespace Everward.Journeys;

public class PresetJourneys
{
    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Looked up at each use, so it shows the bar as it stands after a save or a restart.
    /// </summary>
    static SkillSlot FirstSlot => SkillManager.Instance.Bar.Slots[0];

    [Fact]
    public void ASlottedSkillIsCastAndALockedSlotKeepsItsCode()
    {
        // Two skills are owned and blizzard is not. Slot 1 starts empty and slot 6 holds a code
        // although it is locked at this stage.
        using var game = GameDriver.SignedIn(Career.New, _ =>
        {
            SkillState.Of("fireball").Owned.Use = SkillState.Of("skybeam").Owned.Use = true;
            (PresetRules.Page(1).ActiveSkillSlot1, PresetRules.Page(1).ActiveSkillSlot6) = ("", "heal");
        });
        game.Open(MainPanel.UISkill);
        game.Click("skill_equip");
        // Holding a skill does not place it: slot 1 is still free for skybeam below.
        game.Hold("UIpresetActiveSkill/fireball", 0.5);
        game.Click("UIpresetActiveSkill/blizzard");
        game.WaitForText(Ui.Tr("skill_empty"));
        game.Click("UIpresetActiveSkill/skybeam");
        // Skybeam has taken the one open slot, so fireball is turned away even though the locked
        // slots are empty.
        game.Click("UIpresetActiveSkill/fireball");
        game.WaitForText(Ui.Tr("skill_allpreset"));
        // The picks live in the picker alone until the save, so the page still has its old value.
        Assert.Equal("", PresetRules.Page(1).ActiveSkillSlot1);

        game.Click("preset_save");
        Assert.True(FirstSlot is { SkillInfo.skillCode: "skybeam", Own.IsRunning: true });
        game.Seconds(1);

        game.Restart();
        Assert.Equal(["skybeam", "", "", "", "", "heal"], PresetRules.Page(1).ActiveSlots());
        // With automatic casting off, the click below is what sets the skill running. It needs a
        // slot that is ready and has a target, hence the wait.
        GameManager.Instance.UseAutoSkill = false;
        game.WaitUntil(() => FirstSlot is { IsReady: true, HasTarget: true });
        game.Click("Skill1");
        Assert.True(FirstSlot.Own.IsRunning);
    }

    [Fact]
    public void SavingAnotherStagePageRestartsTheStageWithIt()
    {
        using var game = AtStagePreset();
        var restarts = 0;
        // Counts stage restarts, to show that the save causes exactly one.
        game.Screen.On(BattleEvent.WipeGo, () => restarts++);
        game.Click("page3");
        game.WaitForText(Ui.Tr("stage_notclear", PresetRules.StageOfPage(3)));
        game.Click("page2");
        game.Click("ability3");
        game.Click("UIpreset/sp_item2");
        // Only sp_item2 is seeded as owned, so sp_item1 is refused and sp_item2 stays chosen.
        game.Click("UIpreset/sp_item1");
        game.WaitForText(Ui.Tr("empty_spirit"));
        game.Click("activeSlots");
        game.Click("UIpresetActiveSkill/fireball");
        game.Click("UIpresetActiveSkill/preset_save");
        // The picker's own save hands its choice back to the panel: the page in force is still 1
        // and nothing has been sent. The panel's save below commits page, ability, spirit and
        // skills together.
        Assert.Equal((1, 0), (PresetRules.PageOf("Stage").page, game.Http.Count("SavePreset")));

        game.Click("UIpreset/preset_save");
        game.Seconds(2);
        Assert.Equal((1, "fireball"), (restarts, FirstSlot.SkillInfo?.skillCode));

        game.Restart();
        Assert.True(PresetRules.PageOf("Stage") is { page: 2, Ability: 3, Spirit: "sp_item2", ActiveSkillSlot1: "fireball" });
        // Each content keeps its own page number, so the tower stays on page 1.
        Assert.Equal(1, PresetRules.PageOf("DungeonTower").page);
    }

    [Fact]
    public void APageSwitchWhoseSaveIsRefusedReachesTheServerWithTheNextSync()
    {
        using var game = AtStagePreset();
        game.Refuse(request => request.LogMessage == "SavePreset", code: "900");
        game.Click("page2");
        game.Click("UIpreset/preset_save");
        game.Seconds(1);
        // The refused save leaves the change marked as pending, which is what makes the next sync
        // carry it.
        Assert.True(Data.isPresetChange);

        // Lifts the refusal, so that the sync can get through.
        game.Http.Intercept = null;
        game.Click("PopupSystem/OK");
        // Long enough for a sync to fall within it; a shorter wait could leave the flag set.
        game.Seconds(61);
        Assert.False(Data.isPresetChange);
        game.Restart();
        Assert.Equal(2, PresetRules.PageOf("Stage").page);
    }

    [Fact]
    public void ASpiritSentHomeAsksTheSaveButtonForNoRequestAndReachesTheServerWithTheSync()
    {
        using var game = GameDriver.SignedIn(Career.New, data =>
        {
            // The spirit must be both owned and set on the page, so that the click on it below
            // takes it off.
            data.SpiritList.Single(spirit => spirit.code == "sp_item2").use = true;
            PresetRules.PageOf("Stage").Spirit = "sp_item2";
        });
        game.Click("StagePreset");
        game.Click("UIpreset/sp_item2");
        game.Click("UIpreset/preset_save");
        game.Seconds(1);
        // Removing a spirit changes the page locally and marks it pending, but the save button
        // sends no request of its own.
        Assert.Equal((0, "", true), (game.Http.Count("SavePreset"), PresetRules.PageOf("Stage").Spirit, Data.isPresetChange));

        game.Seconds(61);
        Assert.False(Data.isPresetChange);
        game.Restart();
        Assert.Equal("", PresetRules.PageOf("Stage").Spirit);
    }

    /// <summary>The loadout button of an entry panel opens the page of that content, and a switch there leaves the stage's be.</summary>
    [Theory]
    [InlineData(MainPanel.UIPvp, null, "UIPvp/Preset", "DungeonPvp")]
    [InlineData(MainPanel.UIEventView, "DefaultEventMenu", "EventPannel/Preset", "DungeonEvent")]
    public void AnEntryPanelsLoadoutButtonSwitchesThePageOfItsContent(MainPanel panel, string? tab, string button, string content)
    {
        // This best stage opens page 2 but not page 3, enough for the switch below.
        using var game = GameDriver.SignedIn(Career.New, data => data.Account.maxstage = PresetRules.StageOfPage(3));
        game.Open(panel);
        if (tab is not null) game.Click(tab);
        game.Click(button);
        Assert.Contains(Ui.Tr(content), game.TextOf("UIpreset"));
        game.Click("page2");
        game.Click("UIpreset/preset_save");
        game.Seconds(1);

        game.Restart();
        // The content's page moved to 2 while the stage's stayed at 1.
        Assert.Equal((2, 1), (PresetRules.PageOf(content).page, PresetRules.PageOf(PresetRules.Stage).page));
    }

    [Fact]
    public void BackClosesThePickerFirstAndDropsItsEditsAndThePageSwitch()
    {
        using var game = AtStagePreset();
        game.Click("page2");
        game.Click("activeSlots");
        game.Click("UIpresetActiveSkill/fireball");
        game.Back();
        Assert.True(game.IsShown("UIpreset") && !game.IsShown("UIpresetActiveSkill"));
        // The second Back closes the panel without saving, so the page switch is lost as well as
        // the skill picked for page 2.
        game.Back();
        Assert.Equal((1, ""), (PresetRules.PageOf("Stage").page, PresetRules.Page(2).ActiveSkillSlot1));
    }

    [Fact]
    public void ABossFightPastStage100FreezesTheSlots()
    {
        using var game = AtStagePreset();
        (Data.isBoss, Data.Account.maxstage) = (true, 101);
        // The boss flag and best stage 101 are set once the panel is already open, so it is the
        // click on the slots that is refused.
        game.Click("passiveSlots");
        game.WaitForText(Ui.Tr("text_challenge_bossmode"));
        Assert.False(game.IsShown("UIpresetPassiveSkill"));
    }

    [Fact]
    public void AbilityLinesAreSummedByStatWithTheTopGradesGoldBonus()
    {
        GameData.Ability Line(int page, string type, int grade, double value) =>
            new() { Page = page, Type = type, Grade = grade, Value = value };

        // The page 2 line is left out and the line with an empty type yields no total. The two
        // gold lines add up to 30 and come out as 34 with the bonus, while hit, also of grade 5,
        // stays at 7.
        var totals = PresetRules.AbilityTotals(
            [Line(1, "goldRatio", 5, 10), Line(1, "hit", 5, 7), Line(2, "hit", 1, 9), Line(1, "goldRatio", 5, 20),
                Line(1, "", 0, 0)], page: 1);
        Assert.Equal([("goldRatio", 34), ("hit", 7)], totals.Select(total => (total.stat, total.value)));
    }

    /// <summary>On the first stage, with a best stage that just fails to open the third page.</summary>
    static GameDriver AtStagePreset()
    {
        // The caller owns the returned game and must dispose it.
        var game = GameDriver.SignedIn(Career.New, data =>
        {
            data.Account.maxstage = PresetRules.StageOfPage(3);
            SkillState.Of("fireball").Owned.Use = data.SpiritList.Single(spirit => spirit.code == "sp_item2").use = true;
            // Clears page 2's first slot, so that a skill found there later can only come from the
            // test's own clicks.
            PresetRules.Page(2).ActiveSkillSlot1 = "";
        });
        game.Click("StagePreset");
        return game;
    }
}
