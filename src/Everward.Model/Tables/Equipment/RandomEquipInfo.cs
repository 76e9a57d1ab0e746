/*
 * Keeps the reroll outcomes, indexed by equipment type, equipment index and line number together,
 * so that one lookup gives the whole pool to draw from.
 */
namespace Everward.Model.Tables;

/// <summary>A weighted outcome of rerolling an equipment ability line.</summary>
public sealed record RandomEquipInfo : Row
{
    public int index { get; init; }
    public string type { get; init; } = "";
    public int grade { get; init; }

    /// <summary>The index of the equipment.</summary>
    public int equipLevel { get; init; }

    /// <summary>The line number.</summary>
    public int tap { get; init; }

    public string stat { get; init; } = "";
    public double Value { get; init; }
    public double rateValue { get; init; }
}

public sealed class RandomEquipInfoData(IReadOnlyList<RandomEquipInfo> rows) : Table<RandomEquipInfo>(rows)
{
    readonly RowIndex<(string, int, int), RandomEquipInfo> byTypeAndItemAndLine =
        new(rows, row => (row.type, row.equipLevel, row.tap));

    /// <summary>
    /// Here item is matched with equipLevel and line with tap. Grade is not in the key, so one pool
    /// can hold rows of several grades.
    /// </summary>
    public IReadOnlyList<RandomEquipInfo> GetPool(string type, int item, int line) =>
        byTypeAndItemAndLine.All((type, item, line));
}
