/*
 * Checks how costumes are bought, received, worn and counted towards bonus tiers. Most journeys
 * start in AtTheCostumes, which signs in an account past the content's gate, applies the journey's
 * changes and opens the screen, optionally with a costume selected. They then press the buttons
 * and compare the costume records, coins, the hero's skin and the number of requests. In the
 * records, Use marks a costume the player has and Own marks the one being worn. The tier tables
 * are replaced, so that one bought outfit is enough to reach a bonus.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.Battle.Stats;
using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Equipment.Costumes;
using Everward.Game.Features.Quests.Tutorial;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Model.Wire;

namespace Everward.Journeys;

public class CostumeJourneys
{
    // The starting sword's look is worth 5 points, so one bought outfit of 60 reaches the tier at 65.
    static readonly GameTables Tables = GameTables.Shipped.With(GameTables.Parse(("CostumeStatInfoData", """
        index,condition,costumeStat,costumeStatValue
        1,65,costumeGoldRatio,40
        2,500,costumeManaRatio,10
        """)).CostumeStatInfoData);

    /// <summary>
    /// Index of the quest row whose type is copied into the account, so that the tutorial stands at
    /// the costume step.
    /// </summary>
    const int TutorialStep = 32;

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Searches the current data on each call, so a record is never kept across a restart; an
    /// unknown code throws.
    /// </summary>
    static GameData.Costume Record(string code) => Data.CostumeList.First(costume => costume.Code == code);

    static string Name(string stat) => GameUtil.GetTranString(TransType.Name, stat);

    /// <summary>
    /// Reads the second skin slot, the one that changes with the armor costume, from the hero's
    /// animation and not from the records.
    /// </summary>
    static string Armor() => GameManager.Instance.Player!.AniController.Skin.Skins[1];

    [Fact]
    public void BuyingWithTheExactPriceLeavesNothingDressesTheHeroAndCountsTheTier()
    {
        using var game = AtTheCostumes(data => data.Goods.CostumeCoin = 300, "costume_4");
        // Taken before the purchase, because the account may already have a bonus of its own; only
        // the difference is checked.
        var goldRatio = (double)DataManager.Attr[Stat.CostumeGoldRatio];

        game.Click("CostumeBuyBtn");
        Assert.Equal(0, Data.Goods.CostumeCoin);
        Assert.True(Record("costume_4") is { Use: true, Own: true });
        Assert.Equal("body/special3", Armor());
        // The attribute is not expected to be up to date right after the click, so the journey
        // waits for it to rise before comparing exactly.
        game.WaitUntil(() => DataManager.Attr[Stat.CostumeGoldRatio] > goldRatio);
        // The points go from 5 to 5 + 60 = 65, which just reaches the first tier and its 40.
        Assert.Equal(goldRatio + 40, (double)DataManager.Attr[Stat.CostumeGoldRatio]);
        Assert.Contains(Ui.Tr("get_clear"), game.Texts);

        game.Click("UICostume/close");
        // Buying also dresses the hero, in the same single request. Nothing is left to save on
        // closing, hence no ChageCostume.
        Assert.Equal((1, 0), (game.Http.Count("GetCostume"), game.Http.Count("ChageCostume")));
        game.Restart();
        // The points are checked after the reload, which shows that the purchase itself was kept
        // and not only its effect.
        Assert.Equal((0, 65), (Data.Goods.CostumeCoin, Data.CostumePoint));
        Assert.Equal("body/special3", Armor());
        Assert.Equal(goldRatio + 40, (double)DataManager.Attr[Stat.CostumeGoldRatio]);
    }

    [Fact]
    public void TheDefaultPanelAddsUpTheTiersReachedStatByStat()
    {
        using var game = AtTheCostumes(data => Record("costume_4").Use = true);

        var lines = game.Find("DefaultPanel").ShownTree().OfType<StatLine>().Select(line => (line.Caption.Text, line.Now.Text));
        // With 65 points the tier at 65 counts and the one at 500 does not. A stat without a
        // reached tier is still listed, at 0%.
        Assert.Equal([(Name("costumeGoldRatio"), "40%"), (Name("costumeManaRatio"), "0%")], lines);
    }

    [Fact]
    public void TheGridStatesABigPriceInMyriads()
    {
        using var game = AtTheCostumes(_ => { });
        var labels = game.Find("costume_6").Descendants().OfType<Label>().Select(label => label.Text);
        // The price is matched in the game's own short form, and the plain comma form must be
        // absent.
        Assert.Contains(GameUtil.GetCommaOtherFormat(300_000), labels);
        Assert.DoesNotContain("300,000", labels);
    }

    [Fact]
    public void AFailedSaveDoesNotLetTheSameCostumeBeBoughtTwice()
    {
        using var game = AtTheCostumes(data => data.Goods.CostumeCoin = 700, "costume_4");
        game.Http.Break(Api.Url.UserProc);
        game.Click("CostumeBuyBtn");
        // Waits until the broken request is over, and only then lifts the break, so the save
        // really does fail.
        game.WaitUntil(() => !Data.isNetworkConnect);
        game.Http.Intercept = null;
        game.Seconds(1);

        // The purchase stands: the detail panel offers wearing now, and the next full sync carries it.
        Assert.False(game.IsShown("CostumeBuyBtn"));
        Assert.True(game.IsShown("CostumeOwnBtn"));
        // 700 - 300 = 400: the price was taken once and is not given back after the failed save.
        Assert.Equal(400, Data.Goods.CostumeCoin);
    }

    [Fact]
    public void TooFewCoinsAreRefusedAndChangeNothing()
    {
        // One coin short of the price of 300, the closest case that must still be refused.
        using var game = AtTheCostumes(data => data.Goods.CostumeCoin = 299, "costume_4");
        game.Click("CostumeBuyBtn");
        Assert.True(game.Shows(Ui.Tr("empty_goods2", Ui.Tr("costume_coin"))));
        Assert.Equal((299, false), (Data.Goods.CostumeCoin, Record("costume_4").Use));
        Assert.Equal(0, game.Http.Count("GetCostume"));
    }

    [Fact]
    public void TakingOffAndPuttingOnIsSavedOnceWhenTheScreenCloses()
    {
        using var game = AtTheCostumes(data =>
        {
            // The costume is had but not worn, so the first press puts it on, the second takes it
            // off and the third puts it on again.
            Record("costume_2").Use = true;
            data.Account.maxstage = 13;
        }, "costume_2");
        game.Click("CostumeOwnBtn");
        Assert.Equal("body/special1", Armor());
        game.Seconds(0.6);
        game.Click("CostumeOwnBtn");
        Assert.Equal("body/special0", Armor());
        // Taking off leaves no armor costume marked as worn; the default look is the absence of
        // one, not a record of its own.
        Assert.False(Data.CostumeList.Exists(costume => costume.Type == "armor" && costume.Own));
        game.Seconds(0.6);
        game.Click("CostumeOwnBtn");
        game.Click("UICostume/close");
        // Three changes make one request, sent on closing; the restart then proves that the last
        // state was the one saved.
        Assert.Equal(1, game.Http.Count("ChageCostume"));

        game.Restart();
        Assert.Equal("body/special1", Armor());
    }

    [Fact]
    public void AMetConditionLightsTheTabAndIsReceived()
    {
        // costume_1 can be received at this stage too, as the tutorial journey shows. It is marked
        // as had, so that the badge depends on costume_2 and can go out once that is received.
        using var game = AtTheCostumes(data => (data.Account.maxstage, Record("costume_1").Use) = (13, true));
        Assert.True(RedDotManager.Instance.AreRedDotsActive(CostumeRules.ArmorBadge));
        game.Click("costume_2");
        game.Click("CostumeReciveBtn");
        Assert.True(Record("costume_2") is { Use: true, Own: true });
        Assert.False(RedDotManager.Instance.AreRedDotsActive(CostumeRules.ArmorBadge));
        Assert.Equal(1, game.Http.Count("GetCostume"));
    }

    [Fact]
    public void TheTutorialStepOpensTheScreenAndReceivingTheFirstOutfitDoesIt()
    {
        using var game = GameDriver.SignedIn(Career.New, data =>
        {
            // Index and type are set together from the table row, so that the step the account
            // holds agrees with the quest table.
            var row = TableManager.Instance.QuestInfoData.GetQuestTypeIndex(data.TutorialTrack, TutorialStep)!;
            (data.TutorialList[0].Index, data.TutorialList[0].Type) = (TutorialStep, row.type);
            data.Account.maxstage = data.Account.stage = 13;
        }, new() { Tables = Tables });
        game.Click("TutorialQuest");
        Assert.True(game.IsShown("UICostume"));
        Assert.Contains(game.Find("costume_1").Descendants().OfType<TutorialGuide>(), guide => guide.IsActive);

        game.Click("costume_1");
        game.Click("CostumeReciveBtn");
        // The goal counts as reached on receiving the outfit, without a return to the main screen.
        Assert.True(game.Find<UIElement_Tutorial>("UIElement_Tutorial").isGoal);
        Assert.True(Record("costume_1") is { Use: true, Own: true });
    }

    [Theory]
    [InlineData("costume_7", "stage_notclear", true)]
    [InlineData("costume_3", "dungeon_towerlimit", true)]
    [InlineData("costume_11", "costume_eventlimit", false)]
    public void AnUnmetConditionSaysWhatIsMissing(string code, string refusal, bool namesGoal)
    {
        using var game = AtTheCostumes(_ => { }, code);
        game.Click("CostumeReciveBtn");
        // The cost doubles as the goal of the condition and is put into the message. The event
        // costume's refusal has no number, so its text is built without one.
        var cost = Tables.CostumeInfoData.GetCostumePoint(code)!.cost;
        Assert.True(game.Shows(namesGoal ? Ui.Tr(refusal, cost) : Ui.Tr(refusal)));
        Assert.False(Record(code).Use);
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void AStageCostumeIsReadyOnlyPastItsStage(int best, bool isReady)
    {
        // The two cases sit on either side of the limit: a best stage of 12 is not enough, 13 is.
        using var game = GameDriver.SignedIn(Career.New, data => data.Account.maxstage = best, new() { Tables = Tables });
        Assert.Equal(isReady, CostumeRules.IsMissionMet(Tables.CostumeInfoData.GetCostumePoint("costume_2")!));
    }

    [Fact]
    public void UnderALockTheReturnButtonGivesOnlyTheServersNotice()
    {
        using var game = AtTheCostumes(_ => { }, "costume_4");
        // The lock is set after the screen has opened, so it is the return button that has to
        // notice it.
        Data.Lock = new() { menu = DBData.Menu.Locking(MenuLock.COSTUME_LOCK), msg = "Closed today." };
        game.Sounds.Clear();
        game.Click("CostumeReturnBtn");
        Assert.True(game.Shows("Closed today."));
        // The list is narrowed to click and error sounds; exactly one click may remain, so the
        // notice comes without an error sound.
        Assert.Equal([Sfx.Click], game.Sounds.Where(sound => sound is Sfx.Click or Sfx.Error));
    }

    [Fact]
    public void ATierRowGivesTheNeededPointsAsABareNumber()
    {
        using var game = AtTheCostumes(_ => { });
        var row = new CostumeStatItem();
        // The row is filled by hand and stands outside any screen, which lets it show a point
        // count that is not in the tables.
        row.SetItemData(new CostumeStatInfo { condition = 1500, costumeStat = "atk", costumeStatValue = 5 });
        Assert.Equal(GameUtil.GetCommaFormat(1500, "costume_coin"), row.Descendants().OfType<Label>().Single(label => label.Name == "costTxt").Text);
    }

    static GameDriver AtTheCostumes(Action<DataManager> adjust, params string[] clicks)
    {
        var game = GameDriver.SignedIn(Career.New, data =>
        {
            // One stage past the gate's limit, so the content is open. The journey's own changes
            // come afterwards and may replace this stage.
            data.Account.maxstage = (int)Tables.CommonData.Value("contentLimit", CostumeRules.Gate) + 1;
            adjust(data);
        }, new() { Tables = Tables });
        game.Open(MainPanel.UICostume, clicks);
        return game;
    }
}
