/*
 * Keeps the level bonuses of orbs, grouped by orb code; GetByCode does not look at the condition,
 * so a caller must compare it with the orb's level itself.
 */
namespace Everward.Model.Tables;

/// <summary>A bonus that an orb gains at the level <c>condition</c>.</summary>
public sealed record OrbStatInfo : Row
{
    public int index { get; init; }
    public string equipCode { get; init; } = "";
    public int condition { get; init; }
    public string Stat { get; init; } = "";
    public int StatValue { get; init; }
}

public sealed class OrbStatInfoData(IReadOnlyList<OrbStatInfo> rows) : Table<OrbStatInfo>(rows)
{
    readonly RowIndex<string, OrbStatInfo> byCode = new(rows, row => row.equipCode);

    public IReadOnlyList<OrbStatInfo> GetByCode(string code) => byCode.All(code);
}
