using Everward.Engine;

namespace Everward.Game.Core;

// Date texts are the server's. A comparison with a date that is absent is false.
public static partial class GameUtil
{
    const int DaysPerWeek = 7;

    static DateTimeOffset Now => GameRuntime.Current.Clock.Provider.GetUtcNow();

    public static long UnixTimeNow() => Now.ToUnixTimeSeconds();

    /// <summary>Milliseconds, despite the name.</summary>
    public static long UnixMicroTimeNow() => Now.ToUnixTimeMilliseconds();

    /// <summary>
    /// The local time to the millisecond, as a name that sorts by time. Not the device's identifier, which is
    /// <see cref="SystemUtil.GetUUID"/>.
    /// </summary>
    public static string GetUUID() =>
        GameRuntime.Current.Clock.Provider.GetLocalNow().ToString("yyyyMMddHHmmssFFF", Invariant);

    public static bool isEventTimeEnd(string? end, string? now) => DateOrNull(end) < DateOrNull(now);

    /// <summary>Whether <paramref name="now"/> lies after <paramref name="other"/>.</summary>
    public static bool DateDiffCheck(string? now, string? other) => DateOrNull(now) > DateOrNull(other);

    /// <summary>Whether a chat block still holds.</summary>
    public static bool ChatBlockCheck(string? now, string? blockEnd) => DateOrNull(now) <= DateOrNull(blockEnd);

    /// <summary>Whether the dates fall on different calendar days, in either order.</summary>
    public static bool IsAnotherDay(string? one, string? other) =>
        DateOrNull(one) is { } first && DateOrNull(other) is { } second && first.Date != second.Date;

    /// <summary>Whether the dates fall into different weeks, which start on Monday.</summary>
    public static bool ShouldResetData(string? last, string? now) =>
        DateOrNull(last) is { } from && DateOrNull(now) is { } to && MondayOf(from) != MondayOf(to);

    public static DateTime GetDateTimeFormat(string date) => DateTime.ParseExact(date, "yyyy-MM-dd HH:mm:ss", Invariant);

    public static DateTime GetDateTimeFormat2(string day) => DateTime.ParseExact(day, "yyyy-MM-dd", Invariant);

    static DateTime? DateOrNull(string? date) => DateTime.TryParse(date, Invariant, out var parsed) ? parsed : null;

    static DateTime MondayOf(DateTime date) =>
        date.Date.AddDays(-((date.DayOfWeek - DayOfWeek.Monday + DaysPerWeek) % DaysPerWeek));
}
