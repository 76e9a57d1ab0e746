using Everward.Engine;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons;

/// <summary>What a run pays: the goods of its row, or draws by the row's weights.</summary>
public static class DungeonRewards
{
    /// <summary>Sets the stream on which a raid draw chooses its relics apart from the others.</summary>
    internal const ulong RelicStream = 0x0A27_1FAC;

    const string AnyRelic = "M";

    static CommonData Constants => TableManager.Instance.CommonData;

    public static IReadOnlyList<DBData.GoodsItem> Lines(ChallengeRow? row) =>
        [.. row?.Rewards.Select(reward => reward.ToGoodsItem()) ?? []];

    /// <summary>The part of a clear's reward that is certain.</summary>
    public static IReadOnlyList<DBData.GoodsItem> Fixed(DungeonKind kind, int level, int weekday) =>
        kind.Pays == FixedPay.Never || (kind.Pays == FixedPay.FirstClear && !IsFirstClear(kind, level))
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

    /// <summary>The level whose clear pays its goods is kept by <see cref="Advance.FloorsAndFirstClear"/>.</summary>
    static bool IsFirstClear(DungeonKind kind, int level) => level == Math.Max(1, kind.Record.value2);

    static DBData.GoodsItem[] Repeat(string countConstant, Func<DBData.GoodsItem?> draw) =>
        [.. Enumerable.Range(0, (int)Constants.Value(countConstant)).Select(_ => draw()).OfType<DBData.GoodsItem>()];

    /// <summary>One draw from a greed level's relics; null if none of them has a weight.</summary>
    public static DBData.GoodsItem? DungeonRewardItem(DungeonGreedInfo row) =>
        Draw(row.goods_rate) is { } position ? row.Rewards[position].ToGoodsItem() : null;

    public static DBData.GoodsItem? DungeonGuildRaidRewardItem(GuildRaidInfo row)
    {
        if (Draw(row.subgoods_rate) is not { } position) return null;

        // The relic is chosen even when the letter then sends the choice to the multi relics.
        var letter = row.subgoods_code[position];
        var relic = Choose(row.subgoods_artifact);
        var (chosen, grade) = letter == AnyRelic ? (Choose(row.subgoods_multi), "A") : (relic, letter);
        return DBData.GoodsItem.Of("gachaItem", $"RaidArtifact{chosen}{grade}", row.subgoods_count[position]);
    }

    /// <summary>One entry, chosen on the relics' own stream; none from an empty list.</summary>
    static string? Choose(IReadOnlyList<string> relics) =>
        relics.Count == 0 ? null : relics[GameRuntime.Current.GetOrCreate<RelicChoices>().Stream.Range(0, relics.Count)];

    static int? Draw(IReadOnlyList<float> weights) => Pick(weights, RandUtil.Range(0f, weights.Sum()));

    /// <summary>
    /// The stream on which a raid draw chooses its relics. The weighted draw itself takes the shared generator; the choices
    /// keep apart from it, so that they move no other draw of the game.
    /// </summary>
    sealed class RelicChoices
    {
        public Pcg Stream { get; } = RandUtil.Stream(RelicStream);
    }
}
