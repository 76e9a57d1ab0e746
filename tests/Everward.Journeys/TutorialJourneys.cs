/*
 * Checks the tutorial box: what a click on it does at a given step, what a claim pays and saves,
 * and which highlights light up on the screens it opens. Most tests start from OnStep, which puts
 * a new account on one step at a chosen stage, then click the box and read the outcome through
 * Step and Data. A restart or relaunch afterwards shows whether the result was saved or only held
 * in memory.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Services;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Quests.Tutorial;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class TutorialJourneys
{
    const string Box = "TutorialQuest";

    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// Looked up anew on each use, so an assertion after a claim or a restart reads the step that
    /// is current then.
    /// </summary>
    static GameData.Quest Step => Data.TutorialList[0];

    /// <summary>A new player on a tutorial step, with the stage given and the step's progress measured at the load.</summary>
    static GameDriver OnStep(int index, int stage, Action<DataManager>? adjust = null) => GameDriver.SignedIn(Career.New, data =>
    {
        // The type comes from the row of the account's own track, so Index and Type agree; an
        // index without a row fails here.
        var row = TableManager.Instance.QuestInfoData.GetQuestTypeIndex(data.TutorialTrack, index)!;
        (data.TutorialList[0].Index, data.TutorialList[0].Type) = (index, row.type);
        data.Account.maxstage = data.Account.stage = stage;
        // Runs last, so a test can override the step and stage set above.
        adjust?.Invoke(data);
    });

    static UIElement_Tutorial Panel(GameDriver game) => game.Find<UIElement_Tutorial>("UIElement_Tutorial");

    [Fact]
    public void The_box_opens_the_steps_screen_then_pays_it_and_shows_the_next_step_guided()
    {
        using var game = OnStep(22, stage: 5);
        // Taken before the claim, because the reward is asserted as a difference of 3000.
        var dia = Data.Goods.Dia;
        Assert.True(TutorialGuideManager.IsShown("TutorialGuideMenuQuest"));

        // Opening the screen is itself the goal of step 22: this click reaches it without paying,
        // and the next one claims it and closes the screen.
        game.Click(Box);
        Assert.True(game.IsShown("UIQuest"));
        Assert.True(Panel(game).isGoal);
        Assert.Equal("", Data.TutorialCode);

        game.Click(Box);
        Assert.False(game.IsShown("UIQuest"));
        Assert.Equal((23, "stageClear", dia + 3000), (Step.Index, Step.Type, Data.Goods.Dia));
        // The save's log names the step that the box shows now, a stage to clear.
        Assert.Equal(1, game.Http.Count("RecevieTutorialQueststageClear"));

        // The step and its reward must both come back from the save, so neither can be repeated or
        // lost.
        game.Restart();
        Assert.Equal((23, dia + 3000), (Step.Index, Data.Goods.Dia));
    }

    [Fact]
    public void A_refused_claim_save_leaves_the_box_working_and_a_claim_waits_for_the_save_in_flight()
    {
        // Stage 13 has the next step, clear stage 10, reached the moment it is shown.
        using var game = OnStep(22, stage: 13);
        game.Click(Box);
        // Only the claim's own save is refused, picked out by the start of its log message.
        game.Refuse(request => request.LogMessage!.StartsWith("RecevieTutorial", StringComparison.Ordinal));
        game.Click(Box);
        game.Step(5);
        // The refusal does not take the step back. Both indexes must arrive at 23, since a
        // NetworkIndex left behind would mean the box is still waiting for its save.
        Assert.Equal((23, 23), (Panel(game).QuestIndex, Panel(game).NetworkIndex));
        if (game.IsShown("PopupSystem/OK")) game.Click("PopupSystem/OK");

        // Saves are answered again, so the flag set by hand on the next line, standing for a save
        // in flight, is all that holds the claim back.
        game.Http.Intercept = null;
        Data.isNetworkConnect = true;
        game.Click(Box);
        game.WaitForText("Saving. Please try again in a moment.");
        Assert.Equal(23, Step.Index);

        // With the flag down the same click claims at once, as stage 13 already met step 23.
        Data.isNetworkConnect = false;
        game.Click(Box);
        Assert.Equal(24, Step.Index);
        game.Restart();
        Assert.Equal(24, Step.Index);
    }

    [Fact]
    public void While_the_tutorial_is_locked_the_box_is_silent_and_a_reached_goal_in_flight_sounds_only_the_error()
    {
        using var game = OnStep(22, stage: 5);
        game.Click(Box);
        game.Seconds(0.3);
        Data.Lock = new() { menu = DBData.Menu.Locking(MenuLock.TUTORIAL_LOCK) };
        // Drops the sounds of the opening click, so that only clicks made from here on are judged.
        game.Sounds.Clear();
        game.Click(Box);
        game.Seconds(0.3);
        Assert.DoesNotContain(Sfx.Click, game.Sounds);
        Assert.Equal(22, Step.Index);

        Data.Lock = new();
        Data.isNetworkConnect = true;
        game.Click(Box);
        game.WaitForText("Saving. Please try again in a moment.");
        // The list was not cleared after the locked click, so a single Error also proves that
        // click added neither sound.
        Assert.Equal([Sfx.Error], game.Sounds.Where(sound => sound is Sfx.Click or Sfx.Error));
        Assert.Equal(22, Step.Index);
    }

    [Fact]
    public void The_last_step_hides_the_box_for_good()
    {
        using var game = OnStep(60, stage: 152);
        Assert.True(game.IsShown(Box));
        game.Click(Box);
        Assert.True(Data.isTutorialClear);
        // The index moves one past the last step, to 61, so code that looks up the current step's
        // row must allow for there being none.
        Assert.Equal((61, "stageClear"), (Step.Index, Step.Type));
        Assert.False(game.IsShown(Box));

        // The box must stay hidden from saved state, not just because the claim hid it.
        game.Restart();
        Assert.False(game.IsShown(Box));
    }

    [Fact]
    public void Artifact_copies_that_a_step_pays_are_saved_and_the_artifact_step_points_at_their_button()
    {
        // Stage 26 already meets step 37, so the first click claims it without opening a screen.
        using var game = OnStep(37, stage: 26);
        game.Click(Box);
        Assert.Equal(38, Step.Index);
        game.Restart();
        Assert.Equal(5, Data.ArtifactList.Find(artifact => artifact.Code == "artifact1")!.Count);

        game.Click(Box);
        // The guide is found by the widget it hangs on, which proves it points at this artifact's
        // button and not merely that some guide is lit.
        Assert.Contains(game.Screen.ShownTree().OfType<TutorialGuide>(), guide => guide.ParentWidget?.Name == "upgrade-artifact1");
        game.Click("upgrade-artifact1");
        Assert.Equal(1, Step.Progress);
    }

    [Fact]
    public void The_ability_screen_points_at_a_line_again_each_time_it_opens_during_the_reroll_step()
    {
        using var game = OnStep(36, stage: 22, data =>
        {
            data.Goods.Cube = 100;
            data.DungeonList.First(dungeon => dungeon.type == "DungeonTower").stage = 5;
        });
        static bool LineLit() => TutorialGuideManager.Instance.AreTutorialGuidesActive("TutorialGuideStatAbilitySelect");
        game.Click(Box);
        game.Click("stat_tabAbility");
        Assert.True(LineLit());

        // Picking a line puts the highlight out though the step is not done, so opening the screen
        // again has to light it anew.
        game.Click("line1");
        Assert.False(LineLit());
        game.Click(Box);
        game.Click("OpenUIStats");
        Assert.True(LineLit());
    }

    [Fact]
    public void The_store_points_at_its_draw_tab_from_another_tab_while_a_draw_is_the_step()
    {
        using var game = OnStep(5, stage: 2);
        game.Click(Box);
        static bool DrawTabLit() => TutorialGuideManager.Instance.AreTutorialGuidesActive("TutorialGuidegacha");
        // The box opens the store on the draw tab itself, so there is no need to point at that tab
        // yet.
        Assert.False(DrawTabLit());

        game.Click("store_menu_game");
        Assert.True(DrawTabLit());
        // Once the tab is open the highlight passes from the tab to the weapon draw inside it.
        game.Click("store_menu_gacha");
        Assert.False(DrawTabLit());
        Assert.True(TutorialGuideManager.Instance.AreTutorialGuidesActive("TutorialGuidegachaWeapon"));
    }

    [Fact]
    public void A_step_without_a_screen_says_so()
    {
        using var game = OnStep(4, stage: 1);
        game.Click(Box);
        game.WaitForText("The goal is not reached yet.");
        Assert.Equal(4, Step.Index);
    }

    [Fact]
    public void The_review_is_asked_once_at_its_step_and_never_again()
    {
        using var game = OnStep(50, stage: 40);
        game.Seconds(1.5);
        Assert.True(StoreReviewPopup.IsAlreadyReview);
        Assert.Equal(1, PrefsUtil.GetInt("StoreReview"));

        // The answer must come from the stored preference here, as a relaunch starts the game
        // afresh.
        game.Relaunch();
        Assert.True(StoreReviewPopup.IsAlreadyReview);
        // Called directly, without the step that asks for it, so Open itself has to turn the
        // second request down.
        StoreReviewPopup.Open(isPlayStore: true);
        game.Step(5);
        Assert.False(game.Shows(Ui.Tr("link_unavailable")));
    }

    [Fact]
    public void A_second_version_of_the_tutorial_runs_its_own_chain()
    {
        var shipped = GameTables.Shipped;
        // The shipped steps stay in the table beside the two new ones, so it is the tutorialReset
        // row, changed to 2, that selects the tutorial2 track.
        var tables = shipped.With(
            new QuestInfoData([.. shipped.QuestInfoData, SecondChainStep(1, "monsterKill", 5), SecondChainStep(2, "stageClear", 3)]),
            new CommonData([.. shipped.CommonData.Select(row =>
                row is { key: "gameInfo", type: "tutorialReset" } ? row with { condition1 = "2" } : row)]));
        using var game = GameDriver.SignedIn(Career.New, data =>
        {
            (data.TutorialList[0].Index, data.TutorialList[0].Type) = (2, "stageClear");
            // Stage 5 is past the goal of 3, and step 2 ends this chain, so one click both claims
            // it and finishes the tutorial.
            data.Account.maxstage = data.Account.stage = 5;
        }, new() { Tables = tables });
        Assert.Equal("tutorial2", Data.TutorialTrack);

        game.Click(Box);
        Assert.True(Data.isTutorialClear);
        Assert.False(game.IsShown(Box));
        Assert.Equal(1, game.Http.Count("RecevieTutorialQueststageClear"));
    }

    /// <summary>
    /// Builds a row that pays 10 dia. A monsterKill goal is of the once kind and others are total:
    /// (2, "stageClear", 3) gives a total goal of 3.
    /// </summary>
    static QuestInfo SecondChainStep(int index, string type, int goal) => new()
    {
        questsType = "tutorial2",
        index = index,
        type = type,
        goal = goal,
        goaltype = type == "monsterKill" ? "once" : "total",
        goodsType = "dia",
        goodsCode = "dia",
        goodsCount = 10,
        title = new("step", "step", "step", "step"),
    };
}
