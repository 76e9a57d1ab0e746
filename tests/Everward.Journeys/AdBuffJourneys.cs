/*
 * Plays the advertisement buff and a store offer paid by advertisement, from the button to the
 * saved or granted result. An advertisement pays out only if it is left to run for AdCard.Seconds
 * and then claimed, so the tests close it early first and watch it through afterwards. Where two
 * games run side by side, Data belongs to the one stepped last, which GoldOf takes care of by
 * stepping its game before it reads.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core.Services;
using Everward.Game.Data;
using Everward.Game.Features.Store.AdBuff;
using Everward.Game.Features.Store.Catalogue;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class AdBuffJourneys
{
    static DataManager Data => DataManager.Instance;

    [Fact]
    public void TheFreeFirstActivationRunsFourHoursAndRaisesTheGoldOfTheNextStages()
    {
        // The same career without the buff serves as the yardstick for the gold earned.
        using var plain = GameDriver.SignedIn(Career.Mid);
        using var game = GameDriver.SignedIn(Career.Mid);
        game.Open(MainPanel.UIAdBuff);
        game.Click("AdFreeButton");
        game.Seconds(1);
        Assert.Equal(2, Data.AdBuffLevel);
        Assert.InRange(Data.AdBuffTime, UIPopup_AdBuff.BuffSeconds - 2, UIPopup_AdBuff.BuffSeconds);
        game.Click("close");

        var (plainBefore, before) = (GoldOf(plain), GoldOf(game));
        plain.Seconds(120);
        game.Seconds(120);
        // If the plain game earns 1,000 in the two minutes, the buffed one must earn more than
        // 1,200.
        Assert.True(GoldOf(game) - before > (GoldOf(plain) - plainBefore) * 1.2);

        // The comparison stepped the plain game last, so this restart also brings Data back to the
        // buffed game.
        game.Restart();
        Assert.Equal(2, Data.GameInfo("AdBuff")!.level);
        Assert.InRange(Data.GameInfo("AdBuff")!.value, UIPopup_AdBuff.BuffSeconds - 200, UIPopup_AdBuff.BuffSeconds);
    }

    [Fact]
    public void AnExpiredBuffStartsAgainOnlyForAnAdvertisementWatchedToItsEnd()
    {
        // Level 2 is what the free activation leaves behind, so this account stands after it, with
        // no time left on the buff.
        using var game = GameDriver.SignedIn(Career.Mid, data => data.GameInfo("AdBuff")!.level = 2);
        game.Open(MainPanel.UIAdBuff);
        game.Click("AdRewardButton");
        Assert.False(Data.isInappBuyStatus);
        game.Click("AdCard/close");
        game.Seconds(1);
        Assert.Equal(0, Data.AdBuffTime);

        game.Click("AdRewardButton");
        game.Seconds(AdCard.Seconds);
        game.Click("AdCard/Claim");
        game.Seconds(1);
        Assert.InRange(Data.AdBuffTime, UIPopup_AdBuff.BuffSeconds - 2, UIPopup_AdBuff.BuffSeconds);
        Assert.True(game.IsShown("TimeText"));
    }

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds. Hours run on past 99 instead of turning
    /// into days, and a fraction is cut, so 59.9 does not round up to a minute.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(360000, "100:00:00")]
    [InlineData(59.9f, "00:00:59")]
    public void TheTimeLeftReadsInHoursMinutesAndSeconds(float seconds, string text) =>
        Assert.Equal(text, UIPopup_AdBuff.ConvertTime(seconds));

    [Fact]
    public void AnAdvertisementClosedEarlyLeavesTheEventStoresCellsAnswering()
    {
        // A catalogue of one row, whose code "advert" names the button to click and whose item
        // text grants one relics coin.
        var options = new DriverOptions
        {
            Tables = GameTables.Shipped.With(GameTables.Parse(("StoreInfoData", """
                index,basecat,cat,code,type,goods,cost,buytype,uncnt,itemText,ico_path,isOpen
                901,event,event,advert,adfree,ad_free,0,day,3,relics_coin=relics_coin=1,cube,true
                """)).StoreInfoData),
        };
        using var game = GameDriver.SignedIn(Career.New, options: options);
        game.Screen.Add(Ui.Page("store_tab_event", null, () => { },
            new StorePanel(new StoreCatalogue("event"), StoreItem.List(4), new StoreShelf("event")), new StoreBuyDialog()));
        game.Seconds(1);
        game.Click("advert/buy");
        game.Click("AdCard/close");
        game.Seconds(1);
        Assert.False(Data.isStoreBuyPopup);

        // The second purchase works only if closing the first advertisement released the store,
        // and the single coin shows that the first one paid nothing.
        game.Click("advert/buy");
        game.Seconds(AdCard.Seconds);
        game.Click("AdCard/Claim");
        game.Seconds(1);
        Assert.Equal(1, Data.Goods.RelicsCoin);
    }

    // A game's managers are those of the driver that was stepped last.
    static double GoldOf(GameDriver game)
    {
        game.Step();
        return Data.Goods.Gold;
    }
}
