/*
 * Picks a language's unit words, splits the minutes into hours and a rest, and joins the parts
 * that count. Any language not listed, null included, falls back to English.
 */
using System.Globalization;

namespace Everward.Game.Core.Formats;

/// <summary>Words a number of minutes as hours and minutes.</summary>
static class DurationFormat
{
    const int MinutesPerHour = 60;
    const int MinutesPerDay = 1440;

    /// <param name="isFull">Says "Full" from one day on, for stores of time that stop filling there.</param>
    public static string Format(int minutes, bool isFull, string? language)
    {
        var words = WordsOf(language);
        if (isFull && minutes >= MinutesPerDay) return words.Full;

        // Negative input counts as zero, giving "0 minutes". Hours are not carried into days: 90
        // gives "1 hour 30 minutes", 1500 gives "25 hours".
        var (hours, rest) = Math.DivRem(Math.Max(minutes, 0), MinutesPerHour);
        if (hours == 0) return words.Count(rest, words.Minute);
        return words.Count(hours, words.Hour) + (rest == 0 ? "" : " " + words.Count(rest, words.Minute));
    }

    static Words WordsOf(string? language) => language switch
    {
        "Korean" => new("가득", "시간", "분"),
        "Japanese" => new("満タン", "時間", "分"),
        "Chinese" => new("已满", "小时", "分钟"),
        "ChineseTraditional" => new("已滿", "小時", "分鐘"),
        _ => new("Full", " hour", " minute", Plural: "s"),
    };

    readonly record struct Words(string Full, string Hour, string Minute, string Plural = "")
    {
        /// <summary>
        /// Only English sets a plural, and zero takes it too; the English units carry their own
        /// leading space.
        /// </summary>
        public string Count(int count, string unit) =>
            string.Create(CultureInfo.InvariantCulture, $"{count}{unit}{(count == 1 ? "" : Plural)}");
    }
}
