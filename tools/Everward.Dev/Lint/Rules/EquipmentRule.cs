/*
 * Checks the gear tables and those that refer to gear: breakthrough rows, orb stats, endless
 * recipes, costumes, ability pools, runes and item boxes. Check gathers the known codes once and
 * holds the references against that set, while CheckWalls, HasAbilityPools and CheckBoxes follow
 * single items into other tables.
 */
using Everward.Model.Tables;

namespace Everward.Dev.Lint.Rules;

/// <summary>Gear codes can be told apart, and every item can be raised past each of its walls.</summary>
sealed class EquipmentRule : LintRule
{
    /// <summary>
    /// The same number that ConstantsRule demands of equipAbilityLimit, so the two must change
    /// together.
    /// </summary>
    const int FirstWithAbilities = 29;
    /// <summary>
    /// Equal to the equipEndlessLimit that ConstantsRule demands. Items from this index on skip
    /// CheckWalls and must have two useStat2 entries instead.
    /// </summary>
    const int FirstEndless = 33;

    static readonly Dictionary<string, string> Prefixes =
        new() { ["weapon"] = "w_", ["armor"] = "d_", ["gloves"] = "g_", ["shoes"] = "s_", ["orb"] = "o_" };

    protected override void Check()
    {
        var gear = RowsOf<GearRow>().ToList();
        var codes = gear.Select(row => row.equipCode).ToHashSet();
        foreach (var kind in gear.GroupBy(row => row.equipType)) RequireConsecutive(kind, row => row.index);
        // A weapon of index 5 must be w_item5. A type without a prefix yields an empty one, so its
        // code would have to be plain item5.
        RequireAll(gear, row => row.equipCode == $"{Prefixes.GetValueOrDefault(row.equipType)}item{row.index}",
            "the code must be the kind's prefix, 'item' and the index");
        foreach (var row in gear.Where(row => row.index < FirstEndless)) CheckWalls(row);

        RequireAll(Tables.EquipLimitInfoData, row => row.material.Append(row.equipCode).All(codes.Contains),
            "names unknown gear");
        RequireAll(Tables.EquipLimitInfoData, row => !row.equipCode.StartsWith('o') || row.material.Count == 1,
            "an orb takes exactly one material");
        RequireAll(Tables.OrbStatInfoData, row => codes.Contains(row.equipCode), "names an unknown orb");
        // The list in condition1 is split on bare commas without trimming, so a space after a
        // comma makes the code unknown.
        RequireAll(Tables.CommonData.Where(row => row.key is "EndlessWeapon" or "EndlessOrb"),
            row => row.condition1.Split(',').Append(row.type).All(codes.Contains), "names unknown gear");
        RequireAll(Tables.EquipInfoData.Where(row => row.index >= FirstEndless), row => row.useStat2.Count == 2,
            "endless gear shows two useStat2 entries");
        RequireAll(Tables.EquipInfoData.Where(row => row.index >= FirstWithAbilities), HasAbilityPools,
            "an ability line of this item has nothing to draw from");
        RequireAll(Tables.EquipInfoData.GetEquipInfoData("weapon"),
            row => Tables.CostumeInfoData.GetCostumePoint(row.equipCode) is not null, "the weapon has no costume row");

        RequireUnique(Tables.CostumeInfoData, row => row.code);
        // The middle comparison sets two truths against each other: both fields say goods, or
        // neither does.
        RequireAll(Tables.CostumeInfoData, row => row.mission == "goods" == (row.missionType == "goods"),
            "a bought costume has 'goods' as both mission and missionType");
        foreach (var rune in Tables.RuneInfoData.GroupBy(row => row.costType)) RequireConsecutive(rune, row => row.runeLv, 0);
        CheckBoxes();
    }

    /// <summary>
    /// Wants a breakthrough row for each full step of levels below the item's limit.
    /// </summary>
    void CheckWalls(GearRow row)
    {
        // Without a step of at least 1 there is nothing to divide by, so the item is passed over.
        if (Tables.CommonData.GetCommonFromKeyData("equipMaterial") is not { value: >= 1 } step) return;
        var steps = Tables.EquipLimitInfoData.GetByCode(row.equipCode);
        RequireConsecutive(steps, limit => limit.limitCount);
        // Whole division, with the limit itself needing no row: at a step of 10, limitLv 100 needs
        // 99 / 10 = 9 rows, and 101 needs 10.
        Require(steps.Count >= (row.limitLv - 1) / (int)step.value, row, $"{row.equipCode} lacks a breakthrough row");
    }

    /// <summary>
    /// One empty pool among the equip lines is enough to fail the item.
    /// </summary>
    bool HasAbilityPools(EquipInfo item) => Tables.AbilityInfoData.Where(line => line.type == "equip")
        .All(line => Tables.RandomEquipInfoData.GetPool("equip", item.index, line.index).Count > 0);

    void CheckBoxes()
    {
        var items = Tables.ItemInfoData;
        RequireUnique(items, row => row.code);
        RequireRows(items, "the item", items.Select(row => row.code), "GreedBox gachaSelectBox TicketSelect ArtifactBox1 "
            + "RandomBox20 RaidResetTicket EventTicket PvPTicket DiceTicket BinggoTicket NewYearTicket ValentineTicket");
        // A box whose contents all have a rate of zero counts as empty, just like one without
        // contents.
        RequireAll(items.Where(row => row.itemType is "Random" or "Select"),
            row => Tables.RandomItemInfoData.GetByCode(row.code).Any(content => content.valueRate > 0), "the box is empty");
        // The other direction: contents must belong to an item that exists.
        RequireAll(Tables.RandomItemInfoData, row => items.GetByCode(row.code) is not null, "there is no such box");
    }
}
