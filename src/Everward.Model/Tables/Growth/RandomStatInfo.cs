/*
 * Groups the reroll outcomes by type and tap together, so that one lookup gives the whole pool for
 * a line.
 */
namespace Everward.Model.Tables;

/// <summary>A weighted outcome of rerolling a hero ability line.</summary>
public sealed record RandomStatInfo : Row
{
    public int index { get; init; }
    public string type { get; init; } = "";
    public int grade { get; init; }
    public int tap { get; init; }
    public string s_stat { get; init; } = "";
    public double minValue { get; init; }
    public double maxValue { get; init; }
    public double rateValue { get; init; }
}

public sealed class RandomStatInfoData(IReadOnlyList<RandomStatInfo> rows) : Table<RandomStatInfo>(rows)
{
    readonly RowIndex<(string, int), RandomStatInfo> byTypeAndTap = new(rows, row => (row.type, row.tap));

    /// <summary>
    /// Gives the rows with their weights as loaded; the draw by rateValue is left to the caller.
    /// </summary>
    public IReadOnlyList<RandomStatInfo> GetPool(string type, int tap) => byTypeAndTap.All((type, tap));
}
