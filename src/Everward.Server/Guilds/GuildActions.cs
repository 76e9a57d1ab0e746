/*
 * Carries out a player's guild requests, from founding and joining to expelling and handing over.
 * Perform picks a handler by the request's type; the handler checks the caller's rights and the
 * target's state through the small guards at the end, then changes records. A guard that fails
 * throws a Refusal, which ends the handler before its later steps. Founding stands apart because
 * its reply carries the diamonds left, while the other actions return an empty body.
 */
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Model.Wire;
using Everward.Server.Accounts;
using Everward.Server.Population;
using Everward.Server.Protocol;
using Everward.Server.Saves;
using Everward.Server.Storage;
using Everward.Server.World;

namespace Everward.Server.Guilds;

/// <summary>What players do to guilds and to each other's membership. The outcome reaches the client in the header.</summary>
sealed class GuildActions(
    Database database, GuildStore guilds, ComputerGuilds computerGuilds, Wallet wallet, ServerClock clock, GameTables tables)
{
    const int LongestText = 80;

    public DBData.BaseData Perform(Call call)
    {
        if (call[Api.Param.Type] == "guild_create") return Found(call);

        // The handler is chosen before it runs, so an unknown type is refused with nothing
        // changed. The strings must match the request exactly, spelling included.
        Action<Call> action = call[Api.Param.Type] switch
        {
            "guild_join" => Apply,
            "guild_cancel" => CancelApplication,
            "guild_secession" => Leave,
            "guild_infochange" => ChangeSettings,
            "guild_break" => Disband,
            "guild_accept" => Accept,
            "guild_disaccpet" => Decline,
            "guild_ben" => Expel,
            "guild_masterchange" => HandOver,
            _ => throw Refusal.BadData(),
        };
        action(call);
        return new();
    }

    DBData.GuildResult Found(Call call)
    {
        var player = Unattached(call);
        // Settings are checked before the charge, so a taken name or an overlong text is refused
        // before any diamonds are spent.
        var guild = ReadSettings(call, new Guild { Founded = clock.Now });
        var money = wallet.Charge(call, MoneyType.Dia, tables.CommonData.GuildFoundingPrice, Refusal.Guild);
        player.EnterGuild(database.Add(guild), Standing.Master, clock.Now);
        computerGuilds.Attract(guild);
        return new DBData.GuildResult { dia = money[MoneyType.Dia] };
    }

    void Apply(Call call)
    {
        var player = Unattached(call);
        // A full guild refuses applications too, not only direct joins. Reaching the minimum
        // exactly is enough: stage 100 enters a guild that asks for 100.
        var guild = WithRoom(call.Count("gidx"));
        if (player.MaxStage < guild.MinimumStage) throw Refusal.Guild("server_guild_stage");

        player.EnterGuild(guild, guild.StandingOfNewcomers, clock.Now);
    }

    /// <summary>
    /// The request must name the guild that the player has applied to; if the application was
    /// accepted meanwhile, the standing no longer matches and the request is refused.
    /// </summary>
    void CancelApplication(Call call) => guilds.Withdraw(Expect(call.Player, call.Count("gidx"), Standing.Applicant));

    void Leave(Call call)
    {
        if (call.Player.Standing == Standing.Master) throw Refusal.Guild("server_guild_master_stays");

        guilds.Withdraw(Expect(call.Player, call.Count("gidx"), Standing.Member));
    }

    void ChangeSettings(Call call) => database.Update(ReadSettings(call, Mastered(call)));

    void Disband(Call call)
    {
        // The roster includes waiting applicants, so even one of them blocks this until declined.
        // A count of 1 is the master alone.
        if (guilds.RosterOf(Mastered(call)).Count > 1) throw Refusal.Guild("server_guild_not_empty");

        guilds.Withdraw(call.Player);
    }

    void Accept(Call call)
    {
        var applicant = Subject(call, Standing.Applicant);
        // Room is checked again here, because the guild may have filled up since the application.
        applicant.EnterGuild(WithRoom(applicant.GuildId), Standing.Member, clock.Now);
        database.Update(applicant);
    }

    void Decline(Call call) => guilds.Withdraw(Subject(call, Standing.Applicant));

    void Expel(Call call) => guilds.Withdraw(Subject(call, Standing.Member));

    void HandOver(Call call)
    {
        // Must come before the swap: Subject requires the caller to be master still. Afterwards
        // the caller is an ordinary member.
        var heir = Subject(call, Standing.Member);
        (heir.Standing, call.Player.Standing) = (Standing.Master, Standing.Member);
        database.Update(heir);
    }

    /// <summary>
    /// Fills the given guild in place and only then checks it. Callers store it after this returns,
    /// so refused values are not written by them.
    /// </summary>
    Guild ReadSettings(Call call, Guild guild)
    {
        guild.Name = call["guild_name"];
        guild.Emblem = call["guild_image"];
        guild.NeedsApproval = call["guild_jointype"] == GuildCodes.JoinByApproval;
        guild.Notice = call["guild_notice"];
        guild.Introduction = call["guild_info"];
        guild.MinimumStage = call.Count("guild_limitstage");

        // A text of exactly 80 characters passes; 81 is refused.
        if (!Guild.Emblems.Contains(guild.Emblem) || guild.Notice.Length > LongestText || guild.Introduction.Length > LongestText)
            throw Refusal.BadData();
        if (!Names.IsValid(guild.Name)) throw Refusal.Guild("server_name_invalid");
        if (guilds.IsNameTaken(guild)) throw Refusal.Guild("server_name_taken");
        return guild;
    }

    GuildSummary WithRoom(long? guildId) => guilds.Find(guildId) switch
    {
        null => throw Refusal.Guild("server_guild_unknown"),
        { HasRoom: false } => throw Refusal.Guild("server_guild_full"),
        var guild => guild,
    };

    Guild Mastered(Call call) =>
        (call.Player.Standing == Standing.Master ? guilds.Of(call.Player) : null)
        ?? throw Refusal.Guild("server_guild_not_master");

    /// <summary>The player whom a master's action is aimed at.</summary>
    Player Subject(Call call, Standing standing) =>
        Expect(database.Row<Player>("SELECT * FROM Player WHERE Id = @id", new { id = call.Count("user_idx") }), Mastered(call).Id, standing);

    /// <summary>
    /// An application also sets GuildId, so an applicant must cancel before applying elsewhere or
    /// founding a guild.
    /// </summary>
    static Player Unattached(Call call) =>
        call.Player.GuildId is null ? call.Player : throw Refusal.Guild("server_guild_already");

    /// <summary>
    /// A missing player fails the first comparison, since null never equals a guild id, and gets
    /// the same refusal as one who has moved on.
    /// </summary>
    static Player Expect(Player? player, long guildId, Standing standing) =>
        player?.GuildId == guildId && player.Standing == standing ? player : throw Refusal.Guild("server_guild_changed");
}
