/*
 * Copies the common part of each reply into DataManager: event dates, account counters, the reset
 * date and the server's time. Apply serves ordinary replies and ApplyLogin the login, which takes
 * the time without comparing it. The reset date must be handled before the time, because a
 * disputed reset date, counted in DayResetRetryCount, holds back the check for a new day.
 */
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Model.Numbers;
using Everward.Model.Records;
using Everward.Model.Wire;

namespace Everward.Game.Net.Client;

/// <summary>Applies the header that every reply carries. Replies can overtake each other, so time only moves forward.</summary>
sealed class ReplyHeaders(NetworkBehaviour api)
{
    /// <summary>An older reset date that keeps coming is no straggler: the server really has it.</summary>
    const int MaxRefusedResetDates = 3;

    /// <summary>
    /// Above zero while the server keeps sending an older reset date than the one held; accepting a
    /// date sets it back to zero.
    /// </summary>
    int DayResetRetryCount { get; set; }

    static DataManager Data => DataManager.Instance;

    public void Apply(DBData.BaseData header, Request request)
    {
        TakeStanding(header);
        // A request without a form brings only the standing values and the time, which is taken
        // unchecked and starts no check for a new day.
        if (request.Form is null)
        {
            Data.sTime = Or(header.stime, Data.sTime);
            return;
        }

        Data.yoil = header.yoil;
        if (header.refreshdate.Length > 0) TakeResetDate(header.refreshdate);
        if (header.stime.Length > 0) TakeServerTime(header.stime, isTimeInfo: request.Path == Api.Url.TimeInfo);
    }

    public static void ApplyLogin(DBData.BaseData header)
    {
        TakeStanding(header);
        Data.yoil = header.yoil;
        Data.sTime = Or(header.stime, Data.sTime);
        Data.Change_Device = Or(header.change_device, Data.Change_Device);
    }

    /// <summary>
    /// An empty text or a null guild flag means "not sent" and keeps the held value.
    /// </summary>
    static void TakeStanding(DBData.BaseData header)
    {
        var data = Data;
        data.lastDate = Or(header.lastdate, data.lastDate);
        data.EventStoreDate = Or(header.eventstoredate, data.EventStoreDate);
        data.EventPassDate = Or(header.eventpassdate, data.EventPassDate);
        data.EventAttend = Or(header.eventattend, data.EventAttend);
        data.EventDate = Or(header.eventdate, data.EventDate);
        data.RoutineEventDate = Or(header.routineeventdate, data.RoutineEventDate);
        data.EventDungeon = Or(header.eventdungeon, data.EventDungeon);
        data.EventTowerDungeon = Or(header.eventtowerdungeon, data.EventTowerDungeon);
        data.hotTime = Or(header.hottime, data.hotTime);
        data.ContentLock = Or(header.contentlock, data.ContentLock);
        data.GuildUser = header.guild_user ?? data.GuildUser;

        var account = data.Account;
        // The account's numbers have no such mark for absence, so they are overwritten each time,
        // even with zero.
        account.guildcompete = BigDouble.ParseOrZero(header.guildcompete);
        (account.pvp_point, account.pvp_win, account.pvp_lose) = (header.pvp_point, header.pvp_win, header.pvp_lose);
        (account.cash, account.fishing, account.maxfishing) = (header.cash, header.fishing, header.maxfishing);
    }

    void TakeResetDate(string received)
    {
        if (GameUtil.DateDiffCheck(Data.refreshDate, received))
        {
            // An older date within the same day is dropped without being counted.
            if (!GameUtil.IsAnotherDay(Data.refreshDate, received)) return;

            DayResetRetryCount++;
            api.SendToIngameTelegram($"서버 초기화 시간 이전시간 요청 : {received} >>> {Data.refreshDate} {DayResetRetryCount}");
            // Three older dates are refused and reported; the fourth is reported too, but then
            // accepted, which ends the dispute.
            if (DayResetRetryCount <= MaxRefusedResetDates) return;
        }

        DayResetRetryCount = 0;
        Data.refreshDate = received;
    }

    void TakeServerTime(string received, bool isTimeInfo)
    {
        if (!GameUtil.DateDiffCheck(Data.sTime, received))
        {
            // Stored first, so that the check for a new day sees the new time. While the reset
            // date is in dispute that check is skipped, as it could act on the wrong day.
            Data.sTime = received;
            if (DayResetRetryCount == 0) api.DayReset.CheckNextDayInitData(isTimeInfo);
        }
        else if (DayResetRetryCount > 0)
        {
            // An older time is never stored; it is reported only during such a dispute and
            // otherwise dropped silently.
            api.SendToIngameTelegram(
                $"서버 현재 시간 이전시간 요청 : {received} >>> {Data.sTime} >>> {received} {DayResetRetryCount}");
        }
    }

    static string Or(string received, string held) => received.Length > 0 ? received : held;
}
