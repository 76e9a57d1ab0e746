/*
 * Drives the event hub's missions, routine and event dungeon, called the dash here, from the
 * player's side. AtTheHub signs in a new player at stage 100 with the hub open, and a test then
 * presses buttons and checks currencies, records, toasts, sounds and the number of requests by log
 * message. Server-side ends and locks are set either in DriverOptions before sign-in or on
 * game.Server during play; in the second case the test lets 61 seconds pass before it relies on
 * them. Waiting until isNetworkConnect is false marks the end of a claim's request, and a final
 * Restart shows what was really saved.
 */
using System.Globalization;
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Game.Features.Events;
using Everward.Game.Features.Events.DayMissions;
using Everward.Game.Features.Events.EventPage;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Journeys.Events;

public class EventJourneys
{
    /// <summary>
    /// Index of the mini pass row whose goal is lowered to 1 below, and of the mission looked up
    /// after the restart.
    /// </summary>
    const int FirstNode = 10;

    // The mini pass's first node is reached by any run of the dash.
    static readonly GameTables Tables = GameTables.Shipped.With(new QuestInfoData(
    [
        .. GameTables.Shipped.QuestInfoData.Select(row =>
            row is { questsType: "event", type: "eventTotalQuest", index: FirstNode } ? row with { goal = 1 } : row),
    ]));

    static DataManager Data => DataManager.Instance;

    static DungeonKind Dash => DungeonKinds.Event;

    /// <summary>
    /// Options passed in replace the default ones entirely, so a test that brings its own must also
    /// pass Tables if it wants the lowered first goal.
    /// </summary>
    static GameDriver AtTheHub(Action<DataManager> adjust, DriverOptions? options = null)
    {
        var game = GameDriver.SignedIn(Career.New, data =>
        {
            data.Account.maxstage = data.Account.stage = 100;
            adjust(data);
        }, options ?? new() { Tables = Tables });
        game.Open(MainPanel.UIEventView);
        return game;
    }

