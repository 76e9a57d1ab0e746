using System.Data;
using System.Data.Common;
using System.Reflection;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Everward.Server.Storage;

/// <summary>A row that is stored whole, in the table named as its class, one column per settable property.</summary>
public abstract class Entity
{
    public long Id { get; internal set; }
}

/// <summary>Hears of stored rows that cannot be read, and of rows that read soundly again.</summary>
interface IRowWatch
{
    void Damaged(string table, long id, string reason);

    void Sound(string table, long id);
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

    /// <summary>Told of each row that <see cref="Rows{T}"/> could not read, and of each that it read soundly.</summary>
    public IRowWatch? Watch { get; set; }

    /// <summary>
    /// The rows that can be read. A row whose stored value is not of its column's kind by SQLite's own typing (text
    /// where a number belongs, a NULL where a value is expected), or that does not parse, is left out and reported, so
    /// that one damaged row troubles nobody but its owner.
    /// </summary>
    public List<T> Rows<T>(string sql, object? arguments = null) where T : Entity
    {
        using var reader = (DbDataReader)connection.ExecuteReader(sql, arguments);
        var parse = reader.GetRowParser<T>();
        var (columns, id) = (RowKinds<T>.Of(reader), reader.GetOrdinal(nameof(Entity.Id)));
        var rows = new List<T>();
        while (reader.Read())
        {
            var rowId = reader.GetInt64(id);
            var fault = columns.Where(column => !column.Kinds.Contains(KindAt(reader, column.Ordinal)))
                .Select(column => $"{column.Name} holds {KindAt(reader, column.Ordinal)}").FirstOrDefault();
            T? row = null;
            if (fault is null)
            {
                try
                {
                    row = parse(reader);
                }
                catch (Exception e) when (e is DataException or FormatException or InvalidCastException or OverflowException)
                {
                    fault = e.Message;
                }
            }

            if (row is null) Watch?.Damaged(typeof(T).Name, rowId, fault!);
            else
            {
                Watch?.Sound(typeof(T).Name, rowId);
                rows.Add(row);
            }
        }

        return rows;
    }

    /// <summary>The first row that can be read; see <see cref="Rows{T}"/>.</summary>
    public T? Row<T>(string sql, object? arguments = null) where T : Entity => Rows<T>(sql, arguments).FirstOrDefault();

    /// <summary>A condition that holds when the row named can be read: each column holds a value of its own kind.</summary>
    public static string Readable<T>(string row) where T : Entity => RowKinds<T>.Readable(row);

    /// <summary>Each column of the row kept as it is when it holds a value of its kind, else taken from the other row.</summary>
    public static string Mended<T>(string row, string from) where T : Entity => RowKinds<T>.Mended(row, from);

    static string KindAt(DbDataReader reader, int ordinal) => reader.IsDBNull(ordinal)
        ? "null"
        : reader.GetFieldType(ordinal) switch
        {
            var type when type == typeof(long) => "integer",
            var type when type == typeof(double) => "real",
            var type when type == typeof(string) => "text",
            _ => "blob",
        };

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

    /// <summary>The pages that this connection has written so far, to the write-ahead log or to the file.</summary>
    public long PagesWritten
    {
        get
        {
            const int keepCounting = 0;
            SQLitePCL.raw.sqlite3_db_status(
                connection.Handle, SQLitePCL.raw.SQLITE_DBSTATUS_CACHE_WRITE, out var written, out _, keepCounting);
            return written;
        }
    }

    long TotalChanges => SQLitePCL.raw.sqlite3_total_changes(connection.Handle);

    /// <summary>After some failures, such as a full disk, SQLite has already undone the transaction itself.</summary>
    bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    /// <summary>The storage classes that each column of the query may hold, by the property that it fills.</summary>
    static class RowKinds<T>
    {
        static readonly NullabilityInfoContext Nullability = new();

        static readonly Dictionary<string, string[]> Kinds = typeof(T).GetProperties()
            .Where(p => p.CanWrite && p.Name != nameof(Entity.Id))
            .ToDictionary(p => p.Name, KindsOf, StringComparer.OrdinalIgnoreCase);

        public static (string Name, int Ordinal, string[] Kinds)[] Of(DbDataReader reader) =>
        [
            .. Enumerable.Range(0, reader.FieldCount)
                .Where(ordinal => Kinds.ContainsKey(reader.GetName(ordinal)))
                .Select(ordinal => (reader.GetName(ordinal), ordinal, Kinds[reader.GetName(ordinal)])),
        ];

        public static string Readable(string row) => string.Join(" AND ", Kinds.Select(column => Holds(row, column)));

        public static string Mended(string row, string from) => string.Join(", ", Kinds.Select(column =>
            $"{column.Key} = CASE WHEN {Holds(row, column)} THEN {row}.{column.Key} ELSE {from}.{column.Key} END"));

        static string Holds(string row, KeyValuePair<string, string[]> column) =>
            $"typeof({row}.{column.Key}) IN ({string.Join(", ", column.Value.Select(kind => $"'{kind}'"))})";

        static string[] KindsOf(PropertyInfo property)
        {
            var type = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
            string[] kinds = type == typeof(double) ? ["integer", "real"]
                : type == typeof(string) || type == typeof(DateTime) ? ["text"]
                : ["integer"];
            var isNullable = Nullable.GetUnderlyingType(property.PropertyType) is not null
                             || Nullability.Create(property).WriteState == NullabilityState.Nullable;
            return isNullable ? [.. kinds, "null"] : kinds;
        }
    }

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
