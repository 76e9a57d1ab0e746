namespace Everward.Model.Tables;

/// <summary>A day mission of the newcomer hub ("event1") or the routine hub ("event2").</summary>
public sealed record AchieveQuestInfo : Row
{
    public int index { get; init; }
    public string type { get; init; } = "";

    /// <summary>"once" for a mission that is counted by reports instead of by the player's state.</summary>
    public string goaltype { get; init; } = "";

    public string category { get; init; } = "";
    public int Period { get; init; }
    public int day { get; init; }
    public int point { get; init; }
    public string missionType { get; init; } = "";
    public int missionCount { get; init; }
    public LocalText title { get; init; } = LocalText.Empty;
    public string goodsType { get; init; } = "";
    public string goodsCode { get; init; } = "";
    public double goodsCount { get; init; }

    public Reward Reward => new(goodsType, goodsCode, goodsCount);
}

public sealed class AchieveQuestInfoData(IReadOnlyList<AchieveQuestInfo> rows) : Table<AchieveQuestInfo>(rows)
{
    readonly RowIndex<string, AchieveQuestInfo> byCategory = new(rows, row => row.category);

    public IReadOnlyList<AchieveQuestInfo> GetByCategory(string category) => byCategory.All(category);
}
