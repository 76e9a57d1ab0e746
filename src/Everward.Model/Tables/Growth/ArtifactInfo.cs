namespace Everward.Model.Tables;

/// <summary>An artifact, greed relic, raid relic or chasm item.</summary>
public sealed record ArtifactInfo : Row
{
    public int index { get; init; }
    public int orderIndex { get; init; }
    public string artifactCode { get; init; } = "";
    public string type { get; init; } = "";
    public string artifactName { get; init; } = "";
    public int artifactGrade { get; init; }
    public double upgradeRate { get; init; }

    /// <summary>The success rate shown when the level ends in 9.</summary>
    public double upgradeRate2 { get; init; }

    /// <summary>0 means no cap.</summary>
    public int maxLv { get; init; }

    public string stat { get; init; } = "";
    public double statValue { get; init; }

    /// <summary>Paid per spare copy of a relic that is at its highest level.</summary>
    public int payback { get; init; }

    /// <summary>The stat multiplies instead of adding.</summary>
    public bool statMulti { get; init; }
}

public sealed class ArtifactInfoData(IReadOnlyList<ArtifactInfo> rows) : Table<ArtifactInfo>(rows)
{
    readonly RowIndex<string, ArtifactInfo> byType = new(rows, row => row.type);
    readonly RowIndex<string, ArtifactInfo> byCode = new(rows, row => row.artifactCode);

    public IReadOnlyList<ArtifactInfo> GetArtifactInfoData(string type) => byType.All(type);

    public ArtifactInfo? GetByCode(string code) => byCode.First(code);
}
