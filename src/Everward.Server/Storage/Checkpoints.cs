using System.Data.Common;
using Dapper;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Everward.Server.Storage;

/// <summary>
/// Folds the write-ahead log into the database from a connection of its own, beside the requests, a little at a time.
/// SQLite would fold it itself after the commit that takes it past a thousand pages, before that request is answered,
/// copying them all and waiting for the disk to take four megabytes twice: one full sync in fifty took 16 to 22 ms longer.
/// The log starts over at the first transaction that begins once all of it is in the database, which between requests
/// it soon is. SQLite's own checkpoint stays, further off, for a server that never pauses; it finds little left to do.
/// A checkpoint copies only what is committed, and the log starts over only once the database holds all of it on disk,
/// so what was acknowledged stays where it was.
/// </summary>
sealed class Checkpoints(string databasePath, ILogger log) : IDisposable
{
    /// <summary>How much is written before the log is folded in.</summary>
    public const int PagesBetween = 100;

    /// <summary>The length at which SQLite folds the log in itself, inside the commit.</summary>
    public const int LongestLog = 20 * PagesBetween;

    /// <summary>Passes of one checkpoint that go after what was committed while the last one copied.</summary>
    const int MostPasses = 3;

    readonly BackgroundJob folding = new();
    long writtenAtLast;

    /// <summary>After a commit: starts a checkpoint once that many pages have been written since the last one.</summary>
    /// <param name="pagesWritten">All the pages that the server's connection has written so far.</param>
    /// <remarks>Called one at a time, as commits are.</remarks>
    public void Committed(long pagesWritten)
    {
        if (pagesWritten - writtenAtLast >= PagesBetween && folding.TryStart(Checkpoint)) writtenAtLast = pagesWritten;
    }

    /// <summary>Waits for a checkpoint under way; closing the last connection then folds in the rest.</summary>
    public void Dispose() => folding.Dispose();

    void Checkpoint()
    {
        try
        {
            using var connection = DatabaseFile.Connect(databasePath, SqliteOpenMode.ReadWrite);
            for (var pass = 1; pass <= MostPasses; pass++)
            {
                if (IsCaughtUp(connection)) return;
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // SQLite's own checkpoint is still there; the next of these comes as many pages later.
            log.LogError("The write-ahead log could not be folded into the database: {Reason}", e.Message);
        }
    }

    /// <summary>
    /// One passive pass: it copies what no reader still needs and waits for nobody, so no request waits for it either.
    /// </summary>
    static bool IsCaughtUp(SqliteConnection connection)
    {
        using var reader = (DbDataReader)connection.ExecuteReader("PRAGMA wal_checkpoint(PASSIVE)");
        const int logged = 1, copied = 2;
        return reader.Read() && reader.GetInt64(copied) >= reader.GetInt64(logged);
    }
}
