namespace Everward.Model.Tables;

/// <summary>A weapon or armor costume.</summary>
public sealed record CostumeInfo : Row
{
    public string code { get; init; } = "";
    public string name { get; init; } = "";
    public string grade { get; init; } = "";
    public string type { get; init; } = "";
    public string skincode { get; init; } = "";
    public bool buy { get; init; }
    public bool open { get; init; }

    /// <summary>The price when <c>missionType</c> is "goods", otherwise the goal of the unlock mission.</summary>
    public int cost { get; init; }

    public int point { get; init; }
    public int order { get; init; }

    /// <summary>The unlock condition, as shown.</summary>
    public LocalText title { get; init; } = LocalText.Empty;

    /// <summary>How it is gained: "mission", "goods" or "equip".</summary>
    public string mission { get; init; } = "";

    public string missionType { get; init; } = "";
    public string goodsType { get; init; } = "";
}

public sealed class CostumeInfoData(IReadOnlyList<CostumeInfo> rows) : Table<CostumeInfo>(rows)
{
    readonly RowIndex<string, CostumeInfo> byCode = new(rows, row => row.code);

    public CostumeInfo? GetCostumePoint(string code) => byCode.First(code);

    /// <summary>The listed costumes of a type.</summary>
    public IReadOnlyList<CostumeInfo> GetCostumeInfoData(string type) => [.. Rows.Where(row => row.open && row.type == type)];
}
