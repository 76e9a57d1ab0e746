/*
 * Applies what depends on the chosen loadout, after the multiplying artifacts, so these bonuses
 * are not scaled by them. The content step uses BonusLoadout for abilities and skill power, and
 * the passive step uses PassiveLoadout, which may be a different one. Between the two,
 * SkillSources must fill PassiveLevels, or each passive in force would be noted as a gap and have
 * no effect.
 */
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Stats.Sources;

/// <summary>What the loadout of the content being played gives: its ability page, its skill power and its passives.</summary>
static class LoadoutSources
{
    const int TopAbilityGrade = 5;
    /// <summary>
    /// Added once per line as a flat amount: a roll of 3 counts as 5 at grade 5 and stays 3 at
    /// grade 4.
    /// </summary>
    const double TopGradeGoldBonus = 2;

    /// <summary>What an ability line gives, which for gold of the top grade is more than was rolled.</summary>
    public static double ValueOf(DBData.Ability line) =>
        line.value + (line is { type: "goldRatio", grade: >= TopAbilityGrade } ? TopGradeGoldBonus : 0);

    public static void SetContentAttrApply(SheetDraft sheet)
    {
        // Content without a name has no bonuses and is no gap; named content without a loadout is
        // one.
        if (sheet.Hero.BonusContent == "") return;
        if (sheet.Expect(sheet.Hero.BonusLoadout, sheet.Hero.BonusContent) is not { } loadout) return;

        SetAbilityAttrApply(sheet, loadout);
        SetSkillPresetAttrApply(sheet, loadout);
    }

    public static void SetAllPassiveSkillApply(SheetDraft sheet)
    {
        if (sheet.Hero.PassiveLoadout is not { } loadout) return;

        // Only the speed gained beyond the start counts: 130 with a starting value of 100 passes
        // 30. It is read before ApplyTo receives the stats.
        var extraMoveSpeed = sheet.Stats[Stat.MoveSpeed] - sheet.Tables.StartingValue(Stat.MoveSpeed);
        var archmage = loadout.HasPassiveSkill(Passives.Archmage) ? ArchmageAwakening(sheet) : null;
        new PassiveEffects(InForce, archmage, loadout.GetNotEquipCount(), extraMoveSpeed).ApplyTo(sheet.Stats);

        // The loadout and the condition are tested before the lookup, so a gap is noted only for a
        // passive that is in force but has no level row.
        SkillLvInfo? InForce(string code) => loadout.HasPassiveSkill(code) && ConditionHolds(sheet.Hero, code)
            ? sheet.Expect(sheet.PassiveLevels.GetValueOrDefault(code), code)
            : null;
    }

    static void SetAbilityAttrApply(SheetDraft sheet, DBData.PresetSetting loadout)
    {
        // Abilities are stored for all pages together; only lines of the page chosen in the
        // loadout count.
        foreach (var line in sheet.Hero.Abilities.Where(line => line.page == loadout.Ability))
            sheet.Add(line.type, ValueOf(line));
    }

    static void SetSkillPresetAttrApply(SheetDraft sheet, DBData.PresetSetting loadout)
    {
        // Empty slots are dropped first, or each would be noted as a missing skill.
        foreach (var code in loadout.OpenSlots().Where(code => !string.IsNullOrEmpty(code)))
        {
            // A row with skillPower 5 and a skill at level 10 add 50. If either is missing, a gap
            // is noted and the slot adds nothing.
            if (SkillSources.ItemRow(sheet, code) is { } row && sheet.Expect(sheet.Hero.Skill(code), code) is { } skill)
                sheet.Stats[Stat.SkillPower] += row.skillPower * skill.level;
        }
    }

    /// <summary>
    /// Passives without a case here apply whenever they are in the loadout.
    /// </summary>
    static bool ConditionHolds(HeroBuild hero, string passive) => passive switch
    {
        Passives.FireShield => hero.IsFireShieldActive,
        Passives.Healthy => hero.IsHealthy,
        _ => true,
    };

    static PassiveSkillAwakenInfo? ArchmageAwakening(SheetDraft sheet)
    {
        // A hero without the skill is no gap, but a missing row for its awakening is.
        if (sheet.Hero.Skill(Passives.Archmage) is not { } skill) return null;

        var row = sheet.Tables.PassiveSkillAwakenInfoData.GetSkillCodeToInfo(skill.awaken, skill.code);
        return sheet.Expect(row, (skill.code, skill.awaken));
    }
}
