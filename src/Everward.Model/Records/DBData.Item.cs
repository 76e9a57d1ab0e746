/*
 * Defines the container for the player's saved records, with a list or a single record for each
 * kind. A new Item has every entry null, which differs from an empty list: null means that the
 * kind was not supplied, empty that it holds nothing. The property names are the MessagePack map
 * keys, so they have to stay stable for stored data to be read back.
 */
using MessagePack;

namespace Everward.Model.Records;

public static partial class DBData
{
    /// <summary>Everything the player owns, one entry per kind. <see cref="ItemSlots"/> reaches the entries by key.</summary>
    [MessagePackObject(keyAsPropertyName: true)]
    public sealed record Item
    {
        /// <summary>
        /// Equip has no field for its kind, so the list that holds a piece is what tells a weapon
        /// from an orb. Moving a piece between these five lists changes what it is.
        /// </summary>
        public List<Equip>? weapon { get; set; }
        public List<Equip>? armor { get; set; }
        public List<Equip>? shoes { get; set; }
        public List<Equip>? gloves { get; set; }
        public List<Equip>? orb { get; set; }
        public List<Spirit>? spirit { get; set; }
        public List<Skill>? skill { get; set; }
        public List<Costume>? costume { get; set; }
        public List<UseSkin>? use_skin { get; set; }
        public List<Artifact>? artifact { get; set; }
        public List<Rune>? rune { get; set; }
        public List<Collection>? collection { get; set; }
        public List<Ability>? ability { get; set; }
        public List<Title>? title { get; set; }
        /// <summary>
        /// The key differs from the name of its row type. Renaming the property to match would
        /// change the key in the data.
        /// </summary>
        public List<Sorvance>? sorvande { get; set; }
        public List<GachaItem>? gachaItem { get; set; }
        public List<GachaReward>? gachaReward { get; set; }
        public List<Dungeon>? dungeon { get; set; }
        public List<Status>? stats { get; set; }
        public List<Status>? levelstats { get; set; }
        public AttendData? attend { get; set; }
        public AttendData? event_attend { get; set; }
        public List<Pass>? stage_pass { get; set; }
        public List<Pass>? level_pass { get; set; }
        public List<Pass>? event_pass { get; set; }
        public List<Quest>? day_mission { get; set; }
        public List<Quest>? week_mission { get; set; }
        public List<Quest>? repeat_mission { get; set; }
        public List<Quest>? event_mission { get; set; }
        public List<Quest>? guild_mission { get; set; }
        public List<Quest>? tutorial { get; set; }
        /// <summary>
        /// A list of a derived quest type is not a List&lt;Quest&gt;, so code that takes the
        /// mission lists above cannot take this one unchanged.
        /// </summary>
        public List<NameTagQuest>? nametag { get; set; }
        public List<TimePackageQuest>? timestore { get; set; }
        public RoutineQuestData? newbie_mission { get; set; }
        public RoutineQuestData? routine_mission { get; set; }
        public VoidData? voidItem { get; set; }
        public PresetData? TotalPreset { get; set; }
        public ConfigData? config { get; set; }
        public List<GameInfo>? gameInfo { get; set; }
        public List<EventBinggo>? binggo { get; set; }
    }
}
