using Dapper;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Everward.Server.Storage;

/// <param name="DamagedFile">The name under which the damaged database is kept.</param>
/// <param name="CopyMadeAt">When the copy that took its place was made; null when there was no sound copy.</param>
/// <param name="Lost">How much play the copy lacks, as far as the files' times tell.</param>
/// <param name="LostCommits">The acknowledged changes beyond a damaged frame of the log, which SQLite drops.</param>
sealed record Recovery(string DamagedFile, DateTime? CopyMadeAt, TimeSpan Lost, int LostCommits = 0)
{
    public bool WasRestored => CopyMadeAt is not null;
}

/// <summary>Owns a data folder's database: keeps other servers out, checks it, copies it and recovers it.</summary>
sealed class DatabaseFile : IDisposable
{
    public const string Name = "everward.db";
    const string LockName = "everward.lock";
    const string InMemory = ":memory:";
    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;

    /// <summary>The database and the two files that SQLite keeps beside it.</summary>
    static readonly string[] Suffixes = ["", "-wal", "-shm"];

    readonly FileStream? folderLock;
    readonly Backups? backups;
    readonly Checkpoints? checkpoints;

    DatabaseFile(
        Database database, FileStream? folderLock, Backups? backups, Checkpoints? checkpoints, Recovery? recovery)
    {
        (Database, this.folderLock, this.backups, this.checkpoints, Recovery) =
            (database, folderLock, backups, checkpoints, recovery);
        if (backups is null || checkpoints is null) return;

        database.Committed = () =>
        {
            checkpoints.Committed(database.PagesWritten);
            backups.Changed();
        };
    }

    public Database Database { get; }

    /// <summary>Null when the database was found sound.</summary>
    public Recovery? Recovery { get; }

    public static DatabaseFile Open(string? folder, ServerSettings settings, TimeProvider clock, ILogger log)
    {
        if (folder is null) return new DatabaseFile(Start(InMemory), null, null, null, null);

        var folderLock = LockFolder(folder);
        try
        {
            var path = Path.Combine(folder, Name);
            var backups = new Backups(path, settings, clock, log);
            var lostCommits = WriteAheadLog.LostCommits(path);
            var recovery = lostCommits > 0
                ? new Recovery(Path.GetFileName(SetAside(path, clock, keep: true)), null, TimeSpan.Zero, lostCommits)
                : null;
            if (File.Exists(path) && !IsSound(path)) recovery = Recover(path, backups, clock);
            var database = Start(path);
            try
            {
                EntryRepair.FromCopies(database, backups.Newest, log);
                if (recovery is not { WasRestored: false, LostCommits: 0 }) backups.Make();
                return new DatabaseFile(database, folderLock, backups, new Checkpoints(path, log), recovery);
            }
            catch
            {
                database.Dispose();
                throw;
            }
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        backups?.Dispose();
        checkpoints?.Dispose();
        Database.Dispose();
        folderLock?.Dispose();
    }

    public static SqliteConnection Connect(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false };
        var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>The system lets go of the lock when the process ends, however it ends.</summary>
    static FileStream LockFolder(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            return File.Open(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e)
        {
            throw new DataFolderException($"Everward is already running on the data folder {folder}. Close it first.", e);
        }
    }

    /// <returns>Null when there was nothing to lose.</returns>
    static Recovery? Recover(string path, Backups backups, TimeProvider clock)
    {
        var copy = backups.Newest.FirstOrDefault(IsSound);
        if (copy is null && new FileInfo(path).Length == 0) return null;

        var lastChange = Suffixes.Select(suffix => path + suffix).Where(File.Exists).Max(File.GetLastWriteTimeUtc);
        var damaged = SetAside(path, clock);
        if (copy is null) return new Recovery(Path.GetFileName(damaged), null, TimeSpan.Zero);

        File.Copy(copy, path);
        var madeAt = Backups.MadeAt(copy);
        var lost = lastChange > madeAt ? lastChange - madeAt : TimeSpan.Zero;
        return new Recovery(Path.GetFileName(damaged), madeAt, lost);
    }

    static bool IsSound(string path)
    {
        // SQLite would take a file that was cut to nothing for a new database.
        if (new FileInfo(path).Length == 0) return false;

        try
        {
            // Read-only, so that closing does not fold the log into a file that may be damaged.
            using var connection = Connect(path, SqliteOpenMode.ReadOnly);
            return connection.ExecuteScalar<string>("PRAGMA quick_check") == "ok";
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            return false;
        }
    }

    /// <param name="keep">Copies the files rather than moving them, for a database that stays in use.</param>
    static string SetAside(string path, TimeProvider clock, bool keep = false)
    {
        var stem = FormattableString.Invariant($"{Path.ChangeExtension(path, null)}.damaged-{clock.GetLocalNow():yyyyMMdd}");
        var target = Enumerable.Range(1, int.MaxValue).Select(number => $"{stem}-{number}.db").First(name => !File.Exists(name));
        foreach (var suffix in Suffixes.Where(suffix => File.Exists(path + suffix)))
        {
            if (keep) File.Copy(path + suffix, target + suffix);
            else File.Move(path + suffix, target + suffix);
        }

        return target;
    }

    static Database Start(string path)
    {
        var database = new Database(Connect(path));
        try
        {
            // With a write-ahead log, NORMAL keeps every commit through a killed process without waiting for the disk.
            // The log is folded into the file beside the requests rather than inside one of them (see Checkpoints).
            database.Execute(
                $"""
                 PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON;
                 PRAGMA wal_autocheckpoint = {Checkpoints.LongestLog}
                 """);
            Migrations.Apply(database);
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }
}
