/*
 * Plays out guild life through the server's replies: founding, joining, commanding, contributing
 * and breaking up. Act sends a command about a guild, Found sends the full description for
 * founding or changing one, and List reads the state back. Veteran gives a player enough dia and
 * stage for either. Join mode "D" admits at once, while "A" leaves an application that the master
 * must accept. Status "M" is the master, "G" a member, "A" an applicant and "N" no guild.
 */
using Everward.Model.Numbers;
using Everward.Server.Guilds;

namespace Everward.Server.Tests;

public sealed class GuildTests : ServerTest
{
    /// <summary>Higher than any computer player's stage, so that none of them comes to the guild.</summary>
    const int PeopleOnly = 900_000;

    [Fact]
    public async Task Founding_costs_its_price_and_draws_applicants()
    {
        var (master, poor) = (await Veteran("Master"), await SignIn("Poor"));

        var founded = Accepted(await Found(master, "Ours", "A", 0));

        // The veteran starts with 2,000,000 dia, so founding costs 1,500,000.
        Assert.Equal((500_000, "M", "Ours"), (founded.dia, founded.guild_user!.gstatus, founded.guild_user.gname));
        Assert.Equal(500_000, (await master.Load()).money[MoneyType.Dia]);
        Assert.Equal("2030-05-15 11:59:59", founded.guild_user.gregdate);
        // The poor player could not pay for any of these, so the name must be checked before the
        // price. "OURS" is taken because case does not count.
        AssertRefused("701", await Found(master, "Second", "A", 0), "server_guild_already");
        AssertRefused("701", await Found(poor, "OURS", "A", 0), "server_name_taken");
        AssertRefused("701", await Found(poor, "no spaces", "A", 0), "server_name_invalid");
        AssertRefused("701", await Found(poor, "Theirs", "A", 0), "server_not_enough");

        // Three applicants come at founding: one is accepted, one turned down and one left
        // waiting. The stage limit of 0 lets computer players apply.
        var applicants = (await List(master)).guild_wait;
        Accepted(await Act(master, "guild_accept", founded.guild_user.gidx, applicants[0].user_idx));
        Accepted(await Act(master, "guild_disaccpet", founded.guild_user.gidx, applicants[1].user_idx));
        var list = await List(master);
        Assert.Equal((2, "2", 1), (list.guild_member.Count, list.guild_info[0].membercount, list.guild_wait.Count));

        // An hour brings one more applicant beside the one still waiting.
        Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(2, (await List(master)).guild_wait.Count);
    }

    [Fact]
    public async Task Only_the_master_commands_and_only_his_own_guild()
    {
        var (master, member, stranger) = (await Veteran("Master"), await Veteran("Member"), await Veteran("Stranger"));
        // The high stage limit keeps computer players out, so the guild holds just the people this
        // test adds.
        var guild = (await Found(master, "Ours", "D", PeopleOnly)).guild_user!.gidx;
        await Found(stranger, "Theirs", "D", PeopleOnly);
        AssertRefused("701", await Act(await SignIn("Novice"), "guild_join", guild), "server_guild_stage");
        Assert.Equal("G", (await Act(member, "guild_join", guild)).guild_user!.gstatus);

        // The member names the master as subject, so the refusal rests on his own rank in the
        // guild.
        foreach (var action in new[] { "ben", "masterchange", "accept", "disaccpet", "break", "infochange" })
            AssertRefused("701", await Act(member, $"guild_{action}", guild, master.Id), "server_guild_not_master");
        // A master's rank counts in his own guild and gives no power over another.
        AssertRefused("701", await Act(stranger, "guild_ben", guild, member.Id));
        AssertRefused("701", await Act(master, "guild_ben", guild, master.Id));
        // A master can neither ban himself nor leave, nor break up the guild while someone else is
        // in it, so it is never left without a head.
        AssertRefused("701", await Act(master, "guild_secession", guild, master.Id), "server_guild_master_stays");
        AssertRefused("701", await Act(master, "guild_break", guild), "server_guild_not_empty");

        // The caller gets the reply, so "G" shows the old master stepping down to member.
        Assert.Equal("G", (await Act(master, "guild_masterchange", guild, member.Id)).guild_user!.gstatus);
        Assert.Equal("Renamed", (await Found(member, "Renamed", "A", PeopleOnly, "guild_infochange")).guild_user!.gname);
        // The former master can now be banned, which leaves the new one alone and makes the break
        // below possible.
        Accepted(await Act(member, "guild_ben", guild, master.Id));
        Assert.Equal(new DBData.GuildInfo { gidx = "0", gstatus = "N" }, (await master.Header()).guild_user);
        Accepted(await Act(member, "guild_break", guild));
        AssertRefused("701", await Act(master, "guild_join", guild), "server_guild_unknown");
    }

