namespace Everward.Model.Tables;

/// <summary>How an active skill behaves at one awaken level.</summary>
public sealed record SkillAwakenInfo : Row
{
    public int index { get; init; }
    public string skillCode { get; init; } = "";
    public int awakenLevel { get; init; }
    public int maxLevel { get; init; }
    public int awakenCost { get; init; }
    public float skillRange { get; init; }
    public float coolTime { get; init; }

    /// <summary>Seconds during which no other skill may start.</summary>
    public float globalCoolTime { get; init; }

    public int targetCount { get; init; }
    public string targetCondition { get; init; } = "";

    /// <summary>The visual of the cast; for skills that act on the hero, the working object.</summary>
    public string skillEffect { get; init; } = "";

    public string effectPosition { get; init; } = "";
    public int effectCount { get; init; }
    public float effectInterval { get; init; }
    public int triggerCount { get; init; }
    public string skillHitEffect { get; init; } = "";

    /// <summary>The damaging object that is spawned per target.</summary>
    public string castingEffect { get; init; } = "";

    public float triggerInterval { get; init; }
    public float bulletSpeed { get; init; }
    public string useAni { get; init; } = "";
    public string runeType { get; init; } = "";
    public string dmgType { get; init; } = "";
    public LocalText name { get; init; } = LocalText.Empty;
}

public sealed class SkillAwakenInfoData(IReadOnlyList<SkillAwakenInfo> rows) : Table<SkillAwakenInfo>(rows)
{
    readonly RowIndex<(int, string), SkillAwakenInfo> byAwakenLevelAndCode = new(rows, row => (row.awakenLevel, row.skillCode));
    readonly RowIndex<string, SkillAwakenInfo> byCode = new(rows, row => row.skillCode);

    public SkillAwakenInfo? GetLvToSkillInfo(int awakenLevel, string code) => byAwakenLevelAndCode.First((awakenLevel, code));

    public IReadOnlyList<SkillAwakenInfo> GetByCode(string code) => byCode.All(code);
}
