using System.Globalization;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Game.Data.Defaults;
using Everward.Model.Records;

namespace Everward.Game.Net.State;

/// <summary>Restarts, during a load, the contents whose version has changed, and welcomes back a player long gone.</summary>
sealed class LoadRestarts(NetworkBehaviour api, DBData.UserInfo reply)
{
    const double ReturnAfterDays = 14;

    /// <summary>The track on which players who began before the second tutorial stay.</summary>
    const int FirstTutorialVersion = 1;

    /// <summary>The kinds that start on the day of the load when they are new or restarted.</summary>
    static readonly RecordKind[] DatedKinds =
    [
        RecordKinds.EventAttend, RecordKinds.Tutorial, RecordKinds.NameTag, RecordKinds.TimeStore, RecordKinds.DayMission,
        RecordKinds.WeekMission, RecordKinds.EventMission, RecordKinds.GuildMission, RecordKinds.NewbieMission,
        RecordKinds.RoutineMission,
    ];

    readonly HashSet<RecordKind> restarted = [];
    bool hasWelcomedBack;

    /// <summary>Whether the coins of an event that is over were taken, so that the goods must be saved too.</summary>
    public bool HasClearedCoins { get; private set; }

    static DataManager Data => DataManager.Instance;

    /// <summary>Whether the kind's records were made today, so that a new day has nothing to add to them.</summary>
    public bool IsFresh(RecordKind kind) => restarted.Contains(kind) || !kind.IsPresent(reply.item);

    /// <summary>
    /// Whether the load began something on today's terms, so that the server must take today as the last reset: a list
    /// restarted, or made for the first time, that counts by days. Completing a list leaves the server's date as it is.
    /// </summary>
    /// <param name="uploaded">The data keys that the load's upload carries.</param>
    public bool HasStartedADay(IReadOnlySet<string> uploaded)
    {
        return (Data.Resets.eventBinggoReset && RecordKinds.Binggo.IsPresent(reply.item)) || hasWelcomedBack ||
               IsNew(RecordKinds.Attend) || DatedKinds.Any(kind => restarted.Contains(kind) || IsNew(kind));

        bool IsNew(RecordKind kind) => !kind.IsPresent(reply.item) && uploaded.Contains(kind.Key);
    }

    public void Run()
    {
        var flags = Data.Resets;
        RestartIf(flags.eventBinggoReset, RecordKinds.Binggo);
        RestartIf(flags.eventAttendReset, RecordKinds.EventAttend);
        RestartIf(flags.eventPassReset, RecordKinds.EventPass);
        RestartIf(flags.eventMissionReset, RecordKinds.EventMission);
        RestartIf(flags.eventRuntionMissionReset, RecordKinds.RoutineMission);
        if (IsFresh(RecordKinds.EventPass)) ClearCoins(MoneyType.EventPassCoin);
        if (IsFresh(RecordKinds.EventMission)) ClearCoins(MoneyType.EventCoin);

        if (flags.spiritReset && !IsFresh(RecordKinds.Spirit))
            Restart(RecordKinds.Spirit, SpiritDefaults.InitNewDataSpiritData(Data.SpiritList));
        if (flags.tutorialReset && !IsFresh(RecordKinds.Tutorial))
            Data.GameInfo(ResetFlags.TutorialType)?.version = FirstTutorialVersion;

        if (flags.eventTowerReset) RestartDungeon("DungeonEventTower");
        if (flags.eventDungeonReset) RestartDungeon("DungeonEvent");
        RefillTickets(flags);
        if (!IsFresh(RecordKinds.Attend)) ChooseAttendance(flags);
    }

    void ChooseAttendance(ResetFlags flags)
    {
        var absence = (DateOrEarliest(reply.stime) - DateOrEarliest(reply.lastdate)).TotalDays;
        if (absence >= ReturnAfterDays)
        {
            Restart(RecordKinds.Attend, MissionDefaults.InitAttendance("return"));
            hasWelcomedBack = true;
            api.SendToETCTelegram($"{(int)absence}일 만에 복귀!\n마지막 접속 {reply.lastdate}\n" +
                                  $"결제 {GameUtil.GetCommaFormat(Data.Account.cash, "cash_coin")}원\n" +
                                  $"최고스테이지 {Data.Account.maxstage}스테이지 ");
        }
        else if (flags.AttendReset)
        {
            Restart(RecordKinds.Attend, MissionDefaults.InitAttendance("basic"));
        }
    }

    void RestartIf<T>(bool flag, RecordKind<T> kind) where T : class
    {
        if (flag) Restart(kind, kind.Default());
    }

    void Restart<T>(RecordKind<T> kind, T records) where T : class
    {
        kind.Hold(records);
        restarted.Add(kind);
    }

    void ClearCoins(MoneyType currency)
    {
        HasClearedCoins |= Data.Goods[currency] != 0;
        Data.Goods[currency] = 0;
    }

    static void RestartDungeon(string type)
    {
        var position = Data.DungeonList.FindIndex(dungeon => dungeon.type == type);
        if (position >= 0 && TableManager.Instance.DungeonInfoData.FirstOrDefault(row => row.type == type) is { } info)
            Data.DungeonList[position] = new DBData.Dungeon { type = type, stage = info.stage };
    }

    static void RefillTickets(ResetFlags flags)
    {
        (bool IsDue, string Code)[] tickets =
        [
            (flags.eventDungeonReset, "EventTicket"),
            (flags.pvpSeasonReset, "PvPTicket"),
            (flags.eventDiceReset, "DiceTicket"),
            (flags.eventBinggoReset, "BinggoTicket"),
            (flags.eventNewYearReset, "NewYearTicket"),
            (flags.eventValentineReset, "ValentineTicket"),
        ];
        foreach (var (_, code) in tickets.Where(ticket => ticket.IsDue))
        {
            if (DailyRules.Allowance(code) is { } allowance)
                Data.GachaItemList.Find(item => item.Code == code)?.Count = allowance;
        }
    }

    static DateTime DateOrEarliest(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : DateTime.MinValue;
}
