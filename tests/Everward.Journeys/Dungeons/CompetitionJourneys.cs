/*
 * Drives the guild competition from its tab in the guild window: a scored run, the sweep that the
 * score unlocks, browsing of rounds, and leaving a run. AtCompetition puts the guest in a guild,
 * signs in with a ticket count and opens the tab; each test starts there. State is read from the
 * shared Data and from Kind's ticket and record, while Panel gives the round on display. Since
 * runs and sweeps save over the network, tests wait for the request to end before they compare
 * numbers.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Widgets;
using Everward.Game.Battle;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Sound;
using Everward.Game.Features.Dungeons;
using Everward.Game.Features.Guild.Competition;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Journeys.Dungeons;

public class CompetitionJourneys : DungeonJourney
{
    static DungeonKind Kind => DungeonKinds.GuildCompete;

    /// <summary>
    /// The slot's content must already be loaded as this panel, so call it only with the
    /// competition tab open.
    /// </summary>
    static UISub_DungeonGuildCompete Panel(GameDriver game) => (UISub_DungeonGuildCompete)game.Find<SlotView>("GuildCompete").Content!;

    [Fact]
    public void AScoreOpensTheSweepWhichPaysTheRewardAHundredTimesAndKeepsTheScore()
    {
        using var game = AtCompetition(tickets: 250);
        // The account has no score yet, and tickets alone do not open the sweep.
        AssertRefused(game, "dungeon_sweep", "dungeon_1tryclear");

        game.Click("dungeon_join");
        game.WaitForRun();
        Assert.True(game.WaitForResult().Score > 0);
        // The score must be recorded and its save finished, or the later sweep would meet a
        // request in flight.
        game.WaitUntil(() => Data.Account.guildcompete > 0 && !Data.isNetworkConnect);
        var score = Data.Account.guildcompete;
        Assert.Equal(249, Kind.Ticket!.Count);

        BackToTab(game);
        // Refills the ticket spent on the run, so that a sweep of 100 leaves a round 150.
        Kind.Ticket.Count = 250;
        // Read after the run has paid out, so the difference below is the sweep's reward alone.
        var coins = Data.Goods[MoneyType.GuildCoin];
        game.Click("dungeon_sweep");
        game.Click("SweepPannel/max");
        Assert.True(game.Shows(Ui.Tr("text_num", 100)));
        game.Click("SweepPannel/dungeon_sweep");
        game.WaitUntil(() => !game.IsShown("SweepPannel") && !Data.isNetworkConnect);

        // The open round is the last row whose stage limit the hero has reached, which relies on
        // rows sorted by rising limit.
        var round = Shipped.GuildCompeteInfoData.Last(row => row.limitStage <= Data.Account.maxstage);
        var reward = Game.Features.Dungeons.DungeonRewards.Lines(round)[0];
        // The sweep's log names the round that it settled, not the dungeon record's stage.
        var sweep = game.Http.Requests.Last(request => request.LogMessage == Kind.Name);
        // The log value states 100 tickets used, 150 left, the round and that it was a sweep.
        Assert.Equal($"100사용/150남음 던전:{round.round}/소탕", sweep.Form[Api.Param.LogValue]);
        Assert.Equal((150.0, score), (Kind.Ticket.Count, Data.Account.guildcompete));
        Assert.Equal(coins + reward.Amount() * 100, Data.Goods[MoneyType.GuildCoin]);
        game.Restart();
        // The score is kept as text of fifteen digits.
        Assert.Equal((150.0, score.ToString(), 101L), (Kind.Ticket!.Count, Data.Account.guildcompete.ToString(), Kind.Record.today));
    }

    [Fact]
    public void NextAfterTheLastTicketIsRefusedAndPlaysNothing()
    {
        using var game = AtCompetition(tickets: 1);
        game.Click("dungeon_join");
        game.WaitForRun();
        game.EndRun();
        game.WaitUntil(() => !Data.isNetworkConnect);
        Assert.Equal(0, Kind.Ticket!.Count);

        game.Click("BtnNextLevel");
        game.WaitForText(Ui.Tr(DungeonRules.NoTickets));
        // Leaves time for a run to start wrongly before the checks; today's count must stay at the
        // one run played.
        game.Seconds(2);
        Assert.False(BattleManager.Instance.IsDungeonPlaying);
        Assert.Equal((0, 1L), (Kind.Ticket.Count, Kind.Record.today));
    }

    [Fact]
    public void RoundsWrapAndAClosedRoundShowsWhatItNeeds()
    {
        using var game = AtCompetition(tickets: 5);
        var rows = Shipped.GuildCompeteInfoData;
        var open = rows.Last(row => row.limitStage <= Data.Account.maxstage).round;
        Assert.Equal(open, Panel(game).ShownRound);

        while (Panel(game).ShownRound != rows.Count) game.Click("next");
        // The last round needs a stage the hero has not reached, so the panel shows that stage and
        // hides the challenge.
        Assert.True(game.Shows(Ui.Tr("text_joinDungeonInfo", rows[^1].limitStage)));
        Assert.False(game.IsShown("Challengebj"));
        // Rounds count from 1, so a step past rows.Count lands on 1, and a step back from 1 lands
        // on rows.Count.
        game.Click("next");
        Assert.Equal(1, Panel(game).ShownRound);
        game.Click("previous");
        Assert.Equal(rows.Count, Panel(game).ShownRound);
    }

    [Fact]
    public void ADungeonNoticeBringsBackTheOpenRoundAndTheSliderCutsToWholeRuns()
    {
        using var game = AtCompetition(tickets: 250);
        var open = Panel(game).ShownRound;
        // Moves the panel off the open round, so that the notice has something to bring back.
        game.Click("previous");
        // A sweep's save asks for no refresh, yet the round it may have moved is the one to show.
        game.Runtime.Run(() => EventBus.Publish(NotifyInfo.Dungeon, false));
        game.Step(2);
        Assert.Equal(open, Panel(game).ShownRound);

        // Any score above zero opens the sweep, so no run has to be played first.
        Data.Account.guildcompete = 1000;
        game.Click("dungeon_sweep");
        // 7.6 lies nearer to 8, so a result of 7 shows that the slider cuts and does not round.
        SlideTo(game, "SweepPannel/runs", 7.6);
        Assert.Equal(7, game.Find<Slider>("SweepPannel/runs").Value);
        Assert.True(game.Shows(Ui.Tr("text_num", 7)) && game.Shows("7/1"));
    }

    /// <summary>Presses a slider's track where it stands for <paramref name="value"/>.</summary>
    internal static void SlideTo(GameDriver game, string path, double value)
    {
        var slider = game.Find<Slider>(path);
        var (box, padding) = (slider.Bounds, slider.Padding);
        // Turns the value into a fraction of the range, which is then laid over the track inside
        // the padding: on a range of 0 to 100, 7.6 presses 7.6% of the way along.
        var share = (value - slider.Min) / (slider.Max - slider.Min);
        game.ClickAt(box.Left + padding.Left + (float)(share * (box.Width - padding.Horizontal)), box.MidY);
        game.Step(2);
    }

    /// <summary>The press clicks once no request is in flight, before the locks and the tickets have had their say.</summary>
    [Theory]
    [MemberData(nameof(PressesBeforeLocksAndTickets))]
    public void TheChallengeClicksBeforeItsLocksAndTickets(string state, string[] heard, bool starts)
    {
        using var game = AtCompetition(tickets: 5);
        Assert.Equal(heard, SoundsOfAPress(game, Kind, "dungeon_join", state));
        // The scene tells whether the run began, since a refused press leaves the game where it
        // was.
        Assert.Equal(starts, GameManager.Instance.SceneType == SceneType.DungeonGuildCompeteScene);
    }

    static void BackToTab(GameDriver game)
    {
        // The scene changes before the guild window is back, so both are awaited in this order
        // before the tab is clicked.
        game.WaitForScene(SceneType.BattleScene);
        game.WaitUntil(() => game.IsShown("UIGuild"), 30, "the guild window");
        game.Click("guild_tabCompete");
        game.Seconds(1);
    }

    [Fact]
    public void TheBackKeyLeavesTheCompetitionRunningWithoutAQuestion()
    {
        using var game = AtCompetition(tickets: 5);
        game.Click("dungeon_join");
        game.WaitForRun();
        game.Back();
        // Gives a confirmation dialog time to appear before its absence is checked.
        game.Seconds(1);
        Assert.False(game.IsShown("PopupSystem/OK"));
        Assert.Equal(SceneType.DungeonGuildCompeteScene, GameManager.Instance.SceneType);
    }

    static GameDriver AtCompetition(int tickets)
    {
        var game = new GameDriver(new DriverOptions { Tables = Shipped });
        // Membership is set on the server before sign-in, so the session starts with the guild in
        // place.
        game.Server.Accounts.JoinGuild(game.GuestId, Everward.Server.Guilds.Standing.Member);
        game.SignIn(Career.Late, _ => Kind.Ticket!.Count = tickets);
        game.Open(MainPanel.UIGuild);
        game.Seconds(1);
        game.Click("guild_tabCompete");
        game.Seconds(1);
        return game;
    }
}
