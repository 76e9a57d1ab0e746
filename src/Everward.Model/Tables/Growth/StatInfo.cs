namespace Everward.Model.Tables;

/// <summary>A stat that is bought level by level, with gold ("goldTap") or with level points ("statTap").</summary>
public sealed record StatInfo : Row
{
    public int index { get; init; }
    public string s_upgradeType { get; init; } = "";
    public string s_statType { get; init; } = "";
    public int subCat { get; init; }
    public double n_statValue { get; init; }
    public string s_material { get; init; } = "";
    public double n_materialCount { get; init; }
    public string s_material2 { get; init; } = "";
    public double n_materialCount2 { get; init; }

    /// <summary>Cost added per level.</summary>
    public float f_growthRate { get; init; }

    public float f_growthRate2 { get; init; }

    /// <summary>Factor per level, for the stats that grow by multiplication.</summary>
    public float f_powValue { get; init; }

    public int n_maxLv { get; init; }
    public string s_imagePath { get; init; } = "";
}

public sealed class StatInfoData(IReadOnlyList<StatInfo> rows) : Table<StatInfo>(rows)
{
    readonly RowIndex<string, StatInfo> byUpgradeType = new(rows, row => row.s_upgradeType);

    public IReadOnlyList<StatInfo> GetStatInfoData(string upgradeType) => byUpgradeType.All(upgradeType);
}
