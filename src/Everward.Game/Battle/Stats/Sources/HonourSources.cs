/*
 * Adds the fixed bonuses of earned honours, looking up collections and titles by index but walking
 * the whole table for name tags. These steps run before the multiplying artifacts, which therefore
 * scale what they add.
 */
namespace Everward.Game.Battle.Stats.Sources;

/// <summary>Collections, name tags and titles: fixed bonuses that are earned once.</summary>
static class HonourSources
{
    const int StatsPerCollection = 2;

    public static void SetCollectionAttrApply(SheetDraft sheet)
    {
        foreach (var index in sheet.Hero.Collections)
        {
            // Codes after the second are ignored, so two values suffice; with fewer values than
            // codes, AddPairs notes a gap and adds nothing.
            if (sheet.Expect(sheet.Tables.CollectionInfoData.GetByIndex(index), index) is { } row)
                sheet.AddPairs([.. row.completeStat.Take(StatsPerCollection)], row.completeValue, row);
        }
    }

    public static void SetNameTagAttrApply(SheetDraft sheet)
    {
        // Rows with a value of zero or less are passed over even if the tag is gained.
        foreach (var row in sheet.Tables.NameTagInfoData)
            if (row.statValue > 0 && sheet.Hero.NameTags.Contains(row.index)) sheet.Add(row.stat, row.statValue);
    }

    public static void SetTitleAttrApply(SheetDraft sheet)
    {
        foreach (var index in sheet.Hero.Titles)
        {
            if (sheet.Expect(sheet.Tables.TitleInfoData.GetByIndex(index), index) is { } row)
                sheet.AddPairs(row.statList, row.statValue, row);
        }
    }
}
