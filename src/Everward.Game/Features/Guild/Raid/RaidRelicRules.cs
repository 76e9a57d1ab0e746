using Everward.Game.Data;
using Everward.Game.Features.Growth.Artifacts;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Features.Guild.Raid;

/// <summary>
/// Raid relics grow by shards of four grades, each worth a fixed number of levels. An upgrade spends every shard of the
/// relic at once, even those that carry it past its cap; at the cap, shards trade back for raid tickets.
/// </summary>
public static class RaidRelicRules
{
    public const string Kind = "RaidArtifact";
    public const string RaidTicket = "GuildRaidTicket";
    public static readonly IReadOnlyList<string> Grades = ["A", "B", "C", "D"];

    static DataManager Data => DataManager.Instance;

    /// <summary>Lower <c>orderIndex</c> first; of two in the same place, the higher index first.</summary>
    public static List<ArtifactInfo> Listed() =>
        [.. TableManager.Instance.ArtifactInfoData.GetArtifactInfoData(Kind).OrderBy(row => row.orderIndex).ThenByDescending(row => row.index)];

    public static GameData.Artifact? RecordOf(ArtifactInfo row) => ArtifactRules.RecordOf(row);

    public static int Level(ArtifactInfo row) => RecordOf(row)?.Level ?? 0;

    /// <summary>The level that is shown and applied: never above the cap.</summary>
    public static int ShownLevel(ArtifactInfo row) => Math.Min(Level(row), row.maxLv);

    public static bool IsCapped(ArtifactInfo row) => Level(row) >= row.maxLv;

    public static GameData.GachaItem? Shard(ArtifactInfo row, string grade) =>
        Data.GachaItemList.Find(item => item.Code == row.artifactCode + grade);

    public static double ShardCount(ArtifactInfo row, string grade) => Shard(row, grade)?.Count ?? 0;

    public static double Shards(ArtifactInfo row) => Grades.Sum(grade => ShardCount(row, grade));

    /// <summary>The levels one shard of a grade is worth.</summary>
    public static int LevelsPerShard(ArtifactInfo row, string grade) =>
        TableManager.Instance.ItemInfoData.GetByCode(row.artifactCode + grade)?.itemSubValue ?? 0;

    /// <summary>The bonus at the shown level: a factor for a multiplier relic (0 at level 0), else a percentage.</summary>
    public static BigDouble Bonus(ArtifactInfo row)
    {
        var level = ShownLevel(row);
        return row.statMulti ? level == 0 ? BigDouble.Zero : BigDouble.Pow(row.statValue, level) : (BigDouble)(row.statValue * level);
    }

    /// <summary>Spends every shard of the relic on levels.</summary>
    /// <returns>The levels gained; 0, changing nothing, at the cap or without shards.</returns>
    public static int Upgrade(ArtifactInfo row)
    {
        if (IsCapped(row) || Shards(row) <= 0 || RecordOf(row) is not { } owned) return 0;

        var gain = (int)Math.Min(Grades.Sum(grade => ShardCount(row, grade) * LevelsPerShard(row, grade)), int.MaxValue);
        owned.Level = (int)Math.Min((long)owned.Level + gain, int.MaxValue);
        foreach (var grade in Grades) Shard(row, grade)?.Count = 0;
        return gain;
    }

    /// <summary>Upgrades every relic that can be, in list order.</summary>
    /// <returns>The relics upgraded and the levels gained in all.</returns>
    public static (int Relics, long Levels) UpgradeAll()
    {
        var (relics, levels) = (0, 0L);
        foreach (var row in Listed())
        {
            if (IsCapped(row) || Shards(row) <= 0) continue;

            levels += Upgrade(row);
            relics++;
        }

        return (relics, levels);
    }

    /// <summary>The raid tickets that the shards of a capped relic trade back for.</summary>
    public static double PaybackOf(ArtifactInfo row) => row.payback * Shards(row);

    /// <summary>Trades the shards of a capped relic for raid tickets.</summary>
    /// <returns>The tickets gained; 0, changing nothing, below the cap or without shards.</returns>
    public static double Payback(ArtifactInfo row)
    {
        if (!IsCapped(row) || Shards(row) <= 0) return 0;

        var tickets = PaybackOf(row);
        Data.GachaItemList.Find(item => item.Code == RaidTicket)?.Count += tickets;
        foreach (var grade in Grades) Shard(row, grade)?.Count = 0;
        return tickets;
    }
}
