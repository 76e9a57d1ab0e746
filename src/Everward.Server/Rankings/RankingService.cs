/*
 * Builds the replies behind the ranking screens and holds no state of its own. Each ranking reply
 * starts from Summary, and the requests for lists add theirs to a record copy of it, so a field
 * they do not set keeps the summary's value. The lists go through Rows, which fills the columns
 * that all boards share and leaves a board's own columns to the row factory it is given. RanksOf
 * also serves the loading of a player's whole state, so a change there reaches beyond these
 * screens.
 */
using Everward.Model.Records;
using Everward.Model.Tables;
using Everward.Model.Wire;
using Everward.Server.Accounts;
using Everward.Server.Guilds;
using Everward.Server.Mail;
using Everward.Server.Population;
using Everward.Server.Protocol;
using Everward.Server.World;

namespace Everward.Server.Rankings;

/// <summary>The rankings of players, as the ranking screens show them.</summary>
sealed class RankingService(
    Leaderboards boards, GuildStore guilds, Looks looks, Mailbox mailbox, GameTables tables, ServerClock clock)
{
    /// <summary>
    /// Reading "myrank" gets the summary alone; any other value adds three lists. Stage and world
    /// boss rows start empty because they need only the shared columns that Rows fills in.
    /// </summary>
    public DBData.RankingInfo Overall(Call call) => call[Api.Param.Read] == "myrank"
        ? Summary(call.Player)
        : Summary(call.Player) with
        {
            stagerank = Rows(Board.Stage, call.Player, _ => new DBData.Stage()),
            worldbossrank = Rows(Board.WorldBoss, call.Player, _ => new DBData.WorldBoss()),
            pvprank = Rows(Board.Arena, call.Player, ArenaRow),
        };

    public DBData.RankingInfo Arena(Call call) =>
        Summary(call.Player) with { pvprank = Rows(Board.Arena, call.Player, ArenaRow) };

    public DBData.RankingInfo Fishing(Call call) => Summary(call.Player) with
    {
        fishingrank = Rows(Board.Fishing, call.Player, _ => new DBData.Fishing()),

        // The screen counts down to this date, and the fishing board turns over daily.
        pvp_week_refresh = clock.Now.NextDay().ToWire(),
    };

    /// <summary>A ranking reply without the lists.</summary>
    public DBData.RankingInfo Summary(Player player) => new()
    {
        myrank = RanksOf(player),
        post_count = mailbox.CountOf(player).ToWire(),
        pvp_week_refresh = clock.Now.NextWeek().ToWire(),
    };

    public DBData.MyRank RanksOf(Player player)
    {
        var (byCompetition, byExperience) = guilds.PlacesOf(player);
        // The places are read by position, so the indexes 0 to 3 below must follow the order of
        // the boards passed here.
        var places = boards.PlacesOf(player, Board.Stage, Board.WorldBoss, Board.Arena, Board.Fishing);
        return new DBData.MyRank
        {
            stage = places[0].ToWire(),
            stage_max = Board.Stage.Score(player),
            worldboss = places[1].ToWire(),
            worldboss_max = Board.WorldBoss.Score(player),
            pvp = places[2].ToWire(),
            pvp_max = Board.Arena.Score(player),
            fishing = places[3].ToWire(),
            fishing_max = Board.Fishing.Score(player),
            guildrank = byCompetition.ToWire(),
            guildrank2 = byExperience.ToWire(),
            tierCode = tables.TierInfoData.TierOf(player.PvpPoints),
        };
    }

    List<TRow> Rows<TRow>(Board board, Player reader, Func<Player, TRow> create) where TRow : DBData.RankRow
    {
        // The names are gathered once per list instead of once per row. Fill uses the indexer,
        // which throws on an unknown id, so the guild of each listed member must be among these.
        var guildNames = guilds.ByCompetition().ToDictionary(guild => guild.Id, guild => guild.Name);
        return [.. boards.Top(board, reader).Select(entry => Fill(create(entry.Player), entry.Place, entry.Player))];

        // The column max follows the board being listed, while point holds the arena points on
        // every board.
        TRow Fill(TRow row, int place, Player player)
        {
            row.nick = player.Nick;
            row.rank = place.ToWire();
            row.max = board.Score(player);
            row.exp = player.Exp.ToWire();
            row.gname = player is { IsGuildMember: true, GuildId: { } guild } ? guildNames[guild] : "";
            row.point = player.PvpPoints.ToWire();
            row.skin_item = looks.SkinsOf(player);
            return row;
        }
    }

    DBData.Pvp ArenaRow(Player player)
    {
        var skills = looks.ActiveSkillsOf(player);
        // Slots count from 1 and the list from 0. With two active skills, Slot(2) reads index 1
        // and Slot(3) finds nothing and gives an empty text.
        string Slot(int number) => skills.ElementAtOrDefault(number - 1) ?? "";
        return new DBData.Pvp
        {
            useridx = player.Id.ToWire(),
            skillslot1 = Slot(1),
            skillslot2 = Slot(2),
            skillslot3 = Slot(3),
            skillslot4 = Slot(4),
            skillslot5 = Slot(5),
            skillslot6 = Slot(6),
        };
    }
}
