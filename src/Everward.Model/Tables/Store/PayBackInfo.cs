/*
 * Lists the spending tiers in sheet order, without an index, and gives each tier its own set of
 * rewards.
 */
namespace Everward.Model.Tables;

/// <summary>A tier of rewards for total spending.</summary>
public sealed record PayBackInfo : Row
{
    public int index { get; init; }
    public LocalText name { get; init; } = LocalText.Empty;
    public int Lv { get; init; }
    public int prevCash { get; init; }
    public int Cash { get; init; }
    public IReadOnlyList<string> goods_type { get; init; } = [];
    public IReadOnlyList<string> goods_code { get; init; } = [];
    public IReadOnlyList<double> goods_count { get; init; } = [];

    /// <summary>
    /// The three lists are matched by position and joined again on every read, so a loop should
    /// keep the result.
    /// </summary>
    public IReadOnlyList<Reward> Rewards => Reward.Zip(goods_type, goods_code, goods_count);
}

public sealed class PayBackInfoData(IReadOnlyList<PayBackInfo> rows) : Table<PayBackInfo>(rows);
