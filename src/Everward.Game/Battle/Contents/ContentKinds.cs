using Everward.Game.Core.Managers;
using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Game.UI.Main;
using Everward.Model.Tables;
using static Everward.Game.Core.Managers.SceneType;
using static Everward.Model.Records.MenuLock;
using MenuLock = Everward.Model.Records.MenuLock;

namespace Everward.Game.Battle.Contents;

/// <summary>Every content that is fought outside the stages.</summary>
public static class ContentKinds
{
    /// <summary>The preference with which the tower is climbed ten floors at a time.</summary>
    public const string FastTowerKey = "saved_fast_dungeon_tower";

    /// <summary>The floors that a fast climb passes over.</summary>
    public const int FastTowerSkip = 9;

    const int Unlimited = 9_999_999;

    /// <summary>The treasure dungeon is a dungeon of basic attacks: a skill deals a fifth of its damage there.</summary>
    const float TreasureSkillShare = 0.2f;

    /// <summary>Every content in the order of declaration. Filled as the kinds below are made, so it comes first.</summary>
    static readonly List<ContentKind> all = [];

    public static readonly ContentKind Stone = Declare(
        new(DungeonStoneScene, DUNGEONSTONE_LOCK, tables => tables.DungeonStoneInfoData)
        {
            Exit = MainPanel.UIContentsView,
            Zoom = null,
            SkillShare = 1,
            ScoresDistance = false,
            CountsKills = true,
            Title = ContentTitle.Numbered,
            Walks = false,
            EndlessFever = false,
            StrikesBossMark = false,
            CallsAllies = false,
            HurtSound = null,
            FightsBeforeControls = false,
        });

    public static readonly ContentKind Skill = Declare(
        new(DungeonSkillScene, DUNGEONSKILL_LOCK, tables => tables.DungeonSkillInfoData)
        {
            Exit = MainPanel.UIContentsView,
            Zoom = null,
            SkillShare = 1,
            ScoresDistance = false,
            CountsKills = true,
            Title = ContentTitle.Numbered,
            Walks = false,
            EndlessFever = false,
            StrikesBossMark = false,
            CallsAllies = false,
            HurtSound = null,
            FightsBeforeControls = false,
        });

    public static readonly ContentKind Sorvan = Declare(
        new(DungeonSorvanScene, DUNGEONSORVAN_LOCK, tables => tables.DungeonSorvanInfoData)
        {
            Exit = MainPanel.UIContentsView,
            Zoom = null,
            SkillShare = 1,
            ScoresDistance = false,
            CountsKills = true,
            Title = ContentTitle.Numbered,
            Walks = false,
            EndlessFever = true,
            StrikesBossMark = false,
            CallsAllies = false,
            HurtSound = null,
            FightsBeforeControls = false,
        });

    public static readonly ContentKind Void = Declare(
        new(DungeonVoidScene, DUNGEONVOID_LOCK, tables => tables.DungeonVoidInfoData)
        {
            Exit = MainPanel.UIContentsView,
            Zoom = null,
            SkillShare = 1,
            ScoresDistance = false,
            CountsKills = true,
            Title = ContentTitle.Numbered,
            Walks = false,
            EndlessFever = false,
            StrikesBossMark = false,
            CallsAllies = false,
            HurtSound = null,
            FightsBeforeControls = true,
        });

    public static readonly ContentKind Treasure = Declare(
        new(DungeonTreasureScene, DUNGEONTREASURE_LOCK, tables => tables.DungeonTreasureInfoData)
        {
            Exit = MainPanel.UIContentsView,
            Zoom = null,
            SkillShare = TreasureSkillShare,
            ScoresDistance = false,
            CountsKills = true,
            Title = ContentTitle.Numbered,
            Walks = false,
            EndlessFever = true,
            StrikesBossMark = false,
            CallsAllies = false,
            HurtSound = null,
            FightsBeforeControls = false,
        });

    public static readonly ContentKind Greed = Declare(
        new(DungeonGreedScene, DUNGEONGREED_LOCK, tables => tables.DungeonGreedInfoData)
        {
            Exit = MainPanel.UIContentsView,
            Zoom = null,
            SkillShare = 1,
            ScoresDistance = false,
            CountsKills = true,
            Title = ContentTitle.Numbered,
            Walks = false,
            EndlessFever = false,
            StrikesBossMark = false,
            CallsAllies = false,
            HurtSound = null,
            FightsBeforeControls = false,
        });

