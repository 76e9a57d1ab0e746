/*
 * Keeps the epic box levels grouped by box type, and joins the reward columns of a level into
 * Reward values when asked.
 */
namespace Everward.Model.Tables;

/// <summary>A level of the epic box, with its weighted rewards as parallel lists.</summary>
public sealed record EpicBoxInfo : Row
{
    public int index { get; init; }
    public string type { get; init; } = "";
    public int gachaLv { get; init; }
    public int prevgachaCount { get; init; }
    public int gachaCount { get; init; }
    public IReadOnlyList<string> gachaRewardType { get; init; } = [];
    public IReadOnlyList<string> gachaRewardCode { get; init; } = [];
    public IReadOnlyList<double> gachaRewardCount { get; init; } = [];
    public IReadOnlyList<string> gachaDefaultGrade { get; init; } = [];
    public IReadOnlyList<string> gachaRewardGrade { get; init; } = [];
    public IReadOnlyList<float> gachaRate { get; init; } = [];

    /// <summary>The rates as the tooltip shows them.</summary>
    public IReadOnlyList<string> gachaRate2 { get; init; } = [];

    /// <summary>
    /// Entries at the same position belong together: the first type, code and count make the first
    /// reward. The grades and rates stay outside it, so pairing a reward with its rate goes by
    /// position, and the columns must keep the same order.
    /// </summary>
    public IReadOnlyList<Reward> Rewards => Reward.Zip(gachaRewardType, gachaRewardCode, gachaRewardCount);
}

public sealed class EpicBoxInfoData(IReadOnlyList<EpicBoxInfo> rows) : Table<EpicBoxInfo>(rows)
{
    readonly RowIndex<string, EpicBoxInfo> byType = new(rows, row => row.type);

    public IReadOnlyList<EpicBoxInfo> GetByType(string type) => byType.All(type);
}
