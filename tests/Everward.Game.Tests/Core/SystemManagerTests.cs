/*
 * Tests what SystemManager does as seconds pass: offline rewards, syncing, idle goods, stall
 * checks, sleep and the offline reminder. Each case starts with its own signed-in GameDriver.
 * Tests on the minute counter set CumulativeSeconds just short of a threshold and let the driver
 * run across it, while others suspend the game to imitate time away. Results are read from events,
 * HTTP counts, goods or the screen.
 */
using Everward.Dev.Driver;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Services;
using Everward.Game.Core.Tick;
using Everward.Game.Data;
using Everward.Game.UI.Kit;

namespace Everward.Game.Tests.Core;

public sealed class SystemManagerTests : IDisposable
{
    const string Sync = "SaveDataSycn";

    readonly GameDriver game = GameDriver.SignedIn();

    static DataManager Data => DataManager.Instance;

    static SystemManager Tick => SystemManager.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An absence of 290 seconds offers nothing and 300 seconds offer 5 minutes. Three days would
    /// be 4,320 minutes but are capped at 1,440.
    /// </summary>
    [Theory]
    [InlineData(290, null)]
    [InlineData(300, 5)]
    [InlineData(3 * 24 * 3600, 1440)]
    public void ASuspendOffersTheOfflineReward(int seconds, int? minutes)
    {
        int? offered = null;
        Tick.On(TickEvent.OfflineReward, (int away) => offered = away);
        Tick.SaveSystem();
        game.Suspend(TimeSpan.FromSeconds(seconds));
        game.Seconds(1);

        Assert.Equal(minutes, offered);
    }

    [Fact]
    public void ASyncWaitsForTheRequestInFlightAndANetworkErrorStopsIt()
    {
        (Tick.CumulativeSeconds, Data.isNetworkConnect) = (59, true);
        game.Seconds(4);
        Assert.Equal(0, game.Http.Count(Sync));
        Data.isNetworkConnect = false;
        // The sync that fell due during the request is postponed, not lost: it goes out within a
        // second of the flag clearing.
        game.Seconds(1);
        Assert.Equal(1, game.Http.Count(Sync));

        (Tick.CumulativeSeconds, Data.isNetworkError) = (59, true);
        game.Seconds(2);
        Assert.Equal(1, game.Http.Count(Sync));
    }

    [Fact]
    public void EachMinuteOfPlayPaysTheIdleGoodsOfTheConstants()
    {
        string[] codes = ["epicBox_coin", "cube", "stone"];
        Tick.CumulativeSeconds = 59;
        // Gains are measured as differences, as the signed-in player may already hold some of
        // these goods.
        var before = codes.Select(code => Data.Goods[code]).ToArray();
        game.Seconds(1);

        Assert.Equal([1, 5, 300], codes.Select((code, i) => Data.Goods[code] - before[i]));
    }

    /// <summary>
    /// A stall means the kill count still equals the last snapshot: 7 against 7 restarts the stage,
    /// 8 against 7 does not, and a boss fight is exempt.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(1, false, 0)]
    [InlineData(0, true, 0)]
    public void AMinuteWithoutAKillRestartsTheStage(int kills, bool isBoss, int restarts)
    {
        var stalls = 0;
        Tick.On(TickEvent.StageStalled, () => stalls++);
        // Set from inside the tick, just before the check, so that the running fight cannot interfere.
        Tick.On(NotifyInfo.Bag, (bool _) =>
            (Tick.CheckMonsterKillInfo, Data.MonsterKillCount, Data.isBoss) = (7, 7 + kills, isBoss));
        // Two seconds from 29 carry the counter past 30, where the check runs.
        Tick.CumulativeSeconds = 29;
        game.Seconds(2);

        Assert.Equal(restarts, stalls);
    }

    [Fact]
    public void AMousePressPutsOffSleepAndZeroTurnsItOff()
    {
        var sleeps = 0;
        Tick.On(TickEvent.Sleep, () => sleeps++);
        PrefsUtil.SetInt(PrefKeys.SleepSeconds, 0);
        game.Seconds(12);
        // The press restarts the idle time. Without it, the 12 seconds already spent could count
        // towards the limit of 10 set next.
        game.ClickAt(960, 540);
        PrefsUtil.SetInt(PrefKeys.SleepSeconds, 10);
        game.Seconds(8);
        Assert.Equal(0, sleeps);

        // Eight and three seconds make 11, just past the limit, and sleep is announced once.
        game.Seconds(3);
        Assert.Equal(1, sleeps);
    }

    [Theory]
    [InlineData(true, 9, false)]
    [InlineData(true, 11, true)]
    [InlineData(false, 11, false)]
    public void TheOfflineReminderShowsOnceTheMachineSleptPastItsDelay(bool isAllowed, int minutes, bool isShown)
    {
        PrefsUtil.SetBool(PrefKeys.PushAllowed, isAllowed);
        // The stored 1 does not mean one minute: 9 minutes away show nothing, 11 do.
        PrefsUtil.SetInt(PrefKeys.ReminderDelay, 1);
        PlatformManager.Instance.RescheduleOfflineReminder();
        game.Suspend(TimeSpan.FromMinutes(minutes));
        game.Seconds(1);

        Assert.Equal(isShown, game.Shows(Ui.Tr("text_offline_pushMsg2")));
    }
}