    public static readonly ContentKind EventTower = Declare(
        new(DungeonEventTowerScene, DUNGEONEVENTTOWER_LOCK, tables => tables.DungeonEventTowerInfoData)
        {
            Exit = MainPanel.UIContentsView,
            Zoom = null,
            SkillShare = 1,
            ScoresDistance = false,
            CountsKills = true,
            Title = ContentTitle.Numbered,
            Walks = false,
            EndlessFever = false,
            StrikesBossMark = false,
            CallsAllies = false,
            HurtSound = null,
            FightsBeforeControls = false,
        });

    public static readonly ContentKind GearTower = Declare(
        new(DungeonGearTowerScene, DUNGEONGEARTOWER_LOCK, tables => tables.DungeonGearTowerInfoData)
        {
            Exit = MainPanel.UIContentsView,
            Zoom = null,
            SkillShare = 1,
            ScoresDistance = false,
            CountsKills = true,
            Title = ContentTitle.Numbered,
            Walks = false,
            EndlessFever = false,
            StrikesBossMark = false,
            CallsAllies = false,
            HurtSound = null,
            FightsBeforeControls = false,
        });

    public static readonly ContentKind DiaTower = Declare(
        new(DungeonDiaTowerScene, DUNGEONDIATOWER_LOCK, tables => tables.DungeonDiaTowerInfoData)
        {
            Exit = MainPanel.UIContentsView,
            Zoom = null,
            SkillShare = 1,
            ScoresDistance = false,
            CountsKills = true,
            Title = ContentTitle.Numbered,
            Walks = false,
            EndlessFever = false,
            StrikesBossMark = false,
            CallsAllies = false,
            HurtSound = null,
            FightsBeforeControls = false,
        });

    public static readonly ContentKind SorvTower = Declare(
        new(DungeonSorvTowerScene, DUNGEONSORVTOWER_LOCK, tables => tables.DungeonSorvTowerInfoData.Count, kind => new FloorRun(kind, Tables.DungeonSorvTowerInfoData.GetRoundToInfo, new() { IsTrial = true }))
        {
            Exit = MainPanel.UIStats,
            Zoom = null,
            SkillShare = 1,
            ScoresDistance = false,
            CountsKills = true,
            Title = ContentTitle.Numbered,
            Walks = false,
            EndlessFever = false,
            StrikesBossMark = false,
            CallsAllies = false,
            HurtSound = null,
            FightsBeforeControls = false,
        });

    public static readonly ContentKind Tower = Declare(
        new(DungeonTowerScene, DUNGEONTOWER_LOCK, tables => tables.DungeonTowerInfoData.Count, kind => new FloorRun(kind, TowerFloor))
        {
            Exit = MainPanel.UIContentsView,
            Zoom = null,
            SkillShare = 1,
            ScoresDistance = false,
            CountsKills = true,
            Title = ContentTitle.Numbered,
            Walks = false,
            EndlessFever = false,
            StrikesBossMark = false,
            CallsAllies = false,
            HurtSound = null,
            FightsBeforeControls = false,
        });

    public static readonly ContentKind Rune = Declare(
        new(DungeonRuneScene, DUNGEONRUNE_LOCK, tables => tables.DungeonRuneInfoData.LevelCount(Battle.CurYoil), kind => new FloorRun(kind, RuneLevel))
        {
            Exit = MainPanel.UIContentsView,
            Zoom = null,
            SkillShare = 1,
            ScoresDistance = false,
            CountsKills = false,
            Title = ContentTitle.Weekday,
            Walks = false,
            EndlessFever = false,
            StrikesBossMark = false,
            CallsAllies = false,
            HurtSound = null,
            FightsBeforeControls = false,
        });

    public static readonly ContentKind Event = Declare(
        new(DungeonEventScene, DUNGEONEVENT_LOCK, tables => tables.DungeonEventInfoData.Count, kind => new DashRun(kind))
        {
            Exit = MainPanel.UIEventView,
            Zoom = null,
            SkillShare = 1,
            ScoresDistance = true,
            CountsKills = false,
            Title = ContentTitle.Name,
            Walks = true,
            EndlessFever = false,
            StrikesBossMark = false,
            CallsAllies = false,
            HurtSound = null,
            FightsBeforeControls = false,
        });

