/*
 * Follows dungeon runs from entry to settlement: tickets, stage and run counts after clears and
 * losses, the repeat, next and retry buttons, daily limits and locks. Most journeys start from a
 * dungeon's panel with a chosen stage and ticket count, end the run by command instead of fighting
 * it, and compare the result through Standing, which gives tickets, stage and runs. Only the first
 * journey fights for real, through every kind but the arena, using tables with weakened enemies.
 * The arena has a journey of its own because it needs an opponent loaded first.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Battle;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Game.Features.Dungeons.Entry;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;
using Everward.Model.Wire;
using static Everward.Game.Features.Dungeons.DungeonKinds;

namespace Everward.Journeys.Dungeons;

public class RunJourneys : DungeonJourney
{
    const int Tickets = 5;

    [Fact]
    public void EveryKindIsEnteredFoughtAndSettledForGood()
    {
        // Enemies with 1 health and no attack make these three fights short and certain to be won.
        var gear = Shipped.DungeonGearTowerInfoData[0] with { boss_hp = 1, boss_atk = 0, boss_evasion = 0 };
        var chasm = Shipped.DungeonChasmInfoData[0] with { boss_hp = 1, boss_atk = 0, boss_evasion = 0, mon_hp = 1, mon_atk = 0 };
        var raid = Shipped.GuildRaidInfoData[0] with { mon_hp = 1, mon_atk = 0, boss_atk = 0, boss_hp = 1, boss_shield = 1 };
        // An openStage of 0 keeps the gear tower from being closed to this account.
        var tables = WithCatalogueRow(GearTower, row => row with { openStage = 0 }).Tables
            .With(new DungeonGearTowerInfoData([gear])).With(new DungeonChasmInfoData([chasm]))
            .With(new GuildRaidInfoData([raid]));
        DungeonKind[] kinds = [.. All.Where(kind => kind != Pvp)];
        // The late account has festival runs behind it; the dash's best and total are checked from a first run.
        using var game = GameDriver.SignedIn(Career.Late, data => data.DungeonList.ForEach(record =>
            {
                record.stage = 1;
                if (record.type == Event.Name) (record.value1, record.value2) = (0, 0);
            }),
            new() { Tables = tables, Settings = settings => settings with { ShowEventDungeons = true } });
        // Read before the runs, because the account's level is not reset and only the gain of one
        // can be checked.
        var sorvanceLevel = Data.SorvanceList.First(owned => owned.Type == "level").Level;

        foreach (var kind in kinds)
        {
            // Kinds without a ticket are passed over by the null check.
            kind.Ticket?.Count = Tickets;
            Challenge(game, kind);
            // The kind's name is given as the message, since a failure in the loop would not
            // otherwise tell which dungeon it was.
            Assert.True(game.WaitForResult().IsCleared, kind.Name);
            game.Seconds(1);
            Assert.True(game.IsShown("UIdungeonClear/reward0"), kind.Name);
            game.Click("dungeon_exit");
            game.WaitForScene(SceneType.BattleScene);
            // Popups left over from the return would cover the next kind's way in.
            UIControlManager.Instance.AllPopuClose();
        }
        game.Restart();

        // One cleared run leaves 4 of 5 tickets, or 0 for a kind that has none. The stage goes
        // from 1 to 2, except for kinds kept by best score, which stay at 1.
        Assert.All(kinds, kind => Assert.Equal(
            (kind.Ticket is null ? 0 : Tickets - 1, kind.BestScore is null ? 2 : 1, 1), Standing(kind)));
        Assert.True(Data.Account.worldboss > 0);
        // Both values began at zero, so after a single run the best and the total must be the same
        // number.
        Assert.True(Event.Record.value1 > 0 && Event.Record.value1 == Event.Record.value2);
        Assert.Equal(2, GuildRaid.Record.value2);
        Assert.Equal(sorvanceLevel + 1, Data.SorvanceList.First(owned => owned.Type == "level").Level);
    }

    [Fact]
    public void TheRepeatPlaysOnUntilTheTicketsEndAndLeadsBackToThePanel()
    {
        using var game = At(Stone, stage: 1, tickets: 2);
        game.Click("dungeon_auto");
        game.Click("dungeon_join");
        game.EndRun();
        game.Seconds(4);
        // The popup is still up after four seconds. Nothing is pressed after this, so the second
        // run has to start by itself.
        Assert.True(game.IsShown("BtnNextLevel"));

        game.EndRun();
        game.WaitForScene(SceneType.BattleScene);

        // Two runs use both tickets and raise the stage from 1 to 3; with none left the repeat
        // switches itself off.
        Assert.Equal((0, 3, 2), Standing(Stone));
        Assert.False(Stone.IsAuto);
        AssertRefused(game, "dungeon_join", "dungeon_ticketempty");
    }

    /// <summary>A refused switch of the repeat is answered by the toast and its error sound alone, and changes nothing.</summary>
    [Theory]
    [InlineData(1, 0, 1.3, "dungeon_ticketempty")]
    [InlineData(4, 1, 1.3, "dungeon_joinlimit")]
    [InlineData(4, 0, 0.6, "play_waiting")]
    public void ARefusedRepeatPlaysNoClick(int tickets, int limit, double after, string reason)
    {
        // Each row leads to one refusal: the only ticket is spent by the clear, the limit of one
        // run is used up while tickets remain, or the press comes too early at 0.6 seconds. A
        // limit of 0 sets no bound.
        using var game = At(Stone, stage: 1, tickets, WithCatalogueRow(Stone, row => row with { limit = limit }));
        game.Click("dungeon_join");
        game.WaitForRun();
        // Finishing the run directly lets the row's own delay decide how long after the end the
        // switch is pressed.
        game.Runtime.Run(() => BattleManager.Instance.Run!.Finish(isCleared: true));
        game.Seconds(after);
        game.Sounds.Clear();
        game.Click("dungeon_auto");
        game.Step(1);

        Assert.True(game.Shows(Ui.Tr(reason)));
        Assert.Equal([Sfx.Error], UiSounds(game));
        Assert.False(Stone.IsAuto);
    }

    /// <summary>
    /// A next run that is refused is answered by its toast and error sound alone; one that starts, by a press or by itself,
    /// clicks as the popup closes and again as the run begins.
    /// </summary>
    [Theory]
    [InlineData(1, false, new[] { Sfx.Error })]
    [InlineData(3, false, new[] { Sfx.Click, Sfx.Click })]
    [InlineData(3, true, new[] { Sfx.Click, Sfx.Click })]
    public void TheNextRunClicksOnlyWhenItStarts(int tickets, bool isAuto, string[] sounds)
    {
        // The clear costs one ticket, so a start with 1 leaves nothing for the next run, while 3
        // leaves 2.
        using var game = At(Stone, stage: 2, tickets);
        Stone.IsAuto = isAuto;
        game.Click("dungeon_join");
        game.EndRun();
        game.Sounds.Clear();
        if (!isAuto) game.Click("BtnNextLevel");

        // A run that starts is awaited until the popup is gone and the dungeon plays, so that both
        // clicks are heard. A refusal has no such sign and gets two steps.
        if (tickets > 1) game.WaitUntil(() => !game.IsShown("BtnNextLevel") && BattleManager.Instance.IsDungeonPlaying);
        else game.Step(2);

        Assert.Equal(sounds, UiSounds(game));
        Assert.Equal(tickets == 1, game.IsShown("BtnNextLevel"));
    }

    /// <summary>
    /// A shortcut to a menu that the tutorial has not opened yet is refused by its error alone, and the popup then waits for
    /// its exit instead of leaving at the countdown's end; one to an open menu leaves with a click.
    /// </summary>
    [Theory]
    [InlineData("menu_collection", true)]
    [InlineData("menu_stats", false)]
    public void AFailShortcutToAMenuNotYetOpenLeavesThePopupWaitingForItsExit(string shortcut, bool isRefused)
    {
        using var game = At(Stone, stage: 2, Tickets);
        game.Click("dungeon_join");
        game.EndRun(isCleared: false);
        // The tutorial is put back only after the loss, so that it affects the shortcut and not
        // the entry to the dungeon.
        Data.TutorialList = [new GameData.Quest { Index = 1 }];
        game.Sounds.Clear();
        game.Click(shortcut);
        // Seven seconds outlast the countdown, so a popup that is still there has really stopped
        // counting.
        game.Seconds(7);

        Assert.Equal([isRefused ? Sfx.Error : Sfx.Click], UiSounds(game));
        Assert.Equal(isRefused, game.IsShown("dungeon_exit"));
        Assert.Equal(isRefused, GameManager.Instance.SceneType == Stone.Scene);
        // Only the refused case is still in the dungeon; the other has already left.
        if (isRefused) game.Click("dungeon_exit");
        game.WaitUntil(() => GameManager.Instance.SceneType == SceneType.BattleScene, 10, "the way out");
    }

    [Fact]
    public void ALossIsFreeAndEndsTheRepeatAndAReplayAdvancesNothing()
    {
        using var game = At(Stone, stage: 5, Tickets);
        game.Click("dungeon_auto");
        // One step back from stage 5 makes this a replay of stage 4.
        game.Click("UIContentsView/previous");
        game.Click("dungeon_join");
        game.EndRun(isCleared: false);
        // A loss takes no ticket and counts no run, but it does end the repeat.
        Assert.Equal(((Tickets, 5, 0), false), (Standing(Stone), Stone.IsAuto));

        game.Click("BtnRetry");
        game.EndRun();

        // The replay is paid for and counted, yet the stage stays at 5 because stage 4 had been
        // cleared before.
        Assert.Equal((Tickets - 1, 5, 1), Standing(Stone));
    }

    [Fact]
    public void AClearDuringARequestIsSettledOnceWhenThatEndsEvenIfThePlayerHasLeft()
    {
        using var game = At(Stone, stage: 1, Tickets);
        game.Click("dungeon_join");
        game.WaitForRun();
        // Setting the flag by hand stands for a request in flight, which holds the settlement
        // back.
        Data.isNetworkConnect = true;
        game.EndRun();
        game.Seconds(7);
        game.Click("dungeon_exit");
        // Even after the exit is pressed nothing is settled while the flag is up.
        Assert.Equal((Tickets, 1, 0), Standing(Stone));

        Data.isNetworkConnect = false;
        game.WaitForScene(SceneType.BattleScene);

        // One ticket, one stage and one run: the held clear was settled a single time, although
        // the player had asked to leave.
        Assert.Equal((Tickets - 1, 2, 1), Standing(Stone));
    }

    [Fact]
    public void AClearThatCannotBePaidForShowsNoRewards()
    {
        using var game = At(Stone, stage: 1, tickets: 1);
        game.Click("dungeon_join");
        // The ticket is taken away during the run, so entry succeeds and the payment fails at the
        // end.
        Stone.Ticket!.Count = 0;
        game.EndRun();

        Assert.True(game.Shows(Ui.Tr("dungeon_ticketempty")));
        Assert.False(game.IsShown("UIdungeonClear/reward0"));
        Assert.Equal((0, 1, 0), Standing(Stone));
    }

    [Fact]
    public void AClearUnderTheContentLockIsNotSettledAndLeadsOut()
    {
        using var game = At(DiaTower, stage: 1);
        game.Click("dungeon_join");
        game.WaitForRun();
        // The lock falls while the run is under way, so it meets the settlement and not the entry.
        Data.ContentLock = "Y";
        game.Runtime.Run(() => BattleManager.Instance.Run!.Finish(isCleared: true));

        game.WaitForText(Ui.Tr("content_lock"));
        game.WaitForScene(SceneType.BattleScene);
        Assert.Equal((0, 1, 0), Standing(DiaTower));
    }

    [Fact]
    public void TheRepeatStopsAtTheTopFloorOfATowerAndLeadsOut()
    {
        // With three floors in the table, stage 3 is the top. Clearing it moves the record to 4,
        // for which there is no floor, so the repeat has nowhere to go.
        DungeonTowerInfo[] floors = [.. Shipped.DungeonTowerInfoData.Take(3)];
        using var game = At(Tower, stage: 3, options: new() { Tables = Shipped.With(new DungeonTowerInfoData(floors)) });
        game.Click("dungeon_auto");
        game.Click("dungeon_join");
        game.EndRun();
        game.WaitForScene(SceneType.BattleScene);

        Assert.Equal((4L, false), (Tower.Record.stage, Tower.IsAuto));
        Assert.False(BattleManager.Instance.IsDungeonPlaying);
    }

    [Fact]
    public void AFastClimbPaysTenFloorsAndGivesWayToSingleFloorsBelowTheTop()
    {
        // Each floor pays its own number in cubes, so the sum shows exactly which floors were
        // paid.
        DungeonTowerInfo[] floors = [.. Shipped.DungeonTowerInfoData.Take(25)
            .Select(row => row with { goods_type = ["cube"], goods_code = ["cube"], goods_count = [row.round] })];
        using var game = At(Tower, stage: 10, options: new() { Tables = Shipped.With(new DungeonTowerInfoData(floors)) });
        game.Click("dungeon_fastClimb");
        game.Click("dungeon_join");
        // The loss and retry come first to show that the fast climb is still on for the second
        // attempt.
        game.EndRun(isCleared: false);
        game.Click("BtnRetry");
        var cubes = Data.Goods.Cube;
        game.EndRun();
        // Floors 10 to 19 pay 145 cubes together and the record moves to 20.
        Assert.Equal((20, cubes + Enumerable.Range(10, 10).Sum()), (Tower.Record.stage, Data.Goods.Cube));

        game.Click("BtnNextLevel");
        game.EndRun();

        // From 20 only six of the 25 floors are left, too few for another ten, so the next clear
        // counts one floor and the fast climb is off.
        Assert.Equal((21, false), (Tower.Record.stage, IsFastClimb));
    }

    [Fact]
    public void TheDailyLimitStopsTheNextRunUntilTomorrow()
    {
        using var game = At(DiaTower, stage: 1, options: WithCatalogueRow(DiaTower, row => row with { limit = 2 }));
        game.Click("dungeon_join");
        game.EndRun();
        game.Click("BtnNextLevel");
        game.EndRun();
        // Two clears use up the limit of 2, so the third run is refused.
        AssertRefused(game, "BtnNextLevel", "dungeon_joinlimit");

        game.Restart(TimeSpan.FromDays(1));

        // Stage 3 is the one reached by the two clears; a day later nothing stands against
        // entering it.
        Assert.Null(DiaTower.EntryRefusal(3));
    }

    [Fact]
    public void TheCompetitionIsNotPlayedAgainWithoutATicket()
    {
        using var game = GameDriver.SignedIn(Career.Late);
        // A single ticket pays for the first run and leaves none for a second.
        GuildCompete.Ticket!.Count = 1;
        game.Enter(GuildCompete.Scene);
        game.EndRun();

        AssertRefused(game, "BtnNextLevel", "dungeon_ticketempty");
        Assert.False(BattleManager.Instance.IsDungeonPlaying);
    }

    [Fact]
    public void AnArenaWinCostsATicketShowsThePointsAndTheRepeatFetchesANewOpponent()
    {
        using var game = GameDriver.SignedIn(Career.Late);
        // The handler stores the opponents and also takes down the request flag, which would
        // otherwise keep later actions waiting.
        NetworkManager.API.LoadPvpInfo(
            reply => (Data.PvpUserInfoData, Data.isNetworkConnect) = (reply.pvp_user, false));
        game.WaitUntil(() => Data.PvpUserInfoData is not null);
        Pvp.Ticket!.Count = 3;
        Pvp.IsAuto = true;
        game.Enter(Pvp.Scene);
        game.EndRun();
        Assert.Equal(2, Pvp.Ticket.Count);
        Assert.Contains($"(+{Data.pvp_updownpoint})", game.TextOf("UIdungeonClear/title"));

        // No button is pressed here; the repeat alone must bring the next run.
        game.WaitForRun();

        // One request is the journey's own from the start, the other the repeat's for a new
        // opponent.
        Assert.Equal(2, game.Http.Requests.Count(request => request.Path == Api.Url.PvpInfo));
    }

    /// <summary>
    /// Returns only once the run is under way. Kinds entered from other screens are started
    /// directly at stage 1; the rest go through their panel, so their entry is tested too.
    /// </summary>
    static void Challenge(GameDriver game, DungeonKind kind)
    {
        if (kind == SorvTower || kind == GuildRaid || kind == GuildCompete)
        {
            // These are entered from screens that have journeys of their own.
            game.Runtime.Run(() => kind.Start(1));
        }
        else
        {
            game.OpenDungeon(kind);
            game.Click("dungeon_join");
        }
        game.WaitForRun();
    }
}
