using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Data;

namespace Everward.Game.Net.State;

/// <summary>
/// The reset for a day that breaks during play. The server owns the clock and keeps the date of the last reset; the client
/// decides what is reset and uploads it with the new date. Only a reply that brings that date back ends the matter.
/// </summary>
sealed class DayReset(NetworkBehaviour api)
{
    public const string DateKey = "refreshdate";

    bool isDataResetCheck;

    /// <summary>The date of a reset that the held records have had and the server has not acknowledged.</summary>
    public string? UnsavedDate { get; private set; }

    static DataManager Data => DataManager.Instance;

    /// <summary>Runs whenever a reply has brought the server's time.</summary>
    /// <param name="isTimeInfo">After a pause the reset shows at once, ahead of the offline reward, not on the reply.</param>
    public void CheckNextDayInitData(bool isTimeInfo)
    {
        if (!api.IsLoaded) return;
        if (UnsavedDate == Data.refreshDate) UnsavedDate = null;
        if (!GameUtil.IsAnotherDay(Data.refreshDate, Data.sTime)) return;
        if (isDataResetCheck)
        {
            api.SendToIngameTelegram("초기화 갱신 중복 요청");
            return;
        }

        isDataResetCheck = true;
        var save = new SaveRequest(api, "DataDayReset")
            .InFlight(sets: false, clears: false)
            .OnError((_, _) => isDataResetCheck = false);

        // A reset that was applied but failed to upload is sent again, not made again.
        var lastReset = UnsavedDate ?? Data.refreshDate;
        var isDue = GameUtil.IsAnotherDay(lastReset, Data.sTime);
        List<DailyStep> steps = isDue ? [.. NewDay.Steps(lastReset, Data.yoil, atLoad: false)] : [];
        foreach (var step in steps)
        {
            if (step.Preview() is { } json) save.With(step.Kind.Key, json);
        }

        if (UnsavedDate is not null) save.With(api.Unsaved.Find()).WithMoney();
        save.With(DateKey, Data.sTime);
        if (isTimeInfo) ApplyAhead(steps);

        save.Send(_ =>
        {
            if (!isTimeInfo) Apply(steps);
            UnsavedDate = null;
            isDataResetCheck = false;
        });
    }

    /// <summary>Forgets a reset left over from before a load, which brings the server's own state.</summary>
    public void Clear() => UnsavedDate = null;

    void ApplyAhead(List<DailyStep> steps)
    {
        UnsavedDate = Data.sTime;
        Apply(steps);
    }

    // The steps run again on the live records, which may have gained items or claims while the upload was on its way.
    static void Apply(List<DailyStep> steps)
    {
        steps.ForEach(step => step.Apply());
        EventBus.Publish(NotifyInfo.Quest);
        EventBus.Publish(NotifyInfo.AchiveQuest);
        EventBus.Publish(NotifyInfo.Attendance);
        EventBus.Publish(NotifyInfo.Dungeon, false);
        EventBus.Publish(NotifyInfo.DungeonReset);
        EventBus.Publish(NotifyInfo.GuildReLoad);
        EventBus.Publish(NetNotice.DayReset);
    }
}
