/*
 * Holds two dice stats per spirit side by side, with one level cap and one upgrade cost for the
 * row, and finds the row by spirit code.
 */
namespace Everward.Model.Tables;

/// <summary>The dice stats of a spirit.</summary>
public sealed record SpiritDiceInfo : Row
{
    public int index { get; init; }
    public string spiritType { get; init; } = "";
    public string spiritCode { get; init; } = "";
    public string useStat { get; init; } = "";
    public double useValue { get; init; }
    public double useAddValue { get; init; }
    public string useStat2 { get; init; } = "";
    public double useValue2 { get; init; }
    public double useAddValue2 { get; init; }
    public int maxLv { get; init; }
    public double upgradeCost { get; init; }

    /// <summary>Spirit coins paid on top for a boosted roll.</summary>
    public double spiritcoinCost { get; init; }
}

public sealed class SpiritDiceInfoData(IReadOnlyList<SpiritDiceInfo> rows) : Table<SpiritDiceInfo>(rows)
{
    readonly RowIndex<string, SpiritDiceInfo> byCode = new(rows, row => row.spiritCode);

    /// <summary>
    /// Gives one row per code: the first in table order, or null for an unknown code. Later rows
    /// with the same code cannot be reached this way.
    /// </summary>
    public SpiritDiceInfo? GetByCode(string code) => byCode.First(code);
}
