/*
 * Holds the skill catalogue and finds a skill by its code. Rows are filled from the sheet by
 * column name, and the index over skillCode is built on the first lookup.
 */
namespace Everward.Model.Tables;

/// <summary>A skill of the catalogue.</summary>
public sealed record SkillItemInfo : Row
{
    /// <summary>Position over all skills, by which draws name it.</summary>
    public int TotalIndex { get; init; }

    /// <summary>Position within <c>skillType</c>, from 1.</summary>
    public int index { get; init; }

    /// <summary>
    /// Stays false when the sheet's cell is empty.
    /// </summary>
    public bool skillOpen { get; init; }
    public string skillType { get; init; } = "";
    /// <summary>
    /// The key of GetByCode, matched exactly and with regard to case.
    /// </summary>
    public string skillCode { get; init; } = "";
    public string name { get; init; } = "";
    public string desc { get; init; } = "";
    public string grade { get; init; } = "";
    public double dismantle { get; init; }
    public double skillPower { get; init; }
    public string runeType { get; init; } = "";
    public string subStat1 { get; init; } = "";
    public double subStatValue1 { get; init; }
    public string subStat2 { get; init; } = "";
    public double subStatValue2 { get; init; }
    public int subStatMaxLv { get; init; }
    public int subStatCost { get; init; }
    public string subRuneType { get; init; } = "";
}

public sealed class SkillItemInfoData(IReadOnlyList<SkillItemInfo> rows) : Table<SkillItemInfo>(rows)
{
    readonly RowIndex<string, SkillItemInfo> byCode = new(rows, row => row.skillCode);

    /// <summary>
    /// Returns the first row in table order if a code occurs twice, and null if it does not occur.
    /// </summary>
    public SkillItemInfo? GetByCode(string code) => byCode.First(code);
}
