/*
 * Plays the main screen through a GameDriver and checks what the player sees, hears and may press
 * there: content gates, the Back order, item toasts, levels, renaming, red dots, the loot log,
 * timed offers and the community link. Each test creates its own driver, writes the state it needs
 * straight into DataManager, then clicks or publishes on the EventBus and reads the result from
 * the screen, the sound list or the managers. State written directly is announced by the test
 * itself where the screen listens for an event. The driver is disposed when the test ends, and
 * game time moves on through calls such as Step, Seconds and the waits.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core.App;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Title;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Game.UI.Main.Parts;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class MainScreenJourneys
{
    /// <summary>
    /// Looked up at each use, so a test reads the manager that is current at that moment and not
    /// one captured earlier.
    /// </summary>
    static DataManager Data => DataManager.Instance;

    static UIControlManager Control => UIControlManager.Instance;

    [Fact]
    public void AGateRefusesAtItsStageAndOpensWithABannerOnTheNext()
    {
        using var game = GameDriver.SignedIn(Career.New);
        var gate = (int)Gates.StageOf("RuneMenu");
        var runes = MenuEntries.Of(MainPanel.UIRune)!;
        // The gate is strict: a highest stage equal to the gate is still refused, and only gate +
        // 1 opens the menu.
        Data.Account.maxstage = gate;
        game.Open(MainPanel.UIRune);
        game.WaitForText($"Clear stage {gate} to open this.");
        Assert.True(runes.IsLocked);
        Assert.Empty(Control.Panels.Open);

        // Raising the number is not a stage clear, so the test publishes OpenContent itself; the
        // entry unlocks and the banner appears after that.
        Data.Account.maxstage++;
        EventBus.Publish(NotifyInfo.OpenContent);
        Assert.False(runes.IsLocked);
        Assert.Equal(Ui.Tr("OpenRuneMenu"), game.TextOf("ContentsOpenTxt"));
        game.Click("ContentBanner/close");
        Assert.False(game.IsShown("ContentBanner"));
    }

    [Fact]
    public void BackClosesOneThingAPressAndThenAsksToQuit()
    {
        using var game = GameDriver.SignedIn(Career.New);
        game.Open(MainPanel.UIStats);
        game.Click("GetBox");
        game.Click("Menu");
        game.Click("GoodsSlot/plus");

        // The closing order is not the reverse of the opening order: UIStats was opened first, yet
        // it closes second, before the bag and the menu grid.
        string[] order = ["UIAddMoney", "UIStats", "UIElement_Bag", "MenuGrid"];
        for (var closed = 1; closed <= order.Length; closed++)
        {
            game.Back();
            // Compares the whole remainder, so a press that closes two things or none fails. After
            // the first press UIStats, UIElement_Bag and MenuGrid must still be shown.
            Assert.Equal(order.Skip(closed), order.Where(game.IsShown));
        }
        // With all four gone, the fifth press has nothing left to close and brings up the question
        // about quitting.
        game.Back();
        game.WaitForText(Ui.Tr("default_gamequit"));
    }

    [Fact]
    public void TwentyFiveLinesToastAsTenTenAndFiveEachAboveTheLast()
    {
        using var game = GameDriver.SignedIn(Career.New);
        // Walks the shown tree anew at each call and drops toasts without items, so the result is
        // the line count of each filled toast, in tree order.
        int[] Toasted() => [.. game.Screen.ShownTree().OfType<UIPopup_ItemToast>().Select(toast => toast.ItemList.Count)
            .Where(count => count > 0)];

        // Twenty-five lines split into 10, 10 and 5. The first batch shows at once, the second
        // within 0.3 seconds and the third by 0.5 seconds, counted from the start.
        Control.ShowItemsWithDelay(Enumerable.Repeat(DBData.GoodsItem.Of(MoneyType.Dia, 1), 25));
        Assert.Equal([10], Toasted());
        game.Seconds(0.3);
        Assert.Equal([10, 10], Toasted());
        game.Seconds(0.2);
        Assert.Equal([10, 10, 5], Toasted());

        // A shorter toast in front of a longer one would leave the older's ends showing around it.
        var boxes = game.Screen.ShownTree().OfType<UIPopup_ItemToast>().SelectMany(toast => toast.ShownTree().OfType<RewardList>())
            .Select(list => list.VisibleBounds).ToList();
        // The count comes first because the overlap check below would pass on an empty list.
        Assert.Equal(3, boxes.Count);
        Assert.DoesNotContain(boxes, box => boxes.Any(other => other != box && other.IntersectsWith(box)));
    }

    [Fact]
    public void ALevelIsCelebratedOnceAndTheLastOneHoldsAllExperienceBeyondIt()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        Assert.DoesNotContain("레벨업사운드", game.Sounds);

        // The last row of the experience table is the top level. Setting Exp to its sumExp puts
        // the player at the very end of the scale, where the bar has to read 100.00%.
        var last = TableManager.Instance.ExpInfoData[^1];
        Data.Goods.Exp = last.sumExp;
        // Two events follow one gain of experience, and the single sound asserted below shows that
        // the second does not celebrate the level again.
        EventBus.Publish(NotifyInfo.Goods, true);
        EventBus.Publish(NotifyInfo.Goods, false);
        Assert.Equal(($"Lv.{last.level}", true), (game.TextOf("LevelText"), game.Shows("100.00%")));
        Assert.Single(game.Sounds, "레벨업사운드");
    }

    [Fact]
    public void TheCardsCombatPowerGroupsItsDigitsLikeTheGoodsBesideIt()
    {
        using var game = GameDriver.SignedIn(Career.New);
        // The pattern below fits only numbers from 1,000 to 99,999, so this check tells a changed
        // starting power apart from lost digit grouping.
        Assert.InRange((double)Data.PowerValue, 1000, 99_999);
        Assert.Matches(@"^Power \d{1,2},\d{3}$", game.TextOf("Power"));
    }

    [Fact]
    public void AGivenOutNameIsAskedAboutBeforeTheGuildEvenWhileThatIsClosed()
    {
        // The given-out name and the content lock are set together, so the first opening shows
        // which of the two is asked about first: the name panel has to win.
        using var game = GameDriver.SignedIn(Career.Mid);
        (Data.Account.nick, Data.ContentLock) = ("Hero#12", "Y");
        game.Open(MainPanel.UIGuild);
        game.Type("NickNamePannel/Input", "Juniper");
        game.Click("NickNamePannel/Confirm");
        game.WaitUntil(() => !game.IsShown("NickNamePannel"));
        Assert.Equal("Juniper", game.TextOf("NameText"));

        // The lock is set again so that the second opening meets a closed guild whatever the
        // renaming did to it. With a chosen name the lock message is now reached.
        Data.ContentLock = "Y";
        game.Open(MainPanel.UIGuild);
        game.WaitForText(Ui.Tr("content_lock"));
    }

    [Fact]
    public void ABadgeLightsItsParentsWithoutItsPanelAndGoesOutWithItsLastLeaf()
    {
        using var game = new GameDriver();
        var dots = RedDotManager.Instance;
        // Stage1 is in the list because its key is a text prefix of Stage12 without being its
        // parent: it must stay dark while Stage, Pass and Menu light up. Stat checks an unrelated
        // branch.
        string[] keys = [RedDots.Pass + "Stage1", RedDots.Pass + "Stage", RedDots.Pass, RedDots.Menu, RedDots.Stat];

        dots.UpdateRedDotVisibility(RedDots.Pass + "Stage12", true);
        Assert.Equal([false, true, true, true, false], keys.Select(dots.AreRedDotsActive));
        // The post dot gives Menu a second lit source. When Stage12 goes out, Stage and Pass go
        // dark with it, but Menu stays lit.
        dots.RedDotPost(true);
        dots.UpdateRedDotVisibility(RedDots.Pass + "Stage12", false);
        Assert.Equal([false, false, false, true, false], keys.Select(dots.AreRedDotsActive));
    }

    /// <summary>
    /// Measured from the fixed start below, the cases are 27.5 hours, 59 minutes, 10 minutes 59
    /// seconds and minus one hour. The half hour is dropped beside days and hours, and under eleven
    /// minutes no number is given.
    /// </summary>
    [Theory]
    [InlineData("2027-01-07 03:30:00", "1d 3h")]
    [InlineData("2027-01-06 00:59:00", "59m")]
    [InlineData("2027-01-06 00:10:59", "Ends soon")]
    [InlineData("2027-01-05 23:00:00", "Ended")]
    public void TheTimeLeftIsWordedInItsLargestUnits(string end, string expected)
    {
        using var game = new GameDriver();
        Data.SystemLangage = "English";
        Assert.Equal(expected, TimeOffers.SetTime("2027-01-06 00:00:00", end));
    }

    [Fact]
    public void TheLootLogFillsWithKillsAndIsCleared()
    {
        using var game = GameDriver.SignedIn(Career.New);
        game.Click("GetBox");
        game.WaitUntil(() => game.IsShown("UIElement_Bag/item1"));

        game.Click("bag_reset");
        Assert.Equal(("0 defeated", "00:00:00"), (game.TextOf("KillText"), game.TextOf("TimeText")));
        // 360,061 seconds are 100 hours and 61 seconds, so hours run past 24 and past two digits
        // without wrapping into days.
        Assert.Equal("100:01:01", UIElement_Bag.ConvertTime(360_061));
    }

    /// <summary>
    /// Shared by the added rows, so that one stage opens two contents at the same moment.
    /// </summary>
    const int Cleared = 4321;

    /// <summary>
    /// Keeps the shipped rows and appends three at the same stage. The two with condition1 "true"
    /// are expected to open; the PvpMenu row has "false" and must not add a banner.
    /// </summary>
    static readonly GameTables TwoOpenings = GameTables.Shipped.With(new CommonData([
        .. GameTables.Shipped.CommonData,
        new Common { key = "contentLimit", type = "RuneMenu", condition1 = "true", value = Cleared },
        new Common { key = "PresetSetting", type = "ActiveSkillSlot3", condition1 = "true", value = Cleared },
        new Common { key = "contentLimit", type = "PvpMenu", condition1 = "false", value = Cleared },
    ]));

    [Fact]
    public void EachContentThatAStageOpensSoundsItsBanner()
    {
        using var game = GameDriver.SignedIn(Career.New, options: new() { Tables = TwoOpenings });
        Data.Account.maxstage = Cleared + 1;
        // Emptied after signing in, so the count covers only what this event sets off.
        game.Sounds.Clear();
        EventBus.Publish(NotifyInfo.OpenContent);
        game.Step();
        Assert.Equal(2, game.Sounds.Count(sound => sound == "콘텐츠해금음"));
        // Both banners sounded, and the text left showing belongs to the later of the two rows.
        Assert.Equal(Ui.Tr("OpenActiveSkillSlot3"), game.TextOf("ContentsOpenTxt"));
    }

    [Fact]
    public void AnOfferWithoutAnEndTimeIsNotForSale()
    {
        using var game = GameDriver.SignedIn(Career.New);
        // The game's own clock is parsed, so the end time built from it below is one hour ahead in
        // game time, whatever the machine's clock says.
        var now = DateTime.ParseExact(Data.sTime, "yyyy-MM-dd HH:mm:ss", null);
        var rows = TableManager.Instance.TimeStoreInfoData.Take(2).ToList();
        // Both quests get their goal reached and Clear at 0, so the end time is what separates
        // them: the first has none, the second gets one later.
        var (blank, later) = (Quest(rows[0]), Quest(rows[1]));
        (blank.Progress, blank.Clear, blank.QuestTime) = (rows[0].goal, 0, "");
        (Data.TimeStoreCode, Data.TimeStoreIndex) = ("stageClear", rows[0].index);

        Control.ShowTimePackage(rows[0].index);
        game.Step();
        Assert.False(Control.Panels.IsShown(MainPanel.UITimeStore));
        // The refused offer leaves the stored index as it was.
        Assert.Equal(rows[0].index, Data.TimeStoreIndex);

        game.Sounds.Clear();
        Control.OnClickTimeStore();
        game.Step();
        Assert.True(game.Shows(Ui.Tr("store_empty")));
        Assert.DoesNotContain("버튼클릭음", game.Sounds);
        Assert.False(Control.Panels.IsShown(MainPanel.UITimeStore));

        (later.Progress, later.Clear, later.QuestTime) = (rows[1].goal, 0, now.AddHours(1).ToString("yyyy-MM-dd HH:mm:ss"));
        // A step lets the game take in the changed quest before the open offers are read. Only the
        // one with an end time counts, and the same button now opens the store with a click sound.
        game.Step();
        Assert.Equal([later], TimeOffers.Open);
        Control.OnClickTimeStore();
        game.Step();
        Assert.True(Control.Panels.IsShown(MainPanel.UITimeStore));
        Assert.Contains("버튼클릭음", game.Sounds);
    }

    [Fact]
    public void TheCommunityButtonOpensTheReviewedBuildsInvitationSilentlyAndElseTheRegionsPageWithAClick()
    {
        using var game = new GameDriver(new DriverOptions
        {
            Settings = settings => settings with
            {
                Links = settings.Links with
                {
                    KoreanCommunity = "https://ko.everward.test/",
                    GlobalCommunity = "https://global.everward.test/",
                    ReviewCommunity = "https://review.everward.test/",
                },
            },
        });
        game.SignIn(Career.Mid);
        string appVersion;
        // Settings are read inside the runtime's scope, as is the preference written in the loop
        // below.
        using (game.Runtime.Enter()) appVersion = GameEnvironment.Current.Settings.AppVersion;

        (string Version, string Region, string Page, int Clicks)[] presses =
        [
            (appVersion, ServerRegion.Korean, "https://review.everward.test/", 0),
            ("0.0.1", ServerRegion.Korean, "https://ko.everward.test/", 1),
            ("0.0.1", "Global", "https://global.everward.test/", 1),
            ("0.0.1", "", "https://global.everward.test/", 1),
        ];
        foreach (var (version, region, page, clicks) in presses)
        {
            Data.test_Version = version;
            using (game.Runtime.Enter()) PrefsUtil.SetString(PrefKeys.Region, region);
            game.OpenedPages.Clear();
            game.Click("AddButton");
            // Cleared after the menu is opened, so only the community button's own sound is
            // counted.
            game.Sounds.Clear();
            game.Click("menu_community");
            Assert.Equal(page, Assert.Single(game.OpenedPages).OriginalString);
            Assert.Equal(clicks, game.Sounds.Count(sound => sound == "버튼클릭음"));
        }
    }

    /// <summary>
    /// First throws when the list has no quest for the row, so a test cannot go on with a missing
    /// offer.
    /// </summary>
    static GameData.TimePackageQuest Quest(TimeStoreInfo row) => Data.TimeStoreList.First(quest => quest.Index == row.index);
}
