/*
 * Pins the exact text that the game writes for amounts, stats, durations, guild scores and time
 * stamps, along with a few date checks. Each theory sends one value through a static formatter and
 * compares the whole string, so rounding, separators and units are fixed together. The formatters
 * take their input as arguments, except for the time-stamp name, which is why that test alone
 * builds a GameRuntime and enters it.
 */
using Everward.Engine;
using Everward.Game.Core;
using Everward.Game.Core.Formats;
using Everward.Game.UI.Kit;
using Everward.Model.Numbers;
using Microsoft.Extensions.Time.Testing;

namespace Everward.Game.Tests.Core;

public class FormatTests
{
    /// <summary>
    /// Gold below 100,000 is rounded to a whole number (12.5 gives 13); from there on, each further
    /// factor of 1,000 takes the next letter, Z at 1e78 being followed by AA at 1e81. The shortened
    /// figure is cut, not rounded: 999,999 gives 999.9A. An exact 100,000 has no decimal, while
    /// 100,050 shows the cut one as 100.0A. Units end at KZ (1e936), so larger values grow in front
    /// of it and finally turn to an exponent. Dia stays unshortened at 123,456.
    /// </summary>
    [Theory]
    [InlineData("99999", "gold", "99,999")]
    [InlineData("12.5", "gold", "13")]
    [InlineData("100000", "gold", "100A")]
    [InlineData("100050", "gold", "100.0A")]
    [InlineData("123456", "gold", "123.4A")]
    [InlineData("999999", "gold", "999.9A")]
    [InlineData("123456", "dia", "123,456")]
    [InlineData("1.1e24", "gold", "1.1H")]
    [InlineData("1e78", "gold", "1Z")]
    [InlineData("1e81", "gold", "1AA")]
    [InlineData("1e300", "gold", "1CV")]
    [InlineData("1.23456e940", "gold", "12345.6KZ")]
    [InlineData("1.29e2000", "gold", "1.2E+1064KZ")]
    public void Big_amounts(string value, string goodsType, string expected) =>
        Assert.Equal(expected, GameUtil.GetCommaFormat(BigDouble.Parse(value), goodsType));

    [Fact]
    public void Plain_amounts_keep_a_decimal_before_the_unit_and_small_ones_on_request()
    {
        // A BigDouble of the same size gives 100A, so changing an argument's type here changes the
        // text.
        Assert.Equal("100.0A", GameUtil.GetCommaFormat(100_000.0, "gold"));
        Assert.Equal("250.0A", GameUtil.GetCommaFormat(250_000, "gold"));
        Assert.Equal("1,012.5", GameUtil.GetCommaFormat(1012.5, "gold", isNumber: true));
    }

    /// <summary>
    /// The percent sign follows the unit, and values too small for a unit are rounded to three
    /// decimals: 1234.5678 gives 1,234.568.
    /// </summary>
    [Theory]
    [InlineData("atk", 1234.5678, "1,234.568")]
    [InlineData("criDmg", 12.5, "12.5%")]
    [InlineData("hp", 250_000, "250.0A")]
    [InlineData("criDmg", 250_000, "250.0A%")]
    public void A_stat_kept_as_a_double_writes_a_decimal_before_its_unit(string stat, double value, string expected) =>
        Assert.Equal(expected, StatFormat.Of(stat, value));

    /// <summary>
    /// The branch is chosen before rounding: 999.996 is under 1,000, so it keeps two decimals and
    /// comes out as 1000.00, without a comma. From 1,000 the decimals go and a half rounds up, so
    /// 1000.5 gives 1001.
    /// </summary>
    [Theory]
    [InlineData(12.5, "12.50")]
    [InlineData(999.996, "1000.00")]
    [InlineData(1000.5, "1001")]
    [InlineData(100_000, "100A")]
    public void Toast_numbers(double value, string expected) => Assert.Equal(expected, GameUtil.GetDamageToastFormat(value));

    /// <summary>
    /// Digits are grouped by 10,000 and the two highest groups are written; 123,456,789 splits into
    /// 1, 2345 and 6789, and the last is dropped.
    /// </summary>
    [Theory]
    [InlineData(9999, "Korean", "9,999")]
    [InlineData(10_000, "Korean", "1만")]
    [InlineData(123_456_789, "Korean", "1억2345만")]
    [InlineData(1_000_050_000, "Korean", "10억5만")]
    [InlineData(long.MaxValue, "Korean", "922경3372조")]
    [InlineData(123_456_789, "English", "1B2345A")]
    public void Myriads(long amount, string language, string expected) =>
        Assert.Equal(expected, MyriadFormat.Format(amount, language));

