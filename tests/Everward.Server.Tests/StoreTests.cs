/*
 * Checks what purchases and draws cost, what they deliver and when they are refused. Buy and Draw
 * post the requests, and the replies carry the new balances, which are compared with the starting
 * amounts set through SignIn. The server takes the price itself, but directly delivered goods
 * reach the account only with the client's next save, which names the purchase. The products and
 * odds come from the test tables, so the expected numbers hold only for those.
 */
namespace Everward.Server.Tests;

public sealed class StoreTests : ServerTest
{
    [Fact]
    public async Task A_purchase_is_charged_and_its_delivery_is_saved_once()
    {
        var client = await SignInWith(MoneyType.Dia, 1000);

        // Three at 100 diamonds each leave 700, and five stones apiece make 15.
        var bought = Accepted(await Buy(client, "stones", 3));

        Assert.Equal((700, "dia"), (bought.dia, bought.buytype));
        Assert.Equal(("direct", "stones", ""), (bought.ret_type, bought.gcode, bought.untype));
        Assert.Equal(DBData.GoodsItem.Of(MoneyType.Stone, 15), Assert.Single(bought.item));
        var money = (await client.Load()).money;
        // The stones are still 0 on the server: the client has to add them and save, and payidx
        // marks that delivery as done, so it passes only once.
        Assert.Equal((700, 0), (money[MoneyType.Dia], money[MoneyType.Stone]));
        Accepted(await client.Save(client.Data(), ("payidx", client.Cipher.Encrypt(bought.gpa_idx))));
        AssertRefused("502", await client.Save(client.Data(), ("payidx", client.Cipher.Encrypt(bought.gpa_idx))));
    }

