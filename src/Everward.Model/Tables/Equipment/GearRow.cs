namespace Everward.Model.Tables;

/// <summary>
/// What equipment and orbs share. "Own" stats count while the item is worn, "use" stats once it is obtained; each is value
/// + add value × level.
/// </summary>
public abstract record GearRow : Row
{
    /// <summary>Position within the kind, from 1; the code carries the same number.</summary>
    public int index { get; init; }

    public string equipType { get; init; } = "";
    public string equipCode { get; init; } = "";
    public string ownStat1 { get; init; } = "";
    public double ownValue1 { get; init; }
    public double ownAddValue1 { get; init; }
    public string ownStat2 { get; init; } = "";
    public double ownValue2 { get; init; }
    public double ownAddValue2 { get; init; }
    public string useStat { get; init; } = "";
    public double useValue { get; init; }
    public double useAddValue { get; init; }
    public int limitLv { get; init; }
    public double upgradeCost { get; init; }
    public double upgradeAddCost { get; init; }
    public int materialCount { get; init; }
}
