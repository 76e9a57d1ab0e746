/*
 * Adds the stats of obtained skills early, so that their critical rates count towards overflow.
 * Near the end, it collects the level rows of obtained passives into PassiveLevels for
 * LoadoutSources, and as the last source it adds the running attack buff.
 */
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Stats.Sources;

/// <summary>What skills give whether or not they are in the loadout.</summary>
static class SkillSources
{
    const string AtkBuff = "atkBuff";

    public static void SetSkillAttrApply(SheetDraft sheet)
    {
        foreach (var skill in sheet.Hero.Skills.Where(skill => skill.use))
        {
            // The level row already holds the amount for that level, so it is not multiplied. A
            // missing row does not stop the sublevel stats below.
            if (LevelRow(sheet, skill) is { } level) sheet.Add(level.ownStatType, level.ownStatValue);
            // Sublevel is tested first, so a skill without one needs no item row and leaves no
            // gap.
            if (skill.sublevel < 1 || ItemRow(sheet, skill.code) is not { } row) continue;

            sheet.Add(row.subStat1, row.subStatValue1 * skill.sublevel);
            sheet.Add(row.subStat2, row.subStatValue2 * skill.sublevel);
        }
    }

    public static void InitAllPassiveSkillData(SheetDraft sheet)
    {
        // Stores the row by skill code for InForce to find; skills of other types are left out.
        foreach (var skill in sheet.Hero.Skills)
            if (skill.use && LevelRow(sheet, skill) is { type: Passives.RowType } row) sheet.PassiveLevels[skill.code] = row;
    }

    /// <summary>The attack buff, while it runs, raised by its rune.</summary>
    public static void SetActiveBuffSkilApply(SheetDraft sheet)
    {
        if (!sheet.Hero.IsAtkBuffActive || sheet.Hero.Skill(AtkBuff) is not { } skill) return;
        if (LevelRow(sheet, skill) is not { } row) return;

        // The rune only raises the buff: a missing one is noted as a gap, and the buff still
        // counts unraised.
        var rune = sheet.Expect(sheet.Hero.Runes.FirstOrDefault(rune => rune.type == row.runeType), row.runeType);
        var runeBonus = rune is null ? 0 : ItemSources.RowOf(sheet, rune)?.buffStatValue ?? 0;
        // The rune's bonus is a percentage of the buff: damage 50 with a bonus of 20 adds about
        // 60, and 50 without a bonus.
        sheet.Stats[Stat.BuffAtk] += row.damage * (runeBonus * Percent.Single + 1);
    }

    public static SkillItemInfo? ItemRow(SheetDraft sheet, string code) =>
        sheet.Expect(sheet.Tables.SkillItemInfoData.GetByCode(code), code);

    static SkillLvInfo? LevelRow(SheetDraft sheet, DBData.Skill skill) =>
        sheet.Expect(sheet.Tables.SkillLvInfoData.GetLvToSkillInfo(skill.level, skill.code), (skill.code, skill.level));
}
