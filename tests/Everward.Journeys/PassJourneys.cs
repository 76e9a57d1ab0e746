/*
 * Tests the stage pass: when a step opens, what its free and paid halves pay, how the pass is
 * bought and what each button sounds. Most tests sign in with the small Passes table and set the
 * highest stage, then click in UIPass or call PassRules directly. A purchase goes through
 * BuyThePass, but the pass belongs to the player only after its letter is claimed from the mail.
 * Claims mark the records in StagePassList, which is what keeps a reward from being paid twice.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.Store.Passes;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class PassJourneys
{
    /// <summary>
    /// Three steps at stages 10, 30 and 60. Their amounts all differ, so a total shows which steps
    /// were paid: 12 free coins can only be 5 + 7.
    /// </summary>
    static readonly DriverOptions Passes = new()
    {
        Tables = GameTables.Shipped.With(GameTables.Parse(("PassInfoData", """
            index,type,passcode,condition,freeGoodsType,freeGoodsCode,freeGoodsCount,payGoodsType,payGoodsCode,payGoodsCount
            0,stage,stagepass1,10,relics_coin,relics_coin,5,roulette_coin,roulette_coin,50
            1,stage,stagepass1,30,relics_coin,relics_coin,7,roulette_coin,roulette_coin,70
            2,stage,stagepass1,60,relics_coin,relics_coin,9,roulette_coin,roulette_coin,90
            """)).PassInfoData),
    };

    static DataManager Data => DataManager.Instance;

    [Fact]
    public void AStepOpensAboveItsGoalAndItsPaidHalfOnceThePassIsBoughtAndBothOutlastARestart()
    {
        // Stage 10 equals the first goal and does not open it. The press pays nothing and shows no
        // tooltip; stage 11 is the first that counts.
        using var game = GameDriver.SignedIn(Career.New, data => (data.Account.maxstage, data.Goods.CashCoin) = (10, 1000), Passes);
        game.Open(MainPanel.UIPass);
        game.Click("step0/free");
        game.Seconds(0.5);
        Assert.Equal(0, Data.Goods.RelicsCoin);
        Assert.False(game.IsShown("PopupToolTip"));

        Data.Account.maxstage = 11;
        game.Click("step0/free");
        game.Click("step0/paid");
        game.Seconds(1);
        // Only the free half paid, since the pass is not bought yet.
        Assert.Equal((5, 0), (Data.Goods.RelicsCoin, Data.Goods.RouletteCoin));

        BuyThePass(game);
        // The pass costs 400 of the 1,000 coins.
        Assert.Equal(600, Data.Goods.CashCoin);
        game.ClaimAllMail();
        Assert.True(PassRules.IsBought("stagepass1"));

        Data.Account.maxstage = 31;
        game.Open(MainPanel.UIPass);
        game.Click("RecevieBtn");
        game.Seconds(1);
        // At stage 31 two steps are open. Claiming all adds the second free reward, 5 + 7 = 12,
        // and both paid ones, 50 + 70 = 120, including the one refused before the purchase.
        Assert.Equal((12, 120), (Data.Goods.RelicsCoin, Data.Goods.RouletteCoin));

        game.Restart();
        Assert.Equal((12, 120), (Data.Goods.RelicsCoin, Data.Goods.RouletteCoin));
        // Buying marks every step, even the third, whose goal of 60 is not reached and whose
        // rewards stay unclaimed.
        Assert.Equal([(true, true, true), (true, true, true), (false, false, true)],
            Data.StagePassList.Select(step => (step.IsFreeReceive, step.IsPayReceive, step.IsPassBuy)));
    }

    /// <summary>A goal not yet reached covers both its rewards; a reached one uncovers the paid reward only once bought.</summary>
    [Theory]
    [InlineData(true, "free,paid")]
    [InlineData(false, "free")]
    public void AStepIsCoveredUntilReachedAndItsPaidHalfUntilBought(bool isBought, string uncoveredOfReached)
    {
        // Stage 15 lies between the goals 10 and 30, so the first step is reached and the second
        // is not.
        using var game = GameDriver.SignedIn(Career.New, data => data.Account.maxstage = 15, Passes);
        foreach (var step in Data.StagePassList) step.IsPassBuy = isBought;
        Data.StagePassList[0].IsFreeReceive = true;
        game.Open(MainPanel.UIPass);

        var shown = new[] { "step0", "step1" }.Select(step => string.Join(",",
            new[] { "free", "paid" }.Where(side => !game.Find<ItemCell>($"{step}/{side}").IsLocked)));
        // The second entry is empty in both cases: a purchase does not uncover a step that has not
        // been reached.
        Assert.Equal([uncoveredOfReached, ""], shown);
        Assert.True(game.Find<ItemCell>("step0/free").IsChecked);
    }

    [Fact]
    public void ClaimingAllPaysEachStepsPaidRewardBeforeItsFreeOneAndNothingTwice()
    {
        using var game = GameDriver.SignedIn(Career.New, data => data.Account.maxstage = 100, Passes);
        Data.StagePassList.ForEach(step => step.IsPassBuy = true);
        // The second free reward counts as already taken, so relics_coin 7 is missing from the
        // list below while its paid half remains.
        Data.StagePassList[1].IsFreeReceive = true;
        var steps = TableManager.Instance.PassInfoData.GetPassCodeData("stagepass1");

        // With isAll set, both halves are collected although isPaid is false. Collecting also
        // marks what it returns, which is why the same call right after it yields nothing.
        Assert.Equal(["roulette_coin 50", "relics_coin 5", "roulette_coin 70", "roulette_coin 90", "relics_coin 9"],
            PassRules.Collect(steps, isPaid: false, isAll: true).Select(line => $"{line.code} {line.count}"));
        Assert.Empty(PassRules.Collect(steps, isPaid: false, isAll: true));

        game.Open(MainPanel.UIPass);
        game.Click("RecevieBtn");
        game.WaitForText(Ui.Tr("post_empty"));
    }

    [Fact]
    public void AStagePassWithoutRecordsHasNothingToClaimRatherThanAnEndedEvent()
    {
        using var game = GameDriver.SignedIn(Career.New, data => data.Account.maxstage = 100, Passes);
        // Without records there is nothing to pay even at stage 100, and the answer must be the
        // ordinary empty message.
        Data.StagePassList.Clear();

        game.Open(MainPanel.UIPass);
        game.Click("RecevieBtn");
        game.WaitForText(Ui.Tr("post_empty"));
    }

    /// <summary>
    /// Between the goals 10 and 30 the halfway point is 20. At stage 25 the first step's upper bar
    /// is full with 10 of 10 and the second's lower bar has 5 of 10; at 40 both are full.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(25, 5, 10)]
    [InlineData(40, 10, 10)]
    public void TheTrackFillsHalfwayToEachNeighbour(int stage, double lowerOfSecond, double upperOfFirst)
    {
        using var game = GameDriver.SignedIn(Career.New, data => data.Account.maxstage = stage, Passes);
        var steps = TableManager.Instance.PassInfoData.GetPassCodeData("stagepass1");

        Assert.Equal((Math.Min(stage, 10), 10), PassRules.LowerBar(steps[0]));
        Assert.Equal((lowerOfSecond, 10), PassRules.LowerBar(steps[1]));
        Assert.Equal((upperOfFirst, 10), PassRules.UpperBar(steps[0]));
        // The last step has no neighbour above it, so its upper bar stays at 0 of 100 at these
        // stages.
        Assert.Equal((0, 100), PassRules.UpperBar(steps[^1]));
    }

    [Fact]
    public void APassPricedInTitleCoinsIsSoldToWhoeverHasThem()
    {
        // Replaces the store with one pass priced at 400 title coins, so 500 leave 100 and the
        // purchase must not depend on CashCoin.
        var options = Passes with
        {
            Tables = Passes.Tables!.With(GameTables.Parse(("StoreInfoData", """
                index,basecat,cat,code,type,ispackage,goods,cost,buytype,uncnt,itemText,ret,ico_forder,ico_path,sale,isOpen
                801,pass,pass,stagepass1,package,true,title_coin,400,un,1,pass=stagepass1=1,post,store,pass_stage,20|1000,true
                """)).StoreInfoData),
        };
        using var game = GameDriver.SignedIn(Career.New, data => (data.Account.maxstage, data.Goods.TitleCoin) = (11, 500), options);
        game.Open(MainPanel.UIPass);
        BuyThePass(game);

        Assert.Equal(100, Data.Goods.TitleCoin);
        Assert.False(game.IsShown("BuyPackagePannel"));
    }

    [Fact]
    public void APassThatTheStoreDoesNotSellStillShowsItsBuyBlockWithoutAPriceAndSellsNothing()
    {
        // The store table has a header and no rows, so the pass finds no offer: the button stays
        // without a price and a press opens no purchase panel.
        var options = Passes with
        {
            Tables = Passes.Tables!.With(GameTables.Parse(("StoreInfoData", "index,basecat,cat,code,type,isOpen"))
                .StoreInfoData),
        };
        using var game = GameDriver.SignedIn(Career.New, data => data.Account.maxstage = 11, options);
        game.Open(MainPanel.UIPass);
        game.Click("PassStoreBtn");

        Assert.Equal("", game.TextOf("PassStoreBtn"));
        Assert.False(game.IsShown("BuyPackagePannel"));
    }

    [Fact]
    public void ABoughtPassStaysOnSaleUntilItsMailIsClaimedButIsNeverPaidForTwice()
    {
        using var game = GameDriver.SignedIn(Career.New, data => (data.Account.maxstage, data.Goods.CashCoin) = (11, 1000), Passes);
        game.Open(MainPanel.UIPass);
        BuyThePass(game);
        Assert.Equal(600, Data.Goods.CashCoin);

        // Until its letter is opened the pass is not the player's, so its offer stays; the store sells it once only.
        Assert.True(game.IsShown("PassBuyStatus"));
        // The second attempt goes through the same buttons, and the balance of 600 shows that it
        // costs nothing.
        BuyThePass(game);
        // Closes whatever the second attempt left open before the mail is claimed.
        UIControlManager.Instance.AllPopuClose();
        Assert.Equal(600, Data.Goods.CashCoin);

        game.ClaimAllMail();
        game.Open(MainPanel.UIPass);
        Assert.False(game.IsShown("PassBuyStatus"));
        Assert.Equal(600, Data.Goods.CashCoin);
    }

    [Theory]
    [InlineData(15_000, false)]
    [InlineData(15_001, true)]
    public void TheSecondPageOfStagePassesWaitsForStage15001(int stage, bool opens)
    {
        // Uses the shipped tables, as the small Passes table has only stagepass1. The page needs a
        // stage above 15,000, so 15,000 itself is refused.
        using var game = GameDriver.SignedIn(Career.New, data => data.Account.maxstage = stage);
        game.Open(MainPanel.UIPass);
        game.Click("pass_tab_stage2");
        game.Seconds(0.5);

        Assert.Equal(opens, game.IsShown("UIPass/stagepass6"));
    }

    /// <summary>A claim sounds only its chime, a refusal only its error, and a press that does nothing is silent.</summary>
    [Theory]
    [InlineData("RecevieBtn", 31, false, "획득음")]
    [InlineData("RecevieBtn", 10, false, "에러음")]
    [InlineData("RecevieBtn", 31, true, "에러음")]
    [InlineData("step1/free", 31, false, "획득음")]
    [InlineData("step1/free", 31, true, "에러음")]
    [InlineData("step1/paid", 31, false, "")]
    [InlineData("PassStoreBtn", 31, false, "")]
    public void APassButtonSoundsOnlyWhatItDid(string button, int stage, bool isBusy, string heard)
    {
        // With no store rows the buy button has nothing to open, which gives the silent case. At
        // stage 31 the first two steps are open; at 10 none is, so claiming all is refused.
        var options = Passes with
        {
            Tables = Passes.Tables!.With(GameTables.Parse(("StoreInfoData", "index,basecat,cat,code,type,isOpen")).StoreInfoData),
        };
        using var game = GameDriver.SignedIn(Career.New, data => data.Account.maxstage = stage, options);
        game.Open(MainPanel.UIPass);
        game.Seconds(0.5);
        // The busy flag and the cleared sounds come after the panel has settled, so neither
        // disturbs its opening and only the press is heard.
        Data.isNetworkConnect = isBusy;
        game.Sounds.Clear();
        game.Click(button == "PassStoreBtn" ? "UIPass/PassStoreBtn" : button);
        game.Seconds(0.5);

        // Only these three sounds are compared. Joining them in order also catches a click beside
        // the chime or a sound played twice.
        Assert.Equal(heard, string.Join(",", game.Sounds.Where(sound => sound is "버튼클릭음" or "에러음" or "획득음")));
    }

    /// <summary>Presses the pass's buy block and then its buy button, and waits for the purchase to be answered.</summary>
    static void BuyThePass(GameDriver game)
    {
        // UIPass has to be open and still show its buy block. The wait at the end gives the
        // purchase time to be answered before coins are read.
        game.Click("PassStoreBtn");
        game.Click("BuyPackagePannel/PackageBuyBtn");
        game.Seconds(1);
    }
}
