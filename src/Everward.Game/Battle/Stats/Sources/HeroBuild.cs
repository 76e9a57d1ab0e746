/*
 * Gathers the hero's progress from the live DataManager once, in the constructor, so that
 * SheetDraft and its sources can work from this record and the tables alone. Filtering by
 * obtained, registered or bought happens here for gear, collections, titles and name tags, while
 * skills keep their use flag for the sources to test. The scene picks two loadouts, one for
 * content bonuses and one for passives. The three state flags are not read from DataManager; the
 * creator sets them.
 */
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Model.Records;

namespace Everward.Game.Battle.Stats.Sources;

/// <summary>A copy of everything that feeds the hero's stats, which another thread can read while the player plays on.</summary>
public sealed record HeroBuild
{
    /// <summary>
    /// Enumerates the live lists, so they must not change while this runs.
    /// </summary>
    public HeroBuild(DataManager data, SceneType scene)
    {
        GoldUpgrades = [.. data.GoldUpgradeLvList.Select(stat => stat.ToWire())];
        PointUpgrades = [.. data.StatUpgradeLvList.Select(stat => stat.ToWire())];
        Equipment = Obtained([.. data.WeaponList, .. data.ArmorList, .. data.ShoesList, .. data.GlovesList]);
        Orbs = Obtained(data.OrbList);
        Runes = [.. data.RuneList.Select(rune => rune.ToWire())];
        Artifacts = [.. data.ArtifactList.Select(artifact => artifact.ToWire())];
        CostumePoint = data.CostumePoint;
        // Skills that are not obtained are kept too, so a source that wants obtained ones has to
        // check use.
        Skills = [.. data.SkillList.Select(skill => skill.ToWire())];
        // A with-copy is shallow and would share the live abilities list, so the copy gets an
        // empty one. Sources cannot read spirit abilities from here.
        Spirits = [.. data.SpiritList.Select(spirit => spirit with { abilities = [] })];
        VoidNodes = [.. data.VoidItemData.data.Select(node => node with { })];
        Sorvance = [.. data.SorvanceList.Select(step => step.ToWire())];
        Abilities = [.. data.AbilityList.Select(line => line.ToWire())];
        // Indexes are enough, because the sources look up the bonuses in the tables.
        Collections = [.. data.CollectionList.Where(entry => entry.Use).Select(entry => entry.Index)];
        Titles = [.. data.TitleList.Where(title => title.Use).Select(title => title.Index)];
        // A set, because the name tag source walks the table and asks for each index.
        NameTags = data.NameTagList.Where(tag => tag.Clear >= 1).Select(tag => tag.Index).ToHashSet();

        // Must be set before BonusLoadout, which is looked up by it.
        BonusContent = Loadouts.BonusContent(scene);
        BonusLoadout = CopyLoadout(data, BonusContent);
        PassiveLoadout = CopyLoadout(data, GameManager.GetDungeonName(scene));
    }

    public IReadOnlyList<DBData.Status> GoldUpgrades { get; }
    public IReadOnlyList<DBData.Status> PointUpgrades { get; }

    /// <summary>The obtained weapons, armor, shoes and gloves.</summary>
    public IReadOnlyList<DBData.Equip> Equipment { get; }

    /// <summary>The obtained orbs.</summary>
    public IReadOnlyList<DBData.Equip> Orbs { get; }

    public IReadOnlyList<DBData.Rune> Runes { get; }
    public IReadOnlyList<DBData.Artifact> Artifacts { get; }
    public double CostumePoint { get; }
    public IReadOnlyList<DBData.Skill> Skills { get; }
    public IReadOnlyList<DBData.Spirit> Spirits { get; }
    public IReadOnlyList<DBData.VoidItem> VoidNodes { get; }
    public IReadOnlyList<DBData.Sorvance> Sorvance { get; }
    public IReadOnlyList<DBData.Ability> Abilities { get; }

    /// <summary>The indexes of the registered collections, the bought titles and the gained name tags.</summary>
    public IReadOnlyList<int> Collections { get; }

    /// <inheritdoc cref="Collections"/>
    public IReadOnlyList<int> Titles { get; }

    /// <inheritdoc cref="Collections"/>
    public IReadOnlySet<int> NameTags { get; }

    /// <inheritdoc cref="Loadouts.BonusContent"/>
    public string BonusContent { get; }

    /// <summary>
    /// Null if the content has no loadout; SetContentAttrApply notes that as a gap unless
    /// BonusContent is empty.
    /// </summary>
    public DBData.PresetSetting? BonusLoadout { get; }
    /// <summary>
    /// Null means that no passives apply, and no gap is noted.
    /// </summary>
    public DBData.PresetSetting? PassiveLoadout { get; }

    /// <summary>
    /// This flag and the next gate one passive each, and IsAtkBuffActive gates the attack buff.
    /// They stay false unless set in the object initializer.
    /// </summary>
    public bool IsFireShieldActive { get; init; }
    public bool IsHealthy { get; init; }
    public bool IsAtkBuffActive { get; init; }

    /// <summary>
    /// Gives the first skill with this code, or null. It does not look at use, so the result may be
    /// a skill that is not obtained.
    /// </summary>
    public DBData.Skill? Skill(string code) => Skills.FirstOrDefault(skill => skill.code == code);

    static DBData.PresetSetting? CopyLoadout(DataManager data, string content) =>
        data.PresetData.LoadoutOf(content) is { } loadout ? loadout with { } : null;

    /// <summary>
    /// Filters by Use alone; worn and unworn pieces both pass, and AddIfWorn tells them apart
    /// later.
    /// </summary>
    static DBData.Equip[] Obtained(List<GameData.Equip> items) =>
        [.. items.Where(item => item.Use).Select(item => item.ToWire())];
}