    [Fact]
    public void A_day_mission_earns_points_and_a_milestone_and_the_festival_is_run_swept_climbed_and_spent()
    {
        // 90 points plus the login's 10 make exactly the 100 checked below. Dash stage 1 means
        // round 1 is not cleared yet, and zero coins let the later sums be followed from nothing.
        using var game = AtTheHub(data =>
        {
            data.NewbieMissionData.point = 90;
            data.DungeonList.Find(record => record.type == Dash.Name)!.stage = 1;
            data.Goods.EventCoin = 0;
        });
        Dash.Ticket!.Count = 5;
        // The starting amounts are kept so that later checks measure gains only. A new account may
        // have no entry for the box, which counts as zero.
        var (crowns, boxes) = (Data.Goods.CashCoin, Data.GachaItemList.Find(item => item.Code == "gachaSelectBox")?.Count ?? 0);

        // The day-1 login pays its crowns and ten points, which reach the first milestone.
        game.Click("getAll-Newbie");
        game.WaitUntil(() => !Data.isNetworkConnect);
        Assert.Equal((100, crowns + 30), (Data.NewbieMissionData.point, Data.Goods.CashCoin));
        game.Click("NewbiePannel/milestone1");
        game.WaitUntil(() => !Data.isNetworkConnect);
        // The second press must be turned down without a request, so the count is two: one for the
        // login claim and one for the milestone.
        game.Click("NewbiePannel/milestone1");
        game.WaitForText(Ui.Tr("post_empty"));
        Assert.Equal(2, game.Http.Count("RecevieAchiveNewbieQuest") + game.Http.Count("RecevieAchivePassNewbieQuest"));

        // Round 1 before any sweep; the dash brings the player back to the festival, whose track writes its goals plainly.
        game.Click("DefaultEventMenu");
        // Plain and grouped formats differ only from 1000 up ("1000" against "1,000"), so the test
        // first makes sure that the top goal is that large.
        var topGoal = EventMissionRules.PassRows.Max(row => row.goal);
        Assert.True(topGoal >= 1000 && game.Shows(topGoal.ToString(CultureInfo.InvariantCulture))
            && !game.Shows(topGoal.ToString("#,##0", CultureInfo.InvariantCulture)));
        // The sweep has to refuse while round 1 is uncleared; the run that follows clears it and
        // sets the score that sweeps repeat.
        game.Click("sweepBtn");
        game.WaitForText(Ui.Tr("dungeon_1tryclear"));
        game.Click("challengeBtn");
        game.WaitForScene(SceneType.DungeonEventScene);
        Assert.True(game.WaitForResult().IsCleared);
        game.Seconds(1);
        game.Click("dungeon_exit");
        game.WaitForScene(SceneType.BattleScene);
        // The return to the battle scene comes first and the festival panel after it, so the panel
        // needs a wait of its own before the next press.
        game.WaitUntil(() => game.IsShown("EventPannel"));
        var best = Dash.Record.value2;
        Assert.True(best > 0);

        game.Click("sweepBtn");
        game.Click("SweepPannel/max");
        game.Click("SweepPannel/dungeon_sweep");
        game.WaitUntil(() => !game.IsShown("SweepPannel"));
        // All five tickets are gone and counted for today. A sweep repeats the best score, so the
        // total is five times that score, and at 100 coins each they give 500.
        Assert.Equal((0, 5, best * 5), (Dash.Ticket.Count, Dash.Record.today, Dash.Record.value1));
        var coins = Data.Goods.EventCoin;
        Assert.Equal(100 * 5, coins);

        game.Click("EventPannel/milestone10");
        game.WaitUntil(() => !Data.isNetworkConnect);
        // 500 + 300 = 800 coins; the purchase below takes 150 and leaves 650, which is the coins +
        // 150 expected after the restart.
        Assert.Equal(coins + 300, Data.Goods.EventCoin);

        game.Click("event_tabStore");
        game.WaitUntil(() => game.IsShown("event_gachaSelectBox/buy"));
        game.Click("event_gachaSelectBox/buy");
        game.Click("BuyDefaultPannel/store_buy");
        game.WaitUntil(() => !Data.isNetworkConnect);
        Assert.Equal(coins + 300 - 150, Data.Goods.EventCoin);

        game.Restart();
        var node = Data.EventMissionList.Find(mission => mission.Index == FirstNode)!;
        // Clear and Achieve are both 1: the node's goal was met and its reward was taken, and both
        // facts were saved.
        Assert.Equal((1L, 1L), (node.Clear, node.Achieve));
        Assert.True(Data.NewbieMissionData.process.Single(step => step.index == 1).isReceive);
        Assert.Equal((100, crowns + 30), (Data.NewbieMissionData.point, Data.Goods.CashCoin));
        Assert.Equal(boxes + 20 + 3, Data.GachaItemList.Find(item => item.Code == "gachaSelectBox")!.Count);
        Assert.Equal((coins + 150, 5L, best * 5), (Data.Goods.EventCoin, Dash.Record.today, Dash.Record.value1));
    }

    [Fact]
    public void Mission_and_milestone_claims_make_no_click_of_their_own()
    {
        using var game = AtTheHub(_ => { });
        (string Case, string Press, string[] Heard)[] presses =
        [
            ("a mission short of its goal", "item1/receive", []),
            ("a milestone short of its points", "NewbiePannel/milestone2", [Sfx.Error]),
        ];
        // The expected sounds are an exact sequence, so an extra click fails as well. A mission
        // short of its goal stays silent, while a milestone short of its points sounds the error.
        foreach (var (label, press, heard) in presses)
        {
            game.Sounds.Clear();
            game.Click(press);
            game.Seconds(0.3);
            Assert.True(heard.SequenceEqual(game.Sounds.Where(IsUiSound)), label);
        }

        // The day-1 login pays with its chime alone; claiming again has nothing and sounds only the error.
        game.Sounds.Clear();
        game.Click("getAll-Newbie");
        game.WaitUntil(() => !Data.isNetworkConnect);
        game.Click("getAll-Newbie");
        game.WaitForText(Ui.Tr("post_empty"));
        // Sounds are not cleared between the two claims, so this single error also shows that the
        // paying claim made neither a click nor an error.
        Assert.Equal([Sfx.Error], game.Sounds.Where(IsUiSound));
    }

