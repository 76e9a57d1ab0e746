using System.Globalization;
using Everward.Model.Wire;

namespace Everward.Server.Protocol;

/// <summary>Most numbers, dates and flags travel as text.</summary>
static class WireText
{
    public const string Yes = "Y";
    const string No = "N";

    public static string ToWire(this DateTime time) => time.ToString(Api.DateFormat, CultureInfo.InvariantCulture);

    public static string ToWire(this int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string ToWire(this long number) => number.ToString(CultureInfo.InvariantCulture);

    public static string ToWire(this double number) => number.ToString(CultureInfo.InvariantCulture);

    public static string ToWire(this bool flag) => flag ? Yes : No;

    /// <exception cref="Refusal">The text is not a whole number of 0 or more.</exception>
    public static int ToCount(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : throw Refusal.BadData();
}
