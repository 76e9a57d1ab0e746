/*
 * Checks what a save request stores, refuses and leaves alone. A test signs in one or two clients,
 * posts saves, moves the clock where time matters, and then judges by what a later load, the mail
 * list or the account store gives back. A client numbers its saves, and the loaded serverTime is
 * the highest number the server has taken, so the order of saves inside a test matters. Refusals
 * are told apart by status, and by message key where one is given.
 */
namespace Everward.Server.Tests;

public sealed class SaveTests : ServerTest
{
    const string OneSword = """[{"code":"w_item1","level":7,"use":true,"value1":1.5}]""";

    [Fact]
    public async Task What_was_saved_loads_as_records_for_its_owner_only()
    {
        var (client, other) = (await SignIn(), await SignIn("Other"));

        var reply = Accepted(await client.Save(client.Data(
            ("weapon", OneSword), ("stage", "12"), ("maxstage", "14"),
            ("refreshdate", "2030-05-15 11:59:00"), ("newbie_mission", "null"))));
        Accepted(await client.Save(client.Diamonds("1E+25")));

        var state = await client.Load();
        Assert.Equal("2030-05-15 11:59:00", reply.refreshdate);
        Assert.Equal([new DBData.Equip { code = "w_item1", level = 7, use = true, value1 = 1.5 }], state.item.weapon);
        // Two saves were sent, hence a serverTime of 2. The second held only diamonds and left the
        // stage and the weapon of the first in place.
        Assert.Equal((12, 14, 1e25, 2), (state.user.stage, state.user.maxstage, state.money[MoneyType.Dia], state.serverTime));
        Assert.Null((await other.Load()).item.weapon);
    }

    [Fact]
    public async Task An_overtaken_save_writes_only_the_keys_that_no_later_one_wrote()
    {
        var client = await SignIn();
        // The client raises its counter with each save, so the next two go out as 21 and 22, and
        // the pair after the reset as 11 and 12.
        client.Counter = 20;
        await client.Save(client.Data(("stage", "9")));
        await client.Save(client.Diamonds("9"));

        client.Counter = 10;
        // Save 11 is accepted although it is late: its stage 8 loses to the 9 of save 21, while
        // its weapon is stored because no later save carried that key.
        Accepted(await client.Save(client.Data(("stage", "8"), ("weapon", OneSword))));
        Accepted(await client.Save(client.Diamonds("8")));

        var state = await client.Load();
        Assert.Equal((9, 9, 22), (state.user.stage, state.money[MoneyType.Dia], state.serverTime));
        Assert.NotNull(state.item.weapon);
    }

    [Fact]
    public async Task Bad_data_is_refused_and_nothing_of_its_request_is_stored()
    {
        var client = await SignIn();
        // Puts a sound stage and armor in front of the bad entry, so a server that stored entry by
        // entry would leave stage 5 or the armor behind.
        string Beside(string key, string text) => client.Data(("stage", "5"), ("armor", OneSword), (key, text));
        // Each text fails on its own. The five million letters are well-formed Base64, their
        // number being a multiple of four, and 1E+999 is a well-formed number that overflows a
        // double.
        string[] bad =
        [
            "", "not base64", client.Cipher.Encrypt("AAAA"), new string('A', 5_000_000),
            client.Diamonds("NaN"), client.Diamonds("1E+999"), client.Diamonds("many"),
            Beside("unknown", "[]"), Beside("weapon", "[{"), Beside("weapon", "{}"), Beside("weapon", "[null]"),
            Beside("weapon", """[{"value1":1e999}]"""), Beside("weapon", """[{"value1":"NaN"}]"""),
            Beside("weapon", """[{"code":3}]"""), Beside("maxstage", "0"), Beside("refreshdate", "soon"),
        ];

        foreach (var data in bad) AssertRefused("502", await client.Save(data));
        // Here the save data is sound and only the form field beside it is bad; the whole request
        // still has to fail.
        AssertRefused("502", await client.Save(Beside("maxstage", "5"), ("worldboss", "NaN")));

        var state = await client.Load();
        // Stage 1 and serverTime 0 are what a new account has, so the refused saves did not use up
        // a counter either.
        Assert.Equal((1, 0), (state.user.stage, state.serverTime));
        Assert.Null(state.item.armor);
    }

    [Fact]
    public async Task Only_saves_move_the_last_activity()
    {
        var client = await SignIn();
        await client.Save(client.Data());
        Clock.Advance(TimeSpan.FromHours(5));

        await client.Login();
        await client.Post(Api.Url.UserProc, ("type", "nick_update"), ("nickname", "Renamed"));
        // Login, renaming and loading all happened at 17:00, yet the time of the save at 12:00
        // stands.
        Assert.Equal("2030-05-15 12:00:00", (await client.Load()).lastdate);
        Assert.Equal("2030-05-15 12:00:00", (await client.Header()).lastdate);

        await client.Save(client.Data());
        Assert.Equal("2030-05-15 17:00:00", (await client.Header()).lastdate);
    }

