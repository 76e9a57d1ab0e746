/*
 * Adds the bonuses of the hero's Sorvance steps, void nodes and spirits to a sheet draft. Each of
 * the three entry methods walks one list of records, finds the table row for each record that
 * counts and adds its values to the stats. A record without a row is skipped and the rest still
 * count. No state is kept here, but the additions accumulate, so applying a source twice to one
 * draft doubles it.
 */
using Everward.Model.Records;

namespace Everward.Game.Battle.Stats.Sources;

/// <summary>The Sorvance ladder, the void nodes and the spirits.</summary>
static class AdvancementSources
{
    /// <summary>The type of the Sorvance record that holds the tier.</summary>
    public const string SorvanceTier = "sorvUp";

    /// <summary>The spirit record that holds the awaken level of them all.</summary>
    const string SpiritAwakening = "spiritUpgrade";

    /// <summary>
    /// The type decides what a step's level means: a multiplier for a stat item, or the key of a
    /// row for the ladder level and the tier. Steps of other types add nothing.
    /// </summary>
    public static void SetSorvanceAttrApply(SheetDraft sheet)
    {
        foreach (var step in sheet.Hero.Sorvance)
        {
            if (step.type == "stat") AddSorvanceItem(sheet, step);
            else if (step.type == "level") AddSorvanceLevel(sheet, step.level);
            else if (step.type == SorvanceTier) AddSorvanceTier(sheet, step.level);
        }
    }

    public static void SetVoidAttrApply(SheetDraft sheet)
    {
        foreach (var node in sheet.Hero.VoidNodes)
        {
            // The value grows linearly from zero: 3 per level at level 4 adds 12.
            if (sheet.Expect(sheet.Tables.VoidInfoData.GetByIndex(node.index), node.index) is { } row)
                sheet.Add(row.stat, row.statValue * node.level);
        }
    }

    public static void SetSpiritAttrApply(SheetDraft sheet)
    {
        foreach (var spirit in sheet.Hero.Spirits)
        {
            // The awakening record counts whether or not it is marked as in use; an ordinary
            // spirit counts only while it is.
            if (spirit.code == SpiritAwakening) AddSpiritAwakening(sheet, spirit.level);
            else if (spirit.use) AddSpirit(sheet, spirit);
        }
    }

    static void AddSorvanceItem(SheetDraft sheet, DBData.Sorvance item)
    {
        var row = sheet.Expect(sheet.Tables.SorvanceInfoData.FirstOrDefault(row => row.stat == item.code), item.code);
        if (row is null) return;

        // The items named after the four flat stats raise their percentage counterparts.
        var code = row.stat switch
        {
            "atk" => "soulAtk",
            "hp" => "soulHp",
            "def" => "soulDef",
            "hpRegen" => "soulHpRegen",
            _ => row.stat,
        };
        // An "atk" item worth 2 per level adds 10 to "soulAtk" at level 5, and nothing to "atk".
        sheet.Add(code, row.statValue * item.level);
    }

    /// <summary>
    /// Only the row of the level reached is added, once and unmultiplied, so it has to hold the
    /// whole bonus up to that level.
    /// </summary>
    static void AddSorvanceLevel(SheetDraft sheet, int level)
    {
        if (sheet.Expect(sheet.Tables.SorvancelvInfoData.GetByLevel(level), level) is not { } row) return;

        sheet.Stats[Stat.TitleAtk] += row.titleAtk;
        sheet.Stats[Stat.TitleHp] += row.titleHp;
        sheet.Stats[Stat.TitleDef] += row.titleDef;
        sheet.Stats[Stat.TitleSkillDmg] += row.titleSkillDmg;
    }

    /// <summary>
    /// The same tier also picks the row whose transformAtk scales basic hits while the hero is
    /// transformed.
    /// </summary>
    static void AddSorvanceTier(SheetDraft sheet, int tier)
    {
        if (sheet.Expect(sheet.Tables.SorvanceUpInfoData.GetLvToSorvanceUpInfo(tier), tier) is { } row)
            sheet.Add(row.stat, row.statValue);
    }

    static void AddSpiritAwakening(SheetDraft sheet, int level)
    {
        if (sheet.Expect(sheet.Tables.SpiritUpInfoData.GetByLevel(level), level) is not { } row) return;

        sheet.Stats[Stat.SpiritAtk] += row.spiritAtk;
        sheet.Stats[Stat.SpiritDef] += row.spiritDef;
        sheet.Stats[Stat.SpiritHp] += row.spiritHp;
        sheet.Stats[Stat.SpiritHpRegen] += row.spiritHpRegen;
    }

    static void AddSpirit(SheetDraft sheet, DBData.Spirit spirit)
    {
        // The base value counts even at level 0: 10 plus 2 per level gives 20 at level 5. This
        // lookup and the next bypass Expect, so a spirit may be absent from either table.
        if (sheet.Tables.SpiritInfoData.GetByCode(spirit.code) is { } row)
            sheet.Add(row.useStat, row.useValue + row.useAddValue * spirit.level);
        if (sheet.Tables.SpiritDiceInfoData.GetByCode(spirit.code) is not { } dice) return;

        // The dice bonuses grow with the spirit's skill level, not with the level used above.
        sheet.Add(dice.useStat, dice.useValue + dice.useAddValue * spirit.skilllevel);
        sheet.Add(dice.useStat2, dice.useValue2 + dice.useAddValue2 * spirit.skilllevel);
    }
}
