/*
 * Checks the badges that tell a player something is waiting: how a lit key lights its parents, and
 * how rules decide from account data. The first test switches keys by hand, following a table of
 * rules, keys and parents. The others change the data directly, then call Recount so the rule
 * looks at it again, and read the result on screen or in the record. RedDotManager and DataManager
 * are shared instances, so a game must be signed in before they are used, and badges lit by the
 * starting account are put out where they would blur the result.
 */
using System.Globalization;
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Model.Wire;

namespace Everward.Journeys;

public class BadgeJourneys
{
    const string Menu = RedDots.Menu;

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Both ends are included: first 151 and last 300 give 300 - 151 + 1 = 150 keys, with the
    /// number appended to the key as it is.
    /// </summary>
    static IEnumerable<string> Numbered(string key, int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(n => key + n);

    /// <summary>Every key a rule lights, with the parents that it must light, innermost first.</summary>
    static readonly (BadgeRule Rule, string[] Keys, string[] Parents)[] Keys =
    [
        (BadgeRule.RedDotStatUpgrade, ["RedDotStatUpgrade"], ["RedDotStat"]),
        (BadgeRule.RedDotLevelStatUpgrade, ["RedDotStatLevelUpgrade"], ["RedDotStat"]),
        (BadgeRule.RedDotSorvandTower, ["RedDotStatSorv"], ["RedDotStat"]),
        (BadgeRule.RedDotArtifact, ["RedDotMenuArtifact"], [Menu]),
        (BadgeRule.RedDotOrb, ["RedDotMenuOrbSub"], ["RedDotMenuOrb", Menu]),
        (BadgeRule.RedDotGreed, ["RedDotMenuOrbGreed"], ["RedDotMenuOrb", Menu]),
        (BadgeRule.RedDotRune, [.. Enumerable.Range(1, 6).Select(n => $"RedDotMenuRune{n}Sub")], ["RedDotMenuRune", Menu]),
        (BadgeRule.RedDotCostume, ["RedDotMenuCostumeArmor", "RedDotMenuCostumeWeapon"], ["RedDotMenuCostume", Menu]),
        (
            BadgeRule.RedDotInventory,
            ["RedDotInventoryWeapon", "RedDotInventoryArmor", "RedDotInventoryGloves", "RedDotInventoryShoes", "RedDotInventoryGachaItem"],
            ["RedDotInventory"]
        ),
        (BadgeRule.RedDotSpiritPatch, ["RedDotSpiritPatch"], []),
        (BadgeRule.RedDotSkill, ["RedDotSkillActive", "RedDotSkillPassive"], ["RedDotSkill"]),
        (
            BadgeRule.RedDotCollection,
            [.. new[] { "Weapon", "Armor", "Gloves", "Shoes", "Skill", "Orb", "Greed" }.Select(kind => "RedDotMenuCollection" + kind)],
            ["RedDotMenuCollection", Menu]
        ),
        (BadgeRule.RedDotSorvand, ["RedDotMenuSorv"], [Menu]),
        (BadgeRule.RedDotVoid, ["RedDotMenuVoid"], [Menu]),
        (
            BadgeRule.RedDotGachaTicket,
            ["RedDotMenuStoreGachaWeapon", "RedDotMenuStoreGachaEquip", "RedDotMenuStoreGachaSkill"],
            ["RedDotMenuStoreGacha", "RedDotMenuStore", Menu]
        ),
        (BadgeRule.RedDotPvp, ["RedDotMenuPvp"], [Menu]),
        (BadgeRule.RedDotEventFishing, ["RedDotMenuEventFishing"], ["RedDotMenuEvent", Menu]),
        (BadgeRule.RedDotDayQuest, ["RedDotMenuQuestDaySub"], ["RedDotMenuQuest", Menu]),
        (BadgeRule.RedDotWeekQeust, ["RedDotMenuQuestWeekSub"], ["RedDotMenuQuest", Menu]),
        (BadgeRule.RedDotRepeatQuest, ["RedDotMenuQuestRepeatSub"], ["RedDotMenuQuest", Menu]),
        (BadgeRule.RedDotGuildQuest, ["RedDotMenuGuildDailySub"], ["RedDotMenuGuildDaily", "RedDotMenuGuild", Menu]),
        (BadgeRule.RedDotEventQuest, ["RedDotMenuEventDailySub"], ["RedDotMenuEventDaily", "RedDotMenuEvent", Menu]),
        (BadgeRule.RedDotNewbieQuest, [.. Numbered("RedDotMenuEventNewbieDay", 1, 30)], ["RedDotMenuEventNewbie", "RedDotMenuEvent", Menu]),
        (BadgeRule.RedDotAchieveQuest, [.. Numbered("RedDotMenuEventAchiveDay", 1, 7)], ["RedDotMenuEventAchive", "RedDotMenuEvent", Menu]),
        (BadgeRule.RedDotStagePass, [.. Numbered("RedDotMenuPassStage", 1, 150)], ["RedDotMenuPassStage", "RedDotMenuPass", Menu]),
        (BadgeRule.RedDotStagePass, [.. Numbered("RedDotMenuPass2Stage", 151, 300)], ["RedDotMenuPass2Stage", "RedDotMenuPass", Menu]),
        (BadgeRule.RedDotStagePass, [.. Numbered("RedDotMenuPass3Stage", 301, 310)], ["RedDotMenuPass3Stage", "RedDotMenuPass", Menu]),
        (BadgeRule.RedDotLevelPass, [.. Numbered("RedDotMenuPassLevel", 1, 12)], ["RedDotMenuPassLevel", "RedDotMenuPass", Menu]),
        (BadgeRule.RedDotEventPass, [.. Numbered("RedDotMenuPassEvent", 1, 12)], ["RedDotMenuPassEvent", "RedDotMenuPass", Menu]),
        (BadgeRule.RedDotAttend, ["RedDotMenuAttendDefault"], ["RedDotMenuAttend", Menu]),
        (BadgeRule.RedDotEventAttend, ["RedDotMenuAttendEvent"], ["RedDotMenuAttend", Menu]),
        (BadgeRule.RedDotNameTag, [.. new[] { "일반", "고급", "희귀", "영웅", "전설", "신화" }.Select(grade => "RedDotNameTag" + grade)], ["RedDotNameTag"]),
    ];

    [Fact]
    public void EveryBadgeKeyHasItsRuleAndLightsItsParentsUpToItsMenu()
    {
        using var game = GameDriver.SignedIn(Career.New);
        var dots = RedDotManager.Instance;
        // A parent stays lit while another child is lit, so anything the new account lights would
        // break the check that parents go dark again.
        foreach (var key in dots.LitKeys) dots.UpdateRedDotVisibility(key, false);

        // A rule may fill several rows when its keys have different parents, as the stage pass
        // does for 1 to 150, 151 to 300 and 301 to 310.
        foreach (var (rule, keys, parents) in Keys)
            foreach (var key in keys)
            {
                Assert.True(dots.IsRegistered(rule), $"{rule} is not registered");
                dots.UpdateRedDotVisibility(key, true);
                Assert.True(dots.AreRedDotsActive(key), key);
                Assert.All(parents, parent => Assert.True(dots.AreRedDotsActive(parent), $"{key} leaves {parent} dark"));
                // Rows without the menu among their parents, such as the stat and inventory ones,
                // must leave it dark, so a stray link upwards is caught too.
                if (!parents.Contains(Menu)) Assert.False(dots.AreRedDotsActive(Menu), $"{key} lights the main menu");
                // Put out before the next key, so that each key is tested alone and its parents
                // have no other reason to be lit.
                dots.UpdateRedDotVisibility(key, false);
                Assert.All(parents, parent => Assert.False(dots.AreRedDotsActive(parent), $"{parent} stays lit after {key}"));
            }
    }

    [Fact]
    public void TheTenthOrbTicketLightsTheWayToTheDrawAndDrawingPutsItOut()
    {
        using var game = GameDriver.SignedIn(Career.New, data =>
        {
            // One stage past the limit read from the shipped table, so the orb panel is open to
            // this account even if that limit changes.
            data.Account.maxstage = (int)GameTables.Shipped.CommonData.Value("contentLimit", "OrbMenu") + 1;
            // One short of the ten that light the badge, which the first look at the draw tab
            // confirms.
            data.Goods.GachaOrbCoin = 9;
        });
        // Only the orb tickets may light the menu here.
        foreach (var key in RedDotManager.Instance.LitKeys) RedDotManager.Instance.UpdateRedDotVisibility(key, false);

        game.Open(MainPanel.UIOrb);
        Assert.False(game.IsShown("orb_tabDraw/badge"));
        game.Click("close");
        // The tenth ticket is the server's too, as one granted by a claim would be: the draw is charged on its goods.
        Data.Goods.GachaOrbCoin = 10;
        game.Server.Accounts.Edit(game.GuestId, account => account.Money[MoneyType.GachaOrbCoin] = 10);
        // The count was written straight into the goods, so the rule is asked to look again before
        // the step that updates the screen.
        RedDotManager.Instance.Recount(BadgeRule.RedDotOrb);
        game.Step();
        // Checked from the outside in: the menu button, then the orb entry inside the menu, then
        // the draw tab inside the panel.
        Assert.True(game.IsShown("Menu/badge"));
        FoldOutTheMenu(game);
        Assert.True(game.IsShown("OpenUIOrb/badge"));
        game.Click("OpenUIOrb");
        Assert.True(game.IsShown("orb_tabDraw/badge"));

        game.Click("orb_tabDraw");
        game.Click("gachaOrb/draw10");
        // The draw runs on over many frames, and its result window can be closed only once it is
        // done.
        game.WaitUntil(() => !Data.isGachaRunning, seconds: 30);
        game.Click("UISub_GachaDetail/close");
        // Ten draws use up the ten tickets, so the same three badges must go out, this time
        // checked from the inside out.
        Assert.False(game.IsShown("orb_tabDraw/badge"));
        game.Click("close");
        Assert.False(game.IsShown("Menu/badge"));
        FoldOutTheMenu(game);
        Assert.False(game.IsShown("OpenUIOrb/badge"));
    }

    [Fact]
    public void AnUnboughtPackageComesBackSeventyTwoHoursAfterItRanOut()
    {
        using var game = GameDriver.SignedIn(Career.New);
        var row = TableManager.Instance.TimeStoreInfoData[0];
        // Paired with the table row by index, because the goal and the time limit come from the
        // row while progress is kept in the record.
        var quest = Data.TimeStoreList.First(quest => quest.Index == row.index);
        // Read once, so that every stamp below is measured from the same moment.
        var now = GameUtil.GetDateTimeFormat(Data.sTime);
        (quest.Progress, quest.Clear) = (row.goal, 0);
        // One minute short of the wait: the package ran out 71 hours 59 minutes ago, so the
        // recount must leave its time alone and the button hidden.
        quest.QuestTime = Stamp(now - TimeSpan.FromHours(72) + TimeSpan.FromMinutes(1));

        RedDotManager.Instance.Recount(BadgeRule.RedDotTimeStore);
        game.Step();
        Assert.Equal(Stamp(now - TimeSpan.FromHours(71) - TimeSpan.FromMinutes(59)), quest.QuestTime);
        Assert.False(game.IsShown("TimePackageButton"));

        // Exactly 72 hours is already enough. The end time moves to limitTime hours from now and
        // the button returns.
        quest.QuestTime = Stamp(now - TimeSpan.FromHours(72));
        RedDotManager.Instance.Recount(BadgeRule.RedDotTimeStore);
        game.Step();
        Assert.Equal(Stamp(now + TimeSpan.FromHours(row.limitTime)), quest.QuestTime);
        Assert.True(game.IsShown("TimePackageButton"));

        // With Clear at 1 the package counts as bought, so even 80 hours after its end the recount
        // does not renew it.
        quest.Clear = 1;
        quest.QuestTime = Stamp(now - TimeSpan.FromHours(80));
        RedDotManager.Instance.Recount(BadgeRule.RedDotTimeStore);
        Assert.Equal(Stamp(now - TimeSpan.FromHours(80)), quest.QuestTime);
    }

    static void FoldOutTheMenu(GameDriver game)
    {
        // Clicks only while the orb entry is hidden, so calling this with the menu already out
        // changes nothing.
        if (!game.IsShown("OpenUIOrb")) game.Click("Menu");
    }

    /// <summary>
    /// Times are kept and compared as text, so the format and the invariant culture must match what
    /// the game writes, whatever the machine's own culture is.
    /// </summary>
    static string Stamp(DateTime time) => time.ToString(Api.DateFormat, CultureInfo.InvariantCulture);
}
