/*
 * Keeps the orb rows and finds them by kind and position, by code, or by kind alone, through three
 * indexes over the one row list that the base table also gets.
 */
namespace Everward.Model.Tables;

/// <summary>An orb.</summary>
public sealed record OrbInfo : GearRow
{
    public string equipGrade { get; init; } = "";
    public string equipName { get; init; } = "";
    public string equipSkin { get; init; } = "";
    public string equipIco { get; init; } = "";
    /// <summary>
    /// An orb has a single second "use" stat, where EquipInfo has lists under the same names; that
    /// is why these fields are not in GearRow.
    /// </summary>
    public string useStat2 { get; init; } = "";
    public double useValue2 { get; init; }
    public double useAddValue2 { get; init; }

    /// <summary>Magic attack per completed breakthrough.</summary>
    public double magicAtkValue { get; init; }

    /// <summary>Orb stones paid per dismantled copy.</summary>
    public double dismissCost { get; init; }
}

public sealed class OrbInfoData(IReadOnlyList<OrbInfo> rows) : Table<OrbInfo>(rows)
{
    /// <summary>
    /// The kind belongs to the key because positions are counted within a kind.
    /// </summary>
    readonly RowIndex<(string, int), OrbInfo> byKindAndIndex = new(rows, row => (row.equipType, row.index));
    readonly RowIndex<string, OrbInfo> byCode = new(rows, row => row.equipCode);
    readonly RowIndex<string, OrbInfo> byKind = new(rows, row => row.equipType);

    public OrbInfo? GetOrb(string kind, int index) => byKindAndIndex.First((kind, index));

    public OrbInfo? GetOrbOnlyCode(string code) => byCode.First(code);

    public IReadOnlyList<OrbInfo> GetOrbInfoData(string kind) => byKind.All(kind);
}
