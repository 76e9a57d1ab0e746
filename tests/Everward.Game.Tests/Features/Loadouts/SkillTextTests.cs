/*
 * Checks the texts of the skill screen by driving the real panels. Each test prepares the owned
 * skill in the sign-in callback, before the panel opens, then navigates as a player would and
 * reads the text that is shown.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Skills;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Loadouts;

/// <summary>The counts that the skill panel and the skill popup write.</summary>
public sealed class SkillTextTests
{
    /// <summary>Copies or dust against the next awakening, written without spaces; a skill past its last awakening shows "MAX" or its copies.</summary>
    [Theory]
    [InlineData("fireball", 0, 3, 0, "3/{cost}")]
    [InlineData("fireball", 0, 1234, 0, "1234/{cost}")] // copies are not grouped
    [InlineData("fireball", 4, 7, 0, "7")]
    [InlineData("nova", 0, 0, 1200, "1,200/{cost}")]
    [InlineData("nova", 4, 0, 1200, "MAX")]
    public void ACellWritesWhatPaysForTheNextAwakening(string code, int awaken, int copies, double dust, string due)
    {
        // The case decides which currency matters: fireball is paid with copies and nova with
        // dust. Awakening 4 is the last one for both.
        using var game = GameDriver.SignedIn(Career.New, data =>
        {
            var owned = SkillState.Of(code).Owned;
            (owned.Use, owned.Awaken, owned.Count, data.Goods.SkillDust) = (true, awaken, copies, dust);
        });
        game.Open(MainPanel.UISkill);
        using var scope = game.Runtime.Enter();
        var grid = game.Find("UISkill").ShownTree().OfType<RecyclingList<SkillItemInfo>>().First();
        // The cell is looked up only after the list has been scrolled to its row and a few steps
        // have run, so that the row is on display.
        grid.ScrollTo(grid.Items.ToList().FindIndex(row => row.skillCode == code));
        game.Step(3);

        var skill = SkillState.Of(code);
        // The expected cost comes from the skill itself, so a change in the table does not break
        // the cases. Only the mythic cost is grouped with commas, like the dust beside it.
        var cost = skill.IsMythic ? GameUtil.GetCommaFormat(skill.AwakenCost, null, true) : $"{skill.AwakenCost}";
        var text = game.Find<SkillItem>($"UISkill/{code}").ShownTree().OfType<Bar>().Single().Caption.PlainText;
        Assert.Equal(due.Replace("{cost}", cost, StringComparison.Ordinal), text);
    }

    [Fact]
    public void TheSubStatLevelIsWrittenAlone()
    {
        using var game = GameDriver.SignedIn(Career.New, data =>
        {
            var owned = SkillState.Of("fireball").Owned;
            (owned.Use, owned.Awaken, owned.Level, owned.Sublevel) = (true, 4, 99, 3);
        });
        game.Open(MainPanel.UISkill);
        game.Click("UISkill/fireball");
        game.Click("skill_tabSubStat");
        // The first check wants a text that is exactly "Lv.3"; the second rules out a form with a
        // maximum after a slash.
        Assert.Contains("Lv.3", game.Texts);
        Assert.DoesNotContain(game.Texts, text => text.StartsWith("Lv.3 /", StringComparison.Ordinal));
    }
}
