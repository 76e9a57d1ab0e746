using Everward.Game.Core.Managers;
using Everward.Model.Records;

namespace Everward.Game.Data;

/// <summary>
/// Holds the player's state, what the server last said and the flags through which screens and battle coordinate. Callers get
/// the holder's own objects and change them in place, on the main thread. A load or a reset replaces whole lists, so do not
/// keep one. Before the first load every record is blank and every list empty.
/// </summary>
public sealed partial class DataManager : Singletons<DataManager>
{
    public GameData.Goods Goods { get; set; } = new();
    public GameData.Account Account { get; set; } = new();

    /// <summary>Stats bought with gold.</summary>
    public List<GameData.Status> GoldUpgradeLvList { get; set; } = [];

    /// <summary>Stats bought with level points.</summary>
    public List<GameData.Status> StatUpgradeLvList { get; set; } = [];

    public List<GameData.Equip> WeaponList { get; set; } = [];
    public List<GameData.Equip> ArmorList { get; set; } = [];
    public List<GameData.Equip> ShoesList { get; set; } = [];
    public List<GameData.Equip> GlovesList { get; set; } = [];
    public List<GameData.Equip> OrbList { get; set; } = [];
    public List<GameData.Costume> CostumeList { get; set; } = [];

    /// <summary>The sum of the points of every costume obtained.</summary>
    public double CostumePoint { get; set; }

    public List<GameData.UseSkin> UseSkinList { get; set; } = [];
    public List<GameData.Rune> RuneList { get; set; } = [];
    public List<GameData.GachaItem> GachaItemList { get; set; } = [];

    public List<GameData.Skill> SkillList { get; set; } = [];
    public List<DBData.Spirit> SpiritList { get; set; } = [];
    public List<GameData.Collection> CollectionList { get; set; } = [];
    public List<GameData.Ability> AbilityList { get; set; } = [];
    public List<GameData.Title> TitleList { get; set; } = [];
    public List<GameData.Sorvance> SorvanceList { get; set; } = [];
    public List<GameData.Artifact> ArtifactList { get; set; } = [];
    public DBData.VoidData VoidItemData { get; set; } = new();
    public DBData.PresetData PresetData { get; set; } = new();
    public DBData.ConfigData ConfigData { get; set; } = new();
    public List<DBData.Dungeon> DungeonList { get; set; } = [];

    public DBData.AttendData AttendData { get; set; } = new();
    public DBData.AttendData EventAttendData { get; set; } = new();
    public List<GameData.GachaReward> GachaRewardList { get; set; } = [];
    public List<GameData.Pass> StagePassList { get; set; } = [];
    public List<GameData.Pass> LevelPassList { get; set; } = [];
    public List<GameData.Pass> EventPassList { get; set; } = [];
    public List<DBData.EventBinggo> BinggoInfoList { get; set; } = [];
    public List<DBData.GameInfo> GameInfoList { get; set; } = [];

    public List<GameData.Quest> DayMissionList { get; set; } = [];
    public List<GameData.Quest> WeekMissionList { get; set; } = [];
    public List<GameData.Quest> RepeatMissionList { get; set; } = [];
    public List<GameData.Quest> EventMissionList { get; set; } = [];
    public List<GameData.Quest> GuildMissionList { get; set; } = [];
    public List<GameData.Quest> TutorialList { get; set; } = [];
    public List<GameData.NameTagQuest> NameTagList { get; set; } = [];
    public List<GameData.TimePackageQuest> TimeStoreList { get; set; } = [];
    public DBData.RoutineQuestData NewbieMissionData { get; set; } = new();
    public DBData.RoutineQuestData RoutineMissionData { get; set; } = new();

    /// <summary>The contents that the current load must restart because their version in the tables has changed.</summary>
    public ResetFlags Resets { get; } = new();

    /// <summary>The quest rows that this player's tutorial follows: "tutorial" or "tutorial2".</summary>
    public string TutorialTrack => GameInfo(ResetFlags.TutorialType) is { version: 2 } ? "tutorial2" : "tutorial";

    public DBData.GameInfo? GameInfo(string type) => GameInfoList.Find(info => info.type == type);

    /// <summary>Recomputes <see cref="CostumePoint"/>. A costume without a row is worth nothing.</summary>
    public void RefreshCostumePoint() => CostumePoint = CostumeList
        .Where(costume => costume.Use)
        .Sum(costume => TableManager.Instance.CostumeInfoData.GetCostumePoint(costume.Code)?.point ?? 0);
}
