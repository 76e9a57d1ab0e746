using Everward.Model.Numbers;

namespace Everward.Model.Tables;

/// <summary>A level of the guild raid. Its goods are paid on the first clear, a sub reward on every clear.</summary>
public sealed record GuildRaidInfo : ChallengeRow, IBossPatterns
{
    public int index { get; init; }
    public float clearTime { get; init; }
    public IReadOnlyList<int> mon_code { get; init; } = [];
    public int spawnCount { get; init; }
    public BigDouble mon_atk { get; init; }
    public BigDouble mon_hp { get; init; }
    public int boss_code { get; init; }
    public BigDouble boss_shield { get; init; }
    public BigDouble boss_shieldDef { get; init; }
    public BigDouble boss_atk { get; init; }
    public BigDouble boss_hp { get; init; }
    public BigDouble def { get; init; }
    public BigDouble evasion { get; init; }
    public BigDouble penetration { get; init; }
    public IReadOnlyList<string> boss_patternList { get; init; } = [];
    public IReadOnlyList<int> boss_patternRate { get; init; } = [];
    public IReadOnlyList<string> boss_debuffList { get; init; } = [];
    public IReadOnlyList<float> boss_debuffRate { get; init; } = [];
    public IReadOnlyList<float> boss_specialDuration { get; init; } = [];
    public IReadOnlyList<float> boss_specialValue { get; init; } = [];

    /// <summary>The relics that an "M" entry draws from.</summary>
    public IReadOnlyList<string> subgoods_multi { get; init; } = [];

    /// <summary>The relics that the other entries draw from.</summary>
    public IReadOnlyList<string> subgoods_artifact { get; init; } = [];

    /// <summary>Shard grades "A" to "D", or "M".</summary>
    public IReadOnlyList<string> subgoods_code { get; init; } = [];

    public IReadOnlyList<double> subgoods_count { get; init; } = [];
    public IReadOnlyList<float> subgoods_rate { get; init; } = [];
    public IReadOnlyList<string> tooltip_code { get; init; } = [];
    public IReadOnlyList<string> tooltip_count { get; init; } = [];
}

public sealed class GuildRaidInfoData(IReadOnlyList<GuildRaidInfo> rows) : Table<GuildRaidInfo>(rows)
{
    readonly LadderIndex<GuildRaidInfo> byIndex = new(rows, nameof(GuildRaidInfo.index), row => row.index);

    public GuildRaidInfo? GetIndexToInfo(int index) => byIndex.First(index);
}
