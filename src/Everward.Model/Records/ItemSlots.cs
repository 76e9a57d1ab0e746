/*
 * Binds each entry of a player's item record to its wire key, so that code can load, save or test
 * entries without knowing their record types. Each slot carries a getter, a setter and a filled
 * test, which the base slot combines: a null entry is absent before the test ever runs. The typed
 * properties serve callers that know the record type, while the full list and the lookup by key
 * serve those that treat all entries alike. Static initializers run from top to bottom, so the
 * slots must stand above the list, and the list above the dictionary built from it.
 */
using System.Collections.Frozen;
using static Everward.Model.Records.DBData;

namespace Everward.Model.Records;

/// <summary>The forty entries of <see cref="Item"/>. The same keys name the lists in a save request's data.</summary>
public static class ItemSlots
{
    /// <summary>
    /// The key must match the name used in save data, while the two lambdas reach the entry itself.
    /// The compiler cannot notice a getter and setter that point at different entries, so change
    /// the key and both lambdas together.
    /// </summary>
    public static ItemSlot<List<Equip>> Weapon { get; } =
        new("weapon", i => i.weapon, (i, v) => i.weapon = v, HasRecords);

    public static ItemSlot<List<Equip>> Armor { get; } =
        new("armor", i => i.armor, (i, v) => i.armor = v, HasRecords);

    public static ItemSlot<List<Equip>> Shoes { get; } =
        new("shoes", i => i.shoes, (i, v) => i.shoes = v, HasRecords);

    public static ItemSlot<List<Equip>> Gloves { get; } =
        new("gloves", i => i.gloves, (i, v) => i.gloves = v, HasRecords);

    public static ItemSlot<List<Equip>> Orb { get; } =
        new("orb", i => i.orb, (i, v) => i.orb = v, HasRecords);

    public static ItemSlot<List<Spirit>> Spirit { get; } =
        new("spirit", i => i.spirit, (i, v) => i.spirit = v, HasRecords);

    public static ItemSlot<List<Skill>> Skill { get; } =
        new("skill", i => i.skill, (i, v) => i.skill = v, HasRecords);

    public static ItemSlot<List<Costume>> Costume { get; } =
        new("costume", i => i.costume, (i, v) => i.costume = v, HasRecords);

    public static ItemSlot<List<UseSkin>> UseSkin { get; } =
        new("use_skin", i => i.use_skin, (i, v) => i.use_skin = v, HasRecords);

    public static ItemSlot<List<Artifact>> Artifact { get; } =
        new("artifact", i => i.artifact, (i, v) => i.artifact = v, HasRecords);

    public static ItemSlot<List<Rune>> Rune { get; } =
        new("rune", i => i.rune, (i, v) => i.rune = v, HasRecords);

    public static ItemSlot<List<Collection>> Collection { get; } =
        new("collection", i => i.collection, (i, v) => i.collection = v, HasRecords);

    public static ItemSlot<List<Ability>> Ability { get; } =
        new("ability", i => i.ability, (i, v) => i.ability = v, HasRecords);

    public static ItemSlot<List<Title>> Title { get; } =
        new("title", i => i.title, (i, v) => i.title = v, HasRecords);

    /// <summary>
    /// The key and the record's property are spelled "sorvande", unlike this property's name. The
    /// spelling is part of the wire format, so looking up "sorvance" finds nothing.
    /// </summary>
    public static ItemSlot<List<Sorvance>> Sorvance { get; } =
        new("sorvande", i => i.sorvande, (i, v) => i.sorvande = v, HasRecords);

    public static ItemSlot<List<GachaItem>> GachaItem { get; } =
        new("gachaItem", i => i.gachaItem, (i, v) => i.gachaItem = v, HasRecords);

    public static ItemSlot<List<GachaReward>> GachaReward { get; } =
        new("gachaReward", i => i.gachaReward, (i, v) => i.gachaReward = v, HasRecords);

    public static ItemSlot<List<Dungeon>> Dungeon { get; } =
        new("dungeon", i => i.dungeon, (i, v) => i.dungeon = v, HasRecords);

    /// <summary>
    /// Shares its record type with the level stats, so only the key "stats" tells the two lists
    /// apart in a save.
    /// </summary>
    public static ItemSlot<List<Status>> GoldStats { get; } =
        new("stats", i => i.stats, (i, v) => i.stats = v, HasRecords);

    public static ItemSlot<List<Status>> LevelStats { get; } =
        new("levelstats", i => i.levelstats, (i, v) => i.levelstats = v, HasRecords);

    /// <summary>
    /// A single record rather than a list, so its presence depends on the days inside it: a board
    /// without days counts as absent.
    /// </summary>
    public static ItemSlot<AttendData> Attend { get; } =
        new("attend", i => i.attend, (i, v) => i.attend = v, HasDays);

    public static ItemSlot<AttendData> EventAttend { get; } =
        new("event_attend", i => i.event_attend, (i, v) => i.event_attend = v, HasDays);

    public static ItemSlot<List<Pass>> StagePass { get; } =
        new("stage_pass", i => i.stage_pass, (i, v) => i.stage_pass = v, HasRecords);

    public static ItemSlot<List<Pass>> LevelPass { get; } =
        new("level_pass", i => i.level_pass, (i, v) => i.level_pass = v, HasRecords);

    public static ItemSlot<List<Pass>> EventPass { get; } =
        new("event_pass", i => i.event_pass, (i, v) => i.event_pass = v, HasRecords);

