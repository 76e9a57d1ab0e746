/*
 * Tests the rankings, the arena and the weekly rewards through the server's replies. Opponent asks
 * for an arena rival and Report sends the result, which counts for the rival last offered. Time
 * moves only when a test advances the clock, from Wednesday 15 May 2030 at noon, so a test can
 * step over the end of a day or week exactly.
 */
using Everward.Model.Numbers;

namespace Everward.Server.Tests;

public sealed class CompetitionTests : ServerTest
{
    [Fact]
    public async Task Rankings_are_sorted_and_agree_with_the_players_own_place()
    {
        var client = await SignIn(prepare: account => (account.Player.MaxStage, account.Player.PvpPoints) = (40, 900));

        var ranks = await client.Post<DBData.RankingInfo>(Api.Url.RankInfo);

        foreach (var list in new IEnumerable<DBData.RankRow>[] { ranks.stagerank, ranks.worldbossrank, ranks.pvprank })
        {
            // Places run from 1 to 100 without gaps or shared ranks.
            Assert.Equal(Enumerable.Range(1, 100).Select(place => $"{place}"), list.Take(100).Select(row => row.rank));
            // The scores are text, so they are compared as numbers; as text "9" would come before
            // "10". The sort is stable, so equal scores may stand in any order.
            Assert.Equal(list.OrderByDescending(row => BigDouble.Parse(row.max)), list);
        }

        Assert.Equal(ranks.myrank!.stage, ranks.stagerank.Single(row => row.nick == "Hero").rank);
        Assert.Equal(ranks.myrank.pvp, ranks.pvprank.Single(row => row.nick == "Hero").rank);
        // A player without a boss score or a guild has place "0". The week ends at midnight before
        // Monday, 20 May.
        Assert.Equal(("0", "0", "2030-05-20 00:00:00"), (ranks.myrank.worldboss, ranks.myrank.guildrank, ranks.pvp_week_refresh));
    }

    [Fact]
    public async Task The_rivals_stay_the_same_and_move_on_with_time()
    {
        var client = await SignIn();
        async Task<DBData.Stage> Leader() => (await client.Post<DBData.RankingInfo>(Api.Url.RankInfo)).stagerank[0];
        var before = await Leader();

        Clock.Advance(TimeSpan.FromHours(3));

        var after = await Leader();
        Assert.Equal(before.nick, after.nick);
        Assert.True(int.Parse(after.max) > int.Parse(before.max));
    }

    [Fact]
    public async Task Opponents_are_scaled_around_the_players_own_snapshot()
    {
        static DBData.ConfigSetting Stat(string code, string value) => new() { type = "stat", code = code, value = value };
        // The Pvp snapshot has no power, so the rival's strength has to come from the Stage list.
        // 1E+400 lies beyond a double and shows that the scaling works in BigDouble.
        var client = await SignIn(prepare: account => account.Item.config = new()
        {
            Lists =
            {
                ["Stage"] = [Stat("combinePower", "1E+400"), Stat("atkSpeed", "2.5")],
                ["Pvp"] = [Stat("combinePower", "0")],
            },
        });

        var strengths = new List<double>();
        for (var fight = 0; fight < 20; fight++)
        {
            var list = (await Opponent(client)).config!.Lists["Pvp"];
            Assert.Equal(("2.5", 14), (list[1].value, list.Count));
            strengths.Add((BigDouble.Parse(list[0].value) / BigDouble.Parse("1E+400")).ToDouble());
        }

        // Twenty draws must bring both clearly weaker and clearly stronger rivals, within half to
        // one and a half times the player's power.
        Assert.InRange(strengths.Min(), 0.5, 0.9);
        Assert.InRange(strengths.Max(), 1.1, 1.5);
    }

    [Fact]
    public async Task Only_a_result_against_the_offered_opponent_moves_the_rating()
    {
        var client = await SignIn();
        // No rival has been offered yet, so there is nothing to report on.
        AssertRefused("502", await Report(client, "Nobody", "win"));
        // The rating starts at 0, and a loss there takes nothing away.
        Assert.Equal(0, Accepted(await Report(client, (await Opponent(client)).nick, "lose")).pvp_updownpoint);

        var opponent = await Opponent(client);
        // A wrong name is refused without using up the offer, as the win reported next still
        // counts.
        AssertRefused("502", await Report(client, "Nobody", "win"));
        var won = Accepted(await Report(client, opponent.nick, "win"));
        // The offer is spent by its first valid result, so one fight cannot be counted twice.
        AssertRefused("502", await Report(client, opponent.nick, "win"));
        Assert.NotEqual(opponent.nick, (await Opponent(client)).nick);

        Assert.InRange(won.pvp_updownpoint, 10, 30);
        Assert.Equal((won.pvp_updownpoint, 1, 1), (won.pvp_point, won.pvp_win, won.pvp_lose));
        // The ticket count was sent in the report's data, so a valid result saves that data too.
        Assert.Equal(4, Assert.Single((await client.Load()).item.gachaItem!).count);
    }

    [Fact]
    public async Task The_end_of_a_week_pays_those_who_played_once_and_resets_the_arena()
    {
        var idle = await SignIn("Idle");
        var client = await SignIn(prepare: account =>
            (account.Player.MaxStage, account.Player.PvpPoints, account.Player.PvpWins) = (900_000, 1200, 3));
        // This save is what marks the player as having taken part; Idle signs in but does nothing.
        await client.Save(client.Data(), ("fishing", 80));

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal("server_mail_fishing", Assert.Single(await client.Mail()).title);
        // Four more days reach noon on Monday 20 May, just past the end of the week. The header is
        // read here, before later weeks go by.
        Clock.Advance(TimeSpan.FromDays(4));
        var header = await client.Header();
        Clock.Advance(TimeSpan.FromDays(15));

        // Two more week ends have passed without play, and each reward must still appear once.
        var goods = (await client.Mail()).SelectMany(letter => letter.item).Select(line => $"{line.count} {line.code}");
        Assert.Equal(["100 cube", "3 fishing_coin", "900 dia"], goods.Order());
        Assert.Equal((500, 0), (header.pvp_point, header.pvp_win));
        Assert.Empty(await idle.Mail());
    }

    static async Task<DBData.PvpUserInfo> Opponent(Client client) =>
        (await client.Post<DBData.PvpUser>(Api.Url.PvpInfo)).pvp_user!;

    static Task<DBData.PvpResultInfo> Report(Client client, string nick, string outcome) => client.Post<DBData.PvpResultInfo>(
        Api.Url.PvpProc,
        ("pvp_nick", nick), ("pvp_status", outcome),
        ("data", client.Data(("gachaItem", """[{"code":"PvPTicket","count":4}]"""))));
}
