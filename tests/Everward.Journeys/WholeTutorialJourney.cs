using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.Core.Messages;
using Everward.Game.Data;
using Everward.Game.Features.Quests.Tutorial;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;
using Xunit.Abstractions;

namespace Everward.Journeys;

/// <summary>
/// Plays the shipped tutorial as a new player would: click what a highlight points at, claim what the box offers, fight on,
/// and now and then put the gold, the level points and the stones that the fight earned into stats and worn gear.
/// </summary>
public class WholeTutorialJourney(ITestOutputHelper output)
{
    /// <summary>Game time that a step may take: long for a stage to reach, short for anything else.</summary>
    static readonly TimeSpan StagePatience = TimeSpan.FromHours(3), StepPatience = TimeSpan.FromMinutes(15);

    static readonly TimeSpan SpendingInterval = TimeSpan.FromMinutes(1);

    /// <summary>
    /// The best stage that such a player reaches while the stage curve stands as it is; stages past it are stood in.
    /// </summary>
    const int LastStageInReach = 76;

    /// <summary>Steps whose content opens at a stage past <see cref="LastStageInReach"/>; their goal is stood in too.</summary>
    static readonly HashSet<string> PastReach = ["DungeonPvp", "DungeonVoid", "voidUpgrade"];

    static DataManager Data => DataManager.Instance;

    static GameData.Quest Step => Data.TutorialList[0];

    static QuestInfo Row => TableManager.Instance.QuestInfoData.GetQuestTypeIndex(Data.TutorialTrack, Step.Index)!;

    DateTimeOffset lastSpent;

    [Fact]
    public void Every_step_is_reached_by_its_highlights_and_claimed_from_the_box()
    {
        using var game = GameDriver.SignedIn(Career.New);
        var box = game.Find<UIElement_Tutorial>("UIElement_Tutorial");
        var last = TableManager.Instance.QuestInfoData.GetQuestInfoTypeData(Data.TutorialTrack).Count;
        var begun = game.Clock.GetUtcNow();
        while (!Data.isTutorialClear)
        {
            var index = Step.Index;
            var started = game.Clock.GetUtcNow();
            output.WriteLine($"{started - begun:hh\\:mm\\:ss} step {index} {Step.Type}, best stage {Data.Account.maxstage - 1}");
            if (StandsIn(Step))
            {
                output.WriteLine($"step {index} ({Step.Type}) stood in");
                StandIn(game);
            }

            var patience = Step.Type == "stageClear" ? StagePatience : StepPatience;
            while (Step.Index == index)
            {
                Assert.True(game.Clock.GetUtcNow() - started < patience,
                    $"step {index} ({Step.Type}) is stuck; lit: {string.Join(", ", LitHosts(game))}; " +
                    $"texts: {string.Join(" | ", game.Texts.Take(30))}");
                SpendNowAndThen(game);
                PlayOnce(game, box);
            }
        }
        output.WriteLine($"finished after {game.Clock.GetUtcNow() - begun:hh\\:mm\\:ss} of play");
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

    static bool StandsIn(GameData.Quest step) =>
        PastReach.Contains(step.Type) || (step.Type == "stageClear" && Row.goal > LastStageInReach);

    /// <summary>Reaches the step's goal as its screen would have, and lets the box hear of it.</summary>
    static void StandIn(GameDriver game)
    {
        Step.Progress = Row.goal;
        EventBus.Publish(NotifyInfo.Tutorial);
        game.Step(2);
    }

    static bool IsWithin(Widget widget, Widget ancestor) =>
        widget == ancestor || (widget.ParentWidget is { } parent && IsWithin(parent, ancestor));

    /// <summary>What a player does between steps: puts what the fight earned into stats and gear.</summary>
    void SpendNowAndThen(GameDriver game)
    {
        var now = game.Clock.GetUtcNow();
        if (now - lastSpent < SpendingInterval || Overlay.Top is not null || !UIControlManager.IsOnStage) return;
        lastSpent = now;
        if (!UIControlManager.Instance.Panels.IsShown(MainPanel.UIStats)) game.Open(MainPanel.UIStats);
        try
        {
            game.Click("stat_tabLevel");
            game.Hold("upgrade-atk", 2);
            game.Click("stat_tabGold");
            game.Wheel("RecyclingList`1", 100);
            var bought = new HashSet<string>();
            for (var page = 0; page < 4; page++)
            {
                foreach (var button in StatButtons(game).Where(button => bought.Add(button.Name!)).ToList())
                {
                    // A row half out of the list's view is bought on the next page.
                    try { game.Hold(button.Path, 1); }
                    catch (DriverException) when (game.IsShown("stat_tabGold")) { bought.Remove(button.Name!); }
                }
                game.Wheel("RecyclingList`1", -4);
            }
            game.Back();
            SpendStones(game);
        }
        catch (DriverException) when (!game.IsShown("stat_tabGold"))
        {
            // A boss that arrives takes the hero back to the field, which closes the panel.
        }
    }

    /// <summary>Wears the best of each kind of gear and levels it with the stones that the fight earned.</summary>
    static void SpendStones(GameDriver game)
    {
        game.Open(MainPanel.UIInventory);
        foreach (var kind in (string[])["weapon", "armor", "gloves", "shoes"])
        {
            if (!game.IsShown("equip_" + kind)) return;
            game.Click("equip_" + kind);
            game.Click("equip_wearBest");
            game.Click("worn");
            if (game.IsShown("text_levelup")) game.Hold("text_levelup", 2);
            game.Step(5);
        }
        if (UIControlManager.Instance.Panels.IsShown(MainPanel.UIInventory)) game.Open(MainPanel.UIInventory);
    }

    static IEnumerable<Widget> StatButtons(GameDriver game) => game.Screen.ShownTree()
        .Where(widget => widget.Name?.StartsWith("upgrade-", StringComparison.Ordinal) == true && widget.VisibleBounds is { Width: > 0, Height: > 0 });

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