    /// <summary>
    /// Limits the comparison to these two sounds, so reward chimes and other game sounds do not
    /// disturb the expected sequences.
    /// </summary>
    static bool IsUiSound(string sound) => sound is Sfx.Click or Sfx.Error;

    [Fact]
    public void The_late_players_newcomer_missions_read_her_best_stage_floor_and_level()
    {
        using var game = GameDriver.SignedIn(Career.Late);
        // The stored stage is the next floor to climb, so the floor reached is one lower: a record
        // of 8 means 7 floors. The stage missions below read maxstage the same way.
        var tower = Data.DungeonList.Find(record => record.type == "DungeonTower")!.stage - 1;
        var open = Data.NewbieMissionData.quest.Where(entry => entry.achieveCount == 0).ToList();

        Assert.All(open.Where(entry => entry.type == "stageClear"), entry => Assert.Equal(Data.Account.maxstage - 1, entry.progress));
        Assert.All(open.Where(entry => entry.type == "DungeonTower"), entry => Assert.Equal(tower, entry.progress));
        Assert.All(open.Where(entry => entry.type == "levelUp"), entry => Assert.Equal(Data.ExpLevel, entry.progress));
        // Assert.All passes on an empty list, so this makes sure that at least one open tower
        // mission was really checked, with progress above zero.
        Assert.Contains(open, entry => entry.type == "DungeonTower" && entry.progress > 0);
    }

    [Fact]
    public void A_failed_sweep_save_lets_the_next_sweep_go_and_saves_it()
    {
        using var game = AtTheHub(data =>
        {
            // Stage 2 means that round 1 is cleared, so sweeping is allowed, and each sweep is
            // worth the best score of 50.
            var record = data.DungeonList.Find(record => record.type == Dash.Name)!;
            (record.stage, record.value2) = (2, 50);
        });
        Dash.Ticket!.Count = 4;
        game.Click("DefaultEventMenu");
        // Refuses just the dash's own save; other requests go through. Setting Intercept to null
        // below lifts this, so the second sweep can be saved.
        game.Refuse(request => request.LogMessage == Dash.Name, code: "601");
        game.Click("sweepBtn");
        game.Click("SweepPannel/dungeon_sweep");
        game.WaitUntil(() => !Data.isNetworkConnect);
        game.Http.Intercept = null;
        game.Click("PopupSystem/OK");
        Assert.True(game.IsShown("SweepPannel"));

        game.Click("SweepPannel/dungeon_sweep");
        game.WaitUntil(() => !game.IsShown("SweepPannel"));
        // The refused request is counted too, hence two.
        Assert.Equal(2, game.Http.Count(Dash.Name));

        game.Restart();
        // The refused sweep is not lost: it stays in the client's records, and the next save
        // carries both. Of 4 tickets 2 remain, today counts 2, and the score is 2 × 50 = 100.
        Assert.Equal((2.0, 2L, 100.0), (Dash.Ticket.Count, Dash.Record.today, Dash.Record.value1));
    }

    [Fact]
    public void Ended_events_keep_their_store_and_refuse_their_missions_routine_and_dungeon()
    {
        using var game = AtTheHub(_ => { }, new()
        {
            Tables = Tables,
            Server = server =>
            {
                // The missions, the routine and the dungeon each have an end of their own, and all
                // three are set in the past before the player signs in.
                server.EventEnds["eventdate"] = new DateTime(2020, 1, 1);
                server.EventEnds["routineeventdate"] = new DateTime(2020, 1, 1);
                server.EventEnds["eventdungeon"] = new DateTime(2020, 1, 1);
            },
        });
        game.Click("RoutineEventMenu");
        game.WaitForText(Ui.Tr("event_finish"));
        // The refused tab must not be entered, so the hub stays at position 0.
        Assert.Equal(0, ((UIPopup_AchieveQuest)UIControlManager.Instance.Panels.Built(MainPanel.UIEventView)!).TapPosition);

        game.Click("DefaultEventMenu");
        // With the missions over, the festival opens on its store instead, and pressing the
        // missions tab must not leave it.
        Assert.True(game.IsShown("StorePannel"));
        game.Click("event_tabMissions");
        game.WaitForText(Ui.Tr("event_finish"));
        Assert.True(game.IsShown("StorePannel"));
    }

