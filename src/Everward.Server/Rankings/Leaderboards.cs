using System.Globalization;
using Dapper;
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

    public int PlaceOf(Player player, Board board) => PlacesOf(player, board)[0];

    /// <summary>
    /// The player's places on the boards, in that order, from one pass over the players: each pass tests every column of
    /// every row for its kind, and the places that a sync brings back would otherwise cost four.
    /// </summary>
    public int[] PlacesOf(Player player, params Board[] boards)
    {
        var ranked = boards.Where(board => board.Order(player) > 0).ToList();
        if (ranked.Count == 0) return [.. boards.Select(_ => Unranked)];

        var arguments = new DynamicParameters(new { player.Id });
        var ahead = ranked.Select((board, index) =>
        {
            var score = $"@score{index}";
            arguments.Add(score, board.Order(player));
            var isAhead = $"{board.Column} > {score} OR {board.Column} = {score} AND Id < @Id";
            return $"count(*) FILTER (WHERE {isAhead}) AS {board.Column}";
        });
        var counts = (IDictionary<string, object>)database.First<dynamic>(
            $"SELECT {string.Join(", ", ahead)} {Ranked} AND Id <> @Id", arguments)!;
        return
        [
            .. boards.Select(board => ranked.Contains(board)
                ? 1 + Convert.ToInt32(counts[board.Column], CultureInfo.InvariantCulture)
                : Unranked),
        ];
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
