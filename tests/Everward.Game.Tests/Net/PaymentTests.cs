/*
 * Checks that client and server agree on what a purchase, draw, guild or arena report costs, also
 * when a reply is lost, refused or lacks the success status. A store purchase takes two steps: the
 * payment goes to PayProc, then the client grants the goods and sends a delivery. That delivery
 * carries DataRefresh when the client's balance has to replace the server's, so its absence shows
 * that both sides calculated the same price. Buy runs the whole path and waits for its success.
 */
using Everward.Game.Net.Operations;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Game.Tests.Net;

/// <summary>The server charges the goods that it has, so each test syncs the goods that it gives before paying.</summary>
public class PaymentTests : NetFixture
{
    [Fact]
    public void APurchaseWhoseReplyIsLostIsChargedOnce()
    {
        Data.Goods.Dia = 1_000;
        Sync();
        // The server handles the payment in full before the reply is dropped, so the client sees a
        // timeout and repeats a request that has already been charged.
        Once(request => request.Path == Api.Url.PayProc, async (_, send) =>
        {
            (await send()).Dispose();
            throw new TaskCanceledException();
        });
        Await(done => API.LoadStore(done, "game"));

        Buy(new(Data.StoreList[0].idx, 100, buycount: 3));

        Assert.Equal(2, Game.Http.Count("BuyStoreItem"));
        // Three times 100 dia leaves 700 of 1,000, and three times 5 stones gives 15.
        Assert.Equal((700, 15), (Data.Goods.Dia, Data.Goods.Stone));
        Assert.Equal((700, 15), (Stored.Money[MoneyType.Dia], Stored.Money[MoneyType.Stone]));

        // Had the server charged twice, the delivery would have had to correct its balance.
        Assert.Null(Game.Http.Requests[^1].Form["DataRefresh"]);
    }

    [Fact]
    public void ThePriceIsMultipliedInSinglePrecisionOnBothSides()
    {
        Data.Goods.Dia = 21_000_000;
        Sync();

        // The exact product is 20,987,639. At this size a float holds even numbers only, and the
        // tie rounds to 20,987,640, so integer arithmetic on one side would leave the balances one
        // dia apart.
        Buy(new("2", 1_234_567, buycount: 17));

        Assert.Equal(21_000_000 - 20_987_640, Data.Goods.Dia);
        Assert.Null(Game.Http.Requests[^1].Form["DataRefresh"]);
    }

    [Fact]
    public void TheClientsBalanceWinsAndCorrectsTheServers()
    {
        Data.Goods.Dia = 1_000;
        Sync();

        // The table prices row 3 at 10, so the server's charge would leave 990, while the client's
        // order of 25 leaves 975.
        Buy(new("3", cost: 25));

        Assert.Equal(975, Stored.Money[MoneyType.Dia]);
        Assert.Equal("true", Game.Http.Requests[^1].Form["DataRefresh"]);
    }

    [Theory]
    [InlineData("3", 0)] // Nothing to deliver.
    [InlineData("4", 1)] // A time-limited offer, by mail.
    [InlineData("5", 0)] // One that the player has no record of.
    public void EveryDeliveryEndsWithTheConfirmation(string row, int offersClosed)
    {
        Data.Goods.Dia = 10;
        Sync();

        Buy(new(row, 10));

        Assert.Contains("상점구매음", Game.Sounds);
        // Row 4 closes timestore1. Row 5 names timestore9, which has no row in the offer table, so
        // the one stored offer stays open.
        Assert.Equal(offersClosed, Stored.Item.timestore![0].clear);
    }

    [Fact]
    public void ARefusedDeliveryIsTakenBackButStaysPaid()
    {
        Data.Goods.Dia = 100;
        Sync();
        // The payment has a different log text and goes through; just the delivery after it is
        // refused.
        RefuseOnce("RecevieStoreItem", StatusCode.BadGatewayError);

        Buy(new("1", 100));

        // The 5 stones are removed again, but the 100 dia are not returned.
        Assert.Equal((0, 0), (Data.Goods.Dia, Data.Goods.Stone));
    }

    [Fact]
    public void ThreeThousandDrawsCostMoreThanThirtyTwoBitsCanMultiply()
    {
        Data.Goods.Dia = 300_000_001;
        Sync();

        Await(done => API.DrawGacha(items => done(items.Count == 3000), null, "weapon", 3000, isTicket: false));

        // The table asks 1,000,000 for ten draws, so 3,000 cost 300,000,000 and leave 1 dia.
        // Multiplying before dividing by ten passes through 3,000,000,000, beyond the
        // 2,147,483,647 of an int.
        Assert.Equal((1, 3000, false), (Data.Goods.Dia, Data.Account.draw_weapon, Data.isGoodsRefresh));
    }

