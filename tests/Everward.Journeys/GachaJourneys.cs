/*
 * Plays the weapon draws of the shop: spending tickets or diamonds, turning the cards, claiming
 * level rewards and buying the timed offer that draws can earn. AtTheBanners signs in with chosen
 * tickets and small tables and opens the shop, Draw presses a banner and waits until the draw has
 * run, and EarnTheOffer joins the two and leaves the shop to bring up the offer. The tests then
 * compare the shared DataManager, the open offers and the sounds, often after a Restart to show
 * what was kept.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.Store.Gacha;
using Everward.Game.Features.Store.Offers;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;
using Everward.Model.Wire;

namespace Everward.Journeys;

public class GachaJourneys
{
    /// <summary>
    /// Small thresholds let 30 draws finish two levels: level 1 ends at 10 and pays nothing, level
    /// 2 ends at 30 and pays 4 relics. The same 30 draws meet the goal of the offer.
    /// </summary>
    static readonly GameTables Fixture = GameTables.Parse(
        ("GachaInfoData", """
            index,gachaType,gachaLv,prevgachaCount,gachaCount,gachaGoodsType,gachaReward,gachaRewardCount
            1,weapon,1,0,10,,,
            2,weapon,2,10,30,relics_coin,relics_coin,4
            3,weapon,3,30,1000,relics_coin,relics_coin,50
            """),
        ("TimeStoreInfoData", "index,storeCode,type,goal,limitTime\n1,timestore1,gachaWeapon,30,24"));

    static DataManager Data => DataManager.Instance;

    [Fact]
    public void ThirtyTicketsTurnThirtyCardsAndTheWeaponsAreKept()
    {
        using var game = AtTheBanners(tickets: 30);
        var before = Data.WeaponList.Sum(weapon => weapon.Count);
        Draw(game, 30);

        Assert.Equal(30, game.FindAll("GachaDetailItem").OfType<GachaDetailItem>().Count(card => card.IsRevealed));
        var after = Data.WeaponList.Sum(weapon => weapon.Count);
        Assert.True(after > before);
        game.Restart();
        Assert.Equal((0, 30, after), (Data.Goods.GachaWeaponCoin, Data.Account.draw_weapon, Data.WeaponList.Sum(w => w.Count)));
    }

    [Fact]
    public void ClearingTheTableEndsTheRevealThatIsRunning()
    {
        using var game = AtTheBanners(tickets: 30);
        game.Click("gachaWeapon/draw30");
        var grid = game.Find<GachaGridView>("GachaGridView");
        // Waits for the first turned card, so that the table is cleared in the middle of a reveal.
        // The handler is added only afterwards and counts just the cards turned from then on.
        game.WaitUntil(() => game.FindAll("GachaDetailItem").OfType<GachaDetailItem>().Any(card => card.IsRevealed));

        var later = 0;
        grid.Revealed += _ => later++;
        grid.SetReset();
        game.Seconds(5);

        Assert.Equal(0, later);
    }

    [Fact]
    public void AnAutomaticSeriesEndsWithTheTicketsAndSpendsNoDiamonds()
    {
        // The first ten leave 35 tickets, and three automatic tens leave 5, for 40 draws in all.
        // Diamonds could pay for another ten, so stopping there shows that the series doesn't turn
        // to them.
        using var game = AtTheBanners(tickets: 45);
        Draw(game, 10);
        var diamonds = Data.Goods.Dia;
        game.Click("gacha_auto");
        game.Click("UISub_GachaDetail/draw10");
        game.WaitUntil(() => !Data.isGachaRunning, seconds: 30);

        Assert.Equal((5, 40), (Data.Goods.GachaWeaponCoin, Data.Account.draw_weapon));
        Assert.True(Data.Goods.Dia >= diamonds);
    }

    [Fact]
    public void AFinishedLevelPaysOnceEvenBehindAnEmptyOneAndAfterARefusedClaim()
    {
        using var game = AtTheBanners(tickets: 30);
        Draw(game, 30);
        game.Click("UISub_GachaDetail/close");

        game.Refuse(request => request.LogMessage == "SaveGachaReward");
        Claim(game);
        Assert.Equal(0, Data.Goods.RelicsCoin);

        // Lifts the refusal, so that the next claim reaches the server.
        game.Http.Intercept = null;
        if (game.IsShown("PopupSystem/OK")) game.Click("PopupSystem/OK");
        Claim(game);
        // The second claim must add nothing: the relics stay at 4 instead of 8, and level 3 is
        // next.
        Claim(game);
        game.Restart();
        Assert.Equal((4, 3), (Data.Goods.RelicsCoin, LevelReward.Next(DrawKind.Weapon)!.Record.Level));
    }

    [Fact]
    public void ADrawEarnsAnOfferThatShowsOnLeavingAndSellsOnce()
    {
        using var game = EarnTheOffer();
        // Works out the balance after one purchase beforehand, because the offer and its price are
        // gone from Open once it is bought.
        var crowns = Data.Goods.CashCoin - TimeOffer.Open.Single().Product.cost;
        game.Click("UITimeStore/buy");
        game.WaitForText(Ui.Tr("buy_finish"));
        game.Click("UITimeStore/buy");
        game.Seconds(1);

        game.Restart();
        Assert.Equal(crowns, Data.Goods.CashCoin);
        Assert.Empty(TimeOffer.Open);
    }

    [Fact]
    public void AnOfferWhosePurchaseFailsStaysOpenAndUnpaid()
    {
        using var game = EarnTheOffer();
        var crowns = Data.Goods.CashCoin;
        game.Http.Break(Api.Url.PayProc);
        game.Click("UITimeStore/buy");
        // Waits for the failed request to end before the connection is restored, so that the
        // purchase can't succeed after all.
        game.WaitUntil(() => !Data.isNetworkConnect);
        game.Http.Intercept = null;
        game.Seconds(1);

        Assert.Equal(crowns, Data.Goods.CashCoin);
        Assert.Single(TimeOffer.Open);
        Assert.False(game.Shows(Ui.Tr("buy_finish")));
        game.Restart();
        Assert.Equal(crowns, Data.Goods.CashCoin);
        Assert.Single(TimeOffer.Open);
    }

    [Fact]
    public void AnOfferThatLapsedUnboughtReturnsAfterThreeDays()
    {
        using var game = EarnTheOffer();
        // After 3 days the offer has lapsed but isn't back. Another 1.1 days make 4.1, just past
        // its 24 hours plus the three days of waiting.
        game.Restart(TimeSpan.FromDays(3));
        Assert.Empty(TimeOffer.Open);

        game.Restart(TimeSpan.FromDays(1.1));
        Assert.Single(TimeOffer.Open);
    }

    [Fact]
    public void ARefusedDrawOrClaimSoundsOnlyItsErrorAndADrawThatGoesAheadClicksOnce()
    {
        using var game = AtTheBanners(tickets: 5);
        Data.Goods.Dia = 100;

        // The fight goes on behind the store, with sounds of its own.
        string[] ui = ["에러음", "버튼클릭음"];
        // Runs the preparation before clearing the sounds, so that only those of the press itself
        // are returned.
        string[] Pressed(string path, Action? before = null)
        {
            game.Seconds(0.5);
            before?.Invoke();
            game.Sounds.Clear();
            game.Click(path);
            game.Seconds(0.1);
            return [.. game.Sounds.Where(ui.Contains)];
        }

        Assert.Equal(["에러음"], Pressed("gachaWeapon/draw10"));
        Assert.Equal(["에러음"], Pressed("gachaWeapon/gacha_claim"));
        Assert.Equal(["버튼클릭음"], Pressed("gachaWeapon/draw10", () => Data.Goods.Dia = 1e9));
        game.WaitUntil(() => !Data.isGachaRunning, seconds: 30);

        // The flag stands for a request still under way, which makes the button refuse although
        // diamonds are plentiful.
        Assert.Equal(["에러음"], Pressed("UISub_GachaDetail/draw10", () => Data.isNetworkConnect = true));
        Data.isNetworkConnect = false;
        Assert.Equal(["버튼클릭음"], Pressed("UISub_GachaDetail/draw10"));
        Assert.True(Data.isGachaRunning);
    }

    /// <summary>
    /// The offer appears only on leaving, so both the draw window and the shop are closed, in that
    /// order. The caller disposes the driver.
    /// </summary>
    static GameDriver EarnTheOffer()
    {
        var game = AtTheBanners(tickets: 30);
        Draw(game, 30);
        game.Click("UISub_GachaDetail/close");
        game.Click("UIShop/close");
        Assert.True(game.IsShown("UITimeStore"));
        return game;
    }

    static GameDriver AtTheBanners(int tickets)
    {
        var game = GameDriver.SignedIn(Career.New,
            data => (data.Goods.GachaWeaponCoin, data.Goods.Dia, data.Goods.CashCoin) = (tickets, 1e9, 1e5),
            new DriverOptions { Tables = GameTables.Shipped.With(Fixture.GachaInfoData).With(Fixture.TimeStoreInfoData) });
        game.Open(MainPanel.UIShop);
        return game;
    }

    /// <summary>
    /// Needs a banner button for the count, such as 10 or 30. It doesn't check that the draw was
    /// accepted, so callers assert the outcome.
    /// </summary>
    static void Draw(GameDriver game, int count)
    {
        game.Click($"gachaWeapon/draw{count}");
        game.WaitUntil(() => !Data.isGachaRunning, seconds: 30);
    }

    static void Claim(GameDriver game)
    {
        game.Click("gachaWeapon/gacha_claim");
        game.Seconds(1);
    }
}
