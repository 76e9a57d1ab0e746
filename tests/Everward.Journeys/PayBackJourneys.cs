/*
 * Plays the shop's spending rewards through clicks, from an unreached tier to a paid one. The
 * tests share a fixture of two reward tiers and one bundle, start a game from seeded account data,
 * open the shop and then let OpenTiers bring up the reward panel. Results are read from the texts
 * on screen, the sounds heard, the account data and the requests that Claims counts. The shop must
 * be open before OpenTiers is called, and Restart is used to check what was saved.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.Store.PayBack;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class PayBackJourneys
{
    /// <summary>
    /// Replaces two shipped tables. The bundle costs 100 cash_coin and gives 1 relics_coin. Tier 1
    /// covers spending from 0 to 100 and pays 50 dia and 3 relics_coin; tier 2 runs from 100 to 300
    /// and pays 70 dia.
    /// </summary>
    static readonly DriverOptions Tiers = new()
    {
        Tables = GameTables.Shipped.With(
            GameTables.Parse(("StoreInfoData", """
                index,basecat,cat,code,type,goods,cost,buytype,uncnt,limitValue,itemText,ico_path,isOpen
                1,package,eventPackage,bundle,package,cash_coin,100,,,,relics_coin=relics_coin=1,cube,true
                """)).StoreInfoData,
            GameTables.Parse(("PayBackInfoData", """
                Lv,prevCash,Cash,goods_type,goods_code,goods_count,name_ko,name_en,name_jp,name_ch
                1,0,100,"dia,relics_coin","dia,relics_coin","50,3",하나,One,一,一
                2,100,300,dia,dia,70,둘,Two,二,二
                """)).PayBackInfoData),
    };

    static DataManager Data => DataManager.Instance;

    [Fact]
    public void SpendingCrownsOpensTheFirstTierWhichPaysOnceAndTheNextWaits()
    {
        using var game = GameDriver.SignedIn(Career.New, data => (data.Goods.Dia, data.Goods.CashCoin) = (0, 100), Tiers);
        Data.Account.maxstage = 500;
        game.Open(MainPanel.UIShop);
        OpenTiers(game);
        Assert.Equal("0/10", game.TextOf("processSlider"));
        // Nothing is spent yet, so this press must send no claim.
        game.Click("RewardBtn");
        Assert.Equal(0, Claims(game));

        game.Click("PayBackPannel/close");
        game.Click("store_menu_package");
        game.Click("bundle/buy");
        game.Click("BuyPackagePannel/store_buy");
        game.Seconds(1);
        // Buying the bundle raises the spent total by its cost of 100, exactly the end of tier 1.
        Assert.Equal(100, Data.Account.cash);

        OpenTiers(game);
        Assert.Equal("10/10", game.TextOf("processSlider"));
        // The second press follows at once, before any time is stepped, to show that a tier pays a
        // single time.
        game.Click("RewardBtn");
        game.Click("RewardBtn");
        game.Seconds(1);
        // The 4 relics_coin are 1 from the bundle and 3 from the tier.
        Assert.Equal((50, 4), (Data.Goods.Dia, Data.Goods.RelicsCoin));
        Assert.Equal(1, Claims(game));

        game.Restart();
        Assert.Equal((50, 2), (Data.Goods.Dia, PayBackRules.Level));
        game.Open(MainPanel.UIShop);
        OpenTiers(game);
        // Tier 2 counts from its own start: (100 - 100) / 10 of (300 - 100) / 10.
        Assert.Equal(("0/20", "Two"), (game.TextOf("processSlider"), game.TextOf("TitleText")));
        game.Click("PrevBtn");
        Assert.Equal("One", game.TextOf("TitleText"));
        game.WaitForText(Ui.Tr("payback_received"));
        // Going back from the first tier wraps round to the last.
        game.Click("PrevBtn");
        Assert.Equal("Two", game.TextOf("TitleText"));
    }

    [Fact]
    public void TheClaimButtonSoundsOnlyItsErrorOrItsRewardAndIsSilentWhenThereIsNothingToClaim()
    {
        using var game = GameDriver.SignedIn(Career.New, data => (data.Account.maxstage, data.Account.cash) = (500, 100), Tiers);
        game.Open(MainPanel.UIShop);
        OpenTiers(game);
        // The query runs over the sounds afresh at each call and keeps just these three, so other
        // game sounds cannot fail the test.
        IEnumerable<string> Heard() => game.Sounds.Where(sound => sound is "버튼클릭음" or "에러음" or "획득음");

        // While this flag is true a press gives the error sound alone, so it is put back to false
        // before the real claim.
        Data.isNetworkConnect = true;
        game.Sounds.Clear();
        game.Click("RewardBtn");
        Assert.Equal(["에러음"], Heard());
        Data.isNetworkConnect = false;

        game.Sounds.Clear();
        game.Click("RewardBtn");
        game.WaitUntil(() => game.Sounds.Contains("획득음"));
        Assert.Equal((1, 2), (Claims(game), PayBackRules.Level));
        Assert.DoesNotContain("버튼클릭음", Heard());

        // The next tier is not reached: the press does nothing, and is heard doing nothing.
        game.Seconds(0.5);
        game.Sounds.Clear();
        game.Click("RewardBtn");
        game.Seconds(0.5);
        Assert.Empty(Heard());
        Assert.Equal(1, Claims(game));
    }

    /// <summary>The progress counts in tens of what the account counts, written as bare numbers however large.</summary>
    [Theory]
    [InlineData(23_457, "1345/4000")]
    [InlineData(49_999, "3999/4000")]
    [InlineData(60_000, "4000/4000")]
    public void TheProgressOfALargeTierReadsAsBareNumbers(int spent, string progress)
    {
        var options = Tiers with
        {
            Tables = Tiers.Tables!.With(GameTables.Parse(("PayBackInfoData", """
                Lv,prevCash,Cash,goods_type,goods_code,goods_count,name_ko,name_en,name_jp,name_ch
                1,0,10000,dia,dia,50,하나,One,一,一
                2,10000,50000,dia,dia,70,둘,Two,二,二
                """)).PayBackInfoData),
        };
        using var game = GameDriver.SignedIn(Career.New, data =>
        {
            (data.Account.maxstage, data.Account.cash) = (500, spent);
            // Puts the account on tier 2, the one whose progress the cases describe.
            data.GameInfo(PayBackRules.RecordType)!.level = 2;
        }, options);
        game.Open(MainPanel.UIShop);
        OpenTiers(game);

        // With 23,457 spent, (23457 - 10000) / 10 is 1345.7, cut to 1345, of (50000 - 10000) / 10
        // = 4000. At 60,000 the 5000 is capped at 4000.
        Assert.Equal(progress, game.TextOf("processSlider"));
    }

    /// <summary>
    /// A request without a log message compares as null and is not counted.
    /// </summary>
    static int Claims(GameDriver game) =>
        game.Http.Requests.Count(request => request.LogMessage?.EndsWith("Lv Reward", StringComparison.Ordinal) == true);

    static void OpenTiers(GameDriver game)
    {
        game.Click("store_menu_cash");
        game.Click("PayBackTap");
        game.Seconds(0.3);
    }
}
