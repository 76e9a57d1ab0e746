/*
 * Runs the server on the shipped tables, where the other tests use small ones, and checks that
 * what it hands out can be looked up in those same tables. The tests walk through table rows or
 * ask for opponents, post the request a client would send, and resolve the reply's codes and
 * indexes. Accounts are made rich and far advanced first, so that price and stage do not stand in
 * the way.
 */
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Server.Tests;

/// <summary>What the server makes of the game's real tables: it must hand out nothing that the game lacks.</summary>
public sealed class ShippedTablesTests : ServerTest
{
    const int LateStage = 900_000;

    protected override GameTables Tables => GameTables.Shipped;

    [Fact]
    public async Task Messages_are_in_the_readers_language()
    {
        var client = await SignIn();
        await client.Post(Api.Url.CouponProc, ("code", client.Cipher.Encrypt("EVERWARD")));
        Assert.Equal("Coupon reward: EVERWARD", Assert.Single(await client.Mail()).title);

        // The letter was sent before the change of language, so its title has to be put into words
        // when it is read, not when it is stored.
        client.Language = "Japanese";

        Assert.Equal("クーポン報酬：EVERWARD", Assert.Single(await client.Mail()).title);
        var guilds = await client.Post<DBData.GuildListInfo>(Api.Url.GuildListInfo);
        // Text keys such as server_coupon_used contain an underscore; one in a guild's info would
        // mean that a key was handed out in place of its text.
        Assert.All(guilds.guild_info, guild => Assert.DoesNotContain('_', guild.info));
    }

    [Fact]
    public async Task Every_product_can_be_bought()
    {
        Server.Accounts.JoinGuild("Hero");
        var client = await SignIn(prepare: Enrich);
        await client.Save(client.Data(), ("gcontri", int.MaxValue));

        foreach (var row in Tables.StoreInfoData)
        {
            // A second removal of advertisements is refused, so the flag is cleared before each
            // purchase in case an earlier row has set it.
            Server.Accounts.Edit("Hero", account => account.Player.AdsRemoved = false);
            var reply = await client.Post<DBData.BuyStoreResult>(Api.Url.PayProc, ("idx", row.index), ("buycount", 1));
            Assert.True(reply.status == Api.Status.Success, $"{row.code}: {reply.msg}");
            // Products that end advertisements or reset the name work on the account itself and
            // rightly return no items.
            Assert.True(reply.item.Count > 0 || reply.ret_type is "ad" or "nick", $"{row.code} delivers nothing.");
            // A price in goods that are neither ad_free nor a known currency could not be charged
            // to anything.
            Assert.True(row.goods == "ad_free" || Currencies.TryParse(row.goods, out _), $"{row.code} is free of charge.");
        }
    }

    [Fact]
    public async Task Every_draw_level_draws_items_that_exist()
    {
        var client = await SignIn(prepare: Enrich);
        foreach (var level in Tables.GachaInfoData)
        {
            // The level follows from the number of earlier draws, and the draws of the last round
            // were added to it. Setting all four counters to the row's threshold puts whichever
            // kind is drawn on exactly this level.
            Server.Accounts.Edit("Hero", account => account.Player.WeaponDraws = account.Player.EquipDraws =
                account.Player.SkillDraws = account.Player.OrbDraws = level.prevgachaCount);

            // The batch is large so that rare items turn up: one with a chance of 0.1% is missed
            // by 3000 draws only about once in twenty runs.
            var draw = await client.Post<DBData.DrawGacha>(
                Api.Url.DrawProc, ("cat", level.gachaType), ("count", 3000), ("goodstype", "dia"));

            // A lookup that finds no row gives null and fails the test. Draws of the kind equip
            // are looked up as armor, the type under which the equipment table has them.
            Assert.All(Accepted(draw).items.Distinct().Select(int.Parse), index => Assert.NotNull(level.gachaType switch
            {
                "skill" => Tables.SkillItemInfoData.FirstOrDefault(row => row.TotalIndex == index),
                "orb" => Tables.OrbInfoData.GetOrb("orb", index),
                var kind => (Row?)Tables.EquipInfoData.GetEquip(kind == "equip" ? "armor" : kind, index),
            }));
        }
    }

    [Fact]
    public async Task An_opponent_has_real_skins_and_skills_and_none_of_the_players_passives()
    {
        // Takes the skill with index 3 of each type. ToDictionary throws if two rows share a type,
        // so the table must have one such row per type.
        var own = Tables.SkillItemInfoData.Where(row => row.index == 3).ToDictionary(row => row.skillType, row => row.skillCode);
        // Lists has no new of its own here, so the entry is added to the dictionary that the
        // config object already holds.
        var client = await SignIn(prepare: account => account.Item.config = new()
        {
            Lists =
            {
                ["Stage"] =
                [
                    new() { type = "stat", code = "combinePower", value = "1000" },
                    new() { type = "spirit", code = "spirit", skillcode = "sp_item1", level = 4 },
                    new() { type = "preset", code = "ActiveSkillSlot1", skillcode = own["active"], level = 5 },
                    new() { type = "preset", code = "PassiveSkillSlot1", skillcode = own["passive"], level = 5 },
                ],
            },
        });

        // One opponent could differ from the player by luck, so ten are asked for and held to the
        // same checks.
        for (var fight = 0; fight < 10; fight++)
        {
            var opponent = (await client.Post<DBData.PvpUser>(Api.Url.PvpInfo)).pvp_user!;
            // Slots without a skill are left out. A slot missing from the rest, or one listed
            // twice, throws and so fails the test as well.
            var equipped = opponent.config!.Lists["Pvp"].Where(entry => entry.skillcode != "").ToDictionary(entry => entry.code);

            var costumes = opponent.skin_item.Select(skin => Tables.CostumeInfoData.GetCostumePoint(skin.skin_name));
            Assert.Equal(["weapon", "armor"], costumes.Select(row => row?.type));
            Assert.NotNull(Tables.SpiritInfoData.GetByCode(equipped["spirit"].skillcode));
            Assert.Equal("active", Tables.SkillItemInfoData.GetByCode(equipped["ActiveSkillSlot1"].skillcode)?.skillType);
            Assert.Equal("passive", Tables.SkillItemInfoData.GetByCode(equipped["PassiveSkillSlot1"].skillcode)?.skillType);
            // Only the passive skill must differ from the player's own; the active one may be the
            // same.
            Assert.NotEqual(own["passive"], equipped["PassiveSkillSlot1"].skillcode);
        }
    }

    [Fact]
    public async Task A_player_without_a_snapshot_meets_an_opponent_with_the_starting_stats()
    {
        // Nothing is prepared, so there is no Stage list from which the opponent could be derived.
        var client = await SignIn();

        var list = (await client.Post<DBData.PvpUser>(Api.Url.PvpInfo)).pvp_user!.config!.Lists["Pvp"];

        var values = list.ToDictionary(entry => entry.code, entry => BigDouble.Parse(entry.value).ToDouble());
        Assert.Equal((2, 4), (values["atkSpeed"], values["moveSpeed"]));
        Assert.True(values["combinePower"] > 0 && values["combineAtk"] > 0);
    }

    /// <summary>
    /// Opens what depends on the stage and fills each currency. The 1e12 is given once and has to
    /// last for all purchases or draws of a test.
    /// </summary>
    static void Enrich(Accounts.StoredAccount account)
    {
        account.Player.MaxStage = LateStage;
        foreach (var currency in Currencies.All) account.Money[currency] = 1e12;
    }
}
