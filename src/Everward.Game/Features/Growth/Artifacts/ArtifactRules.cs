using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Artifacts;

/// <summary>Artifacts spend one spare copy per level, up to their cap.</summary>
public static class ArtifactRules
{
    public const string Kind = "artifact";

    static DataManager Data => DataManager.Instance;

    public static IReadOnlyList<ArtifactInfo> Rows => TableManager.Instance.ArtifactInfoData.GetArtifactInfoData(Kind);

    /// <summary>The owned record of a row of the artifact table, whatever its kind: artifact, greed relic or raid relic.</summary>
    public static GameData.Artifact? RecordOf(ArtifactInfo row) =>
        Data.ArtifactList.Find(owned => owned.Type == row.type && owned.Code == row.artifactCode);

    public static bool IsCapped(ArtifactInfo row, GameData.Artifact owned) => owned.Level >= row.maxLv;

    public static bool CanLevel(ArtifactInfo row) => RecordOf(row) is { Count: >= 1 } owned && !IsCapped(row, owned);

    public static bool CanLevelAny => Rows.Any(CanLevel);

    /// <summary>Those that can be levelled now first, each group in the order of the table's numbers.</summary>
    public static List<ArtifactInfo> Listed() =>
        [.. Rows.OrderByDescending(CanLevel).ThenBy(row => row.index)];

    /// <summary>Spends every copy that fits below each cap.</summary>
    /// <returns>The levels gained in all.</returns>
    public static int LevelAll() => (int)LevelAll(Rows, RecordOf);

    /// <summary>Spends every copy that fits below the cap of each of <paramref name="rows"/>.</summary>
    /// <returns>The levels gained in all.</returns>
    public static long LevelAll(IEnumerable<ArtifactInfo> rows, Func<ArtifactInfo, GameData.Artifact?> recordOf)
    {
        var levels = 0L;
        foreach (var row in rows)
        {
            if (recordOf(row) is not { Count: >= 1 } owned || IsCapped(row, owned)) continue;

            var gained = Math.Min(owned.Count, row.maxLv - owned.Level);
            (owned.Level, owned.Count) = (owned.Level + gained, owned.Count - gained);
            levels += gained;
        }

        return levels;
    }

    /// <summary>The rate shown on the row; every tenth level shows the second one.</summary>
    public static double RateAt(ArtifactInfo row, int level) => level % 10 == 9 ? row.upgradeRate2 : row.upgradeRate;
}
