namespace Everward.Model.Tables;

/// <summary>A skill, or a spirit's attack, at one level.</summary>
public sealed record SkillLvInfo : Row
{
    public int lv { get; init; }
    public string type { get; init; } = "";
    public string skillCode { get; init; } = "";
    public double damage { get; init; }
    public int damageHitCount { get; init; }
    public float damageInterval { get; init; }

    /// <summary>The debuff that hits may inflict; empty for none.</summary>
    public string specialType { get; init; } = "";

    public float specialDuration { get; init; }
    public float specialValue { get; init; }
    public float specialRate { get; init; }

    /// <summary>Skill stones for the next level.</summary>
    public double cost { get; init; }

    public string ownStatType { get; init; } = "";
    public double ownStatValue { get; init; }
    public double passiveValue { get; init; }
    public string runeType { get; init; } = "";
}

public sealed class SkillLvInfoData(IReadOnlyList<SkillLvInfo> rows) : Table<SkillLvInfo>(rows)
{
    readonly RowIndex<(int, string), SkillLvInfo> byLevelAndCode = new(rows, row => (row.lv, row.skillCode));

    public SkillLvInfo? GetLvToSkillInfo(int level, string code) => byLevelAndCode.First((level, code));
}
