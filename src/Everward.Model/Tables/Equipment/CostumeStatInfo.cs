namespace Everward.Model.Tables;

/// <summary>A bonus that holds from a total of <c>condition</c> costume points.</summary>
public sealed record CostumeStatInfo : Row
{
    public int index { get; init; }
    public int condition { get; init; }
    public string costumeStat { get; init; } = "";
    public int costumeStatValue { get; init; }
}

public sealed class CostumeStatInfoData(IReadOnlyList<CostumeStatInfo> rows) : Table<CostumeStatInfo>(rows);
