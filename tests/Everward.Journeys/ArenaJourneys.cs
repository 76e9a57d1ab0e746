/*
 * Plays the arena from the lobby through the bout and its saved result to the rematch or the way
 * back to the stage. An opponent has to be in DataManager before the arena scene is entered, so
 * tests that skip the lobby call LoadOpponent first. The ArenaBout object lives on through
 * rematches while its fighters are replaced, so these must be fetched again from the bout. Tables
 * with a changed HP factor make bouts last their full time or end early. Tests that look at saving
 * wait until isNetworkConnect is false again before they count.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Engine.Scene;
using Everward.Game.Battle;
using Everward.Game.Battle.Contents;
using Everward.Game.Battle.Effects;
using Everward.Game.Battle.Fighters;
using Everward.Game.Battle.Hud;
using Everward.Game.Battle.Skills;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Sound;
using Everward.Game.Data;
using Everward.Game.Features.Arena;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.Core.UI;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Tables;
using Everward.Model.Wire;
using Xunit.Abstractions;

namespace Everward.Journeys;

public class ArenaJourneys(ITestOutputHelper output)
{
    static DataManager Data => DataManager.Instance;

    static GameTables Shipped => GameTables.Shipped;

    /// <summary>Fighters so sturdy that a bout always runs to the end of its clock.</summary>
    static GameTables Unhurt => WithHpFactor(1e9);

    /// <summary>
    /// Read from the tables so that a test can ask for a fraction of the shipped sturdiness and
    /// still fit when the balance changes.
    /// </summary>
    static double ShippedHpFactor => Shipped.CommonData.Value("PvpInfo", "PvP_hp");

    /// <summary>The factor that the arena puts on both fighters' HP.</summary>
    static GameTables WithHpFactor(double factor) => Shipped.With(new CommonData([.. Shipped.CommonData.Select(row =>
        row is { key: "PvpInfo", type: "PvP_hp" } ? row with { value = factor } : row)]));

    [Theory]
    [InlineData(Career.Mid)]
    [InlineData(Career.Late)]
    public void OverTwoHundredBoutsEveryOneEndsTheHeroWinsSomeAndTheyLastAWhile(Career career)
    {
        using var game = GameDriver.SignedIn(career);
        // A bout costs a ticket, so 200 of them need a store that cannot run dry on the way.
        Data.GachaItemList.First(item => item.Code == ArenaRules.Ticket).Count = 1000;
        // With the repeat on, the next bout starts by itself after a result, so the loop below
        // only has to wait.
        PrefsUtil.SetBool(ArenaRules.AutoKey, true);
        LoadOpponent(game);
        var bout = (ArenaBout)game.Enter(SceneType.PvpScene);

        var results = new List<(bool Won, float Seconds)>();
        // Reads the clock of the same bout object right at each result, before the next bout
        // resets it. A bout that does not end makes the wait run out after 90 seconds.
        for (var i = 0; i < 200; i++) results.Add((game.WaitForResult(90).IsCleared, bout.CurTime));

        var share = results.Count(result => result.Won) / 200.0;
        // Of 200 sorted durations, element 100 is the upper of the two in the middle.
        var median = results.Select(result => result.Seconds).Order().ElementAt(100);
        output.WriteLine($"{career}: the hero won {share:P1}, the median bout lasted {median:F1} s");
        // Allows from 60 to 160 wins out of 200, wide enough for chance and narrow enough to
        // notice a one-sided arena.
        Assert.InRange(share, 0.3, 0.8);
        Assert.True(median > 10, $"median {median} s");
    }

    [Fact]
    public void TheBackKeyOffersToGiveUpTheBoutAsInEveryContent()
    {
        // Sturdy fighters keep the bout running until the back key is pressed, so it cannot end on
        // its own first.
        using var game = GameDriver.SignedIn(Career.Mid, options: new() { Tables = Unhurt });
        LoadOpponent(game);
        game.Enter(SceneType.PvpScene);
        game.Back();
        game.WaitForText(Ui.Tr("dungeon_giveup"));
        game.ClickText(Ui.Tr("default_ok"));
        game.WaitForScene(SceneType.BattleScene);
    }

    [Fact]
    public void ABoutRunsItsClockWithSuddenDeathAndHoldsBothFightersAtTheEnd()
    {
        using var game = GameDriver.SignedIn(Career.Mid, options: new() { Tables = Unhurt });
        LoadOpponent(game);
        var bout = (ArenaBout)game.Enter(SceneType.PvpScene);
        var (player, enemy) = (bout.Player!.PvPPlayerFSM, bout.Enemy!.PvPPlayerFSM);
        ContentResult? result = null;
        // Subscribed before the waiting begins, so the result cannot be missed.
        bout.On(BattleEvent.ContentEnded, (ContentResult ended) => result = ended);

        Assert.False(game.IsShown("ChatButton"), "the chat strip would lie over the player's skill bar");
        game.WaitUntil(() => bout.RunPvPBuff, 45, "sudden death");
        // The tenth of a second leaves room for the step in which sudden death is noticed.
        Assert.InRange(bout.Remaining, 19.9, 20);
        game.Step();
        Assert.True(game.Shows("Sudden death!") && game.Shows("Damage 300% · Cooldowns 50%"));
        Assert.Equal(20, (int)Math.Round(bout.Remaining));
        game.WaitUntil(() => result is not null, 25, "the time-out");

        Assert.Equal(0, bout.Remaining);
        Assert.False(bout.isPvPBattleIng || bout.RunPvPBuff);
        Assert.All([player, enemy], fighter => Assert.Equal(FighterState.Wait, fighter.State));
        // The same rule as in IsWonOnTime: the larger share of HP wins and an equal share goes to
        // the player.
        Assert.Equal(result!.IsCleared, player.HpShare >= enemy.HpShare);
        Assert.True(bout.PlayerMeter.TotalDamage > 0 && bout.EnemyMeter.TotalDamage > 0, "both sides cast");

        // Nothing that was under way takes them out of it: a late recovery, a knock-back, the end of a stun.
        foreach (var fighter in new[] { player, enemy })
        {
            // Asks for two other states from outside; the fighter must refuse both, since the bout
            // is over.
            fighter.ChangeState(FighterState.Idle);
            fighter.ChangeState(FighterState.AttackWait);
            Assert.Equal(FighterState.Wait, fighter.State);
        }
    }

    [Fact]
    public void AKillEndsTheBoutAtOnceWithTheVerdictOfWhoFell()
    {
        // An eighth as sturdy as the shipped fighters, so that one falls within seconds, though not before the bout is watched.
        using var game = GameDriver.SignedIn(Career.Mid, options: new() { Tables = WithHpFactor(ShippedHpFactor / 8) });
        LoadOpponent(game);
        var bout = (ArenaBout)game.Enter(SceneType.PvpScene);
        ContentResult? ended = null;
        bout.On(BattleEvent.ContentEnded, (ContentResult result) => ended = result);
        game.WaitUntil(() => ended is not null, 30, "a fall");
        var result = ended!;

        var (player, enemy) = (bout.Player!.PvPPlayerFSM, bout.Enemy!.PvPPlayerFSM);
        // The exclusive or demands that exactly one fighter is dead, so a double fall would fail
        // here.
        Assert.True(player.IsDead ^ enemy.IsDead, "one of them fell");
        Assert.Equal(enemy.IsDead, result.IsCleared);
        Assert.True(bout.Remaining > 0, "the clock had not run out");
        Assert.False(bout.isPvPBattleIng);
        // The survivor is held in the same waiting state as after a time-out, although the bout
        // ended by a kill.
        Assert.Equal(FighterState.Wait, (player.IsDead ? enemy : player).State);
    }

    /// <summary>
    /// Two rows are ties, at full and at half HP. A hundredth is enough to decide, as 0.30 against
    /// 0.31 shows, and an opponent at 0 loses to a player with 2 percent left.
    /// </summary>
    [Theory]
    [InlineData(0.30, 0.31, false)]
    [InlineData(1, 1, true)]
    [InlineData(0.5, 0.5, true)]
    [InlineData(0.02, 0, true)]
    public void AtTheEndOfTheClockTheLargerShareOfHpWinsAndATieGoesToThePlayer(double player, double enemy, bool won) =>
        Assert.Equal(won, ArenaBout.IsWonOnTime(player, enemy));

    [Fact]
    public void ARematchStartsFreshWithoutTheLastBoutsDarknessShieldOrDamage()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        Data.GachaItemList.First(item => item.Code == ArenaRules.Ticket).Count = 5;
        LoadOpponent(game);
        var bout = (ArenaBout)game.Enter(SceneType.PvpScene);
        game.WaitForResult(90);
        var player = bout.Player!.PvPPlayerFSM;
        // Leaves a darkness on the old fighter on purpose, to see whether the rematch inherits it.
        player.View.CameraShake.BlackFieldStart(Darkness.TimeAttack);

        // A rematch takes the opponent stored in Data, so a new one is loaded before it starts.
        LoadOpponent(game);
        BattleManager.Instance.ReStartPvP();
        game.WaitUntil(() => bout.isPvPBattleIng, 5, "the rematch");
        // Read as soon as the rematch is under way, before a hit has landed; a total above zero
        // would be left from the last bout.
        Assert.Equal(0, (bout.PlayerMeter.TotalDamage + bout.EnemyMeter.TotalDamage).ToDouble());
        Assert.All(bout.Player!.PvPPlayerFSM.Bar.Slots.Concat(bout.Enemy!.PvPPlayerFSM.Bar.Slots), slot => Assert.False(slot.Own.IsRunning));
        // The rematch makes new fighters, so the reference taken before it is of no use here. They
        // are checked only after they have left Init.
        var (again, enemy) = (bout.Player!.PvPPlayerFSM, bout.Enemy!.PvPPlayerFSM);
        game.WaitUntil(() => again.State != FighterState.Init && enemy.State != FighterState.Init, 5, "both fighters");

        Assert.All([again, enemy], fighter =>
        {
            Assert.False(fighter.View.CameraShake.BlackState);
            Assert.False(fighter.IsFireShieldActive);
            Assert.False(fighter.IsDead);
        });
        // The clock must have started anew; what the last bout had left would be less.
        Assert.True(bout.Remaining > 55);
    }

    [Fact]
    public void TheNextBoutPlacesBothFightersAfterTheWipeAndOnlyThenStrikesUpTheMusic()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        Data.GachaItemList.First(item => item.Code == ArenaRules.Ticket).Count = 5;
        LoadOpponent(game);
        var bout = (ArenaBout)game.Enter(SceneType.PvpScene);
        game.WaitForResult(90);
        var (oldPlayer, oldEnemy) = (bout.Player!, bout.Enemy!);
        var heardAtStart = new List<string>();
        // Copies the sounds heard up to the moment the run starts, so that the order of start and
        // music can be checked afterwards.
        bout.On(BattleEvent.RunStarted, () => heardAtStart.AddRange(game.Sounds));
        LoadOpponent(game);
        // Cleared after the opponent has loaded, so that only the sounds of the rematch remain in
        // the list.
        game.Sounds.Clear();

        BattleManager.Instance.ReStartPvP();
        // At 1.4 seconds the wipe still covers the change: the old fighters stand there and
        // nothing is heard. By 1.6 seconds the new ones must be in place.
        game.Seconds(1.4);
        Assert.Same(oldPlayer, bout.Player);
        Assert.Same(oldEnemy, bout.Enemy);
        Assert.Empty(game.Sounds);
        game.Seconds(0.2);

        var layout = bout.Field.Layout;
        Assert.NotSame(oldPlayer, bout.Player);
        Assert.Equal((layout.HeroStart, layout.BossPoint), (((Node2D)bout.Player!).Position, ((Node2D)bout.Enemy!).Position));
        // The music was not among the sounds when the run started, yet it is the first sound after
        // the wipe, so it follows the start and nothing comes before it.
        Assert.DoesNotContain("Bgm_Pvp", heardAtStart);
        Assert.Equal("Bgm_Pvp", game.Sounds.First());
        Assert.Equal("Bgm_Pvp", AudioManager.Instance.CurrentBGM);
    }

    /// <summary>Rows in slot order; a skill in two slots counts in the first only, and what no slot holds counts nowhere.</summary>
    [Fact]
    public void TheDamageMeterCountsASkillInItsFirstSlotAndCutsTheFractions()
    {
        using var game = GameDriver.SignedIn(Career.Mid, options: new() { Tables = Unhurt });
        LoadOpponent(game);
        // The loadout is the one kept for the arena scene, and it has to be filled before the
        // scene is entered. Fireball sits in slots 1 and 5, and slot 6 is empty.
        var page = Data.PresetData.LoadoutOf(GameManager.GetDungeonName(SceneType.PvpScene))!;
        (page.ActiveSkillSlot1, page.ActiveSkillSlot2, page.ActiveSkillSlot3) = ("fireball", "meteor", "skybeam");
        (page.ActiveSkillSlot4, page.ActiveSkillSlot5, page.ActiveSkillSlot6) = ("heal", "fireball", "");
        var bout = (ArenaBout)game.Enter(SceneType.PvpScene);
        // Stops the bout so that no further cast changes the meter while the test writes to it.
        bout.Stop();
        var meter = bout.PlayerMeter;
        var before = meter.TotalDamage;
        meter.SetDamageMeterValue(FighterStats.BaseAtk, 500);
        meter.SetDamageMeterValue("iceshot", 500);
        // Neither the plain attack nor a skill outside the slots may add to the total.
        Assert.Equal(before, meter.TotalDamage);
        // Takes from each skill what it has gathered so far and so brings the meter to zero. The
        // list is copied first because the loop writes to the meter it comes from.
        foreach (var code in meter.Skills.ToArray()) meter.SetDamageMeterValue(code, -meter.DamageOf(code));
        meter.SetDamageMeterValue("fireball", 80);
        meter.SetDamageMeterValue("meteor", 123.9);

        game.Click("damageMeterImage");
        // After the heading and one more text come five rows, the word Total and the sum.
        // Fireball's 80 stands in the first row and its second slot shows 0, the empty slot has no
        // row, 123.9 reads 123, and the sum of 203.9 reads 203.
        var texts = game.Texts.SkipWhile(text => text != "Skill Damage").Skip(2).Take(7);
        Assert.Equal(["80", "123", "0", "0", "0", "Total", "203"], texts);
    }

    [Fact]
    public void TheOpponentCastsAtTheLevelsOfHisOwnSnapshot()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        LoadOpponent(game);
        var entry = ArenaBout.OpponentSnapshot.Entries.First(setting => setting.code == "ActiveSkillSlot1");
        // Sets the player's own copy of the skill to zero, so that a bar that looked there instead
        // of in the snapshot would show the wrong level.
        foreach (var skill in Data.SkillList.Where(skill => skill.Code == entry.skillcode)) skill.Level = skill.Awaken = 0;
        var bout = (ArenaBout)game.Enter(SceneType.PvpScene);

        var slot = bout.Enemy!.PvPPlayerFSM.Bar.Slots[0].SkillInfo;
        Assert.NotNull(slot);
        Assert.Equal((entry.skillcode, entry.awaken), (slot.skillCode, slot.awakenLevel));
    }

    [Fact]
    public void AHealthyOpponentStartsHealthyAndHisPassiveAddsItsPercentage()
    {
        using var game = GameDriver.SignedIn(Career.Mid, options: new() { Tables = Unhurt });
        LoadOpponent(game);
        // Adds the passive to all of the opponent's loadouts, so that it is present whichever of
        // them the bout uses. This has to happen before the scene is entered.
        foreach (var list in Data.PvpUserInfoData!.config!.Lists.Values)
            list.Add(new() { code = "PassiveSkillSlot5", skillcode = Passives.Healthy, level = 5, awaken = 0 });
        var bout = (ArenaBout)game.Enter(SceneType.PvpScene);
        var (player, enemy) = (bout.Player!.PvPPlayerFSM, bout.Enemy!.PvPPlayerFSM);
        game.WaitUntil(() => enemy.State != FighterState.Init, 5, "the opponent");

        Assert.True(enemy.IsActiveHealthy);
        var healthy = player.GetStatusBuffAtk(enemy);
        // Switching the flag off and asking again isolates the passive's share: the two results
        // may differ by 0.30 and nothing else. The comparison stops at six decimals because 0.01f
        // is a float.
        enemy.IsActiveHealthy = false;
        var plain = player.GetStatusBuffAtk(enemy);
        Assert.Equal(30 * 0.01f, (healthy - plain).ToDouble(), 6);
    }

    /// <summary>Spell vamp starts at 40 % of his HP; he has fallen to a quarter.</summary>
    [Theory]
    [InlineData(0.20, false)]
    [InlineData(0.10, true)]
    public void AHealThatLiftsHimAboveTheSpellVampThresholdEndsTheVampAtOnce(double healShare, bool stillVamps)
    {
        using var game = GameDriver.SignedIn(Career.Mid, options: new() { Tables = Unhurt });
        LoadOpponent(game);
        foreach (var list in Data.PvpUserInfoData!.config!.Lists.Values)
            list.Add(new() { code = "PassiveSkillSlot5", skillcode = Passives.SpellVamp, level = 0, awaken = 0 });
        var bout = (ArenaBout)game.Enter(SceneType.PvpScene);
        var enemy = bout.Enemy!.PvPPlayerFSM;
        game.WaitUntil(() => enemy.State != FighterState.Init, 5, "the opponent");
        // Guards the numbers of this test: if the table's threshold moved away from 40, the two
        // heal shares would no longer lie on either side of it.
        Assert.Equal(40, Shipped.PassiveSkillAwakenInfoData.GetSkillCodeToInfo(0, Passives.SpellVamp)!.condition);

        // Takes three quarters of his HP and leaves 25 percent, below the threshold. The small hit
        // that follows goes through the normal damage path, after which the vamp is on.
        enemy.ForceDamageProcess(enemy.MaxHp * 0.75, DamageFontType.Normal);
        enemy.DamageProcess(1, FighterStats.BaseAtk, isAttackerPlayer: true);
        Assert.True(enemy.UseVamp);
        // From 25 percent, a heal of 0.20 lifts him to about 45, above the threshold of 40, and
        // one of 0.10 only to about 35, where the vamp goes on.
        enemy.HealProcess(enemy.MaxHp * healShare, isShieldPlus: false, viewHealFont: true);

        Assert.Equal(stillVamps, enemy.UseVamp);
    }

    [Fact]
    public void TheLobbyStartsABoutOnlyWithATicketAndTheResultSpendsIt()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        var ticket = Data.GachaItemList.First(item => item.Code == ArenaRules.Ticket);
        ticket.Count = 0;
        Assert.True(game.IsShown("ChatButton"));
        game.Open(MainPanel.UIPvp);
        game.Click("startPvpBtn");
        Assert.True(game.Shows("You don't have enough tickets."));
        // Still on the stage, so the refusal came before the scene changed.
        Assert.Equal(SceneType.BattleScene, GameManager.Instance.SceneType);

        ticket.Count = 3;
        var before = Data.Account.pvp_point;
        game.Click("startPvpBtn");
        game.WaitForScene(SceneType.PvpScene);
        game.WaitForResult(90);
        // Waits for the save as well as for the ticket, because the restart below should find a
        // booked result.
        game.WaitUntil(() => !Data.isNetworkConnect && ticket.Count == 2, 5, "the result saved");
        Assert.Equal(1, game.Http.Count("PvpResult"));
        // Wins and losses are added up, since the test cannot know how the bout ends but can know
        // that it counts as one game.
        var (points, games) = (Data.Account.pvp_point, Data.Account.pvp_win + Data.Account.pvp_lose);
        Assert.NotEqual(before, points);

        game.Restart(TimeSpan.FromMinutes(1));
        game.Open(MainPanel.UIPvp);
        Assert.Equal(2, ArenaRules.Tickets);
        Assert.Equal((points, games), (Data.Account.pvp_point, Data.Account.pvp_win + Data.Account.pvp_lose));
        game.WaitForText($"{games} games");
    }

    /// <summary>A line that is down never reaches the server; a reply that is lost comes after the server booked it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AResultWhoseSaveFailsGivesItsTicketBackAndTheSyncKeepsIt(bool reachesServer)
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        var ticket = Data.GachaItemList.First(item => item.Code == ArenaRules.Ticket);
        var (tickets, games) = (ticket.Count, Data.Account.pvp_win + Data.Account.pvp_lose);
        LoadOpponent(game);
        if (reachesServer)
        {
            // Sends the request first and throws only afterwards, so the server has booked the
            // result while the game believes that the save failed.
            game.Http.Intercept = async (request, send) =>
            {
                var reply = await send();
                return request.Path == Api.Url.PvpProc ? throw new HttpRequestException("The reply was lost.") : reply;
            };
        }
        else
        {
            game.Http.Break(Api.Url.PvpProc);
        }

        game.Enter(SceneType.PvpScene);
        game.WaitForResult(90);
        // More than one request shows that the game tried again before it gave up.
        game.WaitUntil(() => game.Http.Count("PvpResult") > 1 && !Data.isNetworkConnect, 20, "the save to give up");
        // The ticket spent on the bout is back, also in the case where the server had booked the
        // result.
        Assert.Equal(tickets, ticket.Count);

        // The minute's sync, which may well come before the restart that the failure asks for.
        game.Http.Intercept = null;
        var synced = false;
        // Run directly instead of waiting for its turn, so the test knows when the sync has
        // finished.
        game.Runtime.Run(() => NetworkManager.API.SaveSystem(_ => synced = true, "SaveDataSycn"));
        game.WaitUntil(() => synced, 5, "the sync");
        game.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(tickets, ArenaRules.Tickets);
        // Whether the game counts depends on the server alone: a booked result adds one and an
        // unsent one adds nothing, while the ticket is kept either way.
        Assert.Equal(reachesServer ? games + 1 : games, Data.Account.pvp_win + Data.Account.pvp_lose);
    }

    [Fact]
    public void TheLobbyShowsTheStandingAtEveryShowAndLoadsItsRankingOnceInTenMinutesOfServerTime()
    {
        // The clock starts at 3:31. Eight minutes later it still stands before 3:40, so the
        // ranking is kept; one more minute carries it past 3:40 and it is loaded again, although
        // only about nine minutes have gone by since the first load.
        using var game = GameDriver.SignedIn(Career.Mid, options: new() { Start = new(2027, 1, 6, 3, 31, 0, TimeSpan.Zero) });
        int Loads() => game.Http.Requests.Count(request => request.Path == Api.Url.RankPvPInfo);
        void Reopen()
        {
            // The panel must be left before it can be shown anew, and the steps after opening give
            // a request time to go out if one is due.
            game.Click("back");
            game.Open(MainPanel.UIPvp);
            game.Step(30);
        }

        game.Open(MainPanel.UIPvp);
        game.WaitUntil(() => Loads() == 1, 5, "the ranking");
        output.WriteLine($"first load at {Data.sTime}");
        Assert.Contains(Data.PvpDetailRank[0].nick, game.TextOf("Rank1Panel"));

        game.Seconds(8 * 60);
        (Data.Account.pvp_win, Data.Account.pvp_lose) = (3, 1);
        Reopen();
        output.WriteLine($"second show at {Data.sTime}");
        // No new ranking was fetched, yet the texts below follow the account: 3 wins in 4 games
        // read 75.00%.
        Assert.Equal(1, Loads());
        Assert.Equal("75.00%", game.TextOf("pvpWinLoseTxt"));
        Assert.Equal("4 games", game.TextOf("pvpPlayTxt"));

        game.Seconds(60);
        Reopen();
        output.WriteLine($"third show at {Data.sTime}");
        Assert.Equal(2, Loads());
    }

    [Fact]
    public void TheLastTicketEndsTheAutomaticRepeatAndTakesThePlayerBackToTheStage()
    {
        using var game = RepeatingBout(tickets: 1, out var ticket);

        game.WaitUntil(() => GameManager.Instance.SceneType == SceneType.BattleScene, 20, "the way back to the stage");
        Assert.Equal(0, ticket.Count);
        Assert.Equal(1, game.Http.Count("PvpResult"));
        Assert.Equal(1, game.Http.Count("PvpInfo")); // the opponent of this bout, and no rematch
        // The repeat switches itself off, so buying a ticket later does not set it going again
        // unasked.
        Assert.False(PrefsUtil.GetBool(ArenaRules.AutoKey, false));
    }

    [Fact]
    public void WithTicketsLeftTheAutomaticRepeatFetchesANewOpponentWithAClickAndFightsAgain()
    {
        using var game = RepeatingBout(tickets: 3, out var ticket);
        game.WaitUntil(() => !Data.isNetworkConnect && ticket.Count == 2, 5, "the result saved");

        game.Sounds.Clear();
        game.WaitUntil(() => game.Http.Count("PvpInfo") == 2 && !Data.isNetworkConnect, 10, "the rematch's opponent");
        // One click comes from the opponent's arrival and one from the popup closing.
        Assert.Equal(2, game.Sounds.Count(sound => sound == Sfx.Click));
        var bout = (ArenaBout)BattleManager.Instance.Run!;
        game.WaitUntil(() => bout.isPvPBattleIng, 5, "the rematch");
    }

    /// <summary>
    /// A pressed rematch is silent until its opponent arrives, which clicks, and so does the popup as it closes. One pressed
    /// during a request is refused, and the countdown's end then leaves instead of starting the automatic one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressedRematchClicksWhenItsOpponentArrivesAndOneRefusedEndsInTheWayOut(bool isBusy)
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        Data.GachaItemList.First(item => item.Code == ArenaRules.Ticket).Count = 3;
        PrefsUtil.SetBool(ArenaRules.AutoKey, true);
        LoadOpponent(game);
        var bout = (ArenaBout)game.Enter(SceneType.PvpScene);
        game.WaitUntil(() => bout.isPvPBattleIng, 20, "the bout");
        // Ends the bout by hand, because this test is about what follows the result and not about
        // the fight.
        game.Runtime.Run(() => bout.Finish(isCleared: true));
        game.WaitUntil(() => game.Http.Count("PvpResult") == 1 && !Data.isNetworkConnect, 5, "the result saved");
        game.Seconds(1.3);
        string[]? heardBeforeTheReply = null;
        // Notes which interface sounds had been heard by the time the request for an opponent went
        // out, then lets it pass. The note stays null if no such request is made.
        game.Http.Intercept = (request, send) =>
        {
            if (request.LogMessage == "PvpInfo") heardBeforeTheReply = [.. game.Sounds.Where(IsUiSound)];
            return send();
        };
        game.Sounds.Clear();
        // Raising the flag makes the game believe that a request is under way, which is what gets
        // the press refused.
        Data.isNetworkConnect = isBusy;
        game.Click("BtnNextLevel");

        if (isBusy)
        {
            game.WaitForText(Ui.Tr("network_syncWait"));
            Data.isNetworkConnect = false;
            game.WaitUntil(() => GameManager.Instance.SceneType == SceneType.BattleScene, 10, "the way out");
            // The one request is the one for the first bout, so the refused press was not repeated
            // later by the countdown.
            Assert.Equal(1, game.Http.Count("PvpInfo"));
            Assert.Equal(Sfx.Error, game.Sounds.First(IsUiSound));
            return;
        }
        game.WaitUntil(() => game.Http.Count("PvpInfo") == 2 && !Data.isNetworkConnect, 10, "the rematch's opponent");
        Assert.Equal([], heardBeforeTheReply!);
        Assert.Equal([Sfx.Click, Sfx.Click], game.Sounds.Where(IsUiSound));
        game.WaitUntil(() => bout.isPvPBattleIng, 5, "the rematch");
    }

    /// <summary>
    /// Leaves the sounds of the fight and the music out of the comparison.
    /// </summary>
    static bool IsUiSound(string sound) => sound is Sfx.Click or Sfx.Error;

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void WhileTheSeasonIsSettledTheLobbyRefusesToStart(int weekday, bool isRefused)
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        game.Open(MainPanel.UIPvp);
        (Data.ContentLock, Data.yoil) = ("Y", weekday);
        // The lock and the weekday were set after the lobby had opened, so the check has to be
        // made at the press. The same lock refuses on days 0 and 1 and lets day 2 through.
        game.Click("startPvpBtn");
        game.Step(5);

        Assert.Equal(isRefused, game.Shows("Rankings are being settled."));
        // An allowed start is recognised by its request for an opponent; a refused one must not
        // reach the server.
        Assert.Equal(isRefused ? 0 : 1, game.Http.Count("PvpInfo"));
    }

    [Fact]
    public void TheArenaIsLitWhileATicketWaitsAndDarkOnceTheLastIsSpent()
    {
        using var game = GameDriver.SignedIn(Career.Mid);
        var dots = RedDotManager.Instance;
        Assert.True(dots.AreRedDotsActive(RedDots.Pvp));

        Data.GachaItemList.First(item => item.Code == ArenaRules.Ticket).Count = 0;
        // The count was set directly, so the test sends the notice itself to have the dot counted
        // again.
        EventBus.Publish(NotifyInfo.Pvp);
        Assert.False(dots.AreRedDotsActive(RedDots.Pvp));
    }

    [Fact]
    public void A_heal_in_the_arena_restores_a_twentieth_of_the_casters_hp_whatever_its_level_and_runes()
    {
        using var game = GameDriver.SignedIn(Career.Mid, options: new() { Tables = Unhurt });
        LoadOpponent(game);
        var bout = (ArenaBout)game.Enter(SceneType.PvpScene);
        var skill = Shipped.SkillAwakenInfoData.GetLvToSkillInfo(0, "heal")!;
        // A damage value and a rune that would change the amount if the arena took them into
        // account.
        var level = new SkillLvInfo { skillCode = "heal", damage = 30, runeType = Data.RuneList[0].Type };

        // Both fighters take a turn as the caster, so the rule is checked for the player and for
        // the opponent alike.
        foreach (var (caster, other) in new[] { (bout.Player!.PvPPlayerFSM, bout.Enemy!.PvPPlayerFSM), (bout.Enemy!.PvPPlayerFSM, bout.Player!.PvPPlayerFSM) })
        {
            // Half of the HP is taken away first, so that the heal has room and is not cut off at
            // the maximum.
            caster.ForceDamageProcess(caster.MaxHp / 2, DamageFontType.Normal);
            var (before, untouched) = (caster.CurHp, other.CurHp);
            var heal = Vfx.Spawn(skill.skillEffect, caster.WorldPosition, SkillCodes.Kinds["heal"].Create);
            heal.SetData(new SkillCast(caster, skill, level), null);

            // The long number is 0.05 as a float, widened to a double; with twelve decimals
            // compared, a plain 0.05 would not match. No step lies between the cast and this
            // check, so the heal works at once.
            Assert.Equal(0.05000000074505806, ((caster.CurHp - before) / caster.MaxHp).ToDouble(), 12);
            Assert.Equal(untouched, other.CurHp);
        }
    }

    /// <summary>A mid-game player with this many arena tickets, the automatic repeat on, through his first bout's result.</summary>
    static GameDriver RepeatingBout(int tickets, out GameData.GachaItem ticket)
    {
        var game = GameDriver.SignedIn(Career.Mid);
        ticket = Data.GachaItemList.First(item => item.Code == ArenaRules.Ticket);
        // The tickets and the repeat are set before the bout, since its result already spends one
        // and decides whether another follows. The caller keeps the same ticket record and can
        // watch its count go on changing.
        ticket.Count = tickets;
        PrefsUtil.SetBool(ArenaRules.AutoKey, true);
        LoadOpponent(game);
        game.Enter(SceneType.PvpScene);
        game.WaitForResult(90);
        return game;
    }

    /// <summary>
    /// Fetches an opponent over the network as the lobby would and waits up to five seconds for
    /// him. The reply is stored where the bout looks for it, so this has to come before the scene
    /// is entered or a rematch is started.
    /// </summary>
    static void LoadOpponent(GameDriver game)
    {
        var loaded = false;
        game.Runtime.Run(() => NetworkManager.API.LoadPvpInfo(reply =>
        {
            Data.PvpUserInfoData = reply.pvp_user;
            // Lowers the flag by hand in the callback; while it is up, the game treats a request
            // as still running and refuses a rematch.
            Data.isNetworkConnect = false;
            loaded = true;
        }));
        game.WaitUntil(() => loaded, 5, "an opponent");
    }
}
