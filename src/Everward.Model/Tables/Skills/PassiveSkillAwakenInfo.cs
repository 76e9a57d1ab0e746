/*
 * Describes passive skills per awaken level and looks them up in two ways: one row by level and
 * code, or all rows of a code. Both indexes are built from the same rows, each on its own first
 * use.
 */
namespace Everward.Model.Tables;

/// <summary>A passive skill at one awaken level.</summary>
public sealed record PassiveSkillAwakenInfo : Row
{
    public int index { get; init; }
    public string code { get; init; } = "";
    public int maxlv { get; init; }
    public int awakenLevel { get; init; }
    public int awakenCost { get; init; }

    /// <summary>The threshold or value of the effect, in percent.</summary>
    public double condition { get; init; }

    public double skillValue { get; init; }
    public string passiveSkillType { get; init; } = "";
    public double cooltime { get; init; }
    public int order { get; init; }
    public LocalText name { get; init; } = LocalText.Empty;
}

public sealed class PassiveSkillAwakenInfoData(IReadOnlyList<PassiveSkillAwakenInfo> rows) : Table<PassiveSkillAwakenInfo>(rows)
{
    readonly RowIndex<(int, string), PassiveSkillAwakenInfo> byAwakenLevelAndCode = new(rows, row => (row.awakenLevel, row.code));
    readonly RowIndex<string, PassiveSkillAwakenInfo> byCode = new(rows, row => row.code);

    /// <summary>
    /// Null when no row has this pair; if several do, the earliest in the table is returned.
    /// </summary>
    public PassiveSkillAwakenInfo? GetSkillCodeToInfo(int awakenLevel, string code) =>
        byAwakenLevelAndCode.First((awakenLevel, code));

    /// <summary>
    /// Rows come in table order, so they ascend by awakenLevel only if the sheet lists them that
    /// way.
    /// </summary>
    public IReadOnlyList<PassiveSkillAwakenInfo> GetByCode(string code) => byCode.All(code);
}
