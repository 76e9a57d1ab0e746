using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Tables;

namespace Everward.Game.Features.Loadouts.Skills;

/// <summary>One awaken level of a skill, whichever of the two tables it comes from.</summary>
/// <param name="Cost">What the step to the next level takes; 0 at the last.</param>
public sealed record AwakenStep(int Level, int LevelCap, int Cost, LocalText Name);

/// <summary>Where a skill stands and what its next steps cost. Nothing here changes a record.</summary>
public sealed record SkillState(SkillItemInfo Row, GameData.Skill Owned)
{
    public const int DismantleAwakening = 4;
    public const int SubStatLevel = 99;

    public string Code => Row.skillCode;

    /// <summary>A mythic skill is awakened with dust instead of copies, and cannot be dismantled.</summary>
    public bool IsMythic => Grades.Parse(Row.grade) == Grade.Mythic;

    /// <summary>Every awaken level of the skill, from 0.</summary>
    public IEnumerable<AwakenStep> AwakenSteps => IsActive
        ? Tables.SkillAwakenInfoData.GetByCode(Code)
            .Select(row => new AwakenStep(row.awakenLevel, row.maxLevel, row.awakenCost, row.name))
        : Tables.PassiveSkillAwakenInfoData.GetByCode(Code)
            .Select(row => new AwakenStep(row.awakenLevel, row.maxlv, row.awakenCost, row.name));

    public int LevelCap => CurrentStep?.LevelCap ?? 1;

    public bool IsLevelCapped => Owned.Level >= LevelCap;

    public double LevelCost => LevelRow(Owned.Level).cost;

    public bool IsAwakenCapped => Owned.Awaken >= (AwakenSteps.LastOrDefault()?.Level ?? 1);

    public int AwakenCost => CurrentStep?.Cost ?? 0;

    /// <summary>What the player holds of whatever pays for an awakening.</summary>
    public double AwakenMeans => IsMythic ? DataManager.Instance.Goods.SkillDust : Owned.Count;

    public bool CanAwaken => Owned.Use && AwakenCost > 0 && AwakenMeans >= AwakenCost && !IsAwakenCapped;

    public bool CanDismantle => Owned.Awaken >= DismantleAwakening && !IsMythic;

    public bool HasSubStats => Owned.Level >= SubStatLevel;

    public bool IsSubLevelCapped => Owned.Sublevel >= Row.subStatMaxLv;

    static TableManager Tables => TableManager.Instance;

    bool IsActive => Row.skillType == SkillGroup.Active.Type;

    AwakenStep? CurrentStep => AwakenSteps.FirstOrDefault(step => step.Level == Owned.Awaken);

    public static SkillState Of(string code) => Of(Tables.SkillItemInfoData.GetByCode(code) ?? new() { skillCode = code });

    public static SkillState Of(SkillItemInfo row) =>
        new(row, DataManager.Instance.SkillList.Find(skill => skill.Code == row.skillCode) ?? new());

    public SkillLvInfo LevelRow(int level) => Tables.SkillLvInfoData.GetLvToSkillInfo(level, Code) ?? new();

    /// <summary>What the skill does at a level, with its present awakening.</summary>
    public string Describe(int level) => GameUtil.GetSkillInfoDesc(Row,
        Tables.SkillAwakenInfoData.GetLvToSkillInfo(Owned.Awaken, Code),
        Tables.PassiveSkillAwakenInfoData.GetSkillCodeToInfo(Owned.Awaken, Code), LevelRow(level));
}