    [Fact]
    public void After_the_dash_ends_its_buttons_refuse_while_two_missions_still_pay_in_one_save()
    {
        using var game = AtTheHub(data =>
        {
            var record = data.DungeonList.Find(record => record.type == Dash.Name)!;
            (record.stage, record.value2) = (2, 50);
            // Only the dungeon's end is past, so the missions can still pay. Progress 99 puts both
            // of them past their goals.
            foreach (var mission in data.EventMissionList.Where(mission => mission.Index is 1 or 2)) mission.Progress = 99;
        }, new() { Tables = Tables, Server = server => server.EventEnds["eventdungeon"] = new DateTime(2020, 1, 1) });
        Dash.Ticket!.Count = 3;
        var coins = Data.Goods.EventCoin;
        game.Click("DefaultEventMenu");
        foreach (var button in new[] { "sweepBtn", "challengeBtn" })
        {
            game.Click(button);
            game.WaitForText(Ui.Tr("event_finish"));
            // Both buttons show the same text, so the pause gives the first message time to go
            // before the second button is tested.
            game.Seconds(3);
        }
        Assert.False(game.IsShown("SweepPannel"));

        game.Click("RecevieBtn");
        game.WaitUntil(() => !Data.isNetworkConnect);
        // The two missions pay 150 and 100, and both travel in a single save.
        Assert.Equal(coins + 150 + 100, Data.Goods.EventCoin);
        Assert.Equal(1, game.Http.Count("RecevieEventQuest"));
        game.Click("RecevieBtn");
        game.WaitForText(Ui.Tr("post_empty"));
        Assert.Equal(3, Dash.Ticket.Count);
    }

    [Fact]
    public void A_routine_lock_set_while_its_tab_is_open_names_itself_on_claim_all_and_pays_nothing()
    {
        using var game = AtTheHub(_ => { });
        game.Click("RoutineEventMenu");
        Assert.Equal(1, ((UIPopup_AchieveQuest)UIControlManager.Instance.Panels.Built(MainPanel.UIEventView)!).TapPosition);
        var point = Data.RoutineMissionData.point;

        game.Server.Settings.LockedMenus.Add(MenuLock.ROUTINE_MISSION_LOCK);
        // The lock was set on the server while the tab was open, so the client needs this time to
        // hear of it.
        game.Seconds(61);
        game.Click("getAll-Routine");
        game.Click("PopupSystem/OK");
        // No request went out and the points did not move, so the claim was stopped before it
        // reached the server.
        Assert.Equal((0, point), (game.Http.Count("RecevieAchiveRoutineQuest"), Data.RoutineMissionData.point));
    }

    [Fact]
    public void The_dash_shows_its_scores_plainly_and_a_part_ticket_and_its_sweep_names_round_one_before_a_request_in_flight()
    {
        using var game = AtTheHub(data =>
        {
            var record = data.DungeonList.Find(record => record.type == Dash.Name)!;
            (record.stage, record.value2, record.value1) = (1, 12500, 37500.5);
        });
        Dash.Ticket!.Count = 1234.5;
        game.Click("DefaultEventMenu");
        game.Step(2);
        // The ticket count is grouped and keeps its fraction, and is shown in two places; the
        // scores on the next line have no grouping.
        Assert.Equal(2, game.Texts.Count(text => text == "1,234.5/1"));
        Assert.True(game.Shows(Ui.Tr("text_scoreinfo", "12500")) && game.Shows(Ui.Tr("event_totalScore", "37500.5")));

        // Both reasons to refuse now hold at once, round 1 uncleared and a request under way. Only
        // the first may be named, which fixes the order of the checks.
        Data.isNetworkConnect = true;
        game.Click("sweepBtn");
        game.WaitForText(Ui.Tr("dungeon_1tryclear"));
        Assert.False(game.Shows(Ui.Tr("network_syncWait")));
    }

