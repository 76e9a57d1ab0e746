using Everward.Model.Numbers;

namespace Everward.Model.Tables;

/// <summary>Any fight that is entered from a panel: what it pays, and how strong the hero should be.</summary>
public abstract record ChallengeRow : Row
{
    public IReadOnlyList<string> goods_type { get; init; } = [];
    public IReadOnlyList<string> goods_code { get; init; } = [];
    public IReadOnlyList<double> goods_count { get; init; } = [];
    public BigDouble recommend { get; init; }
    public BigDouble recommendHit { get; init; }
    public BigDouble recommendPenet { get; init; }

    public IReadOnlyList<Reward> Rewards => Reward.Zip(goods_type, goods_code, goods_count);
}
