/*
 * Runs real stage fights and checks what a boss, a death, a lock-up or an hour of play does to
 * stages, rewards, saves and pools. AtStage signs in a new player at a chosen stage with altered
 * stage rows, so that a fight can be won, lost or drawn out at will, and MeetBoss calls the boss
 * and returns it. Journeys then advance the driver's time or wait for a condition. They read the
 * outcome from the DataManager and BattleManager singletons, from battle events they subscribed
 * to, or from the account stored on the server.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Battle;
using Everward.Game.Battle.Monsters;
using Everward.Game.Battle.Stats;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Pools;
using Everward.Game.Core.Sound;
using Everward.Game.Core.Tick;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.UI.Main;
using Everward.Model.Tables;

namespace Everward.Journeys;

public class StageJourneys
{
    static DataManager Data => DataManager.Instance;

    static BattleManager Battle => BattleManager.Instance;

    [Fact]
    public void ANewPlayerBeatsTheFirstBossAndKeepsTheStageAndItsRewards()
    {
        using var game = GameDriver.SignedIn(Career.New);
        var dia = Data.Goods.Dia;
        Battle.SetGoNextStage(true);

        game.WaitUntil(() => Data.isBoss, seconds: 90);
        // The boss comes after ten kills, and the round's own counter must agree with the player's
        // total on a first stage.
        Assert.Equal((10, 10, 50), (Battle.Fight!.KillCount, Data.MonsterKillCount, Data.Goods.Gold));

        game.WaitUntil(() => Data.Account.stage == 2, seconds: 35);
        // Gives the new stage time to be saved before the restart drops whatever is only in
        // memory.
        game.Seconds(1);
        game.Restart();

        Assert.Equal((2, 2, dia + 7500), (Data.Account.stage, Data.Account.maxstage, Data.Goods.Dia));
    }

    [Fact]
    public void TheStageListMakesWayForACalledBoss()
    {
        using var game = AtStage(20, row => row with { bossAtk = 0 });
        game.Open(MainPanel.UIStageView);
        Assert.True(UIControlManager.Instance.IsUIStageViewActive());

        Battle.SpawnStageBoss();
        game.Seconds(0.1);
        Assert.False(game.IsShown("UIStageView"));
    }

    [Fact]
    public void ABossThatOutlastsTheClockLeavesTheStageAsItWas()
    {
        // A boss with 1e9 health and no attack can neither fall nor kill the player, which leaves
        // the three-second clock as the way the fight ends.
        using var game = AtStage(20, row => row with { bossHp = 1e9, bossAtk = 0, bossTime = 3 });
        var failures = 0;
        Battle.On(BattleEvent.BossFailed, () => failures++);
        Battle.SetGoNextStage(true);

        MeetBoss(game);
        game.WaitUntil(() => !Data.isBoss, seconds: 6);

        // The failure is reported once, the stage stays at 20 and the automatic advance is
        // switched off.
        Assert.Equal((20, 1, false), (Data.Account.stage, failures, GameManager.Instance.GoNextStage));
    }

    [Fact]
    public void ADeathInARoundLeadsOneStageBack()
    {
        // Monsters that can't be worn down and hit for 1e9 force a death in the round, before a
        // boss is met.
        using var game = AtStage(20, row => row with { monHp = 1e9, monAtk = 1e9 });

        game.WaitUntil(() => Data.Account.stage == 19);
        game.Seconds(1);

        var saved = game.Server.Accounts.Read(game.GuestId).Player;
        // The stage falls back to 19, but the best stage must stay at 20 in the stored account.
        Assert.Equal((19, 20), (saved.Stage, saved.MaxStage));
    }

    /// <summary>
    /// Normally stage 150 leads to 151 for 7,500 diamonds. In fast mode it leads to 250, a hundred
    /// stages on, for 100 x 7,500 = 750,000.
    /// </summary>
    [Theory]
    [InlineData(false, 151, 7500)]
    [InlineData(true, 250, 750_000)]
    public void FastModeCountsAsItWasWhenTheBossAppeared(bool wasFast, int nextStage, int dia)
    {
        using var game = AtStage(150, row => row with { monAtk = 0, bossAtk = 0 });
        var before = Data.Goods.Dia;
        Battle.IsFastStageUp = wasFast;
        var boss = MeetBoss(game);

        // Flipped while the boss stands, so the result tells which moment counts: the mode at its
        // appearance, not at its death.
        Battle.IsFastStageUp = !wasFast;
        boss.ForceDamageProcess(boss.MaxHp);
        game.WaitUntil(() => Data.Account.stage != 150);

        Assert.Equal((nextStage, dia), (Data.Account.maxstage, Data.Goods.Dia - before));
    }

    [Fact]
    public void ABossThatFallsJustAfterTheClockIsAWinAndNoFailure()
    {
        using var game = AtStage(20, row => row with { bossHp = 1e9, bossAtk = 0, bossTime = 1 });
        Battle.On(BattleEvent.BossFailed, () => Assert.Fail("The win was reported as a failure."));
        var boss = MeetBoss(game);

        // Waits for the clock to stop and strikes at once, before the failure has been carried
        // out.
        game.WaitUntil(() => !Battle.Fight!.Timer.IsRunning);
        boss.ForceDamageProcess(boss.MaxHp);
        // Long enough for a failure that was merely delayed to show itself. The handler above
        // would then fail the journey.
        game.Seconds(4);

        Assert.Equal(21, Data.Account.stage);
    }

    [Fact]
    public void ABestStageIsSavedEvenIfTheRequestBeforeItNeverEnds()
    {
        using var game = AtStage(20, row => row with { monHp = 1e9, monAtk = 0, bossAtk = 0 });
        var boss = MeetBoss(game);
        SystemManager.Instance.StopDataSync();
        // Marks a request as still under way, and nothing here ends it. With the regular sync
        // stopped too, the best stage has to be saved by its own path.
        Data.isNetworkConnect = true;

        boss.ForceDamageProcess(boss.MaxHp);
        // The save gives way to the open request for about 51 seconds: the server still has 20
        // after 50 seconds and must have 21 two seconds later.
        game.Seconds(50);
        Assert.Equal(20, game.Server.Accounts.Read(game.GuestId).Player.MaxStage);
        game.Seconds(2);

        Assert.Equal(21, game.Server.Accounts.Read(game.GuestId).Player.MaxStage);
    }

    [Fact]
    public void AnHourOfPlayNeverStallsAndLosesNoPooledObject()
    {
        using var game = GameDriver.SignedIn(Career.New);
        Battle.On(TickEvent.StageStalled, () => Assert.Fail($"Stage {Data.Account.stage} stalled."));

        for (var minute = 0; minute < 60; minute++)
        {
            var kills = Data.MonsterKillCount;
            // Advancing is switched on again at the start and every third minute, since a failed
            // boss turns it off and the hour would otherwise be spent on one stage.
            if (minute % 3 == 0) Battle.SetGoNextStage(true);
            Data.TouchCount = 0;
            game.Seconds(60);
            Assert.True(Data.MonsterKillCount > kills, $"Nothing died in minute {minute}.");
        }

        // Pools are counted at the start of a round without a boss, when no dead monster is still
        // waiting to be returned.
        game.WaitUntil(() => Battle.Fight is { KillCount: 0 } && !Data.isBoss, seconds: 180);
        Assert.True(Data.Account.maxstage > 2);
        Assert.Equal(MonsterSpawnManager.Instance.Monsters.Count, Pool(PoolType.Monster).Spawned.Count);
        Assert.Empty(Pool(PoolType.Boss).Spawned);
        Assert.All([PoolType.Monster, PoolType.Boss, PoolType.VFX, PoolType.Player], type =>
        {
            // The upper bound catches pools that grow instead of reusing objects. The next check
            // catches objects that are active but not listed as spawned, or the reverse.
            Assert.InRange(Pool(type).Children.Count, 1, 50);
            Assert.Equal(Pool(type).Spawned.Count, Pool(type).Children.Count(node => node.IsActive));
        });

        static Pool Pool(PoolType type) => PoolManager.Instance.GetPool(type)!;
    }

    /// <summary>
    /// Rank "1" adds 50 and "2" with "4" adds 60. A rank that isn't a plain number gives 0, and so
    /// does "1e3", although it could be read as one.
    /// </summary>
    [Theory]
    [InlineData("1", "", 50)]
    [InlineData("2", "4", 60)]
    [InlineData("first", "", 0)]
    [InlineData("", "1e3", 0)]
    public void AGuildRankRaisesTheGoldOfAKillAndAGarbledRankGivesNothing(string rank, string rank2, int bonus)
    {
        using var game = AtStage(20, row => row with { dropGold = 100_000, monHp = 1 });
        // Read before the guild is set, so that the bonus can be added by hand in the expected
        // amount.
        var ratio = DataManager.Attr[Stat.GoldRatio].ToDouble();
        Data.GuildUser = new() { gidx = "7", gstatus = "Y" };
        Data.MyRank = new() { guildrank = rank, guildrank2 = rank2 };
        var rounds = 0;
        Battle.On(BattleEvent.RoundStarted, () => rounds++);
        // The stage is started again and a new round awaited, so that kills from before the guild
        // was set stay out of the count.
        Battle.ChangeStage(20);
        game.WaitUntil(() => rounds > 0);
        var (gold, kills) = (Data.Goods.Gold, Data.MonsterKillCount);

        game.WaitUntil(() => Data.MonsterKillCount > kills);

        var costume = DataManager.Attr[Stat.CostumeGoldRatio].ToDouble() * Percent.Single;
        // The bonus is added to the gold ratio before the costume ratio multiplies it. On a ratio
        // of 100, a bonus of 50 therefore raises the pay by half.
        var paid = Math.Round(100_000 * (ratio + bonus) * costume * Percent.Single, MidpointRounding.ToEven);
        // Each kill is rounded by itself and then multiplied, because more than one monster may
        // die before the wait ends.
        Assert.Equal(paid * (Data.MonsterKillCount - kills), Data.Goods.Gold - gold);
    }

    [Fact]
    public void StoppingEveryTimedRoutineEndsAStageResetButNotTheTickToastsOrStatRebuilds()
    {
        using var game = GameDriver.SignedIn(Career.New);
        game.Seconds(3);
        var rounds = 0;
        Battle.On(BattleEvent.RoundStarted, () => rounds++);
        // A stage reset, a toast and a stat rebuild are all left under way here, so that stopping
        // the routines meets each of them in the middle.
        Battle.ChangeStage(1);
        UIManager.Instance.ShowToast("toast");
        DataManager.Attr.Refresh();
        var seconds = SystemManager.Instance.CumulativeSeconds;

        game.Runtime.Routines.KillAll();
        game.Seconds(5);

        Assert.Equal(0, rounds);
        Assert.True(DataManager.Attr.IsLoadedComplete);
        Assert.Empty(game.Screen.ShownTree().OfType<UIPopup_Toast>().SelectMany(toast => toast.Lines));
        // The counter wraps at 60: from 58, five seconds lead to 3. One second of tolerance allows
        // for where in a second the count began.
        Assert.Equal((seconds + 5) % 60, SystemManager.Instance.CumulativeSeconds, tolerance: 1);
    }

    [Fact]
    public void AStageWhoseMapIsMissingIsFoughtOnTheFirstMapWithItsTune()
    {
        // Stage 20 alone gets map code 99, for which no map exists. Its monsters do no damage, so
        // the player can't be thrown back to stage 19 and its valid map.
        using var game = AtStage(20, row => row with { mapCode = row.stage == 20 ? 99 : row.mapCode, monAtk = 0 });
        game.Seconds(3);

        Assert.Equal("MapStage1", Battle.Fight!.Field.Map?.Name);
        Assert.Equal("1", AudioManager.Instance.CurrentBGM);
        Assert.Empty(game.Blemishes());
    }

    static GameDriver AtStage(int stage, Func<StageBigDoubleInfo, StageBigDoubleInfo> change)
    {
        // Only the first 300 stage rows are kept, and the change is applied to each of them, so a
        // journey must stay within that range.
        var tables = GameTables.Shipped.With(new StageInfoData([.. GameTables.Shipped.StageInfoData.Take(300).Select(change)]));
        return GameDriver.SignedIn(
            Career.New, data => data.Account.stage = data.Account.maxstage = stage, new() { Tables = tables });
    }

    static MonsterFSM MeetBoss(GameDriver game)
    {
        // Calls the boss without the ten kills, then waits until the fight holds it. The further
        // second lets its entrance pass before a journey strikes it.
        Battle.SpawnStageBoss();
        game.WaitUntil(() => Battle.Fight?.Boss is not null);
        game.Seconds(1);
        return Battle.Fight!.Boss!;
    }
}
