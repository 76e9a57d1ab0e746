namespace Everward.Model.Tables;

/// <summary>A spirit in one of its forms.</summary>
public sealed record SpiritInfo : Row
{
    /// <summary>Also selects the sound of its hit.</summary>
    public int index { get; init; }

    public string spiritType { get; init; } = "";
    public string spiritCode { get; init; } = "";
    public string spiritGrade { get; init; } = "";
    public string useStat { get; init; } = "";
    public double useValue { get; init; }
    public double useAddValue { get; init; }
    public int limitLv { get; init; }
    public double upgradeCost { get; init; }

    /// <summary>Its attack, at the skill level of a tenth of the spirit's level.</summary>
    public string spiritSkillCode { get; init; } = "";

    public float atkCycle { get; init; }
    public float spiritRange { get; init; }
    public int awakenLevel { get; init; }
    public float spiritAtkScale { get; init; }

    /// <summary>"none", "single" or "range".</summary>
    public string spiritAtkType { get; init; } = "";

    /// <summary>The hero's damage in percent against the monsters that the spirit favours.</summary>
    public double useStatValue { get; init; }
}

public sealed class SpiritInfoData(IReadOnlyList<SpiritInfo> rows) : Table<SpiritInfo>(rows)
{
    readonly RowIndex<(string, int), SpiritInfo> byCodeAndAwakenLevel = new(rows, row => (row.spiritCode, row.awakenLevel));
    readonly RowIndex<string, SpiritInfo> byCode = new(rows, row => row.spiritCode);

    public SpiritInfo? GetCodeToData(string code, int awakenLevel) => byCodeAndAwakenLevel.First((code, awakenLevel));

    public SpiritInfo? GetByCode(string code) => byCode.First(code);
}
