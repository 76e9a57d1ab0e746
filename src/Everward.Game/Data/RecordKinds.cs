/*
 * Ties each kind of player record to its wire slot, the blueprint of its defaults, and a getter
 * and setter on DataManager. Code that treats kinds alike walks All or looks one up with Find and
 * works through the RecordKind base; code that needs the typed records names a property. The
 * lambdas run at each Held or Hold, so they work on what the holder has at that moment. Static
 * initializers run from top to bottom, so All has to stay below the kinds it lists, or it would
 * pick up nulls.
 */
using Everward.Game.Data.Defaults;
using Everward.Model.Records;
using static Everward.Model.Records.DBData;

namespace Everward.Game.Data;

/// <summary>Every kind of record that the player has: its wire entry, its defaults and its place in the data holder.</summary>
public static class RecordKinds
{
    /// <summary>
    /// The holder keeps this list in wire form, so Held is the live list and not a copy: a change
    /// made through it is at once a change to the player's data.
    /// </summary>
    public static RecordKind<List<GameInfo>> GameInfo { get; } = new(ItemSlots.GameInfo, GameInfoDefaults.All,
        d => d.GameInfoList, (d, v) => d.GameInfoList = v);

    public static RecordKind<List<EventBinggo>> Binggo { get; } = new(ItemSlots.Binggo, MissionDefaults.Binggo,
        d => d.BinggoInfoList, (d, v) => d.BinggoInfoList = v);

    /// <summary>
    /// Plain Equip is the wire type from DBData, while GameData.Equip is the holder's own. The
    /// getter converts into a new list on each call, so adding to or removing from Held does not
    /// reach the holder until the list is passed to Hold. Both directions keep the order.
    /// </summary>
    public static RecordKind<List<Equip>> Weapon { get; } = new(ItemSlots.Weapon, OwnedDefaults.Equipment("weapon"),
        d => d.WeaponList.ConvertAll(r => r.ToWire()), (d, v) => d.WeaponList = [.. v.Select(r => new GameData.Equip(r))]);

    /// <summary>
    /// Weapon, armor, shoes and gloves share one wire type and one defaults builder. The compiler
    /// can't catch a mix-up among them, so slot, type text and both lambdas have to name the same
    /// kind.
    /// </summary>
    public static RecordKind<List<Equip>> Armor { get; } = new(ItemSlots.Armor, OwnedDefaults.Equipment("armor"),
        d => d.ArmorList.ConvertAll(r => r.ToWire()), (d, v) => d.ArmorList = [.. v.Select(r => new GameData.Equip(r))]);

    public static RecordKind<List<Equip>> Shoes { get; } = new(ItemSlots.Shoes, OwnedDefaults.Equipment("shoes"),
        d => d.ShoesList.ConvertAll(r => r.ToWire()), (d, v) => d.ShoesList = [.. v.Select(r => new GameData.Equip(r))]);

    public static RecordKind<List<Equip>> Gloves { get; } = new(ItemSlots.Gloves, OwnedDefaults.Equipment("gloves"),
        d => d.GlovesList.ConvertAll(r => r.ToWire()), (d, v) => d.GlovesList = [.. v.Select(r => new GameData.Equip(r))]);

    /// <summary>
    /// Shares the wire type of the other equipment but takes its defaults from a builder of its
    /// own.
    /// </summary>
    public static RecordKind<List<Equip>> Orb { get; } = new(ItemSlots.Orb, OwnedDefaults.Orbs,
        d => d.OrbList.ConvertAll(r => r.ToWire()), (d, v) => d.OrbList = [.. v.Select(r => new GameData.Equip(r))]);

    public static RecordKind<List<Spirit>> Spirit { get; } = new(ItemSlots.Spirit, SpiritDefaults.All,
        d => d.SpiritList, (d, v) => d.SpiritList = v);

    public static RecordKind<List<Skill>> Skill { get; } = new(ItemSlots.Skill, OwnedDefaults.Skills,
        d => d.SkillList.ConvertAll(r => r.ToWire()), (d, v) => d.SkillList = [.. v.Select(r => new GameData.Skill(r))]);

