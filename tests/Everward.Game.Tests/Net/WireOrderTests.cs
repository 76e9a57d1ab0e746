/*
 * Fixes the order of form fields and of data keys in the requests that the game sends. Requests
 * holds the expected order by operation name, and Operations holds, under the same names, how to
 * start the operation and how to find its request in the log. The main test joins the two, sends
 * the operation and decodes the data field with the API's cipher. The other tests cover the order
 * within the two syncs, what a draw's reply changes in the account, and the review prompt, which
 * must send nothing.
 */
using Everward.Dev.Driver;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Services;
using Everward.Game.Data;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Game.Tests.Net;

/// <summary>What a request sends, in the order in which the server's log and its peers read it.</summary>
public class WireOrderTests : NetFixture
{
    /// <summary>Per request: its form fields in order, then its data keys in order ("-" for a form without data).</summary>
    public static TheoryData<string, string, string> Requests => new()
    {
        { "change set", "type log_msg log_value Key data serverTime", "money weapon gachaItem nametag" },
        { "gear upgrade", "type log_msg Key data serverTime", "money armor day_mission" },
        { "collection", "type log_msg Key data serverTime", "collection money repeat_mission" },
        { "epic box", "type log_msg log_value Key data serverTime", "money gameInfo day_mission" },
        { "runes", "type log_msg Key data serverTime", "money gachaItem rune" },
        { "spirit abilities", "type log_msg Key data serverTime", "spirit nametag money day_mission" },
        { "void", "type log_msg Key data serverTime", "money gachaItem voidItem timestore nametag" },
        { "chasm", "type log_msg Key data serverTime", "money artifact day_mission" },
        { "new best stage", "type log_msg data serverTime", "stage maxstage money gachaItem day_mission" },
        { "fishing", "type log_msg Key data fishing serverTime", "money collection" },
        { "guild missions", "type log_msg Key data serverTime gcontri", "guild_mission" },
        { "purchase", "type idx site receipt log_msg checkRefresh shop_time buycount", "-" },
        { "delivery", "type log_msg Key payidx data DataRefresh serverTime", "money" },
        { "draw", "type cat count goodstype", "-" },
        { "drawn", "type log_msg Key data DataRefresh serverTime", "skill day_mission money" },
        { "mail", "type log_msg Key postidx data serverTime ad_free", "money" },
        { "arena", "pvp_user_point pvp_nick pvp_status log_msg Key data", "day_mission gachaItem" },
        { "founding", "type guild_name guild_image guild_jointype guild_notice guild_info guild_limitstage log_msg", "-" },
    };

