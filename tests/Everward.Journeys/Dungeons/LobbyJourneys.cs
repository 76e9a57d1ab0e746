/*
 * Exercises the shared dungeon panels through the stone, rune, world boss and event kinds: when a
 * kind opens, what a challenge or sweep costs and pays, and which refusal wins when several apply.
 * At signs in before a kind's panel with a given stage and tickets, and altered tables or server
 * settings create the case under test. Tests press the panel's buttons and compare messages,
 * sounds and the Standing of tickets, stage and today's runs. Busy states are made by setting
 * Data.isNetworkConnect by hand.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Battle;
using Everward.Game.Core.Sound;
using Everward.Game.UI.Kit;
using Everward.Model.Tables;
using static Everward.Game.Features.Dungeons.DungeonKinds;

namespace Everward.Journeys.Dungeons;

public class LobbyJourneys : DungeonJourney
{
    /// <summary>
    /// Keeps the first eight levels and lets each pay 100 cubes times its number, so the cubes
    /// gained reveal which level was swept: level 4 pays 400.
    /// </summary>
    static readonly DriverOptions CubesByLevel = new()
    {
        Tables = Shipped.With(new DungeonStoneInfoData([.. Shipped.DungeonStoneInfoData.Take(8)
            .Select(row => row with { goods_type = ["cube"], goods_code = ["cube"], goods_count = [100 * row.round] })])),
    };

    [Fact]
    public void AKindOpensOneStageAfterItsOpeningStage()
    {
        const int OpenStage = 300;
        // The best stage equals the opening stage, which is not yet enough; one stage more opens
        // the kind.
        using var game = GameDriver.SignedIn(Career.Mid, data => data.Account.stage = data.Account.maxstage = OpenStage,
            WithCatalogueRow(Stone, row => row with { openStage = OpenStage }));
        game.OpenDungeon(Stone);
        Assert.False(game.IsShown("dungeon_join"));

        Data.Account.maxstage++;
        // Selects the kind again so that its panel is judged by the new stage.
        game.Click(Stone.Name);

        Assert.True(game.IsShown("dungeon_join"));
    }

    [Theory]
    [InlineData(7, 7)]
    [InlineData(250, 100)]
    public void ASweepPaysTheBestClearedLevelForEachTicket(int tickets, int runs)
    {
        using var game = At(Stone, stage: 5, tickets, CubesByLevel);
        // Moves the displayed level away from the best cleared one; the sweep must still pay for
        // level 4, one below stage 5.
        game.Click("UIContentsView/previous");
        game.Click("UIContentsView/previous");
        game.Click("dungeon_sweep");
        game.Click("SweepPannel/min");
        AssertRefused(game, "SweepPannel/dungeon_sweep", "dungeon_ticketselect1");
        // Takes all 7 tickets in the first case, but stops at 100 runs when 250 are held.
        game.Click("SweepPannel/max");
        var cubes = Data.Goods.Cube;
        game.Click("SweepPannel/dungeon_sweep");
        game.WaitUntil(() => !game.IsShown("SweepPannel"));
        game.Restart();

        Assert.Equal((tickets - runs, 5, runs), Standing(Stone));
        Assert.Equal(cubes + 400 * runs, Data.Goods.Cube);
    }

    /// <summary>What the sweep dialog answers, and which sounds: a missing ticket stops it without a word.</summary>
    [Theory]
    [InlineData("no count while busy", "dungeon_ticketselect1", new[] { Sfx.Error })]
    [InlineData("tickets gone", null, new string[0])]
    public void TheSweepDialogRefusesWithTheReasonsItNames(string situation, string? reason, string[] sounds)
    {
        using var game = At(Stone, stage: 5, tickets: 5);
        game.Click("dungeon_sweep");
        Assert.True(game.Shows("1/1"));
        if (situation == "tickets gone") Stone.Ticket!.Count = 0;
        else
        {
            // Zero runs and a request in flight apply together, and the dialog must name the
            // missing count, not the request.
            game.Click("SweepPannel/min");
            Data.isNetworkConnect = true;
        }
        var (standing, posts) = (Standing(Stone), game.Http.Requests.Count);
        // Drops the sounds of opening the dialog and changing the count, so only the final press
        // is heard.
        game.Sounds.Clear();
        game.Click("SweepPannel/dungeon_sweep");
        game.Step(2);

        Assert.Equal(sounds, UiSounds(game));
        // Without a reason both sides are false; with one, its text must be on screen.
        Assert.Equal(reason is not null, reason is not null && game.Shows(Ui.Tr(reason)));
        Assert.False(game.Shows(Ui.Tr("network_syncWait")) || game.Shows(Ui.Tr("dungeon_ticketempty")));
        Assert.Equal((standing, posts, true), (Standing(Stone), game.Http.Requests.Count, game.IsShown("SweepPannel")));
        // Ends the pretended request before the driver is disposed.
        Data.isNetworkConnect = false;
    }

    [Fact]
    public void ASweepAskedDuringARequestIsRefusedAndStillClicks()
    {
        using var game = At(Stone, stage: 4, tickets: 5);
        Data.isNetworkConnect = true;
        game.Sounds.Clear();
        game.Click("dungeon_sweep");
        game.Step(2);

        Assert.True(game.Shows(Ui.Tr("network_syncWait")));
        Assert.False(game.IsShown("SweepPannel"));
        // The refusal sounds before the click, so the order of the two matters here.
        Assert.Equal([Sfx.Error, Sfx.Click], UiSounds(game));
        Data.isNetworkConnect = false;
    }

    [Fact]
    public void APanelShowsAPartOfATicketAsItIs()
    {
        using var game = At(Stone, stage: 2);
        // Set after the panel has opened, so the step that follows must refresh both buttons.
        Stone.Ticket!.Count = 2.5;
        game.Step(1);

        Assert.Contains("2.5/1", game.TextOf("dungeon_join"));
        Assert.Contains("2.5/1", game.TextOf("dungeon_sweep"));
    }

    [Fact]
    public void ARisingPriceIsChargedOnceForAWholeSweep()
    {
        using var game = At(Stone, stage: 5, tickets: 10, WithCatalogueRow(Stone, row => row with { costType = "rising" }));
        // Three runs today make the next price 4. The sweep takes ten runs for that one price: 10
        // - 4 leaves 6 tickets, and today's count becomes 13.
        Stone.Record.today = 3;
        game.Click("dungeon_sweep");
        game.Click("SweepPannel/max");
        game.Click("SweepPannel/dungeon_sweep");

        Assert.Equal((6, 5, 13), Standing(Stone));
    }

    [Fact]
    public void LevelsOutOfReachAreShownButNeitherPlayedNorSwept()
    {
        using var game = At(Stone, stage: 1, tickets: 5, CubesByLevel);
        AssertRefused(game, "dungeon_sweep", "dungeon_1tryclear");

        // Stepping back from level 1 wraps to the last one, level 8 in this shortened table.
        game.Click("UIContentsView/previous");

        Assert.Equal(Ui.Tr("text_dungeonLevel", 8), game.TextOf("UIContentsView/level"));
        AssertRefused(game, "dungeon_join", "dungeon_beforeclear");
    }

    [Fact]
    public void OnlyTodaysRunesArePlayedAndAShortWeekdaySweepsItsLastLevel()
    {
        // Each weekday now ends at level 3 while the hero stands at stage 12, so the sweep has to
        // fall back to level 3.
        var shortDays = new DungeonRuneInfoData([.. Shipped.DungeonRuneInfoData.Where(row => row.level <= 3)]);
        using var game = At(Rune, stage: 12, tickets: 5, new() { Tables = Shipped.With(shortDays) });
        // Picks tomorrow's weekday; the remainder turns day 6 into day 0.
        game.Click($"yoil{(Data.yoil + 1) % 7}");
        AssertRefused(game, "dungeon_join", "dungeon_joinfail");
        AssertRefused(game, "dungeon_sweep", "dungeon_sweepfail");

        game.Click($"yoil{Data.yoil}");
        game.Sounds.Clear();
        // Today's button is already selected, so a second press must stay silent.
        game.Click($"yoil{Data.yoil}");
        Assert.DoesNotContain(Sfx.Click, game.Sounds);
        // Read from the table for today's level 3, the prize that one swept run should add.
        var prize = Rune.RowOf(3)!.Rewards[0];
        var held = Data.Goods[prize.Code];
        game.Click("dungeon_sweep");
        game.Click("SweepPannel/dungeon_sweep");

        Assert.Equal(held + prize.Count, Data.Goods[prize.Code]);
    }

    [Fact]
    public void TheWorldBossIsSweptOnlyAfterAScore()
    {
        using var game = At(Boss, stage: 1, tickets: 5);
        Data.Account.worldboss = 0;
        AssertRefused(game, "dungeon_sweep", "dungeon_1tryclear");

        // Any score opens the boss sweep, and the save must then send this same score along
        // unchanged.
        Data.Account.worldboss = 1234;
        game.Click("dungeon_sweep");
        game.Click("SweepPannel/dungeon_sweep");
        game.WaitUntil(() => !game.IsShown("SweepPannel"));

        Assert.Equal("1234", game.Http.Requests.Last(request => request.LogMessage == Boss.Name).Form["worldboss"]);
    }

    [Fact]
    public void TheSecondWorldBossOpensAtItsStageAndTheArrowsSwitchBetweenThem()
    {
        // One stage short of the 55,000 that the second boss asks for.
        using var game = GameDriver.SignedIn(Career.Late, data => data.Account.maxstage = 54_999);
        game.OpenDungeon(Boss);
        Assert.Equal(1, Data.WorldBossType);
        game.Sounds.Clear();
        game.Click("UIContentsView/next");
        game.WaitForText(Ui.Tr("stage_notclear", 55_000));
        Assert.Equal(1, Data.WorldBossType);
        // A refused switch gives the error sound in place of the click, and the first boss stays
        // selected.
        Assert.Contains(Sfx.Error, game.Sounds);
        Assert.DoesNotContain(Sfx.Click, game.Sounds);

        Data.Account.maxstage = 55_000;
        game.Click("UIContentsView/next");
        Assert.Equal(2, Data.WorldBossType);
        game.Click("UIContentsView/previous");
        Assert.Equal(1, Data.WorldBossType);
    }

    [Fact]
    public void AnEndedEventIsRefused()
    {
        using var game = At(Event, stage: 1, tickets: 5, new()
        {
            Settings = settings => settings with { ShowEventDungeons = true },
            Server = server => server.EventEnds["eventdungeon"] = new DateTime(2020, 1, 1),
        });

        // The tickets and stage would allow a run, so the ended event alone causes the refusal.
        AssertRefused(game, "dungeon_join", "event_finish");

        // A request in flight is named first by the challenge, but the sweep names the end first.
        Data.isNetworkConnect = true;
        AssertRefused(game, "dungeon_sweep", "event_finish");
        Assert.False(game.Shows(Ui.Tr("network_syncWait")));
        // The request is still in flight, and this button reports it ahead of the ended event.
        AssertRefused(game, "dungeon_join", "network_syncWait");
    }

    [Theory]
    [InlineData("eventtowerdungeon", "DungeonEventTower", true)]
    [InlineData("eventdungeon", "DungeonEvent", false)]
    public void AnEndedAndLockedEventNamesTheLockOrTheEndFirst(string end, string name, bool namesTheLock)
    {
        // Attribute arguments must be constants, so the case passes a name and the kind is looked
        // up here; Single throws unless exactly one matches.
        var kind = All.Single(kind => kind.Name == name);
        using var game = At(kind, stage: 1, tickets: 5, new()
        {
            Settings = settings => settings with { ShowEventDungeons = true },
            Server = server => server.EventEnds[end] = new DateTime(2020, 1, 1),
        });
        // The lock is added on the server after sign-in, so the game has to learn of it while it
        // runs.
        game.Server.Settings.LockedMenus.Add(kind.Content.Lock);
        // Lets just over a minute pass for the lock to reach the game before the press.
        game.Seconds(61);

        game.Click("dungeon_join");

        // A lock shows up as a popup with an OK button, an ended event as a text, so exactly one
        // of the two must appear.
        Assert.Equal(namesTheLock, game.IsShown("PopupSystem/OK"));
        Assert.Equal(!namesTheLock, game.Shows(Ui.Tr("event_finish")));
        Assert.False(BattleManager.Instance.IsDungeonPlaying);
    }
}
