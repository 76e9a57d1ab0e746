/*
 * Holds point rewards and finds them by category through a RowIndex, which groups the rows on the
 * first lookup.
 */
namespace Everward.Model.Tables;

/// <summary>A reward for the points gathered in an event hub.</summary>
public sealed record AchieveRewadInfo : Row
{
    public int index { get; init; }
    public string category { get; init; } = "";
    public int pointCount { get; init; }
    public string goodsType { get; init; } = "";
    public string goodsCode { get; init; } = "";
    public double goodsCount { get; init; }

    public Reward Reward => new(goodsType, goodsCode, goodsCount);
}

public sealed class AchieveRewadInfoData(IReadOnlyList<AchieveRewadInfo> rows) : Table<AchieveRewadInfo>(rows)
{
    readonly RowIndex<string, AchieveRewadInfo> byCategory = new(rows, row => row.category);

    /// <summary>
    /// Gives the category's rows in table order, not sorted by pointCount; an unknown category
    /// gives an empty list, not null.
    /// </summary>
    public IReadOnlyList<AchieveRewadInfo> GetByCategory(string category) => byCategory.All(category);
}
