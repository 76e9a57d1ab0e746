using Dapper;
using Microsoft.Data.Sqlite;

namespace Everward.Server.Storage;

/// <param name="DamagedFile">The name under which the damaged database is kept.</param>
/// <param name="WasRestored">Whether there was a sound copy to take its place.</param>
sealed record Recovery(string DamagedFile, bool WasRestored);

/// <summary>Owns a data folder's database: keeps other servers out, checks it, copies it and recovers it.</summary>
sealed class DatabaseFile : IDisposable
{
    public const string Name = "everward.db";
    const string BackupName = "everward.backup.db";
    const string LockName = "everward.lock";
    const string InMemory = ":memory:";
    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;

    /// <summary>The database and the two files that SQLite keeps beside it.</summary>
    static readonly string[] Suffixes = ["", "-wal", "-shm"];

    readonly FileStream? folderLock;

    DatabaseFile(Database database, FileStream? folderLock, Recovery? recovery) =>
        (Database, this.folderLock, Recovery) = (database, folderLock, recovery);

    public Database Database { get; }

    /// <summary>Null when the database was found sound.</summary>
    public Recovery? Recovery { get; }

    public static DatabaseFile Open(string? folder, TimeProvider clock)
    {
        if (folder is null) return new DatabaseFile(Start(InMemory), null, null);

        var folderLock = LockFolder(folder);
        try
        {
            var (path, backup) = (Path.Combine(folder, Name), Path.Combine(folder, BackupName));
            var recovery = File.Exists(path) ? BackUpOrRecover(path, backup, clock) : null;
            return new DatabaseFile(Start(path), folderLock, recovery);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Database.Dispose();
        folderLock?.Dispose();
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

    static Recovery? BackUpOrRecover(string path, string backup, TimeProvider clock)
    {
        if (IsSound(path))
        {
            BackUp(path, backup);
            return null;
        }

        var canRestore = File.Exists(backup) && IsSound(backup);
        var nothingWasLost = !canRestore && new FileInfo(path).Length == 0;
        if (nothingWasLost) return null;

        var damaged = SetAside(path, clock);
        if (canRestore) File.Copy(backup, path);
        return new Recovery(Path.GetFileName(damaged), canRestore);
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

    static void BackUp(string path, string backup)
    {
        var unfinished = backup + ".tmp";
        File.Delete(unfinished);
        using (var connection = Connect(path)) connection.Execute("VACUUM INTO @unfinished", new { unfinished });
        File.Move(unfinished, backup, overwrite: true);
    }

    static string SetAside(string path, TimeProvider clock)
    {
        var stem = FormattableString.Invariant($"{Path.ChangeExtension(path, null)}.damaged-{clock.GetLocalNow():yyyyMMdd}");
        var target = Enumerable.Range(1, int.MaxValue).Select(number => $"{stem}-{number}.db").First(name => !File.Exists(name));
        foreach (var suffix in Suffixes.Where(suffix => File.Exists(path + suffix))) File.Move(path + suffix, target + suffix);
        return target;
    }

    static Database Start(string path)
    {
        var database = new Database(Connect(path));
        try
        {
            // With a write-ahead log, NORMAL keeps every commit through a killed process without waiting for the disk.
            database.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON");
            Migrations.Apply(database);
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    static SqliteConnection Connect(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false };
        var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        return connection;
    }
}
