/*
 * Turns table rows into the blank records for what the player owns, with one blueprint for each
 * kind. The table lookups sit inside lambdas, so a table is read when the blueprint runs them and
 * not when it is made. The key selector tells one record of a list from another, so its value must
 * be unique within that list. Equipment and costumes also pass starters, which are the same rows
 * with the starter item flagged.
 */
using static Everward.Model.Records.DBData;

namespace Everward.Game.Data.Defaults;

/// <summary>The default records of the things that the player collects and grows.</summary>
static class OwnedDefaults
{
    /// <summary>
    /// Compared with the row's own index, not its place in the table, so a kind without a row
    /// numbered 1 flags no starter.
    /// </summary>
    const int StarterEquipIndex = 1;
    const string StarterCostume = "w_item1";
    /// <summary>
    /// Pages are numbered from 1 up to this count, and the page number is part of each ability
    /// record's key.
    /// </summary>
    const int AbilityPages = 5;

    static TableManager Tables => TableManager.Instance;

    /// <summary>
    /// The starter piece needs both flags, as own means worn and use means obtained. With rows 1, 2
    /// and 3, row 1 starts with both set and the others with neither.
    /// </summary>
    public static Blueprint<List<Equip>> Equipment(string kind) => Blueprint.PerRow(
        () => Tables.EquipInfoData.GetEquipInfoData(kind).Select(row => new Equip { code = row.equipCode }),
        equip => equip.code,
        starters: () => Tables.EquipInfoData.GetEquipInfoData(kind).Select(row => new Equip
        {
            code = row.equipCode,
            own = row.index == StarterEquipIndex,
            use = row.index == StarterEquipIndex,
        }));

    public static Blueprint<List<Equip>> Orbs => Blueprint.PerRow(
        () => Tables.OrbInfoData.GetOrbInfoData("orb").Select(row => new Equip { code = row.equipCode }),
        orb => orb.code);

    public static Blueprint<List<Skill>> Skills => Blueprint.PerRow(
        () => Tables.SkillItemInfoData.Select(row => new Skill { type = row.skillType, code = row.skillCode }),
        skill => skill.code);

    /// <summary>
    /// Starters set use alone, so the starter costume begins as obtained while own keeps the
    /// record's default.
    /// </summary>
    public static Blueprint<List<Costume>> Costumes => Blueprint.PerRow(
        BlankCostumes,
        costume => costume.code,
        starters: () => BlankCostumes().Select(costume => costume with { use = costume.code == StarterCostume }));

    public static Blueprint<List<UseSkin>> UseSkins => Blueprint.PerRow(
        () => Tables.CommonData.GetCommonData("useSkinType")
            .Select(row => new UseSkin { part = row.type, skin_name = row.condition1 }),
        skin => skin.part);

    public static Blueprint<List<Rune>> Runes => Blueprint.PerRow(
        () => Tables.CommonData.GetCommonData("runeType").Select(row => new Rune { type = row.type }),
        rune => rune.type);

    /// <summary>
    /// Keyed by index and not by item code, so several entries may name the same item.
    /// </summary>
    public static Blueprint<List<Collection>> Collections => Blueprint.PerRow(
        () => Tables.CollectionInfoData
            .Select(row => new Collection { type = row.collectionType, index = row.index, code = row.itemCode }),
        entry => entry.index);

    /// <summary>
    /// The pages repeat the same table indexes, so the key needs the page too. Three default rows
    /// give 15 records, and index alone would make the pages collide.
    /// </summary>
    public static Blueprint<List<Ability>> Abilities => Blueprint.PerRow(
        () => Enumerable.Range(1, AbilityPages).SelectMany(page => Tables.AbilityInfoData
            .Where(row => row.type == "default")
            .Select(row => new Ability { page = page, index = row.index })),
        line => (line.page, line.index));

    public static Blueprint<List<Title>> Titles => Blueprint.PerRow(
        () => Tables.TitleInfoData.Select(row => new Title { index = row.index }),
        title => title.index);

    public static Blueprint<List<Sorvance>> Sorvance => Blueprint.PerRow(
        () => Tables.SorvanceInfoData.Select(row => new Sorvance { type = row.type, code = row.stat, index = row.index }),
        step => step.index);

    public static Blueprint<List<Artifact>> Artifacts => Blueprint.PerRow(
        () => Tables.ArtifactInfoData.Select(row => new Artifact { type = row.type, code = row.artifactCode }),
        artifact => artifact.code);

    public static Blueprint<List<Dungeon>> Dungeons => Blueprint.PerRow(
        () => Tables.DungeonInfoData.Select(row => new Dungeon { type = row.type, stage = row.stage }),
        dungeon => dungeon.type);

    /// <summary>
    /// A new stack starts with the row's limitCount, not with zero.
    /// </summary>
    public static Blueprint<List<GachaItem>> Consumables => Blueprint.PerRow(
        () => Tables.ItemInfoData.Select(row => new GachaItem { type = row.itemType, code = row.code, count = row.limitCount }),
        item => item.code);

    /// <summary>
    /// Keyed by type and index together, so two gachas may use the same index.
    /// </summary>
    public static Blueprint<List<GachaReward>> GachaRewards => Blueprint.PerRow(
        () => Tables.GachaInfoData
            .Select(row => new GachaReward { index = row.index, type = row.gachaType, level = row.gachaLv }),
        reward => (reward.type, reward.index));

    public static Blueprint<List<Pass>> Pass(string kind) => Blueprint.PerRow(
        () => Tables.PassInfoData.GetPassInfoData(kind)
            .Select(row => new Pass { code = row.passcode, type = row.type, index = row.index }),
        tier => tier.index);

    /// <summary>
    /// Lazy: each enumeration makes new records, so the blanks and the starters share none.
    /// </summary>
    static IEnumerable<Costume> BlankCostumes() =>
        Tables.CostumeInfoData.Select(row => new Costume { code = row.code, type = row.type, order = row.order });
}