    [Fact]
    public async Task Scores_keep_their_best_as_big_numbers_and_the_days_catch_ends_at_midnight()
    {
        var client = await SignIn();
        // 2E+400 is beyond the largest double, about 1.8E+308, so the score has to be kept as a
        // big number.
        var huge = "2" + new string('0', 400);

        await client.Save(client.Data(), ("worldboss", huge), ("guildcompete", "123456789012"), ("fishing", 250));
        // Both lower scores would win if compared as text, since 9 sorts after 1 and 2; only a
        // comparison by value keeps the first ones.
        var reply = await client.Save(client.Data(), ("worldboss", "999"), ("guildcompete", "99"), ("fishing", 40));

        Assert.Equal(("123456789012", 250, 250), (reply.guildcompete, reply.fishing, reply.maxfishing));
        Assert.Equal(1212345678, Server.Accounts.Read("Hero").Player.CompetePoints);
        // Twelve hours from noon lead exactly to midnight, where the day's catch falls to 0 while
        // the best catch stays 250.
        Clock.Advance(TimeSpan.FromHours(12));
        var state = await client.Load();
        Assert.Equal(("2E+400", "1", 0, 250), (state.user.worldboss, state.myrank!.worldboss, state.fishing, state.maxfishing));
    }

    [Fact]
    public async Task A_letter_is_claimed_once_by_its_owner_before_it_expires()
    {
        var (client, thief) = (await SignIn(), await SignIn("Thief"));
        long Send() => Server.Accounts.SendMail("Hero", "Gift", DBData.GoodsItem.Of(MoneyType.Dia, 5));
        var (first, second, third) = (Send(), Send(), Send());
        // The client sends its new diamond total together with the encrypted letter numbers, so
        // the goods and the claim are booked by one request or not at all.
        static Task<DBData.BaseData> Claim(Client by, string ids, string diamonds) =>
            by.Save(by.Diamonds(diamonds), ("postidx", by.Cipher.Encrypt(ids)));

        AssertRefused("502", await Claim(thief, $"{first}", "5"));
        Accepted(await Claim(client, $"{second},{first}", "10"));
        // The first letter is already claimed, which refuses the request as a whole: the third
        // stays in the mail and the total of 20 is not stored.
        AssertRefused("502", await Claim(client, $"{third},{first}", "20"));

        // The server adds nothing for the letters itself; 10 is the total that the client saved.
        Assert.Equal(10, (await client.Load()).money[MoneyType.Dia]);
        Assert.Equal($"{third}", Assert.Single(await client.Mail()).idx);
        var sync = await client.Post<DBData.RankingInfo>(Api.Url.UserProcSync, ("type", "info"), ("data", client.Data()));
        Assert.Equal("1", sync.post_count);

        Clock.Advance(TimeSpan.FromDays(30));
        Assert.DoesNotContain(await client.Mail(), letter => letter.idx == $"{third}");
        AssertRefused("502", await Claim(client, $"{third}", "15"));
    }

    [Fact]
    public async Task Only_a_claimed_letter_that_holds_it_removes_the_advertisements()
    {
        var client = await SignIn();
        var gift = Server.Accounts.SendMail("Hero", "Gift", DBData.GoodsItem.Of(MoneyType.Dia, 5));
        var removal = Server.Accounts.SendMail("Hero", "Gift", DBData.GoodsItem.Of("ad_free", "ad_free", 1));
        Task<DBData.BaseData> Claim(long letter) =>
            client.Save(client.Diamonds("5"), ("postidx", client.Cipher.Encrypt($"{letter}")), ("ad_free", "Y"));

        // The flag alone is accepted but has no effect, and the same holds when it comes with a
        // letter that has only diamonds.
        Accepted(await client.Save(client.Diamonds("0"), ("ad_free", "Y")));
        Accepted(await Claim(gift));
        Assert.False(Server.Accounts.Read("Hero").Player.AdsRemoved);

        Accepted(await Claim(removal));
        Assert.True(Server.Accounts.Read("Hero").Player.AdsRemoved);
    }

    [Fact]
    public async Task A_spending_tier_is_claimed_only_once_the_total_spent_reaches_it()
    {
        // A total of 600 reaches tier 2 but not tier 3.
        var client = await SignIn(prepare: account => account.Player.CashSpent = 600);
        Task<DBData.BaseData> SaveLevel(int level) =>
            client.Save(client.Data(("gameInfo", $$"""[{"type":"payBack","level":{{level}}}]""")));

        AssertRefused("502", await SaveLevel(3), "server_payback_unreached");
        Assert.Null((await client.Load()).item.gameInfo);

        Accepted(await SaveLevel(2));
        // Saving a tier already held is no new claim and has to pass, as the client sends its
        // gameInfo again with later saves.
        Accepted(await SaveLevel(2));
        AssertRefused("502", await SaveLevel(3), "server_payback_unreached");
        Assert.Equal(2, Assert.Single((await client.Load()).item.gameInfo!).level);
    }

    [Fact]
    public async Task A_coupon_becomes_a_letter_once()
    {
        // The clock stands in May 2030, so this coupon has expired. It gets the same answer as a
        // code that does not exist.
        Server.Settings.Coupons["OLD"] = new Coupon { Expires = new DateTime(2030, 1, 1) };
        var client = await SignIn();
        Task<DBData.BaseData> Redeem(string code) => client.Post(Api.Url.CouponProc, ("code", client.Cipher.Encrypt(code)));

        // Spaces and case are ignored, so this spends the same coupon that the next line asks for
        // in capitals.
        Accepted(await Redeem(" everward "));
        AssertRefused("504", await Redeem("EVERWARD"), "server_coupon_used");
        AssertRefused("504", await Redeem("OLD"), "server_coupon_unknown");
        AssertRefused("504", await Redeem("GUESS"), "server_coupon_unknown");

        Assert.Equal(DBData.GoodsItem.Of(MoneyType.Dia, 3000), Assert.Single(Assert.Single(await client.Mail()).item));
    }
}
