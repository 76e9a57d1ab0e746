using Everward.Server.Accounts;
using Everward.Server.Storage;

namespace Everward.Server.Rankings;

/// <summary>Places on the boards. Of two equal scores the older account's comes first.</summary>
sealed class Leaderboards(Database database)
{
    public const int Unranked = 0;
    const int Listed = 100;

    /// <summary>
    /// Closed accounts, and new ones until they are named, have no nickname and take no place. Nor does a row that
    /// cannot be read: SQLite orders every text above every number, so a damaged score would outrank all.
    /// </summary>
    static readonly string Ranked = $"FROM Player WHERE Nick <> '' AND {Database.Readable<Player>("Player")}";

    public int PlaceOf(Player player, Board board)
    {
        var score = board.Order(player);
        if (score <= 0) return Unranked;

        return 1 + database.First<int>(
            $"""
             SELECT count(*) {Ranked} AND Id <> @Id
               AND ({board.Column} > @score OR {board.Column} = @score AND Id < @Id)
             """,
            new { player.Id, score });
    }

    /// <summary>The best players in order, followed by the reader when the reader is ranked below them.</summary>
    public IEnumerable<(int Place, Player Player)> Top(Board board, Player reader)
    {
        var best = database.Rows<Player>(
            $"SELECT * {Ranked} AND {board.Column} > 0 ORDER BY {board.Column} DESC, Id LIMIT @Listed", new { Listed });
        var rows = best.Select((player, position) => (position + 1, player));
        return PlaceOf(reader, board) is > Listed and var place ? rows.Append((place, reader)) : rows;
    }
}
