/*
 * Checks the tables behind lasting growth by following each reference to the row it names and each
 * demanded level to the highest that can be had. Check deals with ability lines, titles and the
 * chasm itself, and hands collections to CheckCollection, which asks HighestLevel for the limit,
 * and relics to CheckRelics.
 */
using Everward.Model.Tables;

namespace Everward.Dev.Lint.Rules;

/// <summary>Ability lines, collections, titles, relics and the chasm refer to what exists.</summary>
sealed class GrowthRule : LintRule
{
    const int ChasmItems = 4;

    protected override void Check()
    {
        var lines = Tables.AbilityInfoData.Where(row => row.type == "default").ToList();
        RequireUnique(lines, row => row.index);
        RequireAll(lines, row => Tables.RandomStatInfoData.GetPool("default", row.tap).Count > 0, "the tab has no pool");
        RequireAll(Tables.RandomStatInfoData, row => row.minValue <= row.maxValue, "minValue is above maxValue");

        RequireUnique(Tables.CollectionInfoData, row => row.index);
        foreach (var row in Tables.CollectionInfoData.Where(row => row.collectionType != "fishing")) CheckCollection(row);
        RequireUnique(Tables.NameTagInfoData, row => row.index);
        RequireUnique(Tables.TitleInfoData, row => row.index);
        // A limitTitle below 1 names no title and is let through.
        RequireAll(Tables.TitleInfoData, row => row.limitTitle < 1 || Tables.TitleInfoData.Any(t => t.index == row.limitTitle),
            "limitTitle names no title");
        CheckRelics();

        RequireConsecutive(Tables.ChasmInfoData, row => row.level, 0);
        // Last means last in table order, which the check above ties to the level.
        RequireAll(Tables.ChasmInfoData.TakeLast(1), row => row.Cost == 0, "the last level must cost 0");
        // With limitUpgrade at 10, a sumLevel of up to 4 * 10 = 40 can be reached.
        RequireAll(Tables.ChasmInfoData, row => row.sumLevel <= ChasmItems * row.limitUpgrade, "sumLevel cannot be reached");
    }

    void CheckCollection(CollectionInfo row)
    {
        Require(Tables.CollectionInfoData.GetByIndex(row.titleIndex) is not null, row, "titleIndex names no collection");
        // Zip stops at the shorter list, so surplus entries go unseen here; PairedListRule reports
        // the unequal lengths. A null limit makes the comparison false, which is why one message
        // covers both an unknown code and too high a level.
        foreach (var (code, level) in row.collectionList.Zip(row.collectionLv))
            Require(level <= HighestLevel(row, code), row, $"'{code}' is unknown, or cannot reach level {level}");
    }

    /// <summary>
    /// The collection's type, and for some its code, decides which table the code is looked up in.
    /// An unknown code gives null, except for greed, where the code is a grade and the sum over no
    /// relics is 0. Skills and spirits take the last matching row as the highest, so those tables
    /// must be in rising order.
    /// </summary>
    int? HighestLevel(CollectionInfo row, string code) => row.collectionType switch
    {
        "orb" => Tables.OrbInfoData.GetOrbOnlyCode(code)?.limitLv,
        "skill" => Tables.SkillLvInfoData.LastOrDefault(level => level.skillCode == code)?.lv,
        "etc" when row.collectionCode.Contains("greed") =>
            Tables.ArtifactInfoData.GetArtifactInfoData("greed").Where(r => $"{r.artifactGrade}" == code).Sum(r => r.maxLv),
        "etc" => Tables.SpiritInfoData.GetByCode(code) is null ? null : Tables.SpiritUpInfoData.LastOrDefault()?.conditionLv,
        _ when row.collectionCode.Contains("endlessCore") => Tables.EquipInfoData.GetEquipOnlyCode(code)?.endlessLv,
        _ => Tables.EquipInfoData.GetEquipOnlyCode(code)?.limitLv,
    };

    void CheckRelics()
    {
        var relics = Tables.ArtifactInfoData;
        RequireUnique(relics, row => row.artifactCode);
        RequireRows(relics, "the relic", relics.Select(row => row.artifactCode),
            "RaidArtifact1 chasmUp chasm1 chasm2 chasm3 chasm4");
        RequireAll(relics.GetArtifactInfoData("artifact"), row => row is { maxLv: > 0, statMulti: false },
            "an artifact adds its stat, up to a maxLv above 0");
        RequireAll(relics.GetArtifactInfoData("greed"), row => row.artifactCode.Contains("greed"),
            "the code must contain 'greed'");
        // RaidArtifact1, for example, needs the items RaidArtifact1A, RaidArtifact1B,
        // RaidArtifact1C and RaidArtifact1D.
        RequireAll(relics.GetArtifactInfoData("RaidArtifact"),
            row => "ABCD".All(grade => Tables.ItemInfoData.GetByCode(row.artifactCode + grade) is not null),
            "a raid relic needs shard items of the grades A to D");
    }
}
