/*
 * Adds the bonuses of costumes, artifacts and runes, in that order, and later multiplies stats by
 * the remaining artifacts. The statMulti flag of an artifact's row decides which of the two
 * artifact steps handles it. The multiplying step has to follow the adding sources it is meant to
 * scale. The rune lookup also serves SkillSources for the attack buff.
 */
using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Battle.Stats.Sources;

/// <summary>Runes, costume points and artifacts.</summary>
static class ItemSources
{
    /// <summary>The artifact record that holds the chasm level.</summary>
    const string ChasmLevel = "chasmUp";

    public static void SetRuneAttrApply(SheetDraft sheet)
    {
        foreach (var rune in sheet.Hero.Runes)
            if (RowOf(sheet, rune) is { } row) sheet.Add(row.runeStat, row.runeStatValue);
    }

    public static void SetCostumeAttrApply(SheetDraft sheet)
    {
        // Thresholds accumulate: with conditions 10, 20 and 30, 25 points earn the first two rows.
        foreach (var row in sheet.Tables.CostumeStatInfoData)
            if (sheet.Hero.CostumePoint >= row.condition) sheet.Add(row.costumeStat, row.costumeStatValue);
    }

    public static void SetArtifactAttrApply(SheetDraft sheet)
    {
        foreach (var artifact in sheet.Hero.Artifacts)
        {
            // Fails for a missing row as well as for a multiplying one, which is left to
            // SetArtifactMultiAttrApply.
            if (RowOf(sheet, artifact) is not { statMulti: false } row) continue;

            // A row without a stat adds nothing by itself; only the chasm record then leads to
            // another table, with its level uncapped.
            if (row.stat != "") sheet.Add(row.stat, row.statValue * CappedLevel(artifact, row));
            else if (artifact is { code: ChasmLevel, level: > 0 }) AddChasm(sheet, artifact.level);
        }
    }

    /// <summary>
    /// Scales each stat as it stands: a base of 1.5 at level 2 gives 2.25, turning 200 into 450. A
    /// stat still at zero stays zero, and what later sources add is not scaled.
    /// </summary>
    public static void SetArtifactMultiAttrApply(SheetDraft sheet)
    {
        foreach (var artifact in sheet.Hero.Artifacts)
        {
            // The base is single precision on purpose: over hundreds of levels its rounding is part of the balance.
            if (artifact.level > 0 && RowOf(sheet, artifact) is { statMulti: true } row)
                sheet.Stats.MultiStatsValue(row.stat, BigDouble.Pow((float)row.statValue, CappedLevel(artifact, row)));
        }
    }

    public static RuneInfo? RowOf(SheetDraft sheet, DBData.Rune rune) =>
        sheet.Expect(sheet.Tables.RuneInfoData.GetRune(rune.type, rune.level), (rune.type, rune.level));

    static ArtifactInfo? RowOf(SheetDraft sheet, DBData.Artifact artifact) =>
        sheet.Expect(sheet.Tables.ArtifactInfoData.GetByCode(artifact.code), artifact.code);

    /// <summary>
    /// A maxLv of zero means no cap. With a cap of 10, level 12 counts as 10 and level 7 as 7.
    /// </summary>
    static int CappedLevel(DBData.Artifact artifact, ArtifactInfo row) =>
        row.maxLv == 0 ? artifact.level : Math.Min(artifact.level, row.maxLv);

    /// <summary>
    /// The row of the current level gives the whole bonus; lower levels are not added up.
    /// </summary>
    static void AddChasm(SheetDraft sheet, int level)
    {
        if (sheet.Expect(sheet.Tables.ChasmInfoData.GetByLevel(level), level) is not { } row) return;

        sheet.Add(row.stat1, row.stat1Value);
        sheet.Add(row.stat2, row.stat2Value);
        sheet.Add(row.stat3, row.stat3Value);
        sheet.Add(row.stat4, row.stat4Value);
    }
}