    public static ItemSlot<List<Quest>> DayMission { get; } =
        new("day_mission", i => i.day_mission, (i, v) => i.day_mission = v, HasRecords);

    public static ItemSlot<List<Quest>> WeekMission { get; } =
        new("week_mission", i => i.week_mission, (i, v) => i.week_mission = v, HasRecords);

    public static ItemSlot<List<Quest>> RepeatMission { get; } =
        new("repeat_mission", i => i.repeat_mission, (i, v) => i.repeat_mission = v, HasRecords);

    public static ItemSlot<List<Quest>> EventMission { get; } =
        new("event_mission", i => i.event_mission, (i, v) => i.event_mission = v, HasRecords);

    public static ItemSlot<List<Quest>> GuildMission { get; } =
        new("guild_mission", i => i.guild_mission, (i, v) => i.guild_mission = v, HasRecords);

    public static ItemSlot<List<Quest>> Tutorial { get; } =
        new("tutorial", i => i.tutorial, (i, v) => i.tutorial = v, HasRecords);

    public static ItemSlot<List<NameTagQuest>> NameTag { get; } =
        new("nametag", i => i.nametag, (i, v) => i.nametag = v, HasRecords);

    public static ItemSlot<List<TimePackageQuest>> TimeStore { get; } =
        new("timestore", i => i.timestore, (i, v) => i.timestore = v, HasRecords);

    /// <summary>
    /// One record that holds two lists, and it counts as present only when both are filled.
    /// </summary>
    public static ItemSlot<RoutineQuestData> NewbieMission { get; } =
        new("newbie_mission", i => i.newbie_mission, (i, v) => i.newbie_mission = v, HasMissions);

    public static ItemSlot<RoutineQuestData> RoutineMission { get; } =
        new("routine_mission", i => i.routine_mission, (i, v) => i.routine_mission = v, HasMissions);

    public static ItemSlot<VoidData> VoidItem { get; } =
        new("voidItem", i => i.voidItem, (i, v) => i.voidItem = v, HasNodes);

    /// <summary>
    /// The key is "TotalPreset", capitals included, because lookup by key is case-sensitive.
    /// </summary>
    public static ItemSlot<PresetData> Preset { get; } =
        new("TotalPreset", i => i.TotalPreset, (i, v) => i.TotalPreset = v, HasPages);

    /// <summary>
    /// Presence rests on the stage list alone, so a config that holds only other lists still counts
    /// as absent.
    /// </summary>
    public static ItemSlot<ConfigData> Config { get; } =
        new("config", i => i.config, (i, v) => i.config = v, HasStageStats);

    public static ItemSlot<List<GameInfo>> GameInfo { get; } =
        new("gameInfo", i => i.gameInfo, (i, v) => i.gameInfo = v, HasRecords);

    public static ItemSlot<List<EventBinggo>> Binggo { get; } =
        new("binggo", i => i.binggo, (i, v) => i.binggo = v, HasRecords);

    /// <summary>
    /// A new slot must be added here as well, or lookup by key and any walk over the entries will
    /// miss it. Placed above the slot properties, this list would capture nulls, because their
    /// initializers would not have run yet.
    /// </summary>
    public static IReadOnlyList<ItemSlot> All { get; } =
    [
        Weapon, Armor, Shoes, Gloves, Orb, Spirit, Skill, Costume, UseSkin, Artifact, Rune, Collection, Ability, Title,
        Sorvance, GachaItem, GachaReward, Dungeon, GoldStats, LevelStats, Attend, EventAttend, StagePass, LevelPass,
        EventPass, DayMission, WeekMission, RepeatMission, EventMission, GuildMission, Tutorial, NameTag, TimeStore,
        NewbieMission, RoutineMission, VoidItem, Preset, Config, GameInfo, Binggo,
    ];

    /// <summary>
    /// Built once from the finished list. Two slots with the same key would throw here and make the
    /// whole class unusable, so keys must stay unique.
    /// </summary>
    static readonly FrozenDictionary<string, ItemSlot> ByKey = All.ToFrozenDictionary(slot => slot.Key);

    /// <summary>
    /// Returns null for an unknown key, so callers must handle names that match no slot. Matching
    /// is exact: "weapon" finds a slot, "Weapon" does not.
    /// </summary>
    public static ItemSlot? Find(string key) => ByKey.GetValueOrDefault(key);

    /// <summary>
    /// Needs no null check, since the slot calls it only with a value that is not null.
    /// </summary>
    static bool HasRecords<T>(List<T> records) => records.Count > 0;

    /// <summary>
    /// The list pattern asks for at least one element and also fails on a null list, so null and
    /// empty both read as no days.
    /// </summary>
    static bool HasDays(AttendData board) => board.data is [_, ..];

    /// <summary>
    /// With three quests but an empty process list the result is false, since each list needs at
    /// least one element.
    /// </summary>
    static bool HasMissions(RoutineQuestData set) => set is { quest: [_, ..], process: [_, ..] };

    static bool HasNodes(VoidData graph) => graph.data is [_, ..];

    /// <summary>
    /// Types without pages, or pages without types, count as no presets.
    /// </summary>
    static bool HasPages(PresetData presets) => presets is { type: [_, ..], page: [_, ..] };

    /// <summary>
    /// A null dictionary, a missing stage list and an empty one all give false, without throwing.
    /// </summary>
    static bool HasStageStats(ConfigData config) => config.Lists?.GetValueOrDefault(ConfigData.StageList) is [_, ..];
}