    /// <summary>
    /// The setter is a method because replacing the costumes also calls for their points to be
    /// refreshed.
    /// </summary>
    public static RecordKind<List<Costume>> Costume { get; } = new(ItemSlots.Costume, OwnedDefaults.Costumes,
        d => d.CostumeList.ConvertAll(r => r.ToWire()), HoldCostumes);

    public static RecordKind<List<UseSkin>> UseSkin { get; } = new(ItemSlots.UseSkin, OwnedDefaults.UseSkins,
        d => d.UseSkinList.ConvertAll(r => r.ToWire()), (d, v) => d.UseSkinList = [.. v.Select(r => new GameData.UseSkin(r))]);

    public static RecordKind<List<Rune>> Rune { get; } = new(ItemSlots.Rune, OwnedDefaults.Runes,
        d => d.RuneList.ConvertAll(r => r.ToWire()), (d, v) => d.RuneList = [.. v.Select(r => new GameData.Rune(r))]);

    public static RecordKind<List<Collection>> Collection { get; } = new(ItemSlots.Collection, OwnedDefaults.Collections,
        d => d.CollectionList.ConvertAll(r => r.ToWire()),
        (d, v) => d.CollectionList = [.. v.Select(r => new GameData.Collection(r))]);

    public static RecordKind<List<Ability>> Ability { get; } = new(ItemSlots.Ability, OwnedDefaults.Abilities,
        d => d.AbilityList.ConvertAll(r => r.ToWire()), (d, v) => d.AbilityList = [.. v.Select(r => new GameData.Ability(r))]);

    public static RecordKind<List<Title>> Title { get; } = new(ItemSlots.Title, OwnedDefaults.Titles,
        d => d.TitleList.ConvertAll(r => r.ToWire()), (d, v) => d.TitleList = [.. v.Select(r => new GameData.Title(r))]);

    /// <summary>
    /// GoalTypes reads the level of the entry of type "level" in this list as the progress of
    /// DungeonSorvTower goals, or 0 if there is none.
    /// </summary>
    public static RecordKind<List<Sorvance>> Sorvance { get; } = new(ItemSlots.Sorvance, OwnedDefaults.Sorvance,
        d => d.SorvanceList.ConvertAll(r => r.ToWire()), (d, v) => d.SorvanceList = [.. v.Select(r => new GameData.Sorvance(r))]);

    public static RecordKind<List<Artifact>> Artifact { get; } = new(ItemSlots.Artifact, OwnedDefaults.Artifacts,
        d => d.ArtifactList.ConvertAll(r => r.ToWire()), (d, v) => d.ArtifactList = [.. v.Select(r => new GameData.Artifact(r))]);

    public static RecordKind<List<GachaReward>> GachaReward { get; } = new(ItemSlots.GachaReward, OwnedDefaults.GachaRewards,
        d => d.GachaRewardList.ConvertAll(r => r.ToWire()),
        (d, v) => d.GachaRewardList = [.. v.Select(r => new GameData.GachaReward(r))]);

    /// <summary>
    /// The levels here are also mission progress: GoalTypes finds the entry by code, so
    /// "atkgoldStat" reads the level of "atk" and gives 0 when it is missing.
    /// </summary>
    public static RecordKind<List<Status>> GoldStats { get; } = new(ItemSlots.GoldStats, BuildDefaults.GoldStats,
        d => d.GoldUpgradeLvList.ConvertAll(r => r.ToWire()),
        (d, v) => d.GoldUpgradeLvList = [.. v.Select(r => new GameData.Status(r))]);

    /// <summary>
    /// Has the same wire type as GoldStats but feeds the goals that end in "expStat", so swapping
    /// the two holder lists would compile and yet mix up both stats and missions.
    /// </summary>
    public static RecordKind<List<Status>> LevelStats { get; } = new(ItemSlots.LevelStats, BuildDefaults.LevelStats,
        d => d.StatUpgradeLvList.ConvertAll(r => r.ToWire()),
        (d, v) => d.StatUpgradeLvList = [.. v.Select(r => new GameData.Status(r))]);

