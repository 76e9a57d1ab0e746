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

    const string SceneSuffix = "Scene";

    /// <summary>The treasure dungeon is a dungeon of basic attacks: a skill deals a fifth of its damage there.</summary>
    const float TreasureSkillShare = 0.2f;

    /// <summary>Every content in the order of declaration. Filled as the kinds below are made, so it comes first.</summary>
    static readonly List<ContentKind> all = [];

    public static readonly ContentKind Stone = Declare(
        Usual(DungeonStoneScene, DUNGEONSTONE_LOCK, tables => tables.DungeonStoneInfoData));

    public static readonly ContentKind Skill = Declare(
        Usual(DungeonSkillScene, DUNGEONSKILL_LOCK, tables => tables.DungeonSkillInfoData));

    public static readonly ContentKind Sorvan = Declare(
        Usual(DungeonSorvanScene, DUNGEONSORVAN_LOCK, tables => tables.DungeonSorvanInfoData)
            with { EndlessFever = true });

    public static readonly ContentKind Void = Declare(
        Usual(DungeonVoidScene, DUNGEONVOID_LOCK, tables => tables.DungeonVoidInfoData)
            with { FightsBeforeControls = true });

    public static readonly ContentKind Treasure = Declare(
        Usual(DungeonTreasureScene, DUNGEONTREASURE_LOCK, tables => tables.DungeonTreasureInfoData)
            with { SkillShare = TreasureSkillShare, EndlessFever = true });

    public static readonly ContentKind Greed = Declare(
        Usual(DungeonGreedScene, DUNGEONGREED_LOCK, tables => tables.DungeonGreedInfoData));

    public static readonly ContentKind EventTower = Declare(
        Usual(DungeonEventTowerScene, DUNGEONEVENTTOWER_LOCK, tables => tables.DungeonEventTowerInfoData));

    public static readonly ContentKind GearTower = Declare(
        Usual(DungeonGearTowerScene, DUNGEONGEARTOWER_LOCK, tables => tables.DungeonGearTowerInfoData));

    public static readonly ContentKind DiaTower = Declare(
        Usual(DungeonDiaTowerScene, DUNGEONDIATOWER_LOCK, tables => tables.DungeonDiaTowerInfoData));

    public static readonly ContentKind SorvTower = Declare(
        Usual(DungeonSorvTowerScene, DUNGEONSORVTOWER_LOCK, tables => tables.DungeonSorvTowerInfoData.Count, kind => new FloorRun(kind, Tables.DungeonSorvTowerInfoData.GetRoundToInfo, new() { IsTrial = true }))
            with { Exit = MainPanel.UIStats, ToastsPower = true });

    public static readonly ContentKind Tower = Declare(
        Usual(DungeonTowerScene, DUNGEONTOWER_LOCK, tables => tables.DungeonTowerInfoData.Count, kind => new FloorRun(kind, TowerFloor)));

    public static readonly ContentKind Rune = Declare(
        Usual(DungeonRuneScene, DUNGEONRUNE_LOCK, tables => tables.DungeonRuneInfoData.LevelCount(Battle.CurYoil), kind => new FloorRun(kind, RuneLevel))
            with { CountsKills = false, Title = ContentTitle.Weekday });

    public static readonly ContentKind Event = Declare(
        Usual(DungeonEventScene, DUNGEONEVENT_LOCK, tables => tables.DungeonEventInfoData.Count, kind => new DashRun(kind))
            with
            {
                Exit = MainPanel.UIEventView,
                ScoresDistance = true,
                CountsKills = false,
                Title = ContentTitle.Name,
                Walks = true,
            });

    public static readonly ContentKind Chasm = Declare(
        Usual(DungeonChasmScene, DUNGEONCHASM_LOCK, tables => tables.DungeonChasmInfoData.Count, kind => new ChasmRun(kind))
            with { Walks = true });

    public static readonly ContentKind Boss = Declare(
        Usual(DungeonBossScene, DUNGEONBOSS_LOCK, _ => Unlimited, kind => new WorldBossRun(kind))
            with { Zoom = 1, CountsKills = false, HurtSound = "월드보스공격" });

    public static readonly ContentKind GuildCompete = Declare(
        Usual(DungeonGuildCompeteScene, GUILDCOMPETE_LOCK, _ => Unlimited, kind => new GuildBossRun(kind))
            with
            {
                Exit = MainPanel.UIGuild,
                CountsKills = false,
                Title = ContentTitle.Name,
                StrikesBossMark = true,
                ClosesMidRun = () => MenuEntries.IsGuildSettling,
            });

    public static readonly ContentKind GuildRaid = Declare(
        Usual(DungeonGuildRaidScene, GUILDRAID_LOCK, tables => tables.GuildRaidInfoData.Count, kind => new RaidRun(kind))
            with { Exit = MainPanel.UIGuild, Zoom = 1.2f, StrikesBossMark = true, CallsAllies = true, PassivesOnly = true });

    public static readonly ContentKind Pvp = Declare(
        Usual(PvpScene, PVP_LOCK, _ => Unlimited, kind => new ArenaBout(kind))
            with
            {
                Name = "DungeonPvp",
                Music = "Bgm_Pvp",
                Exit = MainPanel.UIPvp,
                CountsKills = false,
                ClosesMidRun = () => MenuEntries.IsArenaSettling,
                IsBout = true,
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

    /// <summary>The content that tables and loadouts know by this name; null for the stage or a name of none.</summary>
    public static ContentKind? Named(string name) => all.Find(kind => kind.Name == name);

    /// <summary>The content being played; null on the stage.</summary>
    public static ContentKind? Current => Find(GameManager.Instance.SceneType);

    /// <summary>
    /// What most contents are: named after their scene and fought to a tune of that name, entered from the dungeons' panel,
    /// fought with the zoom of the settings and every skill counting whole, by floors whose kills the banner counts, and
    /// played on while the rankings are settled. A declaration states only where its content differs.
    /// </summary>
    static ContentKind Usual(SceneType scene, MenuLock @lock, Func<GameTables, int> maxLevel, Func<ContentKind, ContentRun> run) =>
        new(scene, @lock, maxLevel, run)
        {
            Name = NameOf(scene),
            Music = $"Bgm_{NameOf(scene)}",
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
            ClosesMidRun = null,
            PassivesOnly = false,
            IsBout = false,
            ToastsPower = false,
        };

    /// <summary>The scene's name without "Scene".</summary>
    static string NameOf(SceneType scene) => Enum.GetName(scene)![..^SceneSuffix.Length];

    /// <summary>A usual content of floors, each a row of <paramref name="floors"/>.</summary>
    static ContentKind Usual(SceneType scene, MenuLock @lock, Func<GameTables, IFloorTable<FloorRow>> floors) =>
        Usual(scene, @lock, tables => floors(tables).Count, kind => new FloorRun(kind, floors(Tables).GetRoundToInfo));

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
