namespace Everward.Model.Tables;

/// <summary>A chasm level: its stats, and the rules of the four chasm items while it holds.</summary>
public sealed record ChasmInfo : Row
{
    public int level { get; init; }
    public string mission1 { get; init; } = "";
    public int mission1Limit { get; init; }
    public string mission2 { get; init; } = "";
    public int mission2Limit { get; init; }
    public string mission3 { get; init; } = "";
    public int mission3Limit { get; init; }
    public string mission4 { get; init; } = "";
    public int mission4Limit { get; init; }
    public string stat1 { get; init; } = "";
    public double stat1Value { get; init; }
    public string stat2 { get; init; } = "";
    public double stat2Value { get; init; }
    public string stat3 { get; init; } = "";
    public double stat3Value { get; init; }
    public string stat4 { get; init; } = "";
    public double stat4Value { get; init; }

    /// <summary>Chasm coins for the next chasm level; 0 marks the last.</summary>
    public double Cost { get; init; }

    /// <summary>Chasm coins for one level of a chasm item.</summary>
    public double SubCost { get; init; }

    public int limitUpgrade { get; init; }

    /// <summary>Total item level needed before the next chasm level.</summary>
    public int sumLevel { get; init; }
}

public sealed class ChasmInfoData(IReadOnlyList<ChasmInfo> rows) : Table<ChasmInfo>(rows)
{
    readonly LadderIndex<ChasmInfo> byLevel = new(rows, nameof(ChasmInfo.level), row => row.level);

    public ChasmInfo? GetByLevel(int level) => byLevel.First(level);
}
