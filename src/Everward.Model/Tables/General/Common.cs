namespace Everward.Model.Tables;

/// <summary>A constant: the member <c>type</c> of the family <c>key</c>.</summary>
public sealed record Common : Row
{
    public int index { get; init; }
    public string key { get; init; } = "";
    public string type { get; init; } = "";

    /// <summary>A text parameter: a version, a list of indices or a label.</summary>
    public string condition1 { get; init; } = "";

    public double value { get; init; }
    public double value2 { get; init; }
    public double value3 { get; init; }
    public string desc { get; init; } = "";
}

public sealed class CommonData(IReadOnlyList<Common> rows) : Table<Common>(rows)
{
    readonly RowIndex<string, Common> byKey = new(rows, row => row.key);
    readonly RowIndex<(string, string), Common> byKeyAndType = new(rows, row => (row.key, row.type));

    public IReadOnlyList<Common> GetCommonData(string key) => byKey.All(key);

    public Common? GetCommonFromKeyData(string key) => byKey.First(key);

    public Common? GetCommonKeyTypeData(string key, string type) => byKeyAndType.First((key, type));

    public IReadOnlyList<Common> GetCommonKeyTypeList(string key, string type) => byKeyAndType.All((key, type));

    /// <summary>Dia that founding a guild costs, as the screen checks it and the server books it.</summary>
    public double GuildFoundingPrice => Value("guildCreatePrice");

    /// <summary>The value of a constant that the game cannot do without.</summary>
    public double Value(string key) => (byKey.First(key) ?? throw Missing(key)).value;

    /// <inheritdoc cref="Value(string)"/>
    public double Value(string key, string type) => (byKeyAndType.First((key, type)) ?? throw Missing($"{key}/{type}")).value;

    static KeyNotFoundException Missing(string name) => new($"The constants table has no row '{name}'.");
}
