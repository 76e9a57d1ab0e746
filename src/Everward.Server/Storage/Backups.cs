using Dapper;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Everward.Server.Storage;

/// <summary>
/// Copies of the database, the newest first, each made from a consistent state of it while the server goes on. A copy
/// is made at a sound start and then at the first change after each <see cref="ServerSettings.BackupInterval"/>, so a
/// restore loses at most that much play. Older copies are kept, so that a copy of a file gone bad replaces no sound one.
/// </summary>
sealed class Backups(string databasePath, ServerSettings settings, TimeProvider clock, ILogger log) : IDisposable
{
    const string Stem = "everward.backup";

    readonly BackgroundJob copying = new();
    DateTimeOffset lastMade = clock.GetUtcNow();

    /// <summary>The copies that exist, the newest first.</summary>
    public IEnumerable<string> Newest => Enumerable.Range(1, settings.BackupsKept).Select(PathOf).Where(File.Exists);

    /// <summary>The copy's name: the newest has no number, so that older folders still find theirs.</summary>
    public string PathOf(int rank) =>
        Path.Combine(Path.GetDirectoryName(databasePath)!, rank == 1 ? $"{Stem}.db" : $"{Stem}-{rank}.db");

    /// <summary>When the copy's state was the database's, by the file system's clock, as the database's changes are.</summary>
    public static DateTime MadeAt(string copy) => File.GetLastWriteTimeUtc(copy);

    /// <summary>Makes a copy now, on the caller's thread.</summary>
    public void Make()
    {
        lastMade = clock.GetUtcNow();
        Copy();
    }

    /// <summary>After a change: starts a copy in the background once the newest is an interval old.</summary>
    /// <remarks>Called one at a time, as commits are.</remarks>
    public void Changed()
    {
        var now = clock.GetUtcNow();
        if (now - lastMade >= settings.BackupInterval && copying.TryStart(CopyQuietly)) lastMade = now;
    }

    /// <summary>Waits for a copy that is being made.</summary>
    public void Dispose() => copying.Dispose();

    void CopyQuietly()
    {
        try
        {
            Copy();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // The older copies stay; the next change tries again after an interval.
            log.LogError("The database could not be copied: {Reason}", e.Message);
        }
    }

    void Copy()
    {
        var unfinished = PathOf(1) + ".tmp";
        File.Delete(unfinished);

        // A reader of its own sees one committed state and holds up no writer.
        using (var connection = DatabaseFile.Connect(databasePath, SqliteOpenMode.ReadOnly))
            connection.Execute("VACUUM INTO @unfinished", new { unfinished });

        File.Delete(PathOf(settings.BackupsKept));
        for (var rank = settings.BackupsKept - 1; rank >= 1; rank--)
        {
            if (File.Exists(PathOf(rank))) File.Move(PathOf(rank), PathOf(rank + 1));
        }

        File.Move(unfinished, PathOf(1));
    }
}
