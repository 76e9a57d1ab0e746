using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Dev.Play;
using Everward.Engine.Widgets;
using Everward.Game.Battle.Hud;
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Game.Features.Quests.Tutorial;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Xunit.Abstractions;

namespace Everward.Journeys;

/// <summary>
/// Plays the shipped tutorial as a new player would: click what a highlight points at, claim what the box offers, fight on,
/// and now and then spend what the fight earned on draws, worn gear, skills and stats. Nothing is given to him beforehand.
/// </summary>
public class WholeTutorialJourney(ITestOutputHelper output)
{
    /// <summary>A sensible player is through the tutorial within this much play.</summary>
    static readonly TimeSpan TutorialPlay = TimeSpan.FromHours(4);

    /// <summary>Game time that a step may take: any of the tutorial's for a stage to reach, little for anything else.</summary>
    static readonly TimeSpan StagePatience = TutorialPlay, StepPatience = TimeSpan.FromMinutes(15);

    static readonly TimeSpan SpendingInterval = TimeSpan.FromMinutes(2);

    /// <summary>Ordinary play: dia into draws, stones into worn gear, skill stones into skills, gold and points into stats.</summary>
    static readonly IReadOnlyList<Chore> Spending = [.. Chores.Make().Where(chore => chore.Name is "draws" or "gear" or "skills" or "stats")];

    static DataManager Data => DataManager.Instance;

    static GameData.Quest Step => Data.TutorialList[0];

    DateTimeOffset lastSpent;

    [Fact]
    public void Every_step_is_reached_by_its_highlights_and_claimed_from_the_box()
    {
        using var play = new Playthrough(new PlayOptions());
        var game = play.Game;
        game.SignIn(Career.New);
        var box = game.Find<UIElement_Tutorial>("UIElement_Tutorial");
        var last = TableManager.Instance.QuestInfoData.GetQuestInfoTypeData(Data.TutorialTrack).Count;
        var begun = game.Clock.GetUtcNow();
        while (!Data.isTutorialClear)
        {
            var index = Step.Index;
            var started = game.Clock.GetUtcNow();
            output.WriteLine($"{started - begun:hh\\:mm\\:ss} step {index} {Step.Type}, best stage {Data.Account.maxstage - 1}");

            var patience = Step.Type == "stageClear" ? StagePatience : StepPatience;
            while (Step.Index == index)
            {
                Assert.True(game.Clock.GetUtcNow() - started < patience,
                    $"step {index} ({Step.Type}) is stuck on stage {Data.Account.stage}, panels {string.Join(",", UIControlManager.Instance.Panels.Open)}; lit: {string.Join(", ", LitHosts(game))}; " +
                    $"texts: {string.Join(" | ", game.Texts.Take(30))}");
                SpendNowAndThen(play);
                PlayOnce(game, box);
            }
        }
        var played = game.Clock.GetUtcNow() - begun;
        output.WriteLine($"finished after {played:hh\\:mm\\:ss} of play");
        Assert.Equal(last + 1, Step.Index);
        Assert.True(played < TutorialPlay, $"The tutorial took {played} of play.");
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

    static bool IsWithin(Widget widget, Widget ancestor) =>
        widget == ancestor || (widget.ParentWidget is { } parent && IsWithin(parent, ancestor));

    /// <summary>What a player does between steps: puts what the fight earned into stats and worn gear, then goes on.</summary>
    void SpendNowAndThen(Playthrough play)
    {
        var now = play.Game.Clock.GetUtcNow();
        if (now - lastSpent < SpendingInterval || Overlay.Top is not null || !UIControlManager.IsOnStage) return;

        lastSpent = now;
        foreach (var chore in Spending.Where(chore => chore.IsDue(play)))
        {
            play.Try(() => chore.Do(play));
            Hands.CloseAll(play);
        }

        // He fights on: a hero who stopped after a lost boss is sent on again.
        if (!GameManager.Instance.GoNextStage && !StageControls.IsBattleBusy && !Data.isBoss) play.TryClick("StageButton");
    }

    static void PlayOnce(GameDriver game, UIElement_Tutorial box)
    {
        // The back key asks before it gives a fight up, and the player keeps fighting; a reroll that would replace a rare
        // line asks too, and the step that asks for rerolls is answered with one.
        if (game.IsShown("PopupSystem/Cancel"))
        {
            game.Click(Step.Type == "abilityChange" ? "PopupSystem/OK" : "PopupSystem/Cancel");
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
