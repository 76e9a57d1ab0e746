/*
 * Finds a competition round by its number, and on a ladder works out that row alone.
 */
namespace Everward.Model.Tables;

/// <summary>A round of the guild competition.</summary>
public sealed record GuildCompeteInfo : ScoreBossRow, IBossPatterns
{
    public int round { get; init; }
    public IReadOnlyList<string> boss_patternList { get; init; } = [];
    public IReadOnlyList<int> boss_patternRate { get; init; } = [];
    public IReadOnlyList<string> boss_debuffList { get; init; } = [];
    public IReadOnlyList<float> boss_debuffRate { get; init; } = [];
    public IReadOnlyList<float> boss_specialDuration { get; init; } = [];
    public IReadOnlyList<float> boss_specialValue { get; init; } = [];

    /// <summary>The round is played from this best stage on.</summary>
    public int limitStage { get; init; }
}

public sealed class GuildCompeteInfoData(IReadOnlyList<GuildCompeteInfo> rows) : Table<GuildCompeteInfo>(rows)
{
    /// <summary>
    /// The column named here must be the one the lambda reads: a ladder turns the number into a
    /// place by that column's range, so in a range from 1, round 7 is at offset 6.
    /// </summary>
    readonly LadderIndex<GuildCompeteInfo> byRound = new(rows, nameof(GuildCompeteInfo.round), row => row.round);

    /// <summary>
    /// Null for a round that no row has; it does not fall back to the last round.
    /// </summary>
    public GuildCompeteInfo? GetRoundToInfo(int round) => byRound.First(round);
}