    public static readonly ContentKind Chasm = Declare(
        new(DungeonChasmScene, DUNGEONCHASM_LOCK, tables => tables.DungeonChasmInfoData.Count, kind => new ChasmRun(kind))
        {
            Exit = MainPanel.UIContentsView,
            Zoom = null,
            SkillShare = 1,
            ScoresDistance = false,
            CountsKills = true,
            Title = ContentTitle.Numbered,
            Walks = true,
            EndlessFever = false,
            StrikesBossMark = false,
            CallsAllies = false,
            HurtSound = null,
            FightsBeforeControls = false,
        });

    public static readonly ContentKind Boss = Declare(
        new(DungeonBossScene, DUNGEONBOSS_LOCK, _ => Unlimited, kind => new WorldBossRun(kind))
        {
            Exit = MainPanel.UIContentsView,
            Zoom = 1,
            SkillShare = 1,
            ScoresDistance = false,
            CountsKills = false,
            Title = ContentTitle.Numbered,
            Walks = false,
            EndlessFever = false,
            StrikesBossMark = false,
            CallsAllies = false,
            HurtSound = "월드보스공격",
            FightsBeforeControls = false,
        });

    public static readonly ContentKind GuildCompete = Declare(
        new(DungeonGuildCompeteScene, GUILDCOMPETE_LOCK, _ => Unlimited, kind => new GuildBossRun(kind))
        {
            Exit = MainPanel.UIGuild,
            Zoom = null,
            SkillShare = 1,
            ScoresDistance = false,
            CountsKills = false,
            Title = ContentTitle.Name,
            Walks = false,
            EndlessFever = false,
            StrikesBossMark = true,
            CallsAllies = false,
            HurtSound = null,
            FightsBeforeControls = false,
        });

    public static readonly ContentKind GuildRaid = Declare(
        new(DungeonGuildRaidScene, GUILDRAID_LOCK, tables => tables.GuildRaidInfoData.Count, kind => new RaidRun(kind))
        {
            Exit = MainPanel.UIGuild,
            Zoom = 1.2f,
            SkillShare = 1,
            ScoresDistance = false,
            CountsKills = true,
            Title = ContentTitle.Numbered,
            Walks = false,
            EndlessFever = false,
            StrikesBossMark = true,
            CallsAllies = true,
            HurtSound = null,
            FightsBeforeControls = false,
        });

    public static readonly ContentKind Pvp = Declare(
        new(PvpScene, PVP_LOCK, _ => Unlimited, kind => new ArenaBout(kind))
        {
            Exit = MainPanel.UIPvp,
            Zoom = null,
            SkillShare = 1,
            ScoresDistance = false,
            CountsKills = false,
            Title = ContentTitle.Numbered,
            Walks = false,
            EndlessFever = false,
            StrikesBossMark = false,
            CallsAllies = false,
            HurtSound = null,
            FightsBeforeControls = false,
        });

    public static IReadOnlyList<ContentKind> All => all;

    static GameTables Tables => TableManager.Instance;

    static BattleManager Battle => BattleManager.Instance;

    public static ContentKind Of(SceneType scene) => All.First(kind => kind.Scene == scene);

    /// <summary>The content of a scene; null for the stage and the title.</summary>
    /// <remarks>Fighters ask on every hit, so it allocates nothing.</remarks>
    public static ContentKind? Find(SceneType scene)
    {
        foreach (var kind in all)
            if (kind.Scene == scene) return kind;
        return null;
    }

    /// <summary>The content being played; null on the stage.</summary>
    public static ContentKind? Current => Find(GameManager.Instance.SceneType);

    static ContentKind Declare(ContentKind kind)
    {
        all.Add(kind);
        return kind;
    }

    static FloorRow? TowerFloor(int floor)
    {
        if (PrefsUtil.GetBool(FastTowerKey, false))
        {
            var lastTenStart = Tables.DungeonTowerInfoData.Count - FastTowerSkip;
            if (floor <= Math.Min(Tables.CommonData.Value("isFastTower"), lastTenStart)) floor += FastTowerSkip;
            else PrefsUtil.SetBool(FastTowerKey, false);
        }

        Battle.CurDungeonStage = floor;
        return Tables.DungeonTowerInfoData.GetRoundToInfo(floor);
    }

    static FloorRow? RuneLevel(int level)
    {
        Battle.CurYoil = DataManager.Instance.yoil;
        return Tables.DungeonRuneInfoData.GetLevelToInfo(level, Battle.CurYoil);
    }
}
