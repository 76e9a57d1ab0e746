/*
 * Runs a player's account through its life over HTTP: first login, tokens, the header that replies
 * carry, renaming and closing. Clients come from Visitor, which has no token yet, or from SignIn,
 * whose prepare callback sets up the account. The test clock stands at noon on 15 May 2030 until a
 * test advances it, so dates can be compared as exact text. The last test uses a clock of its own
 * instead of the server's.
 */
using System.Text;
using Microsoft.Extensions.Time.Testing;

namespace Everward.Server.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task A_new_guest_starts_blank_and_sees_the_story_until_the_first_load()
    {
        var client = Visitor();
        var login = Accepted(await client.Login());
        Assert.Equal(("", "N"), (login.nick, login.startgame));

        var state = Accepted(await client.Load());
        Assert.Equal((1, 1, "N", "0"), (state.user.stage, state.user.maxstage, state.user.ad_block, state.user.worldboss));
        Assert.Equal((state.stime, ""), (state.lastdate, state.refreshdate));
        Assert.Equal(Currencies.All.Count, state.money.Count);
        Assert.DoesNotContain(ItemSlots.All, slot => slot.IsPresent(state.item));
        Assert.Equal("iron3", state.myrank!.tierCode);

        // The load above is what turns startgame from N to Y, so this login has to come after it.
        var again = await client.Login();
        Assert.Equal((login.useridx, "Y"), (again.useridx, again.startgame));
    }

    [Theory]
    [InlineData("userid=visitor&type=guest", 200)]
    [InlineData("userid=visitos&type=guest", 400)]
    public async Task A_body_changed_on_the_way_is_turned_away_and_a_reply_names_its_own_digest(string arrived, int status)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Address, Api.Url.Login))
        {
            Content = new StringContent(arrived, Encoding.UTF8, "application/x-www-form-urlencoded"),
        };
        // The digest is that of the intact body in both cases, so "visitos" arrives with a digest
        // that does not fit.
        request.Content.Headers.Add(BodyDigest.Header, BodyDigest.Of("userid=visitor&type=guest"u8));

        using var reply = await http.SendAsync(request);

        Assert.Equal(status, (int)reply.StatusCode);
        // On success the reply must carry a digest matching its bytes; on refusal it must not
        // carry a matching one.
        Assert.Equal(status == 200, reply.Headers.TryGetValues(BodyDigest.Header, out var digest)
            && BodyDigest.Matches(digest.Single(), await reply.Content.ReadAsByteArrayAsync()));
    }

    [Fact]
    public async Task A_provider_that_cannot_be_verified_is_refused() =>
        AssertRefused("502", await Visitor().Login("google"), "server_guests_only");

    [Fact]
    public async Task A_stale_or_missing_token_opens_only_the_game_info()
    {
        var stale = await SignIn();
        // Signing the same player in again replaces the token that the first client still holds.
        await SignIn();

        // Reading the paths by reflection brings a newly added one under this test without an edit
        // here.
        var paths = typeof(Api.Url).GetFields().Select(field => (string)field.GetValue(null)!);
        foreach (var client in new[] { stale, Visitor() })
        {
            Accepted(await client.Post(Api.Url.GetVersion));
            // The posts carry no fields, so the token has to be checked before the request's
            // content, or another code would come back.
            foreach (var path in paths.Except([Api.Url.Login, Api.Url.GetVersion])) AssertRefused("409", await client.Post(path));
        }
    }

    [Fact]
    public async Task A_refusal_carries_the_whole_header()
    {
        Server.Settings.OlderVersions.Add("0.9");
        Server.Settings.LockedMenus.Add(MenuLock.GUILD_LOCK);
        Server.Settings.EventEnds["eventdungeon"] = new DateTime(2030, 1, 1);
        var client = await SignIn(prepare: account => (account.Player.PvpPoints, account.Player.CashSpent) = (70, 9));

        // An unknown type is refused, yet the reply must still fill in the header fields checked
        // below.
        var reply = await client.Post(Api.Url.UserProc, ("type", "unheard of"));

        AssertRefused("502", reply);
        // 15 May 2030 is a Wednesday, day 3 when Sunday is 0.
        Assert.Equal(("0.9|" + reply.test_version, "2030-05-15 12:00:00", 3), (reply.version, reply.stime, reply.yoil));
        Assert.Equal((70, 9, "0", "N"), (reply.pvp_point, reply.cash, reply.guildcompete, reply.contentlock));
        Assert.Equal(("0", "N"), (reply.guild_user!.gidx, reply.guild_user.gstatus));
        Assert.True(reply.menu_lock!.menu!.IsLocked(MenuLock.GUILD_LOCK));
        Assert.Equal(("2030-06-01 00:00:00", "2030-01-01 00:00:00"), (reply.eventdate, reply.eventdungeon));

        // This leads to noon on 31 May, where eventdate already names 1 July and not the first of
        // June, half a day away.
        Clock.Advance(TimeSpan.FromDays(16));
        Assert.Equal("2030-07-01 00:00:00", (await client.Header()).eventdate);
    }

    [Fact]
    public async Task Nicknames_are_well_formed_and_unique()
    {
        await SignIn("Taken");
        var client = await SignIn();
        Task<DBData.BaseData> Rename(string nick) => client.Post(Api.Url.UserProc, ("type", "nick_update"), ("nickname", nick));

        // These are too short, too long at eleven characters, spaced, holding the chat separator,
        // ending in a line break, and taken but for case.
        foreach (var bad in new[] { "a", "elevenchars", "two words", "a|b", "ab\n", "tAKEN" })
            AssertRefused("504", await Rename(bad));
        Accepted(await Rename("용사ねこ7"));
        Assert.Equal("용사ねこ7", (await client.Login()).nick);
    }

    [Fact]
    public async Task Closing_an_account_releases_its_identity_and_its_guild()
    {
        // Hero is made master before signing in, so that closing the account leaves a guild whose
        // leadership must be settled.
        var guild = Server.Accounts.JoinGuild("Hero", Guilds.Standing.Master);
        var client = await SignIn(prepare: account => account.Player.MaxStage = 50);
        var closedId = client.Id;

        Assert.NotEmpty(Accepted(await client.Post(Api.Url.UserProc, ("type", "user_block"))).msg);

        AssertRefused("409", await client.Load());
        // The same identity logs in again but gets a new account, whose stage starts at 1 instead
        // of 50.
        Assert.NotEqual(closedId, (await client.Login()).useridx);
        Assert.Equal(1, (await client.Load()).user.maxstage);
        Assert.Equal(guild, Server.Accounts.JoinGuild("Hero"));
        var list = await client.Post<DBData.GuildListInfo>(Api.Url.GuildListInfo);
        // Exactly one master must be listed, neither none nor two, after the old one has gone.
        Assert.Single(list.guild_member, member => member.gstatus == "M");
    }

    [Fact]
    public void Time_goes_on_from_where_it_was_when_the_clock_is_set_back()
    {
        var source = new FakeTimeProvider(Clock.GetUtcNow());
        var clock = new World.ServerClock(source);
        var world = clock.StartWorld();
        var before = clock.Now;

        // AdjustTime moves the wall time without counting as elapsed time, while Advance below
        // does count. The three days back must therefore vanish and the one minute remain.
        source.AdjustTime(source.GetUtcNow().AddDays(-3));
        clock.Advance(world);
        source.Advance(TimeSpan.FromMinutes(1));
        clock.Advance(world);

        Assert.Equal(before.AddMinutes(1), clock.Now);
    }
}
