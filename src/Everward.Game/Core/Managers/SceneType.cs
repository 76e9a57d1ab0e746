/*
 * Numbers the contents from 1, so that the default value 0 matches none of them and GameManager
 * can read it as "no move yet". The member names matter too: ContentScene passes them on as scene
 * asset names.
 */
namespace Everward.Game.Core.Managers;

/// <summary>The contents that can be played; 0 is no scene yet.</summary>
public enum SceneType
{
    TitleScene = 1,
    BattleScene = 2,
    PvpScene = 3,
    DungeonVoidScene = 4,
    DungeonSkillScene = 5,
    DungeonBossScene = 6,
    DungeonStoneScene = 7,
    DungeonRuneScene = 8,
    DungeonSorvanScene = 9,
    DungeonTowerScene = 10,
    DungeonGuildCompeteScene = 11,
    DungeonGoldScene = 12,
    DungeonExpScene = 13,
    DungeonEventTowerScene = 14,
    DungeonSorvTowerScene = 15,
    DungeonEventScene = 16,
    DungeonGearTowerScene = 17,
    DungeonDiaTowerScene = 18,
    DungeonTreasureScene = 19,
    DungeonGreedScene = 20,
    DungeonGuildRaidScene = 21,
    DungeonChasmScene = 22,
}
