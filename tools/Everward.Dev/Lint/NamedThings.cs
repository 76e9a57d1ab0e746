using Everward.Game.Battle.Stats;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Dev.Lint;

/// <summary>The codes that the tables put on screen, each with the row or table that asks for it.</summary>
static class NamedThings
{
    /// <summary>Things that have both a name and a picture under their code.</summary>
    public static IEnumerable<(object Place, string Code)> WithPictures(GameTables tables) =>
    [
        .. Currencies.All.Select(currency => ((object)tables.TextInfoData, currency.Key())),
        .. Of(tables.EquipInfoData, row => row.equipCode),
        .. Of(tables.OrbInfoData, row => row.equipCode),
        .. Of(tables.CostumeInfoData, row => row.code),
        .. Of(tables.ItemInfoData.Where(row => !IsShard(row)), row => row.code),
        .. Of(tables.ArtifactInfoData, row => row.artifactCode),
        .. Of(tables.SkillItemInfoData, row => row.skillCode),
        .. Of(tables.SpiritInfoData, row => $"{row.spiritCode}_{row.awakenLevel}"),
        .. Of(tables.MonsterInfoData, row => row.monCode),
        .. Of(tables.TierInfoData, row => row.s_code),
        .. Of(tables.CollectionInfoData, row => row.itemCode),
    ];

    /// <summary>Everything that needs a row of the text table.</summary>
    public static IEnumerable<(object Place, string Code)> In(GameTables tables) =>
    [
        .. WithPictures(tables),
        .. StatCodes.All.Select(stat => ((object)tables.TextInfoData, stat.Code())),
        .. Of(tables.ItemInfoData.Where(IsShard), row => row.code),
        .. Of(tables.SpiritInfoData, row => row.spiritCode),
        .. Of(tables.PassInfoData, row => row.passcode),
        .. Of(tables.DungeonInfoData, row => row.type),
        .. Of(tables.DungeonInfoData.Where(row => row.openPopup), row => "Open" + row.type),
        .. Of(tables.CommonData.Where(row => row.condition1 == "true"), row => "Open" + row.type),
        .. Of(tables.CommonData.Where(row => row.key is "upgradeText" or "abilityText" or "PresetType"), row => row.type),
    ];

    public static IEnumerable<(object Place, string Code)> Of<TRow>(IEnumerable<TRow> rows, Func<TRow, string> codeOf)
        where TRow : Row => rows.Select(row => (Place: (object)row, Code: codeOf(row))).Where(thing => thing.Code != "");

    /// <summary>A shard is shown with the picture of its relic.</summary>
    static bool IsShard(ItemInfo row) => row.code.StartsWith("RaidArtifact", StringComparison.Ordinal);
}
