namespace Everward.Model.Tables;

/// <summary>A Sorvance tier, with the bonuses of its transform fever.</summary>
public sealed record SorvanceUpInfo : Row
{
    public int lv { get; init; }

    /// <summary>The cap on each stat item; all must reach it before the next tier.</summary>
    public double conditionLv { get; init; }

    public double statValue { get; init; }

    /// <summary>0 or less marks the last tier.</summary>
    public double cost { get; init; }

    public string stat { get; init; } = "";
    public string transformSkin { get; init; } = "";
    public int transformAtk { get; init; }
    public int transformDef { get; init; }
    public int transformHpRegen { get; init; }
    public int transformTime { get; init; }
    public int transformMoveSpeed { get; init; }
    public int transformAtkSpeed { get; init; }
}

public sealed class SorvanceUpInfoData(IReadOnlyList<SorvanceUpInfo> rows) : Table<SorvanceUpInfo>(rows)
{
    readonly LadderIndex<SorvanceUpInfo> byTier = new(rows, nameof(SorvanceUpInfo.lv), row => row.lv);

    public SorvanceUpInfo? GetLvToSorvanceUpInfo(int tier) => byTier.First(tier);
}