    /// <summary>
    /// A single record instead of a list, which the holder keeps as it came; Hold replaces the
    /// whole object.
    /// </summary>
    public static RecordKind<VoidData> VoidItem { get; } = new(ItemSlots.VoidItem, BuildDefaults.VoidNodes,
        d => d.VoidItemData, (d, v) => d.VoidItemData = v);

    public static RecordKind<PresetData> Preset { get; } = new(ItemSlots.Preset, BuildDefaults.Presets,
        d => d.PresetData, (d, v) => d.PresetData = v);

    public static RecordKind<ConfigData> Config { get; } = new(ItemSlots.Config, BuildDefaults.Snapshots,
        d => d.ConfigData, (d, v) => d.ConfigData = v);

    /// <summary>
    /// Kept in wire form. GoalTypes takes the stage of the "DungeonTower" entry less one as
    /// progress, so stage 8 counts as 7 and a missing entry as 0.
    /// </summary>
    public static RecordKind<List<Dungeon>> Dungeon { get; } = new(ItemSlots.Dungeon, OwnedDefaults.Dungeons,
        d => d.DungeonList, (d, v) => d.DungeonList = v);

    public static RecordKind<List<GachaItem>> GachaItem { get; } = new(ItemSlots.GachaItem, OwnedDefaults.Consumables,
        d => d.GachaItemList.ConvertAll(r => r.ToWire()),
        (d, v) => d.GachaItemList = [.. v.Select(r => new GameData.GachaItem(r))]);

    /// <summary>
    /// Differs from EventAttend in slot, holder property and the text given to the shared defaults
    /// builder.
    /// </summary>
    public static RecordKind<AttendData> Attend { get; } = new(ItemSlots.Attend, MissionDefaults.Attendance("new"),
        d => d.AttendData, (d, v) => d.AttendData = v);

    public static RecordKind<AttendData> EventAttend { get; } = new(ItemSlots.EventAttend, MissionDefaults.Attendance("event"),
        d => d.EventAttendData, (d, v) => d.EventAttendData = v);

    public static RecordKind<List<Pass>> StagePass { get; } = new(ItemSlots.StagePass, OwnedDefaults.Pass("stage"),
        d => d.StagePassList.ConvertAll(r => r.ToWire()), (d, v) => d.StagePassList = [.. v.Select(r => new GameData.Pass(r))]);

    public static RecordKind<List<Pass>> LevelPass { get; } = new(ItemSlots.LevelPass, OwnedDefaults.Pass("level"),
        d => d.LevelPassList.ConvertAll(r => r.ToWire()), (d, v) => d.LevelPassList = [.. v.Select(r => new GameData.Pass(r))]);

    public static RecordKind<List<Pass>> EventPass { get; } = new(ItemSlots.EventPass, OwnedDefaults.Pass("event"),
        d => d.EventPassList.ConvertAll(r => r.ToWire()), (d, v) => d.EventPassList = [.. v.Select(r => new GameData.Pass(r))]);

    /// <summary>
    /// Order matters in this list, because MissionReport works on the first unclaimed step of a
    /// goal type; both conversions preserve it.
    /// </summary>
    public static RecordKind<List<Quest>> Tutorial { get; } = new(ItemSlots.Tutorial, MissionDefaults.Tutorial,
        d => d.TutorialList.ConvertAll(r => r.ToWire()), (d, v) => d.TutorialList = [.. v.Select(r => new GameData.Quest(r))]);

    /// <summary>
    /// The holder's type derives from GameData.Quest, which lets MissionReport count this list with
    /// the same helpers as plain missions.
    /// </summary>
    public static RecordKind<List<NameTagQuest>> NameTag { get; } = new(ItemSlots.NameTag, MissionDefaults.NameTags,
        d => d.NameTagList.ConvertAll(r => r.ToWire()),
        (d, v) => d.NameTagList = [.. v.Select(r => new GameData.NameTagQuest(r))]);

    public static RecordKind<List<TimePackageQuest>> TimeStore { get; } = new(ItemSlots.TimeStore, MissionDefaults.TimeStore,
        d => d.TimeStoreList.ConvertAll(r => r.ToWire()),
        (d, v) => d.TimeStoreList = [.. v.Select(r => new GameData.TimePackageQuest(r))]);

