/*
 * Plays the store, the guild store and the dialogs they share, from opening a shelf to the goods
 * arriving, with rewarded advertisements, limits, locks and sounds on the way. Many journeys start
 * from AtTheShelves, which signs in with the small Shop table and opens the store through
 * OpenShelves; Buy then confirms the purchase dialog. Guild store journeys add that page to the
 * screen themselves instead. Cards are addressed by the code of their table row, as in relics/buy.
 * Amounts are checked in Data, and a restart shows whether they were kept.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Services;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Store.Ads;
using Everward.Game.Features.Store.Catalogue;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Model.Wire;

namespace Everward.Journeys;

public class StoreJourneys
{
    /// <summary>
    /// Replaces the store table and leaves the others as shipped. The rows differ in the rule they
    /// bring out: relics has no limit of its own, daily sells once a day, the two advert rows three
    /// times a day, banner needs guild level 2, and bundle, chest and dustpack sell once. Changing
    /// a price, reward or limit here changes the sums that the journeys expect.
    /// </summary>
    static readonly DriverOptions Shop = new()
    {
        Tables = GameTables.Shipped.With(GameTables.Parse(("StoreInfoData", """
            index,basecat,cat,code,type,ispackage,goods,cost,buytype,uncnt,limitValue,itemText,ico_path,isOpen
            1,game,ticket,relics,default,false,dia,300,,,,relics_coin=relics_coin=5,cube,true
            2,game,ticket,daily,default,false,dia,10,day,1,,relics_coin=relics_coin=1,cube,true
            3,game,ticket,advert,adfree,false,ad_free,0,day,3,,relics_coin=relics_coin=7,cube,true
            4,guild,guild,banner,default,false,guild_coin,5,,,2,relics_coin=relics_coin=1,cube,true
            5,guild,guild,crate,package,false,guild_coin,5,,,,relics_coin=relics_coin=1,cube,true
            6,package,eventPackage,bundle,package,false,cash_coin,100,un,1,,relics_coin=relics_coin=9,cube,true
            8,guild,guild,guildAdvert,adfree,false,ad_free,0,day,3,,relics_coin=relics_coin=7,cube,true
            7,package,limitPackage,chest,default,true,cash_coin,100,un,1,,relics_coin=relics_coin=9,cube,true
            9,package,eventPackage,dustpack,package,false,skill_dust,1234567,un,1,,relics_coin=relics_coin=9,cube,true
            """)).StoreInfoData),
    };

    static DataManager Data => DataManager.Instance;

    [Fact]
    public void ALockedPackageShowsItsConditionOnThePictureAndLeavesItsContentsReadable()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        game.Open(MainPanel.UIShop, "store_menu_package", "store_tab_limitPackage");
        game.Seconds(0.2);

        var card = game.Find("lock").ParentWidget!;
        // The condition's text is measured as it is drawn, and so are the content rows that hold a
        // label; rows without one have nothing to read and are left out.
        var condition = game.Find("lock").ShownTree().OfType<Label>().Single().VisibleBounds;
        var lines = card.ShownTree().OfType<Engine.Widgets.Row>().Where(row => row.ShownTree().OfType<Label>().Any()).Select(row => row.VisibleBounds);
        Assert.DoesNotContain(lines, line => line.IntersectsWith(condition));
    }

    [Fact]
    public void TheQuantityStopsAtWhatThePursePaysForAndThePurchaseOutlastsARestart()
    {
        using var game = AtTheShelves();
        game.Click("relics/buy");
        // Dragging this far right pushes the slider to its end. At 300 each, 1000 diamonds pay for
        // three, so 900 go, 15 relics coins come and 100 diamonds remain.
        game.Drag("BuyDefaultPannel/quantity", 600, 0);
        var before = Data.Goods.Dia;
        Buy(game);

        Assert.Equal((before - 900, 15), (Data.Goods.Dia, Data.Goods.RelicsCoin));
        // The 100 diamonds left do not cover one more at 300, so the press does not even open the
        // dialog.
        game.Click("relics/buy");
        Assert.False(game.IsShown("BuyDefaultPannel"));
        game.Restart();
        Assert.Equal((100, 15), (Data.Goods.Dia, Data.Goods.RelicsCoin));
        game.Click("GoodsSlot2/plus");
        Assert.Equal(("Diamonds", "100"), (game.TextOf("UIAddMoney/dia/title"), game.TextOf("UIAddMoney/dia/held")));
    }

    [Fact]
    public void ADailyRowSellsOutAndIsBackTheNextDay()
    {
        using var game = AtTheShelves();
        game.Click("daily/buy");
        Buy(game);
        // The single sale of the day is used up, so this press is answered by the sold-out text.
        game.Click("daily/buy");
        game.WaitForText(Ui.Tr("store_buyall"));

        game.Restart(TimeSpan.FromDays(1));
        // Clears whatever popups are up after the restart, so that the store can be opened and
        // clicked again.
        UIControlManager.Instance.AllPopuClose();
        OpenShelves(game);
        game.Click("daily/buy");
        Buy(game);
        // One coin from each day; a limit that did not reset would leave it at 1.
        Assert.Equal(2, Data.Goods.RelicsCoin);
    }

    [Fact]
    public void TheListIsAskedForOnceADay()
    {
        using var game = AtTheShelves();
        // Leaving the shelf and coming back builds it again, but must do so from the list already
        // fetched.
        game.Click("store_menu_gacha");
        game.Click("store_menu_game");

        Assert.Single(game.Http.Requests, request => request.Path == Api.Url.StoreList);
    }

    [Fact]
    public void AnAdvertisementPaysOnlyWhenWatchedToItsEndOrAfterSixFailures()
    {
        using var game = AtTheShelves();
        game.Click("advert/buy");
        Assert.True(UIManager.Instance.IsIndicatorShown);
        // Closing early pays nothing, yet it must still take the waiting indicator down, or the
        // store would stay covered.
        game.Click("AdCard/close");
        game.Seconds(1);
        Assert.Equal(0, Data.Goods.RelicsCoin);
        Assert.False(UIManager.Instance.IsIndicatorShown);

        game.Click("advert/buy");
        game.Seconds(AdCard.Seconds);
        game.Click("AdCard/Claim");
        game.Seconds(1);
        Assert.Equal(7, Data.Goods.RelicsCoin);

        // With the failure count at the forgiven number, the press pays the next 7 without an
        // advertisement being watched.
        Data.AdLoadFail = RewardedAdFlow.FailuresForgiven;
        game.Click("advert/buy");
        game.Seconds(1);
        Assert.Equal(14, Data.Goods.RelicsCoin);
    }

    [Fact]
    public void WithAdvertisementsRemovedAnAdvertisementsProductIsSoldUpToItsLimitAtTheAdvertisementsCoin()
    {
        using var game = AtTheShelves();
        // With advertisements removed, the advert row opens the ordinary purchase dialog, with a
        // quantity and a price of 0.
        Data.Account.ad_block = "Y";
        game.Click("advert/buy");
        var price = game.Find("BuyDefaultPannel/store_buy").ShownTree().OfType<PriceLabel>().Single();
        Assert.Equal(("ad_coin", "0"), (price.Icon.Picture, price.Amount.Text));

        game.Drag("BuyDefaultPannel/quantity", 600, 0);
        Buy(game);
        // The row allows three a day at 7 each, and the free price sets no lower limit, so the
        // slider ends at 21 coins.
        Assert.Equal(21, Data.Goods.RelicsCoin);
    }

    [Fact]
    public void AnAdvertisementThatCannotBeHadCountsItsFailuresAndOnlyAPressSpeaksOfThem()
    {
        var game = GameDriver.SignedIn(Career.New, data => data.Goods.Dia = 1000, Shop);
        using var _ = game;
        // The service is replaced before the store opens, so that the shelves find the one without
        // advertisements. That is why this journey does not start from AtTheShelves, which opens
        // them at once.
        game.Runtime.Add<IRewardedAds>(new NoAds());
        Data.Account.maxstage = 500;
        OpenShelves(game);
        Assert.Equal(0, Data.AdLoadFail);

        // No advertisement is ready, and the load that the press starts fails as well.
        game.Click("advert/buy");
        game.WaitForText(Ui.Tr("adLoadFail"));
        // Besides the count, the popup and purchase flags must be back to false, so that the
        // failure does not leave the store looking busy.
        Assert.Equal((2, false, false), (Data.AdLoadFail, Data.isStoreBuyPopup, Data.isInappBuyStatus));
        Assert.False(UIManager.Instance.IsIndicatorShown);
    }

    [Fact]
    public void TheGuildStoreDropsARewardEarnedDuringARequestWithoutAWord()
    {
        using var game = GameDriver.SignedIn(Career.New, data => data.Goods.GuildCoin = 50, Shop);
        game.Screen.Add(Ui.Page("store_tab_guild", null, () => { }, new UISub_GuildStore()));
        game.Seconds(1);
        Data.AdLoadFail = 3;
        game.Click("guildAdvert/buy");
        game.Seconds(AdCard.Seconds);
        // Raised just for the claim, this flag makes the reward arrive while another request seems
        // to be under way.
        Data.isNetworkConnect = true;
        game.Click("AdCard/Claim");
        game.Seconds(0.2);
        Data.isNetworkConnect = false;

        Assert.False(game.Shows(Ui.Tr("network_syncWait")));
        // The reward is dropped, but the rest of the flow still finishes: the failure count goes
        // from 3 back to 0 and the popup flag is cleared.
        Assert.Equal((0, 0, false), (Data.AdLoadFail, Data.Goods.RelicsCoin, Data.isStoreBuyPopup));
    }

    sealed class NoAds : IRewardedAds
    {
        /// <summary>
        /// Answers at once with null, which stands for no advertisement to be had.
        /// </summary>
        public Task<IRewardedAd?> Load(string unitId) => Task.FromResult<IRewardedAd?>(null);
    }

    [Fact]
    public void APackageCanBeLookedAtWithoutTheCrownsButNotBought()
    {
        using var game = AtTheShelves();
        game.Click("store_menu_package");
        // The player holds no crowns. The dialog opens all the same, and the refusal comes when
        // its buy button is pressed.
        game.Click("bundle/buy");
        game.Click("BuyPackagePannel/store_buy");
        game.WaitForText(Ui.Tr("store_nocash"));
        game.Click("BuyPackagePannel/close");

        // A plain row sold as a package names the currency that it lacks, even when that is the crowns.
        game.Click("store_tab_limitPackage");
        game.Click("chest/buy");
        game.Click("BuyPackagePannel/store_buy");
        game.WaitForText(Ui.Tr("empty_goods2", Ui.Tr("cash_coin")));

        // Neither refusal may have sent a purchase: both are decided in the game, without the
        // server.
        Assert.Equal(0, game.Http.Count("BuyStoreItem"));
    }

    [Fact]
    public void TheEventPackageButtonOpensThePackagesAndHidingTheStoreClosesItsDialog()
    {
        using var game = AtTheShelves();
        game.Click("relics/buy");
        // While the store is open the first call closes it, together with the dialog left open on
        // it. The second call opens it again on the packages, and the old dialog must not come
        // back.
        UIControlManager.Instance.OnClickEventPackage();
        Assert.False(Data.isStoreBuyPopup);
        Assert.False(UIControlManager.Instance.Panels.IsShown(MainPanel.UIShop));

        UIControlManager.Instance.OnClickEventPackage();
        game.Seconds(0.5);
        Assert.True(game.IsShown("bundle"));
        Assert.False(game.IsShown("BuyDefaultPannel"));
    }

    [Fact]
    public void APackagesPriceIsWrittenInFullWhateverPaysForIt()
    {
        using var game = AtTheShelves();
        game.Click("store_menu_package");
        game.Seconds(0.5);
        // The comparison is with the whole text of a label, so a shortened form of 1234567 would
        // not pass.
        Assert.Contains("1,234,567", game.Find("dustpack").ShownTree().OfType<Label>().Select(label => label.Text));
    }

    [Fact]
    public void TheHeaderKeepsItsCurrencyWhenTheNewsIsOfOneThatItDoesNotShow()
    {
        using var game = AtTheShelves();
        // The chip keeps its name, chip-cash_coin, whichever currency it shows, so it is looked up
        // by that name and its currency read anew on each call.
        MoneyType Shown() => game.Find<CurrencyChip>("UIShop/chip-cash_coin").Currency;
        EventBus.Publish(NotifyInfo.GoodsStore, MoneyType.SkillDust, true);
        Assert.Equal(MoneyType.SkillDust, Shown());

        foreach (var other in new[] { MoneyType.GachaOrbCoin, MoneyType.Gold, MoneyType.Dia })
            EventBus.Publish(NotifyInfo.GoodsStore, other, true);
        Assert.Equal(MoneyType.SkillDust, Shown());
    }

    [Fact]
    public void TheBuyButtonIsSilentItselfARefusalSoundsItsErrorAndAPurchaseItsChime()
    {
        using var game = AtTheShelves();
        game.Click("relics/buy");
        // Lowering the quantity first makes the purchase below fail, and the sounds are cleared
        // afterwards so that this press does not count.
        game.Click("BuyDefaultPannel/minus");
        game.Sounds.Clear();
        game.Click("BuyDefaultPannel/store_buy");

        // The fight goes on behind the store, with sounds of its own.
        string[] ui = ["에러음", "버튼클릭음", "상점구매음"];
        // Intersect drops the sounds of the fight and also repeats, so this tells which interface
        // sounds were heard, not how often.
        Assert.Equal(["에러음"], game.Sounds.Intersect(ui));

        game.Click("BuyDefaultPannel/plus");
        game.Sounds.Clear();
        Buy(game);
        Assert.Contains("상점구매음", game.Sounds);
        Assert.DoesNotContain("버튼클릭음", game.Sounds);
    }

    [Fact]
    public void PressingTheTabOnShowDoesNothingNotEvenAClick()
    {
        using var game = AtTheShelves();
        game.Sounds.Clear();
        // AtTheShelves has already opened this shelf, on its ticket tab, so both presses hit what
        // is on show.
        game.Click("store_menu_game");
        game.Click("store_tab_ticket");
        Assert.DoesNotContain("버튼클릭음", game.Sounds);

        game.Click("store_tab_dia");
        game.Click("store_menu_gacha");
        // One click for the other tab and one for the other shelf; the tab has to be pressed
        // first, while its shelf is still open.
        Assert.Equal(2, game.Sounds.Count(sound => sound == "버튼클릭음"));
    }

    [Fact]
    public void TheExchangeShowsMileageBesideTheDiamondsOnItsMileageShelfAndCrownsOnTheOther()
    {
        using var game = AtTheShelves();
        game.Click("store_menu_cash");
        MoneyType Shown() => game.Find<CurrencyChip>("UIShop/chip-cash_coin").Currency;
        // The exchange opens on its mileage shelf, so mileage shows before any tab is pressed.
        Assert.Equal(MoneyType.Mileage, Shown());

        game.Click("store_tab_directcash");
        Assert.Equal(MoneyType.CashCoin, Shown());
        game.Click("store_tab_mileage");
        Assert.Equal(MoneyType.Mileage, Shown());
    }

    [Fact]
    public void GuildRowsOpenAtTheirGuildLevelAndAnUnsellableOneBlocksNothing()
    {
        using var game = GameDriver.SignedIn(Career.New, data => data.Goods.GuildCoin = 50, Shop);
        game.Screen.Add(Ui.Page("store_tab_guild", null, () => { }, new UISub_GuildStore()));
        game.Seconds(1);
        (Data.GuildUser, Data.GuildExpLevel) = (new() { gidx = "1", gstatus = "M" }, 1);
        // Guild level 1 is below the 2 that the row asks for, so the card carries a lock, and
        // pressing it opens nothing.
        game.Click("banner/lock");
        Assert.False(game.IsShown("BuyDefaultPannel"));

        Data.GuildExpLevel = 2;
        // Gives the page a moment to notice the new guild level and take the lock off.
        game.Seconds(0.1);
        // The crate is a guild row of type package. It is pressed first, so that the dialog
        // opening for banner shows that nothing was left blocked.
        game.Click("crate/buy");
        game.Click("banner/buy");
        Assert.True(game.IsShown("BuyDefaultPannel"));
    }

    [Fact]
    public void HoldingPlusStepsWithOneClickInTheStoreAndSilentlyInTheGuildStore()
    {
        using var game = GameDriver.SignedIn(Career.New, data => (data.Goods.GuildCoin, data.Goods.Dia) = (50, 3000), Shop);
        game.Open(MainPanel.UIShop, "store_menu_game", "store_tab_ticket");
        game.Click("relics/buy");
        game.Sounds.Clear();
        // 3000 diamonds at 300 each leave room for ten, so a second of holding can step well past
        // 2 without meeting the end of the slider.
        game.Hold("BuyDefaultPannel/plus", 1);
        Assert.Equal(1, game.Sounds.Count(sound => sound == "버튼클릭음"));
        Assert.True(game.Find<KitSlider>("BuyDefaultPannel/quantity").Value > 2);
        game.Click("BuyDefaultPannel/close");
        // The guild store's dialog goes by the same name as the store's, so the store is hidden
        // before the guild page is added and the lookups below find the right one.
        UIControlManager.Instance.Panels.Hide(MainPanel.UIShop);

        game.Screen.Add(Ui.Page("store_tab_guild", null, () => { }, new UISub_GuildStore()));
        game.Seconds(1);
        (Data.GuildUser, Data.GuildExpLevel) = (new() { gidx = "1", gstatus = "M" }, 2);
        game.Seconds(0.1);
        game.Click("banner/buy");
        game.Sounds.Clear();
        game.Hold("BuyDefaultPannel/plus", 1);
        Assert.DoesNotContain("버튼클릭음", game.Sounds);
        Assert.True(game.Find<KitSlider>("BuyDefaultPannel/quantity").Value > 2);
    }

    [Fact]
    public void TheNoAdsPackageComesByMailAndThenTheAdvertisedRowsSellUpToTheirLimitWithoutOne()
    {
        using var game = GameDriver.SignedIn(Career.New, data => (data.Goods.CashCoin, data.Account.maxstage) = (1500, 500));
        OpenShelves(game, "store_menu_package", "store_tab_limitPackage");
        game.Click("packageAdFree/buy");
        game.Click("BuyPackagePannel/store_buy");
        game.WaitForText(Ui.Tr("store_buypost"));
        // The crowns are paid at once, but advertisements stay on until the mail is claimed.
        Assert.Equal((0, "N"), (Data.Goods.CashCoin, Data.Account.ad_block));

        game.ClaimAllMail();
        Assert.Equal("Y", Data.Account.ad_block);

        var diamonds = Data.Goods.Dia;
        OpenShelves(game, "store_menu_game", "store_tab_dia");
        game.Click("dia_dia_ad/buy");
        // No advertisement is shown; the row goes straight to the purchase dialog, where the
        // slider is drawn to the limit.
        Assert.False(game.IsShown("AdCard"));
        game.Drag("BuyDefaultPannel/quantity", 600, 0);
        Buy(game);
        Assert.Equal(diamonds + 30000, Data.Goods.Dia);

        game.Restart();
        Assert.Equal(("Y", diamonds + 30000), (Data.Account.ad_block, Data.Goods.Dia));
    }

    [Fact]
    public void ANameChangeIsPaidForAndTheNewNameIsAskedForAfterTheRestart()
    {
        using var game = GameDriver.SignedIn(Career.New, data => (data.Goods.Dia, data.Account.maxstage) = (150_000, 500));
        OpenShelves(game, "store_menu_game", "store_tab_item");
        game.Click("itemNickName/buy");
        // A name change is sold one at a time, so its dialog has no quantity to set.
        Assert.False(game.IsShown("BuyDefaultPannel/quantity"));
        Buy(game);
        game.WaitForText(Ui.Tr("store_nickreset"));
        Assert.Equal(50_000, Data.Goods.Dia);

        // Confirming the message leads back to the title, where the new name is typed, and
        // EnterGame then goes on into the battle. The 50,000 diamonds left after the price of
        // 100,000 must still be there.
        game.Click("PopupSystem/OK");
        game.Type("UIPopup_NickName/Input", "Juniper");
        game.Click("UIPopup_NickName/Confirm");
        game.EnterGame();
        Assert.Equal(("Juniper", 50_000), (Data.Account.nick, Data.Goods.Dia));
    }

    /// <summary>
    /// Starts with 1000 diamonds and no crowns, the purse that the sums in the journeys are worked
    /// out from.
    /// </summary>
    static GameDriver AtTheShelves()
    {
        var game = GameDriver.SignedIn(Career.New, data => (data.Goods.Dia, data.Goods.CashCoin) = (1000, 0), Shop);

        // The fight goes on behind the store, and a first clear would pay diamonds.
        Data.Account.maxstage = 500;
        OpenShelves(game);
        return game;
    }

    /// <summary>Opens the store on a shelf, and on one of its tabs if named, and lets its cards come in.</summary>
    static void OpenShelves(GameDriver game, string shelf = "store_menu_game", string? tab = null)
    {
        // The shelf is chosen before the tab, because the tabs on offer belong to the shelf.
        game.Open(MainPanel.UIShop);
        game.Click(shelf);
        if (tab is not null) game.Click(tab);
        game.Seconds(0.5);
    }

    /// <summary>
    /// Needs the purchase dialog open. The second lets the answer and the goods arrive, but success
    /// is not checked here, so callers compare the amounts themselves.
    /// </summary>
    static void Buy(GameDriver game)
    {
        game.Click("BuyDefaultPannel/store_buy");
        game.Seconds(1);
    }
}