    /// <summary>Statuses that are not the success status exactly as the server writes it.</summary>
    public static TheoryData<string> NotQuiteSuccess => ["PENDING", "sucess", "SUCESS "];

    [Theory]
    [MemberData(nameof(NotQuiteSuccess))]
    public void ADrawWithoutTheSuccessStatusHandsNothingOver(string status)
    {
        var told = false;
        var draws = Data.Account.draw_weapon;
        // The reply is otherwise complete, with an item and a raised draw count, so the status
        // alone must keep the client from using it.
        AnswerOnce(_ => true, new DBData.DrawGacha { status = status, items = ["1"], draw_weapon = draws + 10 });

        AwaitFailure(done => API.DrawGacha(_ => done(true), _ => told = true, "weapon", 10, isTicket: true));

        Assert.True(told);
        Assert.Equal(draws, Data.Account.draw_weapon);
    }

    [Theory]
    [MemberData(nameof(NotQuiteSuccess))]
    public void APurchaseWithoutTheSuccessStatusIsAnErrorAndChargesNothing(string status)
    {
        var told = false;
        Data.Goods.Dia = 1_000;
        // The balance of 975 would show up in the held goods if the client copied it before
        // checking the status.
        AnswerOnce(request => request.Path == Api.Url.PayProc, new DBData.BuyStoreResult { status = status, buytype = "dia", dia = 975 });

        AwaitFailure(done => API.BuyStoreItem(done, _ => told = true, new("3", cost: 25)));

        Assert.True(told);
        Assert.Equal(1_000, Data.Goods.Dia);
    }

    [Fact]
    public void FoundingAGuildCostsTheSameOnBothSides()
    {
        Await(done => API.SavedNickName("Ada", done));
        Data.Goods.Dia = 2_000_000;
        Sync();

        Await(done => API.GuildCreate(done, new("Lanterns", "guild_emblem_1", "D", new string('n', 81), "", 1)));
        Await(API.LoadGuildList);

        // 2,000,000 less the table's price of 1,500,000.
        Assert.Equal((500_000, 500_000), (Data.Goods.Dia, Stored.Money[MoneyType.Dia]));
        Assert.Equal(0, Game.Http.Count("ReSaveDataSycn"));
        Assert.Equal("M", Data.GuildUser!.gstatus);

        Await(done => API.GuildInfoChange(done, new("Lamps", "guild_emblem_2", "A", "", "", 5)));
        // No load comes between, so the reply to the change must itself update the held guild.
        Assert.Equal("Lamps", Data.GuildUser.gname);
    }

    [Fact]
    public void ARefusedArenaReportGivesTheTicketBackAndTheNextIsSent()
    {
        Await(done => API.SavedNickName("Ada", done));
        DBData.PvpUserInfo rival = null!;
        Await(done => API.LoadPvpInfo(reply => done((rival = reply.pvp_user!) is not null)));
        Item("PvPTicket").Count = 3;
        RefuseOnce("PvpResult", StatusCode.BadGatewayError);

        // Not awaited: the second report starts while the first is under way and must still be
        // sent after the refusal.
        API.SavePvpResult(_ => Assert.Fail("The report was refused."), null, rival.nick, rival.pvp_user_point, "lose");
        Await(done => API.SavePvpResult(done, null, rival.nick, rival.pvp_user_point, "win"));

        // Reporting takes no ticket itself. The refusal adds one to the 3 held, and the second
        // report stores the 4.
        Assert.Equal(4, Stored.Item.gachaItem![0].count);
        Assert.True(Data is { pvp_updownpoint: > 0, Account.pvp_win: 1 });
    }

    [Fact]
    public void CouponsAndRankingsAreUnderstoodByTheServer()
    {
        Await(done => API.GetCoupon("EVERWARD", done));
        Await(API.LoadMyRank);
        Await(API.LoadRank);
        Await(API.LoadPvPRank);
        Await(API.LoadFishingRank);
        Await(API.LoadGuildRank);

        // The code does not travel as typed, yet the server accepted it, as the Await above needs
        // a success.
        Assert.NotEqual("EVERWARD", Game.Http.Requests.Single(request => request.Path == Api.Url.CouponProc).Form["code"]);
        Assert.True(Data is { StageRank: [_, ..], PvpDetailRank: [_, ..], pvp_day_refresh.Length: > 0, MyRank: not null });
    }

    void Buy(StoreOrder order)
    {
        Await(done => API.BuyStoreItem(done, null, order));
        // The flag must be down once the delivery has ended, not merely the payment.
        Assert.False(Data.isNetworkConnect);
    }
}
