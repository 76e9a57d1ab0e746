/*
 * Decides when the first chapter's ability lines deserve a visit and makes it through the game's
 * own buttons. IsDue weighs the tower floor, the cubes in hand and the tutorial; Do records the
 * floor, opens the tab and rolls the lines. The recorded floor links the two, so one instance must
 * be kept between rounds.
 */
using Everward.Game.Data;
using Everward.Game.Features.Growth.Abilities;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Dev.Play;

/// <summary>
/// Ability lines of the first chapter: each line that the tower has opened gets its first roll, which only adds; and while the
/// tutorial asks for rerolls, the first line is rolled for it.
/// </summary>
sealed class AbilityChore
{
    public const string TutorialGoal = "abilityChange";
    const int TutorialRolls = 3;

    /// <summary>
    /// Starts below any floor, so the first check sees a change.
    /// </summary>
    long floorSeen = -1;

    static DataManager Data => DataManager.Instance;

    static IReadOnlyList<AbilityInfo> FirstChapter =>
        [.. TableManager.Instance.AbilityInfoData.Where(row => row is { type: UIElement_Ability.Kind, tap: 1 })];

    static long TowerFloor => Data.DungeonList.Find(dungeon => dungeon.type == "DungeonTower")?.stage ?? 0;

    /// <summary>
    /// Without ability rows the cost is beyond any purse.
    /// </summary>
    static double Cost => FirstChapter.FirstOrDefault()?.cost ?? double.MaxValue;

    /// <summary>
    /// Outside the tutorial a floor earns one visit; the tutorial goal overrides that memory, but
    /// not the cost or the floor condition.
    /// </summary>
    public bool IsDue => FirstChapter is [var first, ..] && TowerFloor > first.condition && Data.Goods.Cube >= Cost
        && (Data.TutorialCode == TutorialGoal || TowerFloor != floorSeen);

    public void Do(Playthrough play)
    {
        // Recorded before the clicks, so a visit that fails is not retried on this floor unless
        // the tutorial asks.
        floorSeen = TowerFloor;
        play.Open(MainPanel.UIStats);
        if (!play.TryClick("stat_tabAbility") || play.Game.FindAll("UIElement_Ability") is not [UIElement_Ability screen, ..])
            return;

        foreach (var row in FirstChapter.Where(row => screen.IsOpen(row)))
        {
            // The tutorial's first line gets three rolls even if filled; otherwise a filled line
            // gets none, and a missing or empty one gets one.
            var rolls = Data.TutorialCode == TutorialGoal && row == FirstChapter[0] ? TutorialRolls
                : screen.LineOf(row) is { } line && !AbilityRules.IsEmpty(line) ? 0 : 1;
            if (rolls == 0 || !play.TryClick($"line{row.index}")) continue;

            // Cubes are counted again before each roll, since the last one may have spent them.
            for (var roll = 0; roll < rolls && Data.Goods.Cube >= row.cost; roll++)
            {
                if (!play.TryClick("ability_roll")) break;
                play.Game.Seconds(0.5);
                SensiblePlayer.Answer(play);
            }
        }
    }
}
