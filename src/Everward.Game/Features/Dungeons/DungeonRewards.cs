using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons;

/// <summary>What a run pays: the goods of its row, or draws by the row's weights.</summary>
public static class DungeonRewards
{
    const string AnyRelic = "M";

    static CommonData Constants => TableManager.Instance.CommonData;

    public static IReadOnlyList<DBData.GoodsItem> Lines(ChallengeRow? row) =>
        [.. row?.Rewards.Select(reward => reward.ToGoodsItem()) ?? []];

    /// <summary>The part of a clear's reward that is certain.</summary>
    public static IReadOnlyList<DBData.GoodsItem> Fixed(DungeonKind kind, int level, int weekday) =>
        kind == DungeonKinds.Greed || (kind == DungeonKinds.GuildRaid && !IsFirstRaidClear(level))
            ? []
            : [.. Enumerable.Range(0, kind.FloorsPerRun).SelectMany(below => Lines(kind.FindRow(level - below, weekday)))];

    /// <summary>The draws of one run; none for a row without weights.</summary>
    public static IReadOnlyList<DBData.GoodsItem> Drawn(ChallengeRow? row) => row switch
    {
        DungeonGreedInfo greed => Repeat("GreedReward", () => DungeonRewardItem(greed)),
        GuildRaidInfo raid => Repeat("GuildRaidReward", () => DungeonGuildRaidRewardItem(raid)),
        _ => [],
    };

    /// <summary>
    /// The position on which a roll from 0 to the sum of the weights falls. A roll that rounding has pushed past the end
    /// takes the last weight; null if no weight is positive.
    /// </summary>
    public static int? Pick(IEnumerable<float> weights, double roll)
    {
        var (sum, picked) = (0.0, (int?)null);
        foreach (var (position, weight) in weights.Index().Where(entry => entry.Item > 0))
        {
            (sum, picked) = (sum + weight, position);
            if (roll <= sum) break;
        }
        return picked;
    }

    static bool IsFirstRaidClear(int level) => level == Math.Max(1, DungeonKinds.GuildRaid.Record.value2);

    static DBData.GoodsItem[] Repeat(string countConstant, Func<DBData.GoodsItem?> draw) =>
        [.. Enumerable.Range(0, (int)Constants.Value(countConstant)).Select(_ => draw()).OfType<DBData.GoodsItem>()];

    /// <summary>One draw from a greed level's relics; null if none of them has a weight.</summary>
    public static DBData.GoodsItem? DungeonRewardItem(DungeonGreedInfo row) =>
        Draw(row.goods_rate) is { } position ? row.Rewards[position].ToGoodsItem() : null;

    public static DBData.GoodsItem? DungeonGuildRaidRewardItem(GuildRaidInfo row)
    {
        if (Draw(row.subgoods_rate) is not { } position) return null;

        var letter = row.subgoods_code[position];
        var (relics, grade) = letter == AnyRelic ? (row.subgoods_multi, "A") : (row.subgoods_artifact, letter);
        var relic = relics[RandUtil.Range(0, relics.Count)];
        return DBData.GoodsItem.Of("gachaItem", $"RaidArtifact{relic}{grade}", row.subgoods_count[position]);
    }

    static int? Draw(IReadOnlyList<float> weights) => Pick(weights, RandUtil.Range(0f, weights.Sum()));
}
