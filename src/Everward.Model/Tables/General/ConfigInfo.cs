namespace Everward.Model.Tables;

/// <summary>An entry of the stat snapshots kept on the server; those of type "stat" carry a stat value.</summary>
public sealed record ConfigInfo : Row
{
    public int index { get; init; }
    public string type { get; init; } = "";
    public string subtype { get; init; } = "";
    public string code { get; init; } = "";
}

public sealed class ConfigInfoData(IReadOnlyList<ConfigInfo> rows) : Table<ConfigInfo>(rows);
