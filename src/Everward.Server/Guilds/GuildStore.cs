using Everward.Server.Accounts;
using Everward.Server.Rankings;
using Everward.Server.Storage;

namespace Everward.Server.Guilds;

sealed class GuildStore(Database database)
{
    const string Summaries =
        """
        SELECT Guild.*, count(*) AS Members, total(CompetePoints) AS Score
        FROM Guild JOIN Player ON GuildId = Guild.Id AND Standing >= @Member
        WHERE @id IS NULL OR Guild.Id = @id
        GROUP BY Guild.Id ORDER BY Score DESC, Guild.Id
        """;

    /// <summary>The guild that the player is a member of; null for an applicant.</summary>
    public Guild? Of(Player player) => player.IsGuildMember ? database.Find<Guild>(player.GuildId) : null;

    public GuildSummary? Find(long? id) =>
        id is null ? null : database.First<GuildSummary>(Summaries, new { Standing.Member, id });

    public List<GuildSummary> ByCompetition() =>
        database.Query<GuildSummary>(Summaries, new { Standing.Member, id = (long?)null });

    public static List<GuildSummary> ByExperience(IEnumerable<GuildSummary> guilds) =>
        [.. guilds.OrderByDescending(guild => guild.Exp)];

    /// <summary>The places of the player's guild in the two guild rankings.</summary>
    public (int ByCompetition, int ByExperience) PlacesOf(Player player)
    {
        if (!player.IsGuildMember) return (Leaderboards.Unranked, Leaderboards.Unranked);

        var guilds = ByCompetition();
        bool IsOwn(Guild guild) => guild.Id == player.GuildId;
        return (guilds.FindIndex(IsOwn) + 1, ByExperience(guilds).FindIndex(IsOwn) + 1);
    }

    /// <summary>Members and applicants, the master first and then by contribution.</summary>
    public List<Player> RosterOf(Guild guild) =>
        database.Rows<Player>(
            "SELECT * FROM Player WHERE GuildId = @Id ORDER BY Standing DESC, Contribution DESC, Id", new { guild.Id });

    public bool IsNameTaken(Guild guild) =>
        database.First<bool>("SELECT count(*) FROM Guild WHERE Name = @Name AND Id <> @Id", new { guild.Name, guild.Id });

    public void DemoteMaster(Guild guild) => database.Execute(
        "UPDATE Player SET Standing = @Member WHERE GuildId = @Id AND Standing = @Master",
        new { guild.Id, Standing.Member, Standing.Master });

    /// <summary>
    /// Takes the player out of any guild. A master's guild passes to its best contributor, or ends with its last member.
    /// </summary>
    public void Withdraw(Player player)
    {
        var mastered = player.Standing == Standing.Master ? Of(player) : null;
        player.LeaveGuild();
        database.Update(player);
        if (mastered is null) return;

        var roster = RosterOf(mastered);
        if (roster.Find(other => other.IsGuildMember) is { } heir)
        {
            heir.Standing = Standing.Master;
            database.Update(heir);
            return;
        }

        roster.ForEach(Withdraw);
        database.Execute("DELETE FROM ChatLine WHERE Channel = @Channel", new { mastered.Channel });
        database.Execute("DELETE FROM Guild WHERE Id = @Id", new { mastered.Id });
    }
}
