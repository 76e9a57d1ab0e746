namespace Everward.Model.Tables;

/// <summary>The reward of the ranks from <c>rank</c> to <c>rank_max</c> of one ranking.</summary>
public sealed record RankRewardInfo : Row
{
    public int index { get; init; }
    public string type { get; init; } = "";
    public int rank { get; init; }
    public int rank_max { get; init; }
    public string goods_type { get; init; } = "";
    public string goods_code { get; init; } = "";
    public double goods_count { get; init; }
    public string goods_type2 { get; init; } = "";
    public string goods_code2 { get; init; } = "";
    public double goods_count2 { get; init; }

    /// <summary>The battle buff of the members of a guild so ranked.</summary>
    public int buffValue { get; init; }

    public IReadOnlyList<Reward> Rewards =>
        [.. new Reward[] { new(goods_type, goods_code, goods_count), new(goods_type2, goods_code2, goods_count2) }
            .Where(reward => reward.Count > 0)];
}

public sealed class RankRewardInfoData(IReadOnlyList<RankRewardInfo> rows) : Table<RankRewardInfo>(rows)
{
    readonly RowIndex<string, RankRewardInfo> byType = new(rows, row => row.type);

    public IReadOnlyList<RankRewardInfo> GetByType(string type) => byType.All(type);
}
