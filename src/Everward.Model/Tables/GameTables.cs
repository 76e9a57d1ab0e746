using Everward.Model.Tables.Formulas;
using Everward.Model.Tables.Loading;

namespace Everward.Model.Tables;

/// <summary>Every table of the game. The set never changes, so the server and any number of games share one.</summary>
public partial class GameTables
{
    /// <summary>The sheets of named formulas go by this name, as if they were one more table.</summary>
    public const string CurvesName = "Curves";

    static readonly Lazy<GameTables> LazyShipped = new(() => Load(Path.Combine(ContentFolder.Find(), "tables")));

    readonly Dictionary<Type, ITable> tables;
    readonly CurveBook curves;

    protected GameTables(GameTables shared) => (tables, curves) = (shared.tables, shared.curves);

    GameTables((Dictionary<Type, ITable> Tables, CurveBook Curves) loaded) : this(loaded.Tables, loaded.Curves) { }

    GameTables(Dictionary<Type, ITable> tables, CurveBook curves)
    {
        (this.tables, this.curves) = (tables, curves);
        tables[typeof(OfflineInfoData)] = new OfflineInfoData(OfflineInfoData.Rows) { Stages = StageInfoData };
    }

    /// <summary>The tables of the game's own content folder, loaded once per process.</summary>
    public static GameTables Shipped => LazyShipped.Value;

    public IEnumerable<ITable> All => tables.Values;

    public IReadOnlyList<Common> InitStatsList => CommonData.GetCommonData("initStatus");
    public IReadOnlyList<Common> GoldStatUnlockList => CommonData.GetCommonData("goldStatUnlock");
    public IReadOnlyList<Common> StatPointUnlockList => CommonData.GetCommonData("statPointUnlock");
    public IReadOnlyList<StatInfo> StatsGoldTapList => StatInfoData.GetStatInfoData("goldTap");
    public IReadOnlyList<StatInfo> StatsStatTapList => StatInfoData.GetStatInfoData("statTap");

    /// <summary>Reads a folder of tables. A table without a file is empty.</summary>
    /// <exception cref="TableException">A file is faulty.</exception>
    public static GameTables Load(string folder) => Directory.Exists(folder)
        ? new(TableLoader.Load(table => Sheet.ReadAll(folder, table)))
        : throw new DirectoryNotFoundException($"There is no folder of tables at {folder}.");

    /// <summary>Makes a set from CSV texts by table name; the other tables are empty.</summary>
    public static GameTables Parse(params (string Table, string Csv)[] sheets) => new(TableLoader.Load(table =>
        [.. sheets.Where(sheet => sheet.Table == table).Select(sheet => Sheet.Parse(table + ".csv", sheet.Csv))]));

    /// <summary>A copy of the set in which these tables take the place of their kind.</summary>
    public GameTables With(params ITable[] replacements)
    {
        var copy = new Dictionary<Type, ITable>(tables);
        foreach (var table in replacements) copy[table.GetType()] = table;
        return new(copy, curves);
    }

    /// <summary>
    /// A copy that holds every row of every table, worked out once: a long table keeps only the rows asked for last, and
    /// tools that go through whole tables again and again would otherwise work them all out each time.
    /// </summary>
    public GameTables Materialized() =>
        new(tables.ToDictionary(pair => pair.Key, pair => TableLoader.Materialize(pair.Value)), curves);

    /// <summary>A curve of the <c>Curves</c> sheets, such as a price that code works out level by level.</summary>
    /// <exception cref="KeyNotFoundException">There is no such curve.</exception>
    public CurveCall Curve(string name) => curves.Prepare(name);

    TTable Get<TTable>() where TTable : ITable => (TTable)tables[typeof(TTable)];
}
