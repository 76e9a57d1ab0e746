using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Collection;

/// <summary>
/// Which tier of each chain a list shows, how far each item of it has come, and what the registered tiers add up to.
/// </summary>
public static class CollectionRules
{
    /// <summary>The kinds in the order of the popup's tabs, with the key of each tab's badge.</summary>
    public static readonly IReadOnlyList<(string Kind, string Badge)> Kinds =
    [
        ("weapon", "RedDotMenuCollectionWeapon"),
        ("armor", "RedDotMenuCollectionArmor"),
        ("gloves", "RedDotMenuCollectionGloves"),
        ("shoes", "RedDotMenuCollectionShoes"),
        ("skill", "RedDotMenuCollectionSkill"),
        ("orb", "RedDotMenuCollectionOrb"),
        ("etc", "RedDotMenuCollectionGreed"),
    ];

    const string EndlessCore = "endlessCore";
    const string Greed = "greed";

    static DataManager Data => DataManager.Instance;

    static TableManager Tables => TableManager.Instance;

    public static GameData.Collection? RecordOf(CollectionInfo row) => Data.CollectionList.Find(owned => owned.Index == row.index);

    /// <summary>
    /// For each chain of the kind, in the order in which its code first appears: its first tier not yet registered, or its
    /// last tier once all are. A tier without a record is passed over; a chain with no record at the end has no entry.
    /// </summary>
    public static List<CollectionInfo> Entries(string kind)
    {
        var rows = Tables.CollectionInfoData.GetCollectionInfoData(kind);
        var entries = new List<CollectionInfo>();
        foreach (var chain in rows.Select(row => row.collectionCode).Distinct())
        {
            var tiers = rows.Where(row => row.collectionCode == chain).ToList();
            var entry = tiers.FirstOrDefault(tier => RecordOf(tier) is { } owned && (!owned.Use || tier == tiers[^1]));
            if (entry is not null) entries.Add(entry);
        }

        return entries;
    }

    /// <summary>
    /// An entry that counts the endless sublevels of weapons. The kind is weighed first: an orb entry counts its orbs'
    /// levels whatever its code says.
    /// </summary>
    public static bool IsEndlessCore(CollectionInfo entry) =>
        entry.collectionType != "orb" && entry.collectionCode.Contains(EndlessCore, StringComparison.Ordinal);

    public static bool IsGreed(CollectionInfo entry) =>
        entry.collectionType == "etc" && entry.collectionCode.Contains(Greed, StringComparison.Ordinal);

    public static bool IsSpirit(CollectionInfo entry) => entry.collectionType == "etc" && !IsGreed(entry);

    /// <summary>How far one item of an entry has come: a level, an endless sublevel, or the summed levels of a greed grade.</summary>
    public static int LevelOf(CollectionInfo entry, string item)
    {
        return entry.collectionType switch
        {
            "orb" => Data.OrbList.Find(owned => owned.Code == item)?.Level ?? 0,
            _ when IsEndlessCore(entry) => Data.WeaponList.Find(owned => owned.Code == item)?.Sublevel ?? 0,
            "skill" => Data.SkillList.Find(owned => owned.Code == item)?.Level ?? 0,
            "etc" when IsGreed(entry) => GreedLevels(item),
            "etc" => Data.SpiritList.Find(spirit => spirit.code == item)?.level ?? 0,
            _ => GearLevel(item),
        };
    }

    /// <summary>The level that item <paramref name="slot"/> needs; none where the row lists too few.</summary>
    public static double? RequirementOf(CollectionInfo entry, int slot) =>
        slot < entry.collectionLv.Count ? entry.collectionLv[slot] : null;

    public static bool IsMet(CollectionInfo entry, int slot) =>
        RequirementOf(entry, slot) is { } needed && LevelOf(entry, entry.collectionList[slot]) >= needed;

    /// <summary>Every item has reached its level. An entry without items can never be registered.</summary>
    public static bool IsReady(CollectionInfo entry) =>
        entry.collectionList.Count > 0 && Enumerable.Range(0, entry.collectionList.Count).All(slot => IsMet(entry, slot));

    public static bool CanRegisterAny(string kind) => Entries(kind).Any(entry => RecordOf(entry) is { Use: false } && IsReady(entry));

    /// <summary>
    /// The bonuses of every registered tier, summed per stat in the order in which each stat first appears. An empty stat
    /// of a tier names nothing and makes no line.
    /// </summary>
    public static List<DBData.CollectoinStatItem> Totals()
    {
        var totals = new List<DBData.CollectoinStatItem>();
        foreach (var owned in Data.CollectionList.Where(owned => owned.Use))
        {
            if (Tables.CollectionInfoData.GetByIndex(owned.Index) is not { } row) continue;

            foreach (var (stat, value) in row.completeStat.Zip(row.completeValue).Take(2))
            {
                if (stat.Length == 0) continue;
                if (totals.Find(total => total.stat == stat) is { } total) total.value += value;
                else totals.Add(new DBData.CollectoinStatItem { stat = stat, value = value });
            }
        }

        return totals;
    }

    static int GearLevel(string item)
    {
        var owned = Tables.EquipInfoData.GetEquipOnlyCode(item)?.equipType switch
        {
            "weapon" => Data.WeaponList,
            "armor" => Data.ArmorList,
            "shoes" => Data.ShoesList,
            "gloves" => Data.GlovesList,
            _ => null,
        };
        return owned?.Find(gear => gear.Code == item)?.Level ?? 0;
    }

    static int GreedLevels(string grade) => Tables.ArtifactInfoData.GetArtifactInfoData(Greed)
        .Where(row => row.artifactGrade.ToString(System.Globalization.CultureInfo.InvariantCulture) == grade)
        .Sum(row => Data.ArtifactList.Find(owned => owned.Code == row.artifactCode)?.Level ?? 0);
}