    [Fact]
    public async Task A_computer_master_accepts_an_application_unless_it_is_withdrawn()
    {
        var client = await Veteran("Hero");
        // Takes the last open guild, so that finding it in first place after applying shows that
        // it was moved there.
        var guild = (await List(client)).guild_info.Last(row => row.join == "A").gidx;

        var applied = (await Act(client, "guild_join", guild)).guild_user!;
        // The joining date and the chat channel stay empty until the applicant is admitted.
        Assert.Equal(("A", guild, "", ""), (applied.gstatus, applied.gidx, applied.gregdate, applied.gchannel));
        Assert.Equal(guild, (await List(client)).guild_info[0].gidx);
        Assert.Equal("N", (await Act(client, "guild_cancel", guild)).guild_user!.gstatus);

        await Act(client, "guild_join", guild);
        // The computer master answers as time passes, so the clock must move before the list shows
        // a member.
        Clock.Advance(TimeSpan.FromMinutes(1));
        var list = await List(client);

        Assert.Equal("G", list.guild_user!.gstatus);
        Assert.All(list.guild_member, member =>
            Assert.True(BigDouble.Parse(member.config!.Lists["Raid"].Single(entry => entry.code == "combineAtk").value) > 0));
        Assert.Equal("N", (await Act(client, "guild_secession", guild, client.Id)).guild_user!.gstatus);
    }

    [Fact]
    public async Task A_full_guild_admits_nobody()
    {
        var guild = Server.Accounts.JoinGuild("first");
        // Adds players until one is sent to a different guild, which means the first is full. The
        // check stops the loop with a failure should the guild ever take more than its capacity.
        for (var number = 0; Server.Accounts.JoinGuild($"filler{number}") == guild; number++)
            Assert.True(number < Guild.Capacity);
        var client = await Veteran("Late");

        // A veteran is used so that the refusal cannot come from the stage limit.
        AssertRefused("701", await Act(client, "guild_join", $"{guild}"), "server_guild_full");
        Assert.DoesNotContain((await List(client)).guild_info, row => row.gidx == $"{guild}");
    }

    [Fact]
    public async Task Contribution_counts_for_member_and_guild_and_the_days_share_ends_at_midnight()
    {
        var master = await Veteran("Master");
        await Found(master, "Ours", "D", PeopleOnly);

        await master.Save(master.Data(), ("gcontri", 30));
        // A whole day passes midnight, so the 30 leaves the day's share but stays in both totals:
        // 35, 35 and 5.
        Clock.Advance(TimeSpan.FromDays(1));
        await master.Save(master.Data(), ("gcontri", 5));

        var list = await List(master);
        Assert.Equal((35, 35, 5), (list.guild_info[0].gexp, list.guild_user!.gcontri, list.guild_member[0].gcontri_day));
        var rankings = await master.Post<DBData.GuildRankingInfo>(Api.Url.GuildRankInfo);
        var own = (await master.Load()).myrank!;
        // The place in the player's own data and the one in the public list must agree for both
        // rankings.
        Assert.Equal(own.guildrank, rankings.guildrank.Single(row => row.name == "Ours").rank);
        Assert.Equal(own.guildrank2, rankings.guildrank2.Single(row => row.name == "Ours").rank);
    }

    /// <summary>Marks that put chat lines and rows together must not come in through a new name either.</summary>
    [Theory]
    [InlineData("Bad|Name")]
    [InlineData("Bad:Name")]
    [InlineData("<b>Bad</b>")]
    [InlineData("B")]
    public async Task A_renamed_guild_takes_only_the_names_that_founding_takes(string name)
    {
        var master = await Veteran("Master");
        await Found(master, "Ours", "D", PeopleOnly);

        AssertRefused("701", await Found(master, name, "D", PeopleOnly, "guild_infochange"), "server_name_invalid");
        // The refused change must leave the old name in place.
        Assert.Equal("Ours", (await List(master)).guild_info[0].name);
    }

    /// <summary>
    /// The stage equals PeopleOnly, which just meets the limit that the tests set for their guilds.
    /// </summary>
    Task<Client> Veteran(string name) =>
        SignIn(name, account => (account.Money[MoneyType.Dia], account.Player.MaxStage) = (2_000_000, PeopleOnly));

    static Task<DBData.GuildListInfo> List(Client client) => client.Post<DBData.GuildListInfo>(Api.Url.GuildListInfo);

    static Task<DBData.BaseData> Act(Client client, string type, string guild, string subject = "") =>
        client.Post(Api.Url.GuildJoin, ("type", type), ("gidx", guild), ("user_idx", subject));

    /// <summary>
    /// Founding and changing a guild send the same fields and differ in type alone, so tests can
    /// reuse this for "guild_infochange".
    /// </summary>
    static Task<DBData.GuildResult> Found(Client client, string name, string mode, int stage, string type = "guild_create") =>
        client.Post<DBData.GuildResult>(
            Api.Url.GuildJoin, ("type", type), ("guild_name", name), ("guild_image", "guild_emblem_45"), ("guild_jointype", mode),
            ("guild_notice", "Hello"), ("guild_info", "Join us"), ("guild_limitstage", stage));
}
