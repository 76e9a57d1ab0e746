namespace Everward.Server.World;

/// <summary>The periods that limits and rankings run in. Days turn at midnight, weeks on Monday.</summary>
static class Periods
{
    public const int DaysPerWeek = 7;

    public static DateTime StartOfHour(this DateTime time) => time.Date.AddHours(time.Hour);

    public static DateTime NextDay(this DateTime time) => time.Date.AddDays(1);

    public static DateTime StartOfWeek(this DateTime time) =>
        time.Date.AddDays(-((time.DayOfWeek - DayOfWeek.Monday + DaysPerWeek) % DaysPerWeek));

    public static DateTime NextWeek(this DateTime time) => time.StartOfWeek().AddDays(DaysPerWeek);

    public static DateTime StartOfMonth(this DateTime time) => new(time.Year, time.Month, 1);

    public static DateTime NextMonth(this DateTime time) => time.StartOfMonth().AddMonths(1);
}