    /// <summary>
    /// The flag matters at 1,440 minutes, where it replaces "24 hours" with "Full"; at 61 it
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false, "English", "0 minutes")]
    [InlineData(61, true, "English", "1 hour 1 minute")]
    [InlineData(1440, false, "English", "24 hours")]
    [InlineData(1440, true, "English", "Full")]
    [InlineData(90, false, "Korean", "1시간 30분")]
    public void Durations(int minutes, bool isFull, string language, string expected) =>
        Assert.Equal(expected, DurationFormat.Format(minutes, isFull, language));

    /// <summary>
    /// The digit count is put in front of up to eight leading digits, so longer scores rank higher:
    /// twelve digits give 12 and 12345678. 1.5E+120 has 121 digits, giving 121 and 15000000, while
    /// 500 is not padded and gives 3500.
    /// </summary>
    [Theory]
    [InlineData("123456789012", 1212345678)]
    [InlineData("1.5E+120", 12115000000)]
    [InlineData("500", 3500)]
    public void Guild_scores_become_length_then_leading_digits(string score, double expected) =>
        Assert.Equal(expected, GameUtil.GetGuildCompeteTotal(score).ToDouble());

    /// <summary>
    /// The third case crosses a year inside one week and must not reset. The last has the same ISO
    /// week number, 10, in both years, so comparing week numbers alone would miss it.
    /// </summary>
    [Theory]
    [InlineData("2026-01-04 23:59:59", "2026-01-05 00:00:00", true)]
    [InlineData("2026-01-05 00:00:00", "2026-01-11 23:59:59", false)]
    [InlineData("2025-12-31 12:00:00", "2026-01-01 12:00:00", false)]
    [InlineData("2025-03-05 12:00:00", "2026-03-04 12:00:00", true)]
    public void The_week_turns_on_Monday_only(string last, string now, bool expected) =>
        Assert.Equal(expected, GameUtil.ShouldResetData(last, now));

    [Fact]
    public void A_deadline_holds_through_its_last_second_and_an_absent_one_never_passes()
    {
        const string Now = "2026-01-05 10:00:00";

        // The two checks answer opposite questions: one is true once the time has passed, the
        // other while it still holds. At equal times they therefore differ.
        Assert.True(GameUtil.isEventTimeEnd("2026-01-05 09:59:59", Now) && GameUtil.ChatBlockCheck(Now, Now));
        Assert.False(GameUtil.isEventTimeEnd(Now, Now) || GameUtil.isEventTimeEnd("", Now) || GameUtil.ChatBlockCheck(Now, null));
    }

    [Fact]
    public void A_day_without_a_time_reads_as_its_midnight() =>
        Assert.Equal(new DateTime(2026, 3, 5), GameUtil.GetDateTimeFormat2("2026-03-05"));

    [Theory]
    [InlineData(true, "<color=#FF0000>1,200</color>")]
    [InlineData(false, "1,200")]
    public void A_price_the_player_cannot_pay_is_red(bool lacking, string expected) =>
        Assert.Equal(expected, GameUtil.GoodsIsLack(lacking, "1,200"));

    /// <summary>
    /// Zeros are dropped from the end only, so 7 milliseconds keep their leading zeros as 007 and
    /// the name varies from 14 to 17 digits.
    /// </summary>
    [Theory]
    [InlineData(123, "20260305140709123")]
    [InlineData(120, "2026030514070912")]
    [InlineData(7, "20260305140709007")]
    [InlineData(0, "20260305140709")]
    public void A_time_stamp_name_drops_the_trailing_zeros_of_its_milliseconds(int milliseconds, string expected)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 5, 14, 7, 9, milliseconds, TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        using var game = new GameRuntime(clock);
        // GetUUID receives no clock, so the runtime holding the fake one must be entered first.
        // The scope is declared last and is therefore disposed before the runtime.
        using var scope = game.Enter();

        Assert.Equal(expected, GameUtil.GetUUID());
    }
}
