/*
 * Joins the player's saved skill records to the table rows for their level or awakening. Each
 * lookup first finds the record by code, then asks the table for the row; a skill without a record
 * gives null, which callers must handle.
 */
using Everward.Game.Battle.Stats.Sources;
using Everward.Game.Data;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Fighters;

/// <summary>The rows of the player's skills at the levels reached. Fighters ask on every hit, so nothing allocates.</summary>
public static class OwnedSkills
{
    /// <summary>The row that gives the transformed mode its figures.</summary>
    public static SorvanceUpInfo? SorvanceTier
    {
        get
        {
            // The lambda is static and captures nothing, so repeated reads create no closure.
            var tier = DataManager.Instance.SorvanceList.Find(static step => step.Type == AdvancementSources.SorvanceTier);
            return tier is null ? null : TableManager.Instance.SorvanceUpInfoData.GetLvToSorvanceUpInfo(tier.Level);
        }
    }

    public static SkillLvInfo? Level(string code) =>
        Record(code) is { } skill ? TableManager.Instance.SkillLvInfoData.GetLvToSkillInfo(skill.Level, code) : null;

    public static SkillAwakenInfo? Awakening(string code) =>
        Record(code) is { } skill ? TableManager.Instance.SkillAwakenInfoData.GetLvToSkillInfo(skill.Awaken, code) : null;

    public static PassiveSkillAwakenInfo? PassiveAwakening(string code) => Record(code) is { } skill
        ? TableManager.Instance.PassiveSkillAwakenInfoData.GetSkillCodeToInfo(skill.Awaken, code)
        : null;

    /// <summary>
    /// A plain loop, because a lambda comparing with the code would capture it and allocate on each
    /// call. The first match wins.
    /// </summary>
    static GameData.Skill? Record(string code)
    {
        foreach (var skill in DataManager.Instance.SkillList)
        {
            if (skill.Code == code) return skill;
        }

        return null;
    }
}
