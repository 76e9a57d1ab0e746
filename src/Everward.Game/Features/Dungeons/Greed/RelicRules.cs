using Everward.Game.Data;
using Everward.Game.Features.Growth.Artifacts;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Greed;

/// <summary>
/// Greed relics spend one copy per level up to their cap; the copies of a capped relic can be dismissed for cubes, unless it
/// is of the highest grades.
/// </summary>
public static class RelicRules
{
    public const string Kind = "greed";
    public const string UpgradeGoal = "greedUpgrade";
    public const string DismissGoal = "greedDismiss";

    /// <summary>Relics of this grade and above keep their copies.</summary>
    const int KeptGrade = 6;

    static DataManager Data => DataManager.Instance;

    /// <summary>In the order of the table.</summary>
    public static IReadOnlyList<ArtifactInfo> Rows => TableManager.Instance.ArtifactInfoData.GetArtifactInfoData(Kind);

    /// <summary>In display order; of two in the same place, the later row comes first.</summary>
    public static List<ArtifactInfo> Listed() =>
        [.. Rows.OrderBy(row => row.orderIndex).ThenByDescending(row => row.index)];

    public static ArtifactInfo? RowOf(string code) => Rows.FirstOrDefault(row => row.artifactCode == code);

    public static GameData.Artifact? RecordOf(ArtifactInfo row) => ArtifactRules.RecordOf(row);

    /// <summary>The bulk actions go by code alone.</summary>
    static GameData.Artifact? RecordByCode(ArtifactInfo row) => Data.ArtifactList.Find(owned => owned.Code == row.artifactCode);

    public static bool IsCapped(ArtifactInfo row, GameData.Artifact owned) => ArtifactRules.IsCapped(row, owned);

    public static bool CanLevel(ArtifactInfo row) => RecordOf(row) is { Count: > 0 } owned && !IsCapped(row, owned);

    public static bool CanLevelAny => Rows.Any(CanLevel);

    public static bool CanBeDismissed(ArtifactInfo row) => row.artifactGrade < KeptGrade;

    /// <summary>Spends every copy that fits below each cap.</summary>
    /// <returns>The levels gained in all.</returns>
    public static long LevelAll() => ArtifactRules.LevelAll(Rows, RecordByCode);

    /// <summary>Turns the copies of every capped relic that may be dismissed into cubes.</summary>
    /// <returns>The relics whose copies went, and the cubes gained.</returns>
    public static (int Relics, double Cubes) DismissAll()
    {
        var (relics, cubes) = (0, 0.0);
        foreach (var row in Rows.Where(CanBeDismissed))
        {
            if (RecordByCode(row) is not { Count: >= 1 } owned || !IsCapped(row, owned)) continue;

            // In double: a large pile of copies at a high price would pass what an int holds.
            var paid = (double)row.payback * owned.Count;
            Data.Goods.Cube += paid;
            owned.Count = 0;
            (relics, cubes) = (relics + 1, cubes + paid);
        }

        return (relics, cubes);
    }
}
