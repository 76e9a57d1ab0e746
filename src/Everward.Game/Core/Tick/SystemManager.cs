using Everward.Engine.Timing;
using Everward.Game.Core.App;
using Everward.Game.Core.Managers;
using Everward.Game.Core.Messages;
using Everward.Game.Core.Preferences;
using Everward.Game.Core.Scenes;
using Everward.Game.Data;
using Everward.Game.UI.Main;
using Microsoft.Extensions.Logging;

namespace Everward.Game.Core.Tick;

/// <summary>Keeps time while the game is played: the ad buff, idle income, the periodic save, stalls and sleep mode.</summary>
public sealed partial class SystemManager : Singletons<SystemManager>
{
    public const int DefaultSleepSeconds = 1800;

    /// <summary>Logged when play begins, and with it the minute's sync: what is played from then on is saved within a minute.</summary>
    public const string SyncStartedMessage = "The periodic sync has started";

    const int SecondsPerMinute = 60;
    const int StallCheckSecond = 30;
    const int VoiceInterval = 10;
    const int LongPlaySeconds = 90 * 60 * 60;

    /// <summary>The constants that pay goods for each minute of play, one row a currency.</summary>
    public const string IdleGoodsKey = "IdleGoodsPerMinute";

    Routine? ticking;

    /// <summary>Seconds since the last minute step.</summary>
    public int CumulativeSeconds { get; set; }

    /// <summary>
    /// The kill count at the last stall check. The battle sets it to 0, "none", when it starts or clears a stage.
    /// </summary>
    public double CheckMonsterKillInfo { get; set; }

    static DataManager Data => DataManager.Instance;

    static bool IsSuspended => Data.isNetworkError || !SceneMoveManager.Instance.IsInGame;

    public void StartDataSync()
    {
        StopDataSync();
        ticking = StartRoutine(EverySecond(), lasting: true);
    }

    public void StopDataSync() => ticking?.Kill();

    protected override void OnShow() => Data.isNetworkError = false;

    protected override void OnFirstFrame()
    {
        Data.AdLoadFail = 0;
        if (OfflineMinutesSince(Data.TitlelastDate) is { } minutes) EventBus.Publish(TickEvent.OfflineReward, minutes);
        StartDataSync();
        Runtime.Log.LogInformation(SyncStartedMessage);
        this.On(AppEvent.Paused, Pause);
        this.On(AppEvent.Resumed, Resume);
        this.On(AppEvent.Closing, StopDataSync);
    }

    IEnumerator<Wait> EverySecond()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            // One failed tick must not end saving for the rest of the session.
            Runtime.Run(Tick);
        }
    }

    void Tick()
    {
        if (UIControlManager.IsOnStage) CountBattleSecond();
        else CheckMonsterKillInfo = 0;
        if (IsSuspended) return;

        if (++CumulativeSeconds >= SecondsPerMinute) MinuteStep();
        if (CumulativeSeconds == StallCheckSecond) CheckForStall();
        if (CumulativeSeconds % VoiceInterval == 0) HeroLines.SayOne();
        CountIdleSecond();
    }

    static void CountBattleSecond()
    {
        if (++Data.MonsterKillTimeCount > LongPlaySeconds) EventBus.Publish(TickEvent.LongPlay);
        if (Data.GameInfo("AdBuff") is { } buff)
        {
            buff.value = Math.Max(0, buff.value - 1);
            (Data.AdBuffLevel, Data.AdBuffTime) = (buff.level, (int)buff.value);
        }

        EventBus.Publish(NotifyInfo.Bag, false);
    }

    void MinuteStep()
    {
        CumulativeSeconds = 0;
        if (Data.GameInfo("playTime") is { } playTime) playTime.value++;
        foreach (var income in TableManager.Instance.CommonData.GetCommonData(IdleGoodsKey))
        {
            Data.Goods[income.type] += income.value;
            LootLog.Add(income.type, income.type, income.value);
        }

        EventBus.Publish(NotifyInfo.Goods, false);
        EventBus.Publish(NotifyInfo.Bag, true);
        SaveSystem();
    }

    void CheckForStall()
    {
        var isStalled = CheckMonsterKillInfo != 0 && UIControlManager.IsOnStage && CheckMonsterKillInfo == Data.MonsterKillCount
            && !Data.isBoss;
        CheckMonsterKillInfo = isStalled ? 0 : Data.MonsterKillCount;
        if (isStalled) EventBus.Publish(TickEvent.StageStalled);
    }

    static void CountIdleSecond()
    {
        if (Data.sleepMode) return;
        if (UIControlManager.IsOnStage) Data.TouchCount++;

        var limit = PrefsUtil.GetInt(PrefKeys.SleepSeconds, DefaultSleepSeconds);
        if (limit < 1 || Data.TouchCount < limit) return;
        Data.TouchCount = 0;
        UIControlManager.Instance.AllPopuClose();
        EventBus.Publish(TickEvent.Sleep);
    }
}
