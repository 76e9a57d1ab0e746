/*
 * Exercises the tools that play the game for long stretches: the random player, the kill run, the
 * watchdog, the faulty line and the save audit. Apart from the whole runs, a test signs a player
 * in through a driver, brings about one trouble by hand, and asks the tool what it found. The
 * watchdog reports through its Faults list, so a check has to be called before the list is read.
 * Data is the running game's own state, so writing to it changes what the tools see.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Dev.Play;
using Everward.Game.Core.Managers;
using Everward.Game.Data;
using Everward.Game.Features.Dungeons;
using Everward.Game.Net;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Journeys;

/// <summary>The checks of the long runs, and short versions of the runs themselves.</summary>
public class EnduranceJourneys
{
    static DataManager Data => DataManager.Instance;

    /// <summary>
    /// An hour share of 0.1 is six minutes of play. The bound on actions keeps a run that did next
    /// to nothing from passing as clean, and the JSON of the result is the failure message.
    /// </summary>
    [Theory]
    [InlineData(Career.New, false)]
    [InlineData(Career.Late, true)]
    public void AMonkeyPlaysAFewMinutesWithoutAFault(Career save, bool faults)
    {
        var result = EnduranceRun.Run(new EnduranceOptions { Save = save, Hours = 0.1, Seed = 3, Faults = faults });

        Assert.True(result.IsClean, result.ToJson());
        Assert.True(result.Actions > 50, result.ToJson());
        Assert.Equal(faults ? 1 : 0, result.Audits);
    }

    [Fact]
    public void AMonkeyWhoBoughtANameChangeGivesANewNameOnTheTitleWhenHeStartsAgain()
    {
        // The store's name change empties the stored name; the title asks for one before the game goes on.
        using var game = GameDriver.SignedIn(Career.Late);
        // The edit is made on the server's account, not in the game, so the empty name is met only
        // when the game starts again and loads it.
        game.Server.Accounts.Edit(game.GuestId, account => account.Player.Nick = "");

        EnduranceRun.StartAgain(game);

        Assert.Equal(SceneType.BattleScene, GameManager.Instance.SceneType);
        Assert.Equal(GameDriver.DefaultNickname, Data.Account.nick);
    }

    [LinuxFact]
    public void TheRealProgramKilledAtRandomStartsAgainAsTheSameGuest()
    {
        var result = KillRun.Run(3, seed: 2, longest: TimeSpan.FromSeconds(10));

        Assert.True(result.IsClean, result.ToJson());
    }

    /// <summary>
    /// The first check runs on an untouched save and must find nothing, so the three faults below
    /// come from the three values set here.
    /// </summary>
    [Fact]
    public void AmountsOutOfRangeAreFoundInGoodsAndRecords()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        var watchdog = new Watchdog(game);
        watchdog.CheckAmounts();
        Assert.Empty(watchdog.Faults);

        Data.Goods.Gold = -5;
        // NaN is neither below nor above any number, so a plain comparison with zero would let it
        // through.
        Data.Goods.Dia = double.NaN;
        Data.WeaponList[0].Level = -1;
        watchdog.CheckAmounts();

        // Assert.Collection wants exactly three faults in this order: goods first, then the weapon
        // record.
        Assert.Collection(watchdog.Faults,
            gold => Assert.Contains("Gold is -5", gold),
            dia => Assert.Contains("Dia is NaN", dia),
            weapon => Assert.Contains("weapon[0]", weapon));
    }

    /// <summary>
    /// The flag is seen at 0, 50 and 80 seconds. It passes at 50 and is reported at 80, so the
    /// limit for this flag lies between the two.
    /// </summary>
    [Fact]
    public void AFlagCountsAsStuckOnlyOnceItHasStayedSetTooLong()
    {
        using var game = GameDriver.SignedIn();
        var watchdog = new Watchdog(game);
        Data.isNetworkPost = true;
        watchdog.CheckFlags();
        game.Seconds(50);
        watchdog.CheckFlags();
        Assert.Empty(watchdog.Faults);

        game.Seconds(30);
        watchdog.CheckFlags();
        Assert.Contains(watchdog.Faults, fault => fault.Contains("isNetworkPost has been set since 03:00"));
    }

    /// <summary>
    /// Thirteen rounds of 59 seconds make 767 seconds in which each check finds the flag set.
    /// Judged by the checks alone, that would be one unbroken stretch of more than twelve minutes.
    /// </summary>
    [Fact]
    public void AFlagClearedAndSetAgainBetweenTwoChecksHasNotBeenStuck()
    {
        // Boss after boss, every check landing in a fight while each fight ends unseen between two checks.
        using var game = GameDriver.SignedIn();
        var watchdog = new Watchdog(game);
        for (var fight = 0; fight < 13; fight++)
        {
            Data.isBoss = true;
            watchdog.CheckFlags();
            game.Seconds(59);
            Data.isBoss = false;
            // This step gives the game a frame with the flag cleared. Without it the flag would be
            // set again at once and nothing could notice the gap.
            game.Step();
        }

        Data.isBoss = true;
        watchdog.CheckFlags();
        Assert.Empty(watchdog.Faults);
    }

    /// <summary>
    /// Both halves wait the same 200 seconds on the title, so the time alone cannot decide. What
    /// differs is whether the title has reached its touch prompt or is held up by a sign-in that
    /// fails.
    /// </summary>
    [Fact]
    public void ATitleWaitingForTheTouchIsNotStuckLoadingHoweverLongThePlayerLooksAwayButOneThatCannotSignInIs()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        var watchdog = new Watchdog(game);
        game.Relaunch();
        game.WaitUntil(() => game.IsShown("TouchToStart"));
        game.Seconds(200);
        watchdog.CheckFlags();
        Assert.Empty(watchdog.Faults);

        game.Http.Break("/api/login.php");
        game.Relaunch();
        game.Seconds(200);
        watchdog.CheckFlags();
        Assert.Contains(watchdog.Faults, fault => fault.Contains("loading scene") && fault.Contains("TitleScene"));
    }

    /// <summary>
    /// The first draw brings up the detail screen, whose own draw button then starts the automatic
    /// run. The stock of coins and dia is large so that the run does not end for want of them
    /// before it is stopped.
    /// </summary>
    [Fact]
    public void AnAutomaticDrawIsLeftToRunAndTheScreensCloseOnceItIsStopped()
    {
        using var game = GameDriver.SignedIn(Career.New, data => (data.Goods.GachaWeaponCoin, data.Goods.Dia) = (5000, 1e9));
        var watchdog = new Watchdog(game);
        game.Open(MainPanel.UIShop);
        game.Click("gachaWeapon/draw10");
        game.WaitUntil(() => !Data.isGachaRunning, seconds: 30);
        game.Click("gacha_auto");
        game.Click("UISub_GachaDetail/draw10");
        Assert.True(Data.isGachaRunning);

        // The draw's screen refuses to close while it runs, and covers the store's own close button.
        watchdog.CheckLeavable();
        Assert.Empty(watchdog.Faults);

        game.Click("gacha_auto");
        game.WaitUntil(() => !Data.isGachaRunning, seconds: 30);
        watchdog.CheckLeavable();
        Assert.Empty(watchdog.Faults);
        // The test clicks no close button, so the screens have to be gone through the check
        // itself.
        Assert.Null(Watchdog.OpenThing());
    }

    /// <summary>
    /// An ordinary panel does not count as an open thing to be left, so the statistics panel gives
    /// no fault, while the Trap overlay is reported by its type name.
    /// </summary>
    [Fact]
    public void APopupWithoutAWayOutIsStuckAndAPanelIsNot()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        var watchdog = new Watchdog(game);
        game.Open(MainPanel.UIStats);
        watchdog.CheckLeavable();
        Assert.Empty(watchdog.Faults);
        Assert.Null(Watchdog.OpenThing());

        game.Screen.Add(new Trap());
        game.Step();
        watchdog.CheckLeavable();

        Assert.Contains(watchdog.Faults, fault => fault.Contains("Trap") && fault.Contains("cannot be closed"));
    }

    [Fact]
    public void AContentsResultIsLeftByItsOwnButtonsSinceThereTheBackKeyAsksToGiveUp()
    {
        using var game = GameDriver.SignedIn(Career.Late);
        var watchdog = new Watchdog(game);
        // If the dungeon has no ticket, the null-conditional assignment does nothing.
        DungeonKinds.Stone.Ticket?.Count = 5;
        game.OpenDungeon(DungeonKinds.Stone);
        game.Click("dungeon_join");
        game.WaitForRun();
        // The result must be on screen before the check, or the check would look at the fight
        // instead.
        Assert.True(game.WaitForResult().IsCleared);

        watchdog.CheckLeavable();
        Assert.Empty(watchdog.Faults);
    }

    /// <summary>
    /// A dropped reply means the server has already booked the save when the game sends it again,
    /// so booking the repeat would count it twice.
    /// </summary>
    [Fact]
    public void RepliesLostAfterTheServerActedAreRepeatedAndBookedOnce()
    {
        using var game = new GameDriver();
        var line = FaultyLine.Between(game, seed: 5, share: 0.25, FaultyLine.Fault.DroppedReply);
        // The line is switched off for the sign-in, so that the losses fall on the saves.
        line.IsOn = false;
        game.SignIn(Career.Mid);
        line.IsOn = true;
        Data.Goods.Stone += 123;
        SaveTenTimes(game);

        // Guards against an empty proof: with no reply dropped, the checks below would hold
        // without testing anything.
        Assert.NotEmpty(line.Done);
        Assert.True(line.BookedTwice.Count == 0, string.Join("\n", line.BookedTwice));
        AssertNothingLostOnceMended(game, line);
    }

    /// <summary>
    /// Here the line garbles from the sign-in onwards. The count of two belongs to this seed and
    /// share and to the number of requests made, so a change in how often the game calls the server
    /// can alter it.
    /// </summary>
    [Fact]
    public void BodiesGarbledOnTheWayAreSentAgainInsteadOfBeingTakenAsTheyArrived()
    {
        using var game = new GameDriver();
        var line = FaultyLine.Between(game, seed: 5, share: 0.15, FaultyLine.Fault.GarbledRequest, FaultyLine.Fault.GarbledReply);
        game.SignIn(Career.Mid);
        SaveTenTimes(game);

        Assert.Equal(2, line.Done.Count);
        Assert.Equal(GameDriver.DefaultNickname, Data.Account.nick);
        AssertNothingLostOnceMended(game, line);
    }

    [Fact]
    public void TheAuditFindsWhatTheServerDoesNotHave()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        game.Server.Accounts.Edit(game.GuestId, account => account.Money[MoneyType.Stone] = 7);

        // The comparison has to come before AfterSync, whose sync writes the game's stone over the
        // 7 on the server and so leaves no difference.
        Assert.Contains(SaveAudit.Differences(SaveAudit.Held(), SaveAudit.Stored(game)), key => key.StartsWith("stone"));
        Assert.Equal([], SaveAudit.AfterSync(game));
    }

    [Fact]
    public void WhatTheFightEarnsWhileTheAuditsSyncIsOnItsWayIsNotTakenForALostSaveButASaveLostAfterItsReplyIs()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        var (goods, guest) = (Data.Goods, game.GuestId);
        var losesIt = false;
        // The reply is awaited before anything else, so the server has acted by then while the
        // game has not yet seen the answer. Gold earned in that gap is held by the game but
        // missing on the server. Only requests logged as "audit" are touched.
        game.Http.Intercept = async (request, send) =>
        {
            var reply = await send();
            if (request.Form[Api.Param.LogMessage] != "audit") return reply;
            goods.Gold += 5;
            if (losesIt) game.Server.Accounts.Edit(guest, account => account.Money[MoneyType.Stone] = 7);
            return reply;
        };

        Assert.Equal([], SaveAudit.AfterSync(game));
        // The handler reads this variable when it runs, so the switch takes effect on the next
        // sync without a new handler.
        losesIt = true;
        Assert.Contains(SaveAudit.AfterSync(game) ?? [], lost => lost.StartsWith("stone"));
    }

    /// <summary>Ten saves a second apart, each with one more stone than the last.</summary>
    static void SaveTenTimes(GameDriver game)
    {
        for (var i = 0; i < 10; i++)
        {
            Data.Goods.Stone++;
            NetworkManager.API.SaveSystem(null, "again");
            game.Seconds(1);
        }
    }

    /// <summary>With the line mended, a sync leaves the server holding what the game holds.</summary>
    static void AssertNothingLostOnceMended(GameDriver game, FaultyLine line)
    {
        // Mended first, because the audit's own sync goes over the same line.
        line.IsOn = false;
        // AfterSync can give null instead of a list. It is turned into an entry here so that it
        // fails the test and does not pass for nothing lost.
        var lost = SaveAudit.AfterSync(game) ?? ["the game quit"];
        Assert.True(lost.Count == 0, string.Join("\n", lost));
    }

    /// <summary>A popup that the back key cannot close and that has no close button.</summary>
    sealed class Trap() : Overlay(null);
}
