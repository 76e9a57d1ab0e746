/*
 * Signs a game in against a development server and plays whole exchanges through it: an arena
 * match, a guild joined, left and founded, and requests that the server refuses. Each step calls
 * the static API and then pumps the game until its callback reports success, so that the next step
 * can read what the reply left in DataManager. The driver, DataManager and NetworkManager are
 * shared state, hence the fixed order inside a test and the disposal after it.
 */
using Everward.Dev.Driver;
using Everward.Game.Battle.Stats;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Net;

/// <summary>The signed-in game on its shipped tables, against what the server makes up for it and what it refuses.</summary>
public sealed class ServerAgreementTests : IDisposable
{
    /// <summary>
    /// Stage 300 meets the limit of 200 set for the founded guild, and the Dia equal the founding
    /// price exactly, so one founding can be paid for.
    /// </summary>
    readonly GameDriver game = GameDriver.SignedIn(account =>
        (account.Player.MaxStage, account.Money[MoneyType.Dia]) = (300, GameTables.Shipped.CommonData.GuildFoundingPrice));

    static NetworkBehaviour API => NetworkManager.API;

    static DataManager Data => DataManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnArenaOpponentIsAMatchForTheHero()
    {
        // The hero's own CombineAtk is the divisor in the ratio below, so the stats have to be
        // loaded first.
        game.WaitUntil(() => DataManager.Attr.IsLoadedComplete);
        Await(done => API.SaveSystem(done, "SaveDataSycn"));
        DBData.PvpUserInfo? rival = null;

        // A reply without a rival passes false to done, so the wait goes on and the test never
        // reaches the dereference below.
        Await(done => API.LoadPvpInfo(reply => done((rival = reply.pvp_user) is not null)));

        var enemy = new EnemyAttribute(rival!.config);
        Assert.InRange((enemy.CombineAtk / DataManager.Attr.CombineAtk).ToDouble(), 0.5, 1.5);
        Assert.InRange(enemy.MoveSpeed.ToDouble(), 3, 5);
    }

    [Fact]
    public void AGuildIsJoinedAndLeftAndAnotherFoundedAndRun()
    {
        Await(API.LoadGuildList);
        var open = Data.GuildListInfo!.guild_info.First(guild => guild.join == "D" && guild.limitstage <= Data.Account.maxstage);
        Await(done => API.GuildJoin(done, open.gidx, "guild_join"));
        Assert.True(GameUtil.DateDiffCheck(Data.sTime, Data.GuildUser!.gregdate));
        Await(done => API.GuildProc(done, open.gidx, "guild_secession", API.UID!));

        Await(done => API.GuildCreate(done, new("Ours", "guild_emblem_1", "A", "Hello", "Join us", 200)));
        Await(API.LoadGuildList);
        // The guild's id and its applicants are read before the loop, because the replies to the
        // calls that follow may change both objects.
        var (own, applicants) = (Data.GuildUser!.gidx, Data.GuildListInfo!.guild_wait);
        Assert.NotEmpty(applicants);
        foreach (var applicant in applicants) Await(done => API.GuildProc(done, own, "guild_disaccpet", applicant.user_idx));
        Await(done => API.GuildBreak(done, own));

        Assert.Equal("N", Data.GuildUser!.gstatus);
    }

    [Fact]
    public void RefusalsAreShownInWordsAndTheGameGoesOn()
    {
        (string Text, Action Request)[] refusals =
        [
            ("server_name_invalid", () => API.SavedNickName("?", null)),
            ("server_coupon_unknown", () => API.GetCoupon("guess", null)),
            ("server_product_unknown", () => API.BuyStoreItem(null, null, new StoreOrder("none", 1))),
            ("server_guild_unknown", () => API.GuildJoin(null, "9999", "guild_join")),
            ("server_not_enough", () => API.DrawGacha(_ => Assert.Fail("Drawn for free."), null, "orb", 3000, isTicket: true)),
        ];

        foreach (var (text, request) in refusals)
        {
            request();
            game.WaitForText(GameUtil.GetTranString(TransType.Name, text));
            // Both flags must be down after each refusal, or the next request in the list would
            // start from a stopped or busy game.
            Assert.False(Data.isNetworkError || Data.isNetworkConnect, text);
        }
    }

    void Await(Action<RecvBool> request)
    {
        var completed = false;
        // A callback with false leaves completed unset, so a refused request is waited for until
        // the 5 seconds are over and does not count as done.
        request(ok => completed = ok);
        game.WaitUntil(() => completed, seconds: 5);
    }
}
