namespace Everward.Model.Tables;

/// <summary>A consumable: a ticket, a box or a relic shard.</summary>
public sealed record ItemInfo : Row
{
    public int index { get; init; }
    public string code { get; init; } = "";

    /// <summary>"Random", "Select" and "Offline" are boxes; "etc" is a plain item.</summary>
    public string itemType { get; init; } = "";

    public string itemGrade { get; init; } = "";
    public string itemIcon { get; init; } = "";
    public string itemName { get; init; } = "";
    public string desc { get; init; } = "";

    /// <summary>Both the starting stock and the daily top-up.</summary>
    public double limitCount { get; init; }

    /// <summary>The offline income that an "Offline" box pays, <c>timeCount</c> times over.</summary>
    public string timeGoodsType { get; init; } = "";

    public int timeCount { get; init; }
    public string itemSubCode { get; init; } = "";

    /// <summary>What one relic shard adds.</summary>
    public int itemSubValue { get; init; }
}

public sealed class ItemInfoData(IReadOnlyList<ItemInfo> rows) : Table<ItemInfo>(rows)
{
    readonly RowIndex<string, ItemInfo> byCode = new(rows, row => row.code);

    public ItemInfo? GetByCode(string code) => byCode.First(code);
}
