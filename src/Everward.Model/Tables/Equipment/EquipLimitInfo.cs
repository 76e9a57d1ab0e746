namespace Everward.Model.Tables;

/// <summary>The materials of one breakthrough of an item or orb.</summary>
public sealed record EquipLimitInfo : Row
{
    public int index { get; init; }
    public string equipCode { get; init; } = "";

    /// <summary>Which breakthrough: the item level divided by the constant "equipMaterial".</summary>
    public int limitCount { get; init; }

    public IReadOnlyList<string> material { get; init; } = [];
    public IReadOnlyList<int> materialCount { get; init; } = [];
}

public sealed class EquipLimitInfoData(IReadOnlyList<EquipLimitInfo> rows) : Table<EquipLimitInfo>(rows)
{
    readonly RowIndex<string, EquipLimitInfo> byCode = new(rows, row => row.equipCode);

    public IReadOnlyList<EquipLimitInfo> GetByCode(string code) => byCode.All(code);
}