    [Fact]
    public async Task Repeats_of_a_request_are_booked_once_even_when_they_overlap()
    {
        var client = await SignInWith(MoneyType.Dia, 1000);
        // The four purchases run at the same time under one request id. They must get the same
        // purchase number and be charged 100 once; the new id afterwards is charged again.
        client.RequestId = "one";

        var replies = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Buy(client, "stones", 1)));

        Assert.Equal(900, Assert.Single(replies.DistinctBy(reply => reply.gpa_idx)).dia);
        client.RequestId = "two";
        Assert.Equal(800, (await Buy(client, "stones", 1)).dia);
    }

    /// <summary>
    /// Above 2^24 = 16,777,216 a float holds only even whole numbers. The exact product 17 *
    /// 1,234,567 = 20,987,639 is odd and is rounded to 20,987,640, so a product in double or
    /// integer arithmetic would be off by one.
    /// </summary>
    [Fact]
    public async Task The_price_is_multiplied_in_single_precision() =>
        Assert.Equal(30_000_000 - 20_987_640, (await Buy(await SignInWith(MoneyType.Dia, 30_000_000), "huge", 17)).dia);

    [Fact]
    public async Task Goods_earned_since_the_last_save_can_pay()
    {
        var client = await SignIn();

        AssertRefused("700", await Buy(client, "stones", 1), "server_not_enough");
        // The purchase brings the unsaved total of 150 along, which the server takes over before
        // it charges 100.
        Assert.Equal(50, Accepted(await Buy(client, "stones", 1, ("data", client.Diamonds("150")))).dia);
    }

    /// <summary>
    /// Eleven stones would cost 1100 of the 1000 diamonds, and three of daily exceed its limit of
    /// two. A count of 0 is answered like a product that is sold out.
    /// </summary>
    [Theory]
    [InlineData("nothing", 1, "server_product_unknown")]
    [InlineData("stones", 0, "server_product_sold_out")]
    [InlineData("daily", 3, "server_product_sold_out")]
    [InlineData("stones", 11, "server_not_enough")]
    [InlineData("late", 1, "server_product_locked")]
    [InlineData("guildly", 1, "server_product_locked")]
    public async Task A_refused_purchase_costs_nothing(string code, int count, string reason)
    {
        var client = await SignIn(prepare: account => (account.Money[MoneyType.Dia], account.Player.MaxStage) = (1000, 300));

        AssertRefused("700", await Buy(client, code, count), reason);
        Assert.Equal(1000, (await client.Load()).money[MoneyType.Dia]);
    }

    [Theory]
    [InlineData("daily", "2030-05-16", true)]
    [InlineData("weekly", "2030-05-20", true)]
    [InlineData("monthly", "2030-06-01", true)]
    [InlineData("once", "2031-01-01", false)]
    public async Task A_limit_holds_until_its_period_ends(string code, string end, bool reopens)
    {
        var client = await SignInWith(MoneyType.Dia, 1000);
        Assert.NotEmpty(Accepted(await Buy(client, code, 2)).untype);

        // One second before the period ends the limit must still hold, and the step to exactly
        // midnight must lift it. The 20th of May 2030 is a Monday, the start of a week.
        Clock.SetUtcNow(DateTimeOffset.Parse(end + "T00:00Z").AddSeconds(-1));
        AssertRefused("700", await Buy(client, code, 1));
        Clock.Advance(TimeSpan.FromSeconds(1));

        var list = await client.Post<DBData.StoreInfo>(Api.Url.StoreList, ("basecat", "game"));
        var entry = list.data.Single(row => row.gcode == code);
        // The list has to agree with the shop itself: the count of purchases is back to 0 where
        // the product can be bought again, and still 2 where it cannot.
        Assert.Equal(("10", "2", reopens ? 0 : 2), (entry.price, entry.uncnt, entry.buycount));
        Assert.Equal(reopens, (await Buy(client, code, 1)).status == Api.Status.Success);
    }

    [Fact]
    public async Task Each_way_of_delivery_has_its_effect()
    {
        var client = await SignIn(prepare: account =>
            (account.Money[MoneyType.CashCoin], account.Money[MoneyType.Dia]) = (100, 10));

        // The diamonds stay at 10, so this product costs none, whatever the count.
        Assert.Equal(10, Accepted(await Buy(client, "watched", 3)).dia);
        var offer = Accepted(await Buy(client, "timestore1", 1));
        Accepted(await Buy(client, "noAds", 1));
        Accepted(await Buy(client, "itemNickName", 1));
        AssertRefused("700", await Buy(client, "timestore1", 1));
        AssertRefused("700", await Buy(client, "noAds", 1));

        Assert.Equal(("post", "un", 80), (offer.ret_type, offer.untype, offer.cash_coin));
        Assert.StartsWith("11|", Assert.Single(await client.Mail()).title);
        var state = await client.Load();
        // The offer took 20 of the 100 cash coins and the next two products 30 together. The
        // remaining 50 also show that the two refused repeats were not charged.
        Assert.Equal(("Y", "", 50), (state.user.ad_block, state.user.nick, state.cash));
    }

    [Fact]
    public async Task Draws_cost_tickets_or_diamonds_and_raise_the_level_for_the_next_batch()
    {
        var client = await SignIn(prepare: account =>
            (account.Money[MoneyType.Dia], account.Money[MoneyType.GachaWeaponCoin]) = (2000, 15));

        var first = Accepted(await Draw(client, 30, "dia"));
        var second = Accepted(await Draw(client, 10, "ticket"));

        // The first batch is drawn wholly at the starting level, though its 30 draws reach the
        // next one. The second batch then uses the new level, whose odds no longer contain item 1.
        Assert.Equal(Enumerable.Repeat("1", 30), first.items);
        Assert.DoesNotContain("1", second.items);
        Assert.Equal((2000 - 1515, 5, 40), (second.dia, second.gachaweapon_coin, second.draw_weapon));
        AssertRefused("502", await Draw(client, 10, "ticket"));
        // Five tickets are left, so this single draw is refused for its size and not for want of
        // tickets.
        AssertRefused("502", await Draw(client, 1, "ticket"));
        Assert.Equal(40, (await client.Load()).user.draw_weapon);
    }

    [Fact]
    public async Task A_hundred_thousand_draws_match_the_odds_in_the_tooltip()
    {
        // Thirty earlier draws put the account on the level whose odds the tooltip odds2 shows.
        var client = await SignIn(prepare: account => (account.Money[MoneyType.Dia], account.Player.WeaponDraws) = (1e9, 30));
        var drawn = new List<string>();
        while (drawn.Count < 100_000) drawn.AddRange(Accepted(await Draw(client, 3000, "dia")).items);

        // Index counts the lines from 0, while the drawn items are numbered from 1.
        foreach (var (line, percent) in Tables.TooltipInfoData.GetTooltipInfo("odds2").itemRate.Index())
        {
            var expected = drawn.Count * percent / 100;
            // Four standard deviations of a binomial count. For 10% of the 102,000 draws, 10,200
            // are expected with a tolerance of about 383, so sound odds miss it by chance only
            // about once in 16,000 checks.
            var tolerance = 4 * Math.Sqrt(expected * (1 - percent / 100));
            Assert.InRange(drawn.Count(item => item == $"{line + 1}"), expected - tolerance, expected + tolerance);
        }
    }

    Task<Client> SignInWith(MoneyType currency, double amount) => SignIn(prepare: account => account.Money[currency] = amount);

    /// <summary>
    /// An unknown code is sent as index 0, which lets a test ask for a product that does not exist.
    /// Further fields are added at the end.
    /// </summary>
    Task<DBData.BuyStoreResult> Buy(Client client, string code, int count, params (string, object)[] more) =>
        client.Post<DBData.BuyStoreResult>(
            Api.Url.PayProc,
            [("type", "buy"), ("idx", Tables.StoreInfoData.GetByCode(code)?.index ?? "0"), ("buycount", count), .. more]);

    static Task<DBData.DrawGacha> Draw(Client client, int count, string payment) =>
        client.Post<DBData.DrawGacha>(
            Api.Url.DrawProc, ("type", "draw"), ("cat", "weapon"), ("count", count), ("goodstype", payment));
}