    /// <summary>
    /// The keys must match the first column of Requests, since a name missing here throws at the
    /// lookup. The predicate is needed because one operation can send several requests: purchase
    /// and delivery make the same call and differ only in the log message they look for.
    /// </summary>
    static readonly Dictionary<string, (Func<SentRequest, bool> Sent, Action<RecvBool> Send)> Operations = new()
    {
        ["change set"] = (Log("OffLineReward False"), done => API.RecevieOffLine(done, 60, false,
            new() { isNameTag = true, isGachaItem = true, isWeapon = true, isGoods = true })),
        ["gear upgrade"] = (Log("DisMissEquip"), done => API.UpgradeEquip(done, "DisMissEquip", "armor", true, false, Missions)),
        ["collection"] = (Log("SaveCollection"), done => API.SaveCollection(done, new() { isFishing = true },
            new Dictionary<string, object> { ["repeat_mission"] = "" })),
        ["epic box"] = (Log("GetEpicBox"),
            done => API.GetEpicBox(done, null, new() { isGoods = true }, Missions, "rare", DBData.GoodsItem.Of("dia", "dia", 500))),
        ["runes"] = (Log("SaveRune"), done => API.SaveRune(done, null)),
        ["spirit abilities"] = (Log("SaveSpiritAbility"), done => API.SaveSpiritAbility(done, Missions)),
        ["void"] = (Log("SaveVoidLevelUp"), done => API.SaveVoidLevelUp(done, new() { isGachaItem = true, isGoods = true }, true)),
        ["chasm"] = (Log("SaveArtifact"), done => API.SaveChasm(done, Missions)),
        ["new best stage"] = (Log("SaveStageMAXTrue 1/False :"), done => API.SavedStage(done, Missions, true)),
        ["fishing"] = (Log("SaveFishing"), done => API.SaveFishingCollection(done, new(), null, 80, true)),
        ["guild missions"] = (Log("RecevieGuildQuest"), done =>
        {
            // The guild is set inside the delegate, so that it is in place when the quest is
            // received and the other operations run without it.
            Data.GuildUser = new() { gidx = "7" };
            API.RecevieQuest(done, Receive.GuildQuest, new(), gcontri: 5);
        }),
        ["purchase"] = (Log("BuyStoreItem"), done => API.BuyStoreItem(done, null, new("1", cost: 25))),
        ["delivery"] = (Log("RecevieStoreItem"), done => API.BuyStoreItem(done, null, new("1", cost: 25))),
        ["draw"] = (sent => sent.Path == Api.Url.DrawProc, done => API.DrawGacha(_ => done(true), null, "weapon", 10, isTicket: false)),
        ["drawn"] = (Log("SaveGachaDetail 12>40"), done =>
        {
            // Raised just before the save. The row for this operation expects a DataRefresh field,
            // and money after the skill and day_mission keys that the call itself names.
            Data.isGoodsRefresh = true;
            API.SaveGachaDetail(done, null, new() { isSkill = true }, Missions, "skill", " 12>40");
        }),
        ["mail"] = (Log("ReceviePost"), done => API.ReceviePost(done, "13,12", Grant(("ad_free", "ad_free", 1), ("dia", "dia", 1)))),
        ["arena"] = (Log("PvpResult"), done => API.SavePvpResult(done, Missions, "Rival", "1000", "win")),
        ["founding"] = (Log("GuildCreate"), done => API.GuildCreate(done, new("Lanterns", "guild_emblem_1", "D", "", "", 1))),
    };

    /// <summary>
    /// A new dictionary at each use, so an operation that adds keys to it cannot change what the
    /// next one sends.
    /// </summary>
    static Dictionary<string, object> Missions => new() { ["day_mission"] = "" };

    [Theory]
    [MemberData(nameof(Requests))]
    public void EachRequestSendsItsFieldsAndKeysInItsOwnOrder(string operation, string fields, string keys)
    {
        Data.isTutorialClear = true;
        Data.Goods.Dia = 1_000_000;
        // The sync comes after the account is prepared and before the operation, so the request
        // under test starts from an account that has already been reported.
        Sync();
        var (sent, send) = Operations[operation];

        send(_ => { });
        // Time for follow-up requests too: delivery and the save after it come only once the
        // purchase has been answered.
        Game.Seconds(3);

        // The last match is taken, because the setup may already have sent a request with the same
        // log message.
        var request = Game.Http.Requests.Last(sent);
        Assert.Equal(fields, string.Join(' ', request.Form.AllKeys));
        // A form without a data field gives "-", as for purchase, draw and founding. Otherwise the
        // decoded keys are joined in the order in which they were written.
        Assert.Equal(keys, request.Form[Api.Param.Data] is { } data ? string.Join(' ', Decode(data).Keys) : "-");
    }

