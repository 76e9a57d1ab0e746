/*
 * Turns obtained gear into stat bonuses on the draft. SheetDraft runs the equipment step, then the
 * skills, then the orb step, before critical overflow is worked out, so critical rates from gear
 * count towards it. Each piece finds its table row by code; without one, a gap is noted and that
 * piece adds nothing. Amounts are a base plus a step per level, and both steps share AddIfWorn for
 * the extra stats of worn pieces.
 */
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Stats.Sources;

/// <summary>Equipment and orbs. Every obtained piece counts; the worn one of each kind gives two stats more.</summary>
static class GearSources
{
    /// <summary>
    /// Compared with the index of the table row, not with the item's level; a row at exactly 29
    /// already has ability lines.
    /// </summary>
    const int FirstIndexWithAbilities = 29;

    public static void SetEquipAttrApply(SheetDraft sheet)
    {
        foreach (var item in sheet.Hero.Equipment)
        {
            if (sheet.Expect(sheet.Tables.EquipInfoData.GetEquipOnlyCode(item.code), item.code) is not { } row) continue;

            // Linear growth from the base: value 10 with step 2 gives 20 at level 5, and still 10
            // at level 0.
            sheet.Add(row.useStat, row.useValue + row.useAddValue * item.level);
            AddGrowing(sheet, row, row.useStat2, row.useValue2, row.useAddValue2, item.level);
            // The endless stats grow with sublevel, not level, and their base is added even at
            // sublevel 0.
            AddGrowing(sheet, row, row.endlessStat, row.endlessValue, row.endlessAddValue, item.sublevel);
            AddIfWorn(sheet, item, row);
            if (row.index >= FirstIndexWithAbilities) AddAbilityLines(sheet, item);
        }
    }

    public static void SetOrbAttrApply(SheetDraft sheet)
    {
        foreach (var orb in sheet.Hero.Orbs)
        {
            if (sheet.Expect(sheet.Tables.OrbInfoData.GetOrbOnlyCode(orb.code), orb.code) is not { } row) continue;

            sheet.Add(row.useStat, row.useValue + row.useAddValue * orb.level);
            sheet.Add(row.useStat2, row.useValue2 + row.useAddValue2 * orb.level);
            AddIfWorn(sheet, orb, row);
            sheet.Stats[Stat.MagicAtk] += row.magicAtkValue * Breakthroughs(sheet, orb.level);
            if (orb.code is "o_item33" or "o_item34" or "o_item35" or "o_item36") AddLevelBonuses(sheet, orb);
        }
    }

    static void AddGrowing(SheetDraft sheet, Model.Tables.Row row,
        IReadOnlyList<string> codes, IReadOnlyList<double> values, IReadOnlyList<double> steps, int level)
    {
        // Zip stops at the shorter list, so a missing step also drops its value. With two codes,
        // two values and one step, AddPairs gets one value for two codes, notes a gap and adds
        // neither.
        if (codes.Count > 0) sheet.AddPairs(codes, [.. values.Zip(steps, (value, step) => value + step * level)], row);
    }

    static void AddIfWorn(SheetDraft sheet, DBData.Equip item, GearRow row)
    {
        // Here own marks the worn piece; possession was already decided when HeroBuild filtered
        // the lists by Use.
        if (!item.own) return;

        sheet.Add(row.ownStat1, row.ownValue1 + row.ownAddValue1 * item.level);
        sheet.Add(row.ownStat2, row.ownValue2 + row.ownAddValue2 * item.level);
    }

    static void AddAbilityLines(SheetDraft sheet, DBData.Equip item)
    {
        // These stats come from the item itself, not from its table row. An empty type names no
        // stat and adds nothing.
        sheet.Add(item.type1, item.value1);
        sheet.Add(item.type2, item.value2);
        sheet.Add(item.type3, item.value3);
        sheet.Add(item.type4, item.value4);
    }

    /// <summary>A breakthrough counts from the first level beyond its wall.</summary>
    static int Breakthroughs(SheetDraft sheet, int level)
    {
        const string Key = "equipMaterial";
        var levelsPerWall = (int)(sheet.Expect(sheet.Tables.CommonData.GetCommonFromKeyData(Key), Key)?.value ?? 0);
        // With a wall every 100 levels, level 100 gives 99 / 100 = 0, level 101 gives 1 and level
        // 201 gives 2. A missing or zero setting gives 0 instead of a division by zero.
        return level > 0 && levelsPerWall > 0 ? (level - 1) / levelsPerWall : 0;
    }

    static void AddLevelBonuses(SheetDraft sheet, DBData.Equip orb)
    {
        // Bonuses accumulate: with conditions 10, 20 and 30, an orb at level 25 gets the first
        // two.
        foreach (var bonus in sheet.Tables.OrbStatInfoData.GetByCode(orb.code))
            if (bonus.condition <= orb.level) sheet.Add(bonus.Stat, bonus.StatValue);
    }
}
