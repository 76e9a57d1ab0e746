namespace Everward.Model.Tables;

/// <summary>An awaken level of the spirits as a group.</summary>
public sealed record SpiritUpInfo : Row
{
    public int lv { get; init; }

    /// <summary>The cap on each spirit's level.</summary>
    public int conditionLv { get; init; }

    /// <summary>The total of the four levels needed to awaken further.</summary>
    public int sumLv { get; init; }

    public double cost { get; init; }
    public double spiritAtk { get; init; }
    public double spiritDef { get; init; }
    public double spiritHp { get; init; }
    public double spiritHpRegen { get; init; }
}

public sealed class SpiritUpInfoData(IReadOnlyList<SpiritUpInfo> rows) : Table<SpiritUpInfo>(rows)
{
    readonly LadderIndex<SpiritUpInfo> byLevel = new(rows, nameof(SpiritUpInfo.lv), row => row.lv);

    public SpiritUpInfo? GetByLevel(int level) => byLevel.First(level);
}
