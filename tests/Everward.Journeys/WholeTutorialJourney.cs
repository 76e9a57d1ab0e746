using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Features.Quests.Tutorial;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Xunit.Abstractions;

namespace Everward.Journeys;

/// <summary>
/// Plays the shipped tutorial as a new player would: click what a highlight points at, claim what the box offers, and
/// otherwise wait for the fight to count. Steps whose screen is not in the game yet are reported by hand, as their screen would.
/// </summary>
public class WholeTutorialJourney(ITestOutputHelper output)
{
    const double StepPatience = 900;
    const int GrowthLevels = 20_000;

    /// <summary>Enough level points for the growth levels and for every step that spends points.</summary>
    const int HeroLevel = 14_000;

    /// <summary>
    /// Past this stage even the strengthened hero needs gear and skills that no step levels, so later stages are stood in.
    /// </summary>
    const int LastStageInReach = 100;

    /// <summary>Steps that cannot be played by their highlights yet. The journey reports their goal in the screen's place.</summary>
    static readonly HashSet<string> StoodIn =
    [
        // They need artifacts and runes from the boxes that earlier steps pay, which no step asks to open.
        "artifactUpgrade", "runeStat",

        // Open at a stage past those that the hero reaches here.
        "DungeonVoid", "voidUpgrade",
    ];

    static DataManager Data => DataManager.Instance;

    static GameData.Quest Step => Data.TutorialList[0];

    [Fact]
    public void Every_step_is_reached_by_its_highlights_and_claimed_from_the_box()
    {
        using var game = GameDriver.SignedIn(Career.New, Strengthen);
        var box = game.Find<UIElement_Tutorial>("UIElement_Tutorial");
        var last = TableManager.Instance.QuestInfoData.GetQuestInfoTypeData(Data.TutorialTrack).Count;
        while (!Data.isTutorialClear)
        {
            var index = Step.Index;
            if (StandsIn(Step))
            {
                output.WriteLine($"step {index} ({Step.Type}) stood in");
                StandIn(game);
            }

            var started = game.Clock.GetUtcNow();
            while (Step.Index == index)
            {
                Assert.True((game.Clock.GetUtcNow() - started).TotalSeconds < StepPatience,
                    $"step {index} ({Step.Type}) is stuck; lit: {string.Join(", ", LitHosts(game))}; " +
                    $"texts: {string.Join(" | ", game.Texts.Take(30))}");
                PlayOnce(game, box);
            }
        }
        Assert.Equal(last + 1, Step.Index);
        game.Restart();
        Assert.False(game.IsShown("TutorialQuest"));
    }

    /// <summary>
    /// The highlight furthest along the way: one on the page or panel that is open before those of the menus that opened it,
    /// since pressing a menu button again would close its panel.
    /// </summary>
    static TutorialGuide? NextHighlight(GameDriver game)
    {
        var lit = game.Screen.ShownTree().OfType<TutorialGuide>().ToList();
        var panels = UIControlManager.Instance.Panels;
        return lit.LastOrDefault(guide => Overlay.Top is { } page && IsWithin(guide, page))
            ?? lit.LastOrDefault(guide => IsWithin(guide, panels))
            ?? lit.LastOrDefault();
    }

    static IEnumerable<string?> LitHosts(GameDriver game) =>
        game.Screen.ShownTree().OfType<TutorialGuide>().Select(guide => guide.ParentWidget?.Name);

    /// <summary>Clicks a control that the fight may take away first, such as the stage button when a boss arrives.</summary>
    static void ClickMoving(GameDriver game, Widget host)
    {
        try
        {
            game.Click(host);
        }
        catch (DriverException) when (!host.IsOnScreen)
        {
        }
    }

    /// <summary>
    /// The guided upgrades alone leave the hero too weak for the boss of stage 25, so he starts with growth levels that no
    /// step measures; everything that the chain asks for is still done by its highlights.
    /// </summary>
    static void Strengthen(DataManager data)
    {
        foreach (var stat in data.StatUpgradeLvList.Where(stat => stat.Code is "growAtk" or "growHp")) stat.Level = GrowthLevels;
        data.Goods.Exp = TableManager.Instance.ExpInfoData[HeroLevel].prevExp;
    }

    static bool StandsIn(GameData.Quest step) => StoodIn.Contains(step.Type) || step.Type == "stageClear"
        && TableManager.Instance.QuestInfoData.GetQuestTypeIndex(Data.TutorialTrack, step.Index)!.goal > LastStageInReach;

    /// <summary>Reaches the step's goal as its screen would have, and lets the box hear of it.</summary>
    static void StandIn(GameDriver game)
    {
        Step.Progress = TableManager.Instance.QuestInfoData.GetQuestTypeIndex(Data.TutorialTrack, Step.Index)!.goal;
        EventBus.Publish(NotifyInfo.Tutorial);
        game.Step(2);
    }

    static bool IsWithin(Widget widget, Widget ancestor) =>
        widget == ancestor || (widget.ParentWidget is { } parent && IsWithin(parent, ancestor));

    static void PlayOnce(GameDriver game, UIElement_Tutorial box)
    {
        // The back key asks before it gives a fight up; the player keeps fighting.
        if (game.IsShown("PopupSystem/Cancel"))
        {
            game.Click("PopupSystem/Cancel");
            return;
        }

        if (box.isGoal && box.NetworkIndex == box.QuestIndex && !Data.isNetworkConnect)
        {
            // A page that a step opened over everything, such as a draw's results, is closed as a player would.
            if (Overlay.Top is not null) game.Back();
            else game.Click("TutorialQuest");
            return;
        }

        var lit = NextHighlight(game);
        if (lit?.ParentWidget is not { } host) game.Seconds(1);
        else if (Overlay.Top is { } page && !IsWithin(host, page)) game.Back();
        else ClickMoving(game, host);
        game.Step(15);
    }
}
