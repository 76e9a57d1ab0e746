/*
 * Maps a dispatch level to its goods: one base reward and four numbered extras, stored as flat
 * columns and paired into Reward values when read. The table class finds the row for a level
 * through a LadderIndex.
 */
namespace Everward.Model.Tables;

/// <summary>What a dispatched spirit brings back, by a tenth of its dice level.</summary>
public sealed record SpiritDispatchInfo : Row
{
    public int level { get; init; }
    public string base_type { get; init; } = "";
    public string base_code { get; init; } = "";
    public double base_count { get; init; }
    /// <summary>
    /// The four numbered groups become list positions 0 to 3 of SpiritRewards. A group with empty
    /// cells still takes its place with default values and a count of 0, so the positions do not
    /// shift.
    /// </summary>
    public string spirit1_type { get; init; } = "";
    public string spirit1_code { get; init; } = "";
    public double spirit1_count { get; init; }
    public string spirit2_type { get; init; } = "";
    public string spirit2_code { get; init; } = "";
    public double spirit2_count { get; init; }
    public string spirit3_type { get; init; } = "";
    public string spirit3_code { get; init; } = "";
    public double spirit3_count { get; init; }
    public string spirit4_type { get; init; } = "";
    public string spirit4_code { get; init; } = "";
    public double spirit4_count { get; init; }

    public Reward BaseReward => new(base_type, base_code, base_count);

    /// <summary>The extra goods of each spirit, "sp_item1" first.</summary>
    public IReadOnlyList<Reward> SpiritRewards =>
    [
        new(spirit1_type, spirit1_code, spirit1_count), new(spirit2_type, spirit2_code, spirit2_count),
        new(spirit3_type, spirit3_code, spirit3_count), new(spirit4_type, spirit4_code, spirit4_count),
    ];
}

public sealed class SpiritDispatchInfoData(IReadOnlyList<SpiritDispatchInfo> rows) : Table<SpiritDispatchInfo>(rows)
{
    /// <summary>
    /// The index gets the column's name besides the key function; nameof keeps that name equal to
    /// the property, and so to the sheet's column.
    /// </summary>
    readonly LadderIndex<SpiritDispatchInfo> byLevel = new(rows, nameof(SpiritDispatchInfo.level), row => row.level);

    public SpiritDispatchInfo? GetByLevel(int level) => byLevel.First(level);
}