    [Fact]
    public void TheSyncSendsTheListsItAlwaysCarriesFirstAndInTheirOrder()
    {
        (Data.isPresetChange, Data.isConfigChange, Data.isTutorialClear) = (true, true, false);
        (Data.DayMissionList[0].Clear, Data.WeekMissionList[0].Clear) = (0, 0);

        Sync();
        // The re-save is sent after the sync, and the two are told apart below by their log
        // messages.
        Await(done => API.ReSaveSystem(done));

        // The expected relative order only. A key may be absent from a request, so the list is
        // filtered by what was sent before it is compared.
        string[] order = ["money", "gachaItem", "gameInfo", "day_mission", "week_mission", "repeat_mission", "event_mission",
            "nametag", "timestore", "guild_mission", "tutorial", "newbie_mission", "routine_mission", "artifact", "TotalPreset",
            "config"];
        var sync = Decode(Game.Http.Requests.Last(sent => sent.LogMessage == "SaveDataSycn").Form[Api.Param.Data]!).Keys.ToList();
        var resync = Decode(Game.Http.Requests.Last(sent => sent.LogMessage == "ReSaveDataSycn").Form[Api.Param.Data]!).Keys.ToList();
        // The listed keys must come before all others. With money, weapon, gachaItem the left side
        // would be money, gachaItem and the right side money, weapon, and the check would fail.
        Assert.Equal(sync.Where(order.Contains), sync.Take(sync.Count(order.Contains)));
        // The first check says nothing about the order among the listed keys, which this one
        // compares.
        Assert.Equal(order.Where(sync.Contains), sync.Where(order.Contains));
        Assert.Equal(["money", "gachaItem", "gameInfo", "day_mission", "week_mission", "repeat_mission"], sync.Take(6));
        Assert.Equal(["TotalPreset", "config"], sync.Where(order.Contains).TakeLast(2));
        // For the re-save only the relative order is checked, so other keys may stand between the
        // listed ones.
        Assert.Equal(order.Where(resync.Contains), resync.Where(order.Contains));
        Assert.Contains("artifact", resync);
    }

    [Theory]
    [InlineData("weapon", 11, 0, 10)]
    [InlineData("armor", 0, 22, 20)]
    [InlineData("pet", 0, 0, 20)]
    public void ADrawCountsForItsOwnKindOnlyAndAnUnknownKindChangesNothing(string kind, int weapon, int armor, int tickets)
    {
        Data.Goods.GachaWeaponCoin = 20;
        IReadOnlyList<string>? handed = null;
        // The reply carries totals for three kinds at once, so a client that copied them all would
        // show up in the kinds that were not drawn.
        AnswerOnce(request => request.Path == Api.Url.DrawProc, new DBData.DrawGacha
        {
            status = Api.Status.Success, draw_weapon = 11, draw_armor = 22, draw_orb = 77, gachaweapon_coin = 10,
            items = ["3", "-1", "5"],
        });

        Await(done => API.DrawGacha(items => done((handed = items) is not null), null, kind, 10, isTicket: true));

        // The drawn items reach the caller even for the unknown kind "pet", and "-1" is handed on
        // unchanged.
        Assert.Equal(["3", "-1", "5"], handed);
        // For weapon the total becomes 11 and the tickets drop from 20 to the 10 of the reply.
        // Armor takes only its 22 and leaves the tickets at 20, and the orb total of 77 is not
        // taken in any case.
        Assert.Equal((weapon, armor, 0, tickets), ((int)Data.Account.draw_weapon, (int)Data.Account.draw_armor,
            (int)Data.Account.draw_orb, (int)Data.Goods.GachaWeaponCoin));
    }

    [Fact]
    public void TheReviewPromptIsAskedForOnceAndTellsTheServerNothing()
    {
        Game.Http.Clear();
        // Read before the prompt, because an unchanged counter is the second sign, next to the
        // empty request list, that the server was not involved.
        var counter = Data.serverTime;

        API.sendToStoreReview();
        Game.Step(5);

        Assert.True(StoreReviewPopup.IsAlreadyReview);
        Assert.Equal(1, PrefsUtil.GetInt("StoreReview"));
        Assert.Empty(Game.Http.Requests);
        Assert.Equal(counter, Data.serverTime);
    }

    /// <summary>
    /// Compares the whole log message, so texts added to it, such as " 12&gt;40" after
    /// SaveGachaDetail, belong in the argument.
    /// </summary>
    static Func<SentRequest, bool> Log(string log) => sent => sent.LogMessage == log;

    static RequestData Decode(string data) => RequestData.Decode(data, API.Cipher);
}
