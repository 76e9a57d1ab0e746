/*
 * Builds the replies that show guilds, reading guild summaries and rosters from GuildStore without
 * changing them. List gives a member the own guild with its people, and gives others, applicants
 * included, the guilds they could join. Rankings orders one set of summaries in two ways. Describe
 * and Fill produce the rows that these replies share, with texts put in the reader's language and
 * members' snapshots made relative to the reader.
 */
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Server.Accounts;
using Everward.Server.Arena;
using Everward.Server.Population;
using Everward.Server.Protocol;
using Everward.Server.World;

namespace Everward.Server.Guilds;

/// <summary>The guild lists: the guilds to join, one's own guild with its people, and the two guild rankings.</summary>
sealed class GuildDirectory(GuildStore guilds, Snapshots snapshots, Looks looks, ServerTexts texts, ServerClock clock)
{
    /// <summary>
    /// In the open list, guilds whose minimum stage is above the reader's go last. The sort is
    /// stable, so each group keeps its competition order: at stage 50, a guild asking for 50
    /// precedes one asking for 60, whatever their scores.
    /// </summary>
    public DBData.GuildListInfo List(Call call) => call.Player.IsGuildMember ? OwnGuild(call) : OpenGuilds(call);

    public DBData.GuildRankingInfo Rankings()
    {
        // Fetched once and reordered for the second list, so both rankings show the same figures.
        var byCompetition = guilds.ByCompetition();
        return new DBData.GuildRankingInfo
        {
            guildrank = [.. byCompetition.Select(RankRow)],
            guildrank2 = [.. GuildStore.ByExperience(byCompetition).Select(RankRow)],
            pvp_day_refresh = clock.Now.NextDay().ToWire(),
        };
    }

    /// <summary>The guild applied to comes first, even when full, so that the application can be withdrawn.</summary>
    DBData.GuildListInfo OpenGuilds(Call call) => new()
    {
        guild_info =
        [
            .. from guild in guilds.ByCompetition()
               let isApplied = guild.Id == call.Player.GuildId
               where isApplied || guild.HasRoom
               orderby isApplied descending, guild.MinimumStage > call.Player.MaxStage
               select Describe(guild, call.Language),
        ],
    };

    DBData.GuildListInfo OwnGuild(Call call)
    {
        // Membership was checked by List, so a guild id is present here.
        var guild = guilds.Find(call.Player.GuildId)!;
        // True holds members and the master, false the applicants. A lookup gives an empty
        // sequence for a missing key, so a guild without applicants needs no special case.
        var roster = guilds.RosterOf(guild).ToLookup(player => player.IsGuildMember);
        var notice = Saying(guild.Notice, call.Language);
        // Made once per reply: the reader's own stats are read here and then serve as the model
        // for each computer member.
        var snapshotOf = snapshots.ForRaid(call.Player);
        DBData.guild_member MemberRow(Player member) => Fill(new DBData.guild_member { config = snapshotOf(member) }, member);
        return new DBData.GuildListInfo
        {
            guild_info = [Describe(guild, call.Language) with { notice = notice, gchannel = guild.Channel }],
            guild_member = [.. roster[true].Select(MemberRow)],
            guild_wait = [.. roster[false].Select(applicant => Fill(new DBData.guild_wait(), applicant))],
        };
    }

    /// <summary>
    /// Leaves out the notice and the chat channel, which OwnGuild adds for members only.
    /// </summary>
    DBData.guild_info Describe(GuildSummary guild, Language language) => new()
    {
        gidx = guild.Id.ToWire(),
        name = guild.Name,
        image = guild.Emblem,
        info = Saying(guild.Introduction, language),
        join = guild.NeedsApproval ? GuildCodes.JoinByApproval : GuildCodes.JoinDirectly,
        limitstage = guild.MinimumStage,
        membercount = guild.Members.ToWire(),
        maxcount = Guild.Capacity.ToWire(),
        regdate = guild.Founded.ToWire(),
        gexp = guild.Exp,
        gguildcompete = guild.Score.ToWire(),
        gguildcompete_num = guild.Score,
    };

    /// <summary>
    /// Text that starts with the prefix is a key to translate; other text is shown as its author
    /// typed it.
    /// </summary>
    string Saying(string text, Language language) =>
        text.StartsWith(Guild.SayingPrefix, StringComparison.Ordinal) ? texts.Get(text, language) : text;

    /// <summary>
    /// Changes and returns the row it is given, so members and applicants share one mapping. A
    /// player never active shows the registration time instead.
    /// </summary>
    TRow Fill<TRow>(TRow row, Player player) where TRow : DBData.GuildPlayer
    {
        row.user_idx = player.Id.ToWire();
        row.nick = player.Nick;
        row.exp = player.Exp;
        row.maxstage = player.MaxStage.ToWire();
        row.worldboss = player.WorldBoss;
        (row.guildcompete, row.guildcompete_max) = (player.CompeteToday, player.CompeteBest);
        (row.gcontri, row.gcontri_day) = (player.Contribution, player.ContributionToday);
        (row.gidx, row.gstatus) = ((player.GuildId ?? 0).ToWire(), player.Standing.ToWire());
        row.gregdate = player.GuildSince?.ToWire() ?? "";
        row.lastdate = (player.LastActive ?? player.Registered).ToWire();
        row.skin_item = looks.SkinsOf(player);
        return row;
    }

    /// <summary>
    /// Select passes a position counted from 0, so the first guild gets rank 1. Guilds with equal
    /// scores still get different ranks.
    /// </summary>
    static DBData.Guild RankRow(GuildSummary guild, int position) => new()
    {
        gg_idx = guild.Id.ToWire(),
        rank = (position + 1).ToWire(),
        name = guild.Name,
        image = guild.Emblem,
        exp = guild.Exp.ToWire(),
        guildcompete = guild.Score.ToWire(),
        membercount = guild.Members.ToWire(),
        limitstage = guild.MinimumStage,
        regdate = guild.Founded.ToWire(),
    };
}
