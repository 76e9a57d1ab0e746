/*
 * Tests the skill tables for unbroken numbering, known references and complete awakening ladders.
 * Check covers the tables as wholes, then calls CheckSteps for each skill to compare its awaken
 * rows with its level rows. CheckSteps looks up only the level caps, so it relies on Check having
 * the level rows of every skill run from 0 without gaps.
 */
using Everward.Model.Tables;

namespace Everward.Dev.Lint.Rules;

/// <summary>Every skill has a row for each level and awakening that it can reach.</summary>
sealed class SkillRule : LintRule
{
    /// <summary>Sub-stats open at this level.</summary>
    const int LowestFinalCap = 99;

    protected override void Check()
    {
        var skills = Tables.SkillItemInfoData;
        RequireUnique(skills, row => row.skillCode);
        RequireConsecutive(skills, row => row.TotalIndex);
        // Closed skills are left out before grouping, so the index of each skillType must be
        // unbroken among the open ones alone, unlike TotalIndex, which runs through them all.
        foreach (var kind in skills.Where(row => row.skillOpen).GroupBy(row => row.skillType))
            RequireConsecutive(kind, row => row.index);
        foreach (var skill in Tables.SkillLvInfoData.GroupBy(row => row.skillCode)) RequireConsecutive(skill, row => row.lv, 0);
        foreach (var skill in skills) CheckSteps(skill);

        RequireAll(Tables.SkillLvInfoData, row => row.damageInterval > 0, "damageInterval must be above 0");
        RequireAll(Tables.SkillLvInfoData, row => row.runeType == "" || Tables.RuneInfoData.GetRune(row.runeType, 0) is not null,
            "runeType names no rune");
        RequireAll(Tables.SkillLvInfoData,
            row => row.specialType == "" || Tables.StateEffectInfoData.GetCodeToInfoData(row.specialType) is not null,
            "specialType names no status effect");
        RequireAll(Tables.SkillAwakenInfoData, row => row.triggerCount == 0 || row.skillCode == "fireball",
            "with a triggerCount, the effect would never return to its pool");
    }

    void CheckSteps(SkillItemInfo skill)
    {
        var code = skill.skillCode;
        // The two awaken tables name their columns differently, so both are brought to one tuple
        // shape. Any skillType other than "active" is looked up among the passives.
        List<(int Level, int Cap, int Cost)> steps = skill.skillType == "active"
            ? [.. Tables.SkillAwakenInfoData.GetByCode(code).Select(row => (row.awakenLevel, row.maxLevel, row.awakenCost))]
            : [.. Tables.PassiveSkillAwakenInfoData.GetByCode(code).Select(row => (row.awakenLevel, row.maxlv, row.awakenCost))];

        // Order counts as well: 0, 1, 2 passes, but 0, 2, 1 fails. An empty list passes here and
        // is caught by the next check, whose pattern needs a last element.
        Require(steps.Select(step => step.Level).SequenceEqual(Enumerable.Range(0, steps.Count)), skill,
            "the awaken rows must run from 0 without a gap");
        Require(steps is [.., { Cap: >= LowestFinalCap, Cost: 0 }], skill,
            $"the last awaken row must cost 0 and allow level {LowestFinalCap}");
        // Finding the row at each cap is enough, because the unbroken run from 0 implies the rows
        // below it.
        Require(steps.All(step => Tables.SkillLvInfoData.GetLvToSkillInfo(step.Cap, code) is not null), skill,
            "a level that the skill can reach has no row");
    }
}
