using Everward.Server.Accounts;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Everward.Server.Storage;

/// <summary>
/// Puts back, from the newest copy that has it readable, each stored text that is no longer JSON and each value of a
/// player's row that is not of its column's kind. The file check looks neither inside the texts nor at the kinds of
/// values, so one of them can go bad while the file stays sound.
/// </summary>
static class EntryRepair
{
    /// <summary>The keys whose entries are plain values rather than JSON.</summary>
    const string PlainKeys = "('stage', 'maxstage', 'refreshdate')";

    const string DamagedEntries = $"NOT json_valid(Text) AND Key NOT IN {PlainKeys}";

    static readonly string DamagedPlayers = $"NOT ({Database.Readable<Player>("Player")})";

    /// <summary>Runs at the start, before any transaction: a copy cannot be attached inside one.</summary>
    public static void FromCopies(Database database, IEnumerable<string> copies, ILogger log)
    {
        var damaged = Count(database);
        if (damaged == 0) return;

        foreach (var copy in copies)
        {
            try
            {
                database.Execute("ATTACH @copy AS copy", new { copy });
            }
            catch (SqliteException e)
            {
                log.LogWarning("The copy {Copy} cannot be read: {Reason}", copy, e.Message);
                continue;
            }

            try
            {
                database.Execute(
                    $"""
                     UPDATE SavedEntry SET Text = kept.Text, Counter = kept.Counter
                     FROM copy.SavedEntry AS kept
                     WHERE kept.PlayerId = SavedEntry.PlayerId AND kept.Key = SavedEntry.Key AND json_valid(kept.Text)
                       AND NOT json_valid(SavedEntry.Text) AND SavedEntry.Key NOT IN {PlainKeys};
                     UPDATE Letter SET Goods = kept.Goods
                     FROM copy.Letter AS kept
                     WHERE kept.Id = Letter.Id AND json_valid(kept.Goods) AND NOT json_valid(Letter.Goods);
                     UPDATE Player SET {Database.Mended<Player>("Player", "kept")}
                     FROM copy.Player AS kept
                     WHERE kept.Id = Player.Id AND {DamagedPlayers} AND {Database.Readable<Player>("kept")};
                     """);
            }
            finally
            {
                database.Execute("DETACH copy");
            }
        }

        var left = Count(database);
        log.LogWarning(
            "Of {Damaged} stored texts that were not JSON and player rows with a value of the wrong kind, {Repaired} were "
            + "taken from the copies and {Left} wait for repair",
            damaged, damaged - left, left);
    }

    static int Count(Database database) => database.First<int>(
        $"""
         SELECT (SELECT count(*) FROM SavedEntry WHERE {DamagedEntries})
              + (SELECT count(*) FROM Letter WHERE NOT json_valid(Goods))
              + (SELECT count(*) FROM Player WHERE {DamagedPlayers})
         """);
}
