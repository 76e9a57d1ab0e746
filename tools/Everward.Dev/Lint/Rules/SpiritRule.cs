/*
 * Tests the spirit, void and Sorvance tables, including the links by which one table's level
 * selects a row in another. Check handles the spirits' upgrades, skills and dispatch first, then
 * calls CheckVoid for the node graph and CheckSorvance for the ladder and its trials. The three
 * parts share no state beyond the tables they read.
 */
namespace Everward.Dev.Lint.Rules;

/// <summary>The spirits, the void graph that frees them, and the Sorvance ladder.</summary>
sealed class SpiritRule : LintRule
{
    /// <summary>
    /// Divides a spirit's level into the level of its skill or dispatch row. Whole division drops
    /// the remainder, so level 205 gives 20.
    /// </summary>
    const int LevelsPerStep = 10;
    const int HighestAwakening = 39;

    protected override void Check()
    {
        RequireRows(Tables.CommonData, "the spiritInit row",
            Tables.CommonData.GetCommonData("spiritInit").Select(row => row.condition1),
            "sp_item1 sp_item2 sp_item3 sp_item4 spiritUpgrade");
        RequireConsecutive(Tables.SpiritUpInfoData, row => row.lv, 0);
        RequireAll(Tables.SpiritUpInfoData, row => row.lv <= HighestAwakening, "the spirits' later forms do not fight");

        // The last row supplies the highest level, which holds only while the table is in rising
        // order. An empty table gives 0, so the skills are then looked up at level 0.
        var topSkillLevel = (Tables.SpiritUpInfoData.LastOrDefault()?.conditionLv ?? 0) / LevelsPerStep;
        RequireAll(Tables.SpiritInfoData,
            row => Tables.SkillLvInfoData.GetLvToSkillInfo(topSkillLevel, row.spiritSkillCode) is not null,
            "the spirit's skill has no row for a tenth of its highest level");
        RequireConsecutive(Tables.SpiritDispatchInfoData, row => row.level, 0);
        RequireAll(Tables.SpiritDiceInfoData,
            row => Tables.SpiritDispatchInfoData.GetByLevel(row.maxLv / LevelsPerStep) is not null,
            "there is no dispatch row for a tenth of maxLv");

        CheckVoid();
        CheckSorvance();
    }

    void CheckVoid()
    {
        var nodes = Tables.VoidInfoData;
        RequireUnique(nodes, row => row.index);
        Require(nodes.GetByIndex(1) is { code: not "" }, nodes, "cell 1 is selected first, so it must be a node");
        // An index of 0 stands for no predecessor and is skipped. Any other must find a cell whose
        // code is not blank; a missing cell fails the pattern too.
        RequireAll(nodes, row => row.precede.All(index => index == 0 || nodes.GetByIndex(index) is { code: not "" }),
            "precede names no node");
        RequireRows(nodes, "the node that frees", nodes.Select(row => row.spirit), "sp_item1 sp_item2 sp_item3 sp_item4");
    }

    void CheckSorvance()
    {
        RequireRows(Tables.SorvanceInfoData, "the type", Tables.SorvanceInfoData.Select(row => row.type), "sorvUp stat level");
        RequireUnique(Tables.SorvanceInfoData, row => row.stat);
        RequireConsecutive(Tables.SorvanceUpInfoData, row => row.lv, 0);
        RequireAll(Tables.SorvanceUpInfoData, row => row.transformAtk > 0, "transformed attacks would deal nothing");
        // TakeLast(1) tests the final row without failing on an empty table.
        RequireAll(Tables.SorvanceUpInfoData.TakeLast(1), row => row.cost == 0, "the last tier must cost 0");
        RequireConsecutive(Tables.SorvancelvInfoData, row => row.lv, 0);
        // Level n is compared with trial n + 1, so the row for level 4 must list the rewards of
        // round 5, in the same order. Where no next trial exists the list must be empty.
        RequireAll(Tables.SorvancelvInfoData,
            row => row.Rewards.SequenceEqual(Tables.DungeonSorvTowerInfoData.GetRoundToInfo(row.lv + 1)?.Rewards ?? []),
            "the goods shown are not what the next trial pays");
        RequireAll(Tables.SorvancelvInfoData, row => Tables.CostumeInfoData.GetCostumePoint(row.costumeArmor) is not null,
            "costumeArmor names no costume");
    }
}
