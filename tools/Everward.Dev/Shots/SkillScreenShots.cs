/*
 * Pictures the skill panel and the loadout screens. Most shots go through Reach, which signs in
 * and opens UISkill with a list of clicks; the spirit loadout starts from the main screen with
 * edited data.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core.Messages;
using Everward.Game.UI.Main;

namespace Everward.Dev.Shots;

sealed class SkillScreenShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        Skills("skills-new", Career.New, "skybeam"),
        Skills("skills-level", Career.Mid, "lightning", "text_levelup"),
        Skills("skills-capped", Career.Mid, "fireball"),
        Skills("skills-awaken", Career.Mid, "skill_tabPassive", "hpUp", "skill_tabAwaken"),
        Skills("skills-dismantle", Career.Late, "fireball", "skill_tabDismantle", "max"),
        Skills("skills-substats", Career.Late, "fireball", "skill_tabSubStat"),
        Skills("loadout-mid", Career.Mid, "Preset"),
        new("loadout-spirits", game =>
        {
            game.SignIn(Career.Mid, data =>
            {
                foreach (var spirit in data.SpiritList.Where(spirit => spirit.code is "sp_item1" or "sp_item3"))
                    spirit.use = true;
                // Zip pairs the lines of page 2 with the three stats in order and stops at the
                // shorter side, so at most three lines change, each to a value of 25.
                foreach (var (line, stat) in data.AbilityList.Where(line => line.Page == 2).Zip(["atk", "goldRatio", "hit"]))
                    (line.Type, line.Value) = (stat, 25);
            });
            foreach (var click in new[] { "StagePreset", "page3", "ability2", "UIpreset/sp_item3" }) game.Click(click);
        }),
        Skills("loadout-passive", Career.Mid, "skill_tabPassive", "skill_equip", "slot2/remove"),
        new("loadout-active", game =>
        {
            Reach(game, Career.Mid, "skill_equip");
            game.Seconds(1);
            // The tooltip is raised by its event, not by a click. It is given the widget that Find
            // returns, so the skill must already be on the screen, hence the second's wait.
            EventBus.Publish(Receive.SkillPresetToolTip, "blizzard", true, game.Find("UIpresetActiveSkill/blizzard"));
        }),
    ];

    static Shot Skills(string name, Career career, params string[] clicks) => new(name, game => Reach(game, career, clicks));

    static void Reach(GameDriver game, Career career, params string[] clicks)
    {
        game.SignIn(career);
        game.Open(MainPanel.UISkill, clicks);
    }
}
