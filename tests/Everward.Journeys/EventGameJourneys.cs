/*
 * Plays the event hub's box, dice and bingo games through a GameDriver. Each test signs in a new
 * account, adjusts its DataManager in the sign-in callback, presses controls by name, and then
 * reads the result back from the game records, the ticket counts and the logged requests. Several
 * end with Restart and compare again, which proves that the state was saved and not just held in
 * memory. The helpers all go through DataManager.Instance, so they are of use only once a driver
 * has signed in. Calls that reach game state directly from a test are in places wrapped in
 * Runtime.Enter.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Events.Games;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Journeys;

public class EventGameJourneys
{
    /// <summary>
    /// Looked up on each read, not cached, so assertions after Restart see whichever instance is
    /// current by then.
    /// </summary>
    static DataManager Data => DataManager.Instance;

    static double Tickets(string code) => Data.GachaItemList.Single(item => item.Code == code).Count;

    /// <summary>
    /// Takes the manager as a parameter because it mostly runs inside the sign-in callback, on the
    /// instance handed in there. Single throws if the code is missing or listed twice, so a wrong
    /// ticket code fails at once.
    /// </summary>
    static void SetTickets(DataManager data, string code, double count) => data.GachaItemList.Single(item => item.Code == code).Count = count;

    /// <summary>A new player past the events' stage, on a tab of the event hub.</summary>
    static GameDriver AtTab(string tab, Action<DataManager> adjust)
    {
        // The stage is set before adjust runs, so a test's callback can still override it. The
        // caller owns the returned driver and has to dispose it.
        var game = GameDriver.SignedIn(Career.New, data =>
        {
            data.Account.maxstage = data.Account.stage = 100;
            adjust(data);
        });
        game.Open(MainPanel.UIEventView);
        game.Click(tab);
        return game;
    }

    [Fact]
    public void TenTicketsOpenTenBoxesWhoseOrderAndOpeningsOutlastARestart()
    {
        using var game = AtTab("event_tabNewYear", data => SetTickets(data, BoxGame.NewYear.TicketCode, 10));
        // Shipped without an end, the game tells no time left.
        Assert.False(game.IsShown("EventTimeText"));
        // goodsType holds the shuffled box order as comma-separated numbers. Sorted, they must
        // give 0 to 9, so no box is missing or doubled, whatever the shuffle was.
        var order = Data.GameInfo(BoxGame.NewYear.RecordType)!.goodsType;
        Assert.Equal(Enumerable.Range(0, 10), order.Split(',').Select(int.Parse).Order());

        var dia = Data.Goods.Dia;
        // The presses are out of numerical order on purpose: goodsCount must read "3,0,9,..."
        // afterwards, which a sorted or counted list would not.
        foreach (var box in new[] { 3, 0, 9, 1, 2, 4, 5, 6, 7, 8 }) game.Click($"box{box}");
        game.Seconds(1);
        Assert.Equal(0, Tickets(BoxGame.NewYear.TicketCode));
        Assert.Equal("3,0,9,1,2,4,5,6,7,8", Data.GameInfo(BoxGame.NewYear.RecordType)!.goodsCount);
        // All ten boxes are opened, so the total is the same for every shuffle and can be a fixed
        // number.
        Assert.Equal(130_000, Data.Goods.Dia - dia);
        Assert.Equal(10, game.Http.Count("SaveNewYearEvent"));
        Assert.False(game.IsShown("box5"));

        game.Restart();
        var saved = Data.GameInfo(BoxGame.NewYear.RecordType)!;
        // The same shuffle must come back, or unopened boxes could change their contents between
        // sessions. Ten comma-separated entries mean ten remembered openings.
        Assert.Equal((order, 10), (saved.goodsType, saved.goodsCount.Split(',').Length));
        Assert.Equal(0, Tickets(BoxGame.NewYear.TicketCode));
    }

    [Fact]
    public void TheSettingsPutTheDiceBoardAndTheValentineBoxesInTheHubsLastTwoTabs()
    {
        // The nested with expressions copy the shipped settings and replace just the two tabs,
        // which is why the bingo and New Year tabs must be gone below.
        var options = new DriverOptions
        {
            Settings = settings => settings with { Events = settings.Events with { Tab4 = "Dice", Tab5 = "Valentine" } },
        };
        using var game = GameDriver.SignedIn(Career.New, data =>
        {
            data.Account.maxstage = data.Account.stage = 100;
            SetTickets(data, DiceRules.Ticket, 1);
            SetTickets(data, BoxGame.Valentine.TicketCode, 1);
        }, options);
        game.Open(MainPanel.UIEventView);
        Assert.False(game.IsShown("event_tabBingo"));
        Assert.False(game.IsShown("event_tabNewYear"));

        game.Click("event_tabDice");
        game.Click("challengeBtn");
        game.Seconds(2);
        // The roll is random, so the node is kept for the comparison after the restart. From node
        // 0, one die can reach only 1 to 6.
        var landed = Data.GameInfo(DiceRules.RecordType)!.value;
        Assert.Equal(0, Tickets(DiceRules.Ticket));
        Assert.InRange(landed, 1, 6);

        game.Click("event_tabValentine");
        game.Click("box2");
        game.Seconds(1);
        Assert.Equal(0, Tickets(BoxGame.Valentine.TicketCode));
        Assert.Equal("2", Data.GameInfo(BoxGame.Valentine.RecordType)!.goodsCount);

        game.Restart();
        Assert.Equal((landed, "2"), (Data.GameInfo(DiceRules.RecordType)!.value, Data.GameInfo(BoxGame.Valentine.RecordType)!.goodsCount));
        Assert.Equal((0d, 0d), (Tickets(DiceRules.Ticket), Tickets(BoxGame.Valentine.TicketCode)));
    }

    [Fact]
    public void WithoutATicketABoxStaysShutAndAfterTheEndEveryBoxIsRefused()
    {
        var options = new DriverOptions
        {
            Settings = settings => settings with { Events = settings.Events with { ValentineEnd = "2099-12-31 23:00:00" } },
        };
        // The popup is presented directly rather than through the hub, so this account needs no
        // stage. The ticket count is set to zero explicitly, so the refusal does not hang on what
        // a new player is given.
        using var game = GameDriver.SignedIn(Career.New, data => SetTickets(data, BoxGame.Valentine.TicketCode, 0), options);
        game.Present(new UIPopup_ValentineGame());
        Assert.True(game.IsShown("EventTimeText"));
        game.Click("box4");
        game.WaitForText("You have no Valentine tickets.");
        // The refusal must come before anything is recorded: the list of opened boxes stays empty
        // and no save is sent.
        Assert.Equal("", Data.GameInfo(BoxGame.Valentine.RecordType)!.goodsCount);
        Assert.Equal(0, game.Http.Count("SaveValentineEvent"));

        // Moves the game's clock about an hour past the end set above. The three tickets given
        // next rule out the ticket refusal, so only the date can stop the second press.
        using (game.Runtime.Enter()) Data.sTime = "2100-01-01 00:00:00";
        SetTickets(Data, BoxGame.Valentine.TicketCode, 3);
        game.Seconds(3);
        game.Click("box4");
        game.WaitForText("The event has ended.");
        Assert.Equal(3, Tickets(BoxGame.Valentine.TicketCode));
    }

    [Fact]
    public void FromTheLastNodeARollCountsALapPaysItAndTheNodeAndTheMarkerWalksThere()
    {
        using var game = GameDriver.SignedIn(Career.New, data =>
        {
            SetTickets(data, DiceRules.Ticket, 2);
            // Node 19 is the last of twenty, numbered from 0, so any roll passes the start.
            data.GameInfo(DiceRules.RecordType)!.value = 19;
        });
        var board = game.Present(new UIPopup_DiceGame());
        var cash = Data.Goods.CashCoin;
        game.Click("challengeBtn");
        var record = Data.GameInfo(DiceRules.RecordType)!;
        var landed = (int)record.value;
        // 19 + 1 wraps to 0 and 19 + 6 = 25 wraps to 5. The lap counter value2 goes up by one in
        // either case.
        Assert.InRange(landed, 0, 5);
        Assert.Equal(1, record.value2);
        Assert.Equal(1, Tickets(DiceRules.Ticket));
        // The gain must be 50 on whichever of the six nodes the die lands.
        Assert.Equal(50, Data.Goods.CashCoin - cash);
        // The click returns a few frames after the press; this press falls after the button's second of rest but within
        // the die's 1.1 s.
        game.Seconds(0.75);
        // Matched by prefix, so text after the name does not matter. Single also fails on a second
        // save.
        Assert.Single(game.Http.Requests, request => request.LogMessage?.StartsWith("SaveDiceEvent", StringComparison.Ordinal) == true);
        game.Click("challengeBtn");
        game.WaitForText("The die is still rolling.");
        Assert.Equal(1, Tickets(DiceRules.Ticket));

        // The record holds the landing node as soon as the roll is made, while the board's marker
        // gets there only after its walk, so the test waits for the two to agree.
        game.WaitUntil(() => !board._isBtnActive && board._curActorPosition == landed);
        game.Restart();
        Assert.Equal((landed, 1d, 1d), ((int)Data.GameInfo(DiceRules.RecordType)!.value, Data.GameInfo(DiceRules.RecordType)!.value2, Tickets(DiceRules.Ticket)));
    }

    [Fact]
    public void NodeSeventeenAndThreeLandsOnTheStartWithTheLapRewardFirst()
    {
        using var game = GameDriver.SignedIn(Career.New, data => SetTickets(data, DiceRules.Ticket, 1));
        // Roll is called here without the board, on a record made by hand, so the die can be fixed
        // at 3 instead of random.
        using var scope = game.Runtime.Enter();
        var record = new DBData.GameInfo { value = 17, value2 = 4 };
        var lines = DiceRules.Roll(record, 3)!;
        // 17 + 3 = 20 wraps to node 0, and the laps go from 4 to 5. Landing exactly on the start
        // counts as a full lap.
        Assert.Equal((0d, 5d), (record.value, record.value2));
        Assert.Equal(["cash_coin", DiceRules.NodeRows.Single(row => row.index == 0).reward_code], lines.Select(line => line.code));

        // The account signed in with one ticket and has already rolled once. This roll yields null
        // and must leave the record at 14, not move it to 19.
        record.value = 14;
        Assert.Null(DiceRules.Roll(record, 5));
        Assert.Equal(14, record.value);
    }

    [Fact]
    public void TwentyFiveDrawsFillTheBoardAndEveryLineThenPaysOnceWithoutATicket()
    {
        // One ticket more than the board has cells, so the draw on the full board is refused for
        // want of a cell and not of a ticket.
        using var game = AtTab("event_tabBingo", data => SetTickets(data, BingoRules.Ticket, 26));
        for (var draw = 0; draw < 25; draw++) game.Click("getRewardBtn");
        game.Seconds(1);
        Assert.Equal(25, BingoRules.DrawnCells.Count);
        Assert.Equal(1, Tickets(BingoRules.Ticket));

        game.Click("getRewardBtn");
        game.Seconds(0.5);
        Assert.Equal(1, Tickets(BingoRules.Ticket));
        Assert.Equal(25, game.Http.Count("SaveBinggoEvent"));

        var lines = BingoRules.Lines;
        Assert.All(lines, line => Assert.Equal(BingoRules.LineState.Claimable, BingoRules.StateOf(line)));
        var cash = Data.Goods.CashCoin;
        // Pressed twice in a row: the reward must be paid once, and the saves go from 25 draws to
        // 26, not 27.
        game.Click("line11");
        game.Click("line11");
        game.Seconds(0.5);
        Assert.Equal(BingoRules.LineState.Claimed, BingoRules.StateOf(lines[11]));
        Assert.Equal(lines[11].reward_count, Data.Goods.CashCoin - cash);
        Assert.Equal(26, game.Http.Count("SaveBinggoEvent"));

        game.Restart();
        Assert.Equal(25, BingoRules.DrawnCells.Count);
        Assert.Equal(BingoRules.LineState.Claimed, BingoRules.StateOf(BingoRules.Lines[11]));
        Assert.Equal(BingoRules.LineState.Claimable, BingoRules.StateOf(BingoRules.Lines[0]));
    }

    [Fact]
    public void ALineWithACellLeftIsLockedAndAPressPaysNothing()
    {
        using var game = AtTab("event_tabBingo", data =>
        {
            foreach (var cell in data.BinggoInfoList.Where(cell => cell.subtype == BingoRules.CellKind && cell.index < 4)) cell.isReceive = true;
        });
        Assert.Equal(BingoRules.LineState.Locked, BingoRules.StateOf(BingoRules.Lines[0]));
        game.Click("line0");
        game.Seconds(0.5);
        Assert.Equal(0, game.Http.Count("SaveBinggoEvent"));
    }

    [Fact]
    public void WhileTheServerLocksTheBingoNeitherADrawNorAFullLinePays()
    {
        using var game = AtTab("event_tabBingo", data =>
        {
            SetTickets(data, BingoRules.Ticket, 1);
            foreach (var cell in data.BinggoInfoList.Where(cell => cell.subtype == BingoRules.CellKind && cell.index < 5)) cell.isReceive = true;
        });
        Assert.Equal(BingoRules.LineState.Claimable, BingoRules.StateOf(BingoRules.Lines[0]));

        // As the next reply would say; each press is made before any other reply can lift it.
        foreach (var press in new[] { "getRewardBtn", "line0" })
        {
            game.WaitUntil(() => !Data.isNetworkConnect);
            Data.Lock = new() { menu = DBData.Menu.Locking(MenuLock.BINGGO_EVENT_LOCK), msg = "The bingo rests today." };
            game.Click(press);
            game.Step();
            Assert.Contains("The bingo rests today.", game.Texts);
            // Closes the notice so that the next press reaches the board.
            game.Click("OK");
        }

        game.Seconds(0.5);
        Assert.Equal((1.0, 0), (Tickets(BingoRules.Ticket), game.Http.Count("SaveBinggoEvent")));
        Assert.Equal(BingoRules.LineState.Claimable, BingoRules.StateOf(BingoRules.Lines[0]));
    }

    [Fact]
    public void WithoutTicketsTheBoardsStaySilentAndOnlyTheBingoWaitsForTheEventDateToTellItsTime()
    {
        var options = new DriverOptions
        {
            Settings = settings => settings with
            {
                Events = settings.Events with { Tab4 = "Dice", Tab5 = "Bingo", DiceEnd = "2099-04-11 23:00:00", BingoEnd = "2099-05-18 23:00:00" },
            },
        };
        using var game = GameDriver.SignedIn(Career.New, data =>
        {
            data.Account.maxstage = data.Account.stage = 100;
            SetTickets(data, DiceRules.Ticket, 0);
            SetTickets(data, BingoRules.Ticket, 0);
        }, options);
        bool Heard(string sound) => game.Sounds.Contains(sound);

        // With the event date empty, the dice tab must still show its time, while the bingo tab
        // must not, although both have an end set.
        using (game.Runtime.Enter()) Data.EventDate = "";
        game.Open(MainPanel.UIEventView);
        game.Click("event_tabDice");
        Assert.True(game.IsShown("EventTimeText"));
        game.Sounds.Clear();
        game.Click("challengeBtn");
        game.Seconds(0.3);
        Assert.False(Heard(Sfx.Click) || Heard(Sfx.Error));

        // Emptied again just before the bingo tab opens, so that nothing received since the first
        // time can decide the result.
        using (game.Runtime.Enter()) Data.EventDate = "";
        game.Click("event_tabBingo");
        Assert.False(game.IsShown("EventTimeText"));
        foreach (var button in new[] { "getRewardBtn", "line0", "cell3" })
        {
            // Drops the sounds of earlier presses, so each button answers for itself; the label in
            // the assertion names the one that failed.
            game.Sounds.Clear();
            game.Click(button);
            game.Seconds(0.3);
            Assert.False(Heard(Sfx.Click) || Heard(Sfx.Error), button);
        }
        Assert.Equal(0, game.Http.Count("SaveBinggoEvent") + game.Http.Requests.Count(request => request.LogMessage?.StartsWith("SaveDiceEvent", StringComparison.Ordinal) == true));
    }
}
