/*
 * Covers the profile sheet: claiming and wearing name tags, the stat texts and the experience
 * share. The name tag tests start from AtTheSheet, which combines a small tag table with accounts
 * whose progress is reached but unclaimed. They click through the sheet, count the requests sent
 * and restart to see what was saved. The other two tests use the shipped tables and compare the
 * texts with live stats or with experience written straight into the account.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Battle;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Monsters;
using Everward.Game.Battle.Stats;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.Features.Growth.Profile;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class ProfileJourneys
{
    // Three reached tags of one reward, one whose reward is a skill, and one with a goal of 0.
    static readonly DriverOptions Fixture = new()
    {
        Tables = GameTables.Shipped.With(GameTables.Parse(("NameTagInfoData", """
            index,grade,type,goal,stat,statValue,goodsType,goodsCode,goodsCount
            0,일반,login,1,,0,dia,dia,5000
            1,일반,journeyGoal,10,atk,5,dia,dia,100
            2,일반,journeyGoal,10,,0,dia,dia,200
            3,일반,journeyGoal,10,,0,dia,dia,50
            4,고급,journeyGoal,10,,0,skill,fireball,1
            5,고급,journeyGoal,0,,0,dia,dia,50
            """)).NameTagInfoData),
    };

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Every tag but index 0 gets progress 10 and is marked unclaimed, which meets the goal of 10.
    /// Tag 0 is left as the career has it, and its 5000 dia must not show up in the sums.
    /// </summary>
    static GameDriver AtTheSheet() => GameDriver.SignedIn(Career.Mid, data =>
    {
        foreach (var tag in data.NameTagList.Where(tag => tag.Index > 0)) (tag.Progress, tag.Achieve, tag.Clear) = (10, 0, 0);
    }, Fixture);

    [Fact]
    public void ClaimingAllPaysOneSummedLineInOneSaveAndAWornTagReachesTheTopBar()
    {
        using var game = AtTheSheet();
        var dia = Data.Goods.Dia;
        game.Open(MainPanel.UIInfo);
        Assert.True(game.IsShown("info_tabNameTags/badge"));
        game.Click("info_tabNameTags");
        game.Click("NameTagButton");
        game.Step(3);

        // 100 + 200 + 50 from tags 1 to 3, paid by one request and shown as one line.
        Assert.Equal(dia + 350, Data.Goods.Dia);
        Assert.Equal(1, game.Http.Count("GetNameTag"));
        Assert.True(game.Shows("350"));
        Assert.False(game.IsShown("nametag_grade0/badge"));

        game.Click("wear-1");
        // The worn tag changes in the data at the click; its request is checked once the sheet has
        // been closed.
        Assert.Equal("nametag1", Data.NameTag);
        game.Click("close");
        game.Step(3);
        Assert.Equal(1, game.Http.Count("ChageNameTag"));
        Assert.True(game.Shows("On the Road"));

        game.Restart();
        Assert.Equal(dia + 350, Data.Goods.Dia);
        Assert.True(Data.NameTagList.Single(tag => tag.Index == 1).Own);
        Assert.Equal("nametag1", Data.NameTag);
    }

    [Fact]
    public void ALockedMenuClaimsNothingAndAClaimedSkillIsSavedWithTheClaim()
    {
        using var game = AtTheSheet();
        game.Server.Settings.LockedMenus.Add(MenuLock.NAMETAG_LOCK);
        // The lock is set on the server after sign-in, so the game learns of it only when it next
        // hears from the server.
        game.Seconds(61);
        Assert.True(Data.IsMenuLock(MenuLock.NAMETAG_LOCK));
        game.Open(MainPanel.UIInfo);
        game.Click("info_tabNameTags");
        game.Click("nametag_grade1");
        game.Click("claim-4");
        game.Click("PopupSystem/OK");
        // The claim ended in a popup: no request went out and the tag is still unclaimed.
        Assert.Equal((0, 0L), (game.Http.Count("GetNameTag"), Data.NameTagList.Single(tag => tag.Index == 4).Clear));

        game.Server.Settings.LockedMenus.Remove(MenuLock.NAMETAG_LOCK);
        game.Seconds(61);
        // Adds one for a skill in use, so the sum rises by one whether the claim raises Count or
        // turns Use on.
        var copies = Fireball.Count + (Fireball.Use ? 1 : 0);
        game.Click("claim-4");
        game.Step(3);
        var goalless = TableManager.Instance.NameTagInfoData.Single(row => row.index == 5);
        // Tag 5 has progress 10 against a goal of 0. It must not count as claimable, and its share
        // must be 0 instead of a division by zero.
        Assert.Equal((false, 0.0), (NameTagRules.IsClaimable(goalless), NameTagRules.Share(goalless)));
        Assert.True(game.Shows("0 / 0"));

        game.Restart();
        Assert.Equal(copies + 1, Fireball.Count + (Fireball.Use ? 1 : 0));
        Assert.Equal(1, Data.NameTagList.Single(tag => tag.Index == 4).Clear);
    }

    /// <summary>
    /// Searched anew at each use, so it reads the list as it is after a restart. Single throws if
    /// the skill is missing or listed twice.
    /// </summary>
    static GameData.Skill Fireball => Data.SkillList.Single(skill => skill.Code == "fireball");

    [Fact]
    public void TheSheetWritesTheSpeedsAsTheirStatsAndNamesEveryStatOfItsTabs()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        // The speed is written as the stat itself with a percent sign, not as a ratio, and the
        // next check holds it to at least 100.
        Assert.Equal($"{GameUtil.GetCommaFormat(DataManager.Attr[Stat.AtkSpeed], null, true)}%", InfoStatRules.ValueText("atkSpeed"));
        Assert.True(DataManager.Attr[Stat.AtkSpeed] >= 100);
        foreach (var tab in Enumerable.Range(0, 4))
        {
            // Goes through the rows of tabs 0 to 3; a row without text fails with its code as the
            // message.
            Assert.All(TableManager.Instance.TextInfoData.GetTextInfoMyInfoList(tab), row =>
                Assert.False(string.IsNullOrEmpty(InfoStatRules.ValueText(row.code)), row.code));
        }
    }

    [Fact]
    public void TheExperienceShareIsWrittenFromTheFullValueAndFullOnlyAtTheEnd()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        // The hero, the fight and the monsters are all stopped, since a kill would add experience
        // on top of the values set below.
        game.Hero().ChangeState(FighterState.Wait);
        BattleManager.Instance.Fight!.Destroy();
        MonsterSpawnManager.Instance.Clear();
        game.Open(MainPanel.UIInfo);
        var levels = TableManager.Instance.ExpInfoData;
        var row = levels.RowOf(Data.Goods.Exp)!;
        // Turns a share of the current level into total experience: 0.5 lies halfway between the
        // level's start and its end.
        double At(double share) => row.prevExp + share * (row.sumExp - row.prevExp);

        // Past the last level the share goes on growing, and the bar stays full.
        foreach (var (experience, shown) in new[]
            { (At(0.5), "50.00%"), (At(0.1234499), "12.34%"), (At(0.999949), "99.99%"), (At(0.99999), "100.00%"), (levels[^1].sumExp * 1.3, "100.00%") })
        {
            Data.Goods.Exp = experience;
            game.Step(2);
            // The share is written in two places. 0.1234499 is 12.34499% and gives 12.34%,
            // 0.999949 gives 99.99%, and 0.99999 rounds up to 100.00%. Experience 1.3 times the
            // last level's end is held at 100.00%.
            Assert.Equal(2, game.Texts.Count(text => text == shown));
        }
    }
}