    [Fact]
    public void The_dash_sweep_clicks_after_a_request_in_flight_turns_it_down_but_not_after_its_own_refusals()
    {
        using var game = AtTheHub(data =>
        {
            var record = data.DungeonList.Find(record => record.type == Dash.Name)!;
            (record.stage, record.value2) = (2, 250);
        });
        Dash.Ticket!.Count = 3;
        game.Click("DefaultEventMenu");
        (string Case, Action Set, string Toast, string[] Heard)[] presses =
        [
            ("a request in flight", () => Data.isNetworkConnect = true, "network_syncWait", [Sfx.Error, Sfx.Click]),
            ("round 1 never cleared", () => (Data.isNetworkConnect, Dash.Record.stage) = (false, 1), "dungeon_1tryclear", [Sfx.Error]),
            ("no ticket", () => (Dash.Record.stage, Dash.Ticket.Count) = (2, 0), "dungeon_ticketempty", [Sfx.Error]),
        ];
        // The cases build on one another, so their order matters: the second clears the flag set
        // by the first and lowers the stage, and the third restores the stage before it empties
        // the tickets.
        foreach (var (label, set, toast, heard) in presses)
        {
            // The wait comes before set, so the state set by hand is still in place when the
            // button is pressed.
            game.Seconds(3);
            set();
            game.Sounds.Clear();
            game.Click("sweepBtn");
            game.WaitForText(Ui.Tr(toast));
            Assert.True(heard.SequenceEqual(game.Sounds.Where(IsUiSound)), label);
            Assert.False(game.IsShown("SweepPannel"), label);
        }
    }

    [Fact]
    public void The_missions_tab_closed_while_it_shows_says_so_and_the_next_showing_of_the_hub_leaves_it_with_a_click()
    {
        using var game = AtTheHub(_ => { });
        var hub = (UIPopup_AchieveQuest)UIControlManager.Instance.Panels.Built(MainPanel.UIEventView)!;
        game.Click("DefaultEventMenu");
        game.Server.Settings.EventEnds["eventdate"] = new DateTime(2020, 1, 1);
        game.Seconds(61);
        game.Click("event_tabMissions");
        game.WaitForText(Ui.Tr("event_finish"));
        // The end is told, but the panel already showing is left open; the hub moves away only
        // when it is shown again.
        Assert.True(game.IsShown("MissionPannel"));

        hub.Hide();
        game.Seconds(1);
        game.Sounds.Clear();
        game.Open(MainPanel.UIEventView);
        Assert.Equal(UIPopup_AchieveQuest.NewbieTab, hub.TapPosition);
        Assert.Equal(2, game.Sounds.Count(sound => sound == Sfx.Click));
    }

    [Fact]
    public void Under_the_routine_claim_lock_the_hub_keeps_the_routine_tab_and_a_row_claim_names_the_events_end()
    {
        using var game = AtTheHub(_ => { });
        var hub = (UIPopup_AchieveQuest)UIControlManager.Instance.Panels.Built(MainPanel.UIEventView)!;
        game.Click("RoutineEventMenu");
        game.Server.Settings.LockedMenus.Add(MenuLock.ROUTINE_MISSION_LOCK);
        game.Seconds(61);
        hub.Hide();
        game.Seconds(1);
        game.Open(MainPanel.UIEventView);
        // A lock on claims is treated differently from an ended event: reopening the hub keeps the
        // routine tab instead of falling back to the newcomer one.
        Assert.Equal(UIPopup_AchieveQuest.RoutineTab, hub.TapPosition);

        // Makes the first row of day 1 claimable, with its goal met and nothing claimed, and
        // publishes the claim directly on the bus. The lock is then the only thing left to stop
        // it.
        var row = DayEvent.Routine.RowsOf(1)[0];
        var entry = DayMissionRules.EntryOf(Data.RoutineMissionData, row)!;
        (entry.progress, entry.achieveCount) = (row.missionCount, 0);
        EventBus.Publish(Receive.RoutineQuest, row);
        game.WaitForText(Ui.Tr("event_finish"));
        Assert.Equal((0L, 0), (entry.achieveCount, game.Http.Count("RecevieAchiveRoutineQuest")));
    }
}
