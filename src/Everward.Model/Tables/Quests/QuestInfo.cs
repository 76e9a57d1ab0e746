namespace Everward.Model.Tables;

/// <summary>A mission of the list <c>questsType</c>.</summary>
public sealed record QuestInfo : Row
{
    public int index { get; init; }
    public int order { get; init; }
    public string questsType { get; init; } = "";

    /// <summary>A tutorial step with the flag drives a highlight; a guild mission is listed only with it.</summary>
    public bool isGuide { get; init; }

    public LocalText title { get; init; } = LocalText.Empty;
    public LocalText maintitle { get; init; } = LocalText.Empty;

    /// <summary>The action that is counted.</summary>
    public string type { get; init; } = "";

    public int goal { get; init; }
    public string goodsType { get; init; } = "";

    /// <summary>"once" for a tutorial step that is counted by reports instead of by the player's state.</summary>
    public string goaltype { get; init; } = "";

    public string goodsCode { get; init; } = "";
    public double goodsCount { get; init; }

    /// <summary>Guild contribution paid.</summary>
    public int gcontri { get; init; }

    public Reward Reward => new(goodsType, goodsCode, goodsCount);
}

public sealed class QuestInfoData(IReadOnlyList<QuestInfo> rows) : Table<QuestInfo>(rows)
{
    readonly RowIndex<(string, int), QuestInfo> byListAndIndex = new(rows, row => (row.questsType, row.index));
    readonly RowIndex<string, QuestInfo> byList = new(rows, row => row.questsType);

    public QuestInfo? GetQuestTypeIndex(string list, int index) => byListAndIndex.First((list, index));

    public IReadOnlyList<QuestInfo> GetQuestInfoTypeData(string list) => byList.All(list);
}
