using Dapper;
using Microsoft.Data.Sqlite;

namespace Everward.Server.Storage;

/// <summary>A row that is stored whole, in the table named as its class, one column per settable property.</summary>
public abstract class Entity
{
    public long Id { get; internal set; }
}

/// <summary>
/// The one connection of a server. Transactions run one at a time, so the rules need no locks of their own; every
/// other member may only be used inside <see cref="Transact"/>.
/// </summary>
sealed class Database(SqliteConnection connection) : IDisposable
{
    readonly Lock gate = new();
    int depth;

    /// <summary>Called after each outermost transaction that changed something and was kept, while no other can start.</summary>
    public Action? Committed { get; set; }

    /// <summary>Keeps all of the work's changes, or none when it throws. A nested call undoes only its own part.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            Execute("SAVEPOINT work");
            depth++;
            var changesBefore = TotalChanges;
            try
            {
                var result = work();
                Execute("RELEASE work");
                if (depth == 1 && TotalChanges != changesBefore) Committed?.Invoke();
                return result;
            }
            catch when (IsInTransaction)
            {
                Execute("ROLLBACK TO work; RELEASE work");
                throw;
            }
            finally
            {
                depth--;
            }
        }
    }

    public int Execute(string sql, object? arguments = null) => connection.Execute(sql, arguments);

    public List<T> Query<T>(string sql, object? arguments = null) => connection.Query<T>(sql, arguments).AsList();

    public T? First<T>(string sql, object? arguments = null) => connection.QueryFirstOrDefault<T>(sql, arguments);

    public T? Find<T>(long? id) where T : Entity => id is null ? null : First<T>(Statements<T>.Select, new { id });

    /// <summary>Stores a new row and gives it its id.</summary>
    public T Add<T>(T entity) where T : Entity
    {
        entity.Id = connection.ExecuteScalar<long>(Statements<T>.Insert + " RETURNING Id", entity);
        return entity;
    }

    /// <summary>Stores many new rows with one prepared statement, under the ids that they already have.</summary>
    public void AddAll<T>(IEnumerable<T> entities) where T : Entity => Execute(Statements<T>.Insert, entities);

    public void Update<T>(params IEnumerable<T> entities) where T : Entity => Execute(Statements<T>.Update, entities);

    public void Dispose()
    {
        lock (gate) connection.Dispose();
    }

    long TotalChanges => SQLitePCL.raw.sqlite3_total_changes(connection.Handle);

    /// <summary>After some failures, such as a full disk, SQLite has already undone the transaction itself.</summary>
    bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    static class Statements<T>
    {
        static readonly string Table = typeof(T).Name;

        static readonly string[] Columns =
            [.. typeof(T).GetProperties().Where(p => p.CanWrite && p.Name != nameof(Entity.Id)).Select(p => p.Name)];

        public static readonly string Select = $"SELECT * FROM {Table} WHERE Id = @id";
        public static readonly string Update = $"UPDATE {Table} SET {List(c => $"{c} = @{c}")} WHERE Id = @Id";

        public static readonly string Insert =
            $"INSERT INTO {Table} (Id, {List(c => c)}) VALUES (nullif(@Id, 0), {List(c => "@" + c)})";

        static string List(Func<string, string> item) => string.Join(", ", Columns.Select(item));
    }
}
