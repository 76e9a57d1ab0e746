using Everward.Game.Core.Managers;
using Everward.Game.Core.Preferences;
using Everward.Game.Data;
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

    public static IReadOnlyList<ContentKind> All { get; } =
    [
        Floors(DungeonStoneScene, DUNGEONSTONE_LOCK, tables => tables.DungeonStoneInfoData),
        Floors(DungeonSkillScene, DUNGEONSKILL_LOCK, tables => tables.DungeonSkillInfoData),
        Floors(DungeonSorvanScene, DUNGEONSORVAN_LOCK, tables => tables.DungeonSorvanInfoData),
        Floors(DungeonVoidScene, DUNGEONVOID_LOCK, tables => tables.DungeonVoidInfoData),
        Floors(DungeonTreasureScene, DUNGEONTREASURE_LOCK, tables => tables.DungeonTreasureInfoData),
        Floors(DungeonGreedScene, DUNGEONGREED_LOCK, tables => tables.DungeonGreedInfoData),
        Floors(DungeonEventTowerScene, DUNGEONEVENTTOWER_LOCK, tables => tables.DungeonEventTowerInfoData),
        Floors(DungeonGearTowerScene, DUNGEONGEARTOWER_LOCK, tables => tables.DungeonGearTowerInfoData),
        Floors(DungeonDiaTowerScene, DUNGEONDIATOWER_LOCK, tables => tables.DungeonDiaTowerInfoData),
        new(DungeonSorvTowerScene, DUNGEONSORVTOWER_LOCK, tables => tables.DungeonSorvTowerInfoData.Count,
            kind => new FloorRun(kind, Tables.DungeonSorvTowerInfoData.GetRoundToInfo, new() { IsTrial = true })),
        new(DungeonTowerScene, DUNGEONTOWER_LOCK, tables => tables.DungeonTowerInfoData.Count,
            kind => new FloorRun(kind, TowerFloor)),
        new(DungeonRuneScene, DUNGEONRUNE_LOCK, tables => tables.DungeonRuneInfoData.LevelCount(Battle.CurYoil),
            kind => new FloorRun(kind, RuneLevel)),
        new(DungeonEventScene, DUNGEONEVENT_LOCK, tables => tables.DungeonEventInfoData.Count, kind => new DashRun(kind)),
        new(DungeonChasmScene, DUNGEONCHASM_LOCK, tables => tables.DungeonChasmInfoData.Count, kind => new ChasmRun(kind)),
        new(DungeonBossScene, DUNGEONBOSS_LOCK, _ => Unlimited, kind => new WorldBossRun(kind)),
        new(DungeonGuildCompeteScene, GUILDCOMPETE_LOCK, _ => Unlimited, kind => new GuildBossRun(kind)),
        new(DungeonGuildRaidScene, GUILDRAID_LOCK, tables => tables.GuildRaidInfoData.Count, kind => new RaidRun(kind)),
        new(PvpScene, PVP_LOCK, _ => Unlimited, kind => new ArenaBout(kind)),
    ];

    static GameTables Tables => TableManager.Instance;

    static BattleManager Battle => BattleManager.Instance;

    public static ContentKind Of(SceneType scene) => All.First(kind => kind.Scene == scene);

    static ContentKind Floors(SceneType scene, MenuLock menu, Func<GameTables, IFloorTable<FloorRow>> table) =>
        new(scene, menu, tables => table(tables).Count, kind => new FloorRun(kind, table(Tables).GetRoundToInfo));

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
