/*
 * Supplies the experience figures of the void levels as rows in sheet order, with no lookup by
 * level.
 */
namespace Everward.Model.Tables;

/// <summary>A void level.</summary>
public sealed record VoidExpInfo : Row
{
    public int level { get; init; }
    public double exp { get; init; }
    public double sumExp { get; init; }
}

public sealed class VoidExpInfoData(IReadOnlyList<VoidExpInfo> rows) : Table<VoidExpInfo>(rows);