    /// <summary>
    /// "daily" is also the text under which MissionReport looks up the goals of these missions, so
    /// the two have to agree. The same holds for "weekly", "repeat" and "event" below.
    /// </summary>
    public static RecordKind<List<Quest>> DayMission { get; } = new(ItemSlots.DayMission, MissionDefaults.Missions("daily"),
        d => d.DayMissionList.ConvertAll(r => r.ToWire()),
        (d, v) => d.DayMissionList = [.. v.Select(r => new GameData.Quest(r))]);

    public static RecordKind<List<Quest>> WeekMission { get; } = new(ItemSlots.WeekMission, MissionDefaults.Missions("weekly"),
        d => d.WeekMissionList.ConvertAll(r => r.ToWire()),
        (d, v) => d.WeekMissionList = [.. v.Select(r => new GameData.Quest(r))]);

    public static RecordKind<List<Quest>> RepeatMission { get; } = new(
        ItemSlots.RepeatMission, MissionDefaults.Missions("repeat"),
        d => d.RepeatMissionList.ConvertAll(r => r.ToWire()),
        (d, v) => d.RepeatMissionList = [.. v.Select(r => new GameData.Quest(r))]);

    public static RecordKind<List<Quest>> EventMission { get; } = new(ItemSlots.EventMission, MissionDefaults.Missions("event"),
        d => d.EventMissionList.ConvertAll(r => r.ToWire()),
        (d, v) => d.EventMissionList = [.. v.Select(r => new GameData.Quest(r))]);

    public static RecordKind<List<Quest>> GuildMission { get; } = new(ItemSlots.GuildMission, MissionDefaults.GuildMissions,
        d => d.GuildMissionList.ConvertAll(r => r.ToWire()),
        (d, v) => d.GuildMissionList = [.. v.Select(r => new GameData.Quest(r))]);

    /// <summary>
    /// One record whose quest list covers the days. MissionReport writes progress into the held
    /// object itself, and ToJson then writes out that same object. QuestManager recognises this
    /// kind and RoutineMission by reference to give them a notice of their own.
    /// </summary>
    public static RecordKind<RoutineQuestData> NewbieMission { get; } = new(
        ItemSlots.NewbieMission, MissionDefaults.Routine("event1"),
        d => d.NewbieMissionData, (d, v) => d.NewbieMissionData = v);

    /// <summary>
    /// Shares its record type and counting rule with NewbieMission, but MissionReport stops
    /// counting it once RoutineEventDate has passed.
    /// </summary>
    public static RecordKind<RoutineQuestData> RoutineMission { get; } = new(
        ItemSlots.RoutineMission, MissionDefaults.Routine("event2"),
        d => d.RoutineMissionData, (d, v) => d.RoutineMissionData = v);

    /// <summary>In the order of a load. Game infos come first because they raise the reset flags that later kinds obey.</summary>
    public static IReadOnlyList<RecordKind> All { get; } =
    [
        GameInfo, Binggo, Weapon, Armor, Shoes, Gloves, Orb, Spirit, Skill, Costume, UseSkin, Rune, Collection, Ability,
        Title, Sorvance, Artifact, GachaReward, GoldStats, LevelStats, VoidItem, Preset, Config, Dungeon, GachaItem, Attend,
        EventAttend, StagePass, LevelPass, EventPass, Tutorial, NameTag, TimeStore, DayMission, WeekMission, RepeatMission,
        EventMission, GuildMission, NewbieMission, RoutineMission,
    ];

    /// <summary>
    /// Matches the key exactly, including case, and gives null for an unknown one, which the caller
    /// has to handle.
    /// </summary>
    public static RecordKind? Find(string key) => All.FirstOrDefault(kind => kind.Key == key);

    static void HoldCostumes(DataManager data, List<Costume> saved)
    {
        data.CostumeList = saved.ConvertAll(costume => new GameData.Costume(costume));
        // Has to follow the assignment, so that the refresh runs with the new costumes in place
        // and not with the previous list.
        data.RefreshCostumePoint();
    }
}
