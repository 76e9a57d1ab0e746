using Everward.Game.Battle.Contents;
using Everward.Game.Core;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Preferences;
using Everward.Game.Data;
using Everward.Game.UI.Main;
using Everward.Model.Tables;
using static Everward.Game.Core.Managers.SceneType;

namespace Everward.Game.Features.Dungeons;

/// <summary>Every content that ends in the result popup. See docs/dungeons.md.</summary>
public static class DungeonKinds
{
    public static readonly DungeonKind Stone =
        Levels(DungeonStoneScene, () => Tables.DungeonStoneInfoData) with { Guide = "TutorialGuideDungeonStoneJoin" };

    public static readonly DungeonKind Skill =
        Levels(DungeonSkillScene, () => Tables.DungeonSkillInfoData) with { Guide = "TutorialGuideDungeonSkillJoin" };

    public static readonly DungeonKind Sorvan =
        Levels(DungeonSorvanScene, () => Tables.DungeonSorvanInfoData) with { Guide = "TutorialGuideDungeonSorvJoin" };

    public static readonly DungeonKind Void =
        Levels(DungeonVoidScene, () => Tables.DungeonVoidInfoData) with { Guide = "TutorialGuideDungeonVoidJoin" };

    public static readonly DungeonKind Treasure = Levels(DungeonTreasureScene, () => Tables.DungeonTreasureInfoData);

    public static readonly DungeonKind Chasm = Levels(DungeonChasmScene, () => Tables.DungeonChasmInfoData);

    public static readonly DungeonKind Greed =
        Levels(DungeonGreedScene, () => Tables.DungeonGreedInfoData) with { CostCap = "GreedTicketMax", IsSettling = IsSettling };

    public static readonly DungeonKind Event = Levels(DungeonEventScene, () => Tables.DungeonEventInfoData)
        with { EventEnd = () => Data.EventDungeon };

    public static readonly DungeonKind Rune =
        new(DungeonRuneScene, (level, weekday) => Tables.DungeonRuneInfoData.GetLevelToInfo(level, weekday))
        { Guide = "TutorialGuideDungeonRuneJoin" };

    public static readonly DungeonKind Boss =
        new(DungeonBossScene, (_, _) => Tables.DungeonBossInfoData.GetIndexToInfo(Data.WorldBossType))
        { Guide = "TutorialGuideDungeonBossJoin" };

    public static readonly DungeonKind Tower =
        Floors(DungeonTowerScene, () => Tables.DungeonTowerInfoData) with { Guide = "TutorialGuideDungeonTowerJoin" };

    public static readonly DungeonKind EventTower = Floors(DungeonEventTowerScene, () => Tables.DungeonEventTowerInfoData)
        with { EventEnd = () => Data.EventTowerDungeon };

    public static readonly DungeonKind GearTower = Floors(DungeonGearTowerScene, () => Tables.DungeonGearTowerInfoData);

    public static readonly DungeonKind DiaTower =
        Floors(DungeonDiaTowerScene, () => Tables.DungeonDiaTowerInfoData) with { IsSettling = IsSettling };

    public static readonly DungeonKind SorvTower = Floors(DungeonSorvTowerScene, () => Tables.DungeonSorvTowerInfoData);

    public static readonly DungeonKind GuildRaid =
        new(DungeonGuildRaidScene, (level, _) => Tables.GuildRaidInfoData.GetIndexToInfo(level))
        { IsSettling = IsSettling };

    /// <summary>Every round pays what the first does.</summary>
    public static readonly DungeonKind GuildCompete =
        new(DungeonGuildCompeteScene, (_, _) => Tables.GuildCompeteInfoData.GetRoundToInfo(1))
        { IsSettling = IsSettling };

    public static readonly DungeonKind Pvp =
        new(PvpScene, (_, _) => null) { IsSettling = () => MenuEntries.IsArenaSettling };

    public static readonly IReadOnlyList<DungeonKind> All =
    [
        Stone, Skill, Sorvan, Void, Tower, Rune, Boss, EventTower, Event, GearTower, Treasure, Greed, DiaTower, Chasm,
        SorvTower, GuildRaid, GuildCompete, Pvp,
    ];

    /// <summary>Whether the tower is climbed ten floors at a time.</summary>
    public static bool IsFastClimb
    {
        get => PrefsUtil.GetBool(ContentKinds.FastTowerKey, false);
        set => PrefsUtil.SetBool(ContentKinds.FastTowerKey, value);
    }

    static GameTables Tables => TableManager.Instance;

    static DataManager Data => DataManager.Instance;

    public static DungeonKind Of(SceneType scene) => All.First(kind => kind.Scene == scene);

    static bool IsSettling() => GameUtil.IsContentLocked;

    static DungeonKind Levels(SceneType scene, Func<IFloorTable<FloorRow>> table) =>
        new(scene, (level, _) => table().GetRoundToInfo(level));

    static DungeonKind Floors(SceneType scene, Func<IFloorTable<FloorRow>> table) => Levels(scene, table) with { IsTower = true };
}
