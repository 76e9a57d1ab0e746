/*
 * Keeps the equipment rows and finds them by kind and position, by code, or by kind alone. The
 * table hands one row list to its base and to three indexes, and the lookups only pass their key
 * on. The keys come from fields that the rows inherit from GearRow.
 */
namespace Everward.Model.Tables;

/// <summary>A weapon, armor, pair of gloves or pair of shoes.</summary>
public sealed record EquipInfo : GearRow
{
    public IReadOnlyList<string> useStat2 { get; init; } = [];
    public IReadOnlyList<double> useValue2 { get; init; } = [];
    public IReadOnlyList<double> useAddValue2 { get; init; } = [];
    public IReadOnlyList<string> endlessStat { get; init; } = [];
    public IReadOnlyList<double> endlessValue { get; init; } = [];
    public IReadOnlyList<double> endlessAddValue { get; init; } = [];

    /// <summary>Endless coins paid per dismantled copy.</summary>
    public double dismissCount { get; init; }

    public double endlessCost { get; init; }
    public int endlessLv { get; init; }
}

public sealed class EquipInfoData(IReadOnlyList<EquipInfo> rows) : Table<EquipInfo>(rows)
{
    /// <summary>
    /// Positions start again from 1 in each kind, so the index alone is ambiguous; the pair tells
    /// position 3 of one kind from position 3 of another.
    /// </summary>
    readonly RowIndex<(string, int), EquipInfo> byKindAndIndex = new(rows, row => (row.equipType, row.index));
    readonly RowIndex<string, EquipInfo> byCode = new(rows, row => row.equipCode);
    readonly RowIndex<string, EquipInfo> byKind = new(rows, row => row.equipType);

    public EquipInfo? GetEquip(string kind, int index) => byKindAndIndex.First((kind, index));

    public EquipInfo? GetEquipOnlyCode(string code) => byCode.First(code);

    public IReadOnlyList<EquipInfo> GetEquipInfoData(string kind) => byKind.All(kind);
}
