namespace Everward.Model.Tables;

/// <summary>A rung of the Sorvance ladder. Its rewards are those shown for the next rung; the last rung has none.</summary>
public sealed record SorvancelvInfo : Row
{
    public int lv { get; init; }
    public string costumeArmor { get; init; } = "";
    public string costumeWeapon { get; init; } = "";
    public IReadOnlyList<string> materialType { get; init; } = [];
    public IReadOnlyList<string> material { get; init; } = [];
    public IReadOnlyList<double> materialCount { get; init; } = [];

    /// <summary>The best stage needed to challenge it.</summary>
    public int userStage { get; init; }

    public double titleAtk { get; init; }
    public double titleAtkNext { get; init; }
    public double titleHp { get; init; }
    public double titleHpNext { get; init; }
    public double titleDef { get; init; }
    public double titleDefNext { get; init; }
    public double titleSkillDmg { get; init; }
    public double titleSkillDmgNext { get; init; }

    public IReadOnlyList<Reward> Rewards => Reward.Zip(materialType, material, materialCount);
}

public sealed class SorvancelvInfoData(IReadOnlyList<SorvancelvInfo> rows) : Table<SorvancelvInfo>(rows)
{
    readonly LadderIndex<SorvancelvInfo> byLevel = new(rows, nameof(SorvancelvInfo.lv), row => row.lv);

    public SorvancelvInfo? GetByLevel(int level) => byLevel.First(level);
}
