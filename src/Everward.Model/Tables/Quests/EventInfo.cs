namespace Everward.Model.Tables;

/// <summary>A cell or box of a mini-game.</summary>
public sealed record EventInfo : Row
{
    public int index { get; init; }
    public string type { get; init; } = "";
    public string subtype { get; init; } = "";
    public string reward_type { get; init; } = "";
    public string reward_code { get; init; } = "";
    public double reward_count { get; init; }

    /// <summary>For a bingo line, the cells that must be claimed first.</summary>
    public IReadOnlyList<int> finish { get; init; } = [];

    public Reward Reward => new(reward_type, reward_code, reward_count);
}

public sealed class EventInfoData(IReadOnlyList<EventInfo> rows) : Table<EventInfo>(rows);
