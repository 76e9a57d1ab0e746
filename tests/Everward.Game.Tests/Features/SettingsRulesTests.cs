/*
 * Checks three settings rules, each a static call that needs no driver: picking the newest version
 * from a list split at bars, choosing the idle button to light, and wording the battery level.
 */
using Everward.Game.Features.Settings;

namespace Everward.Game.Tests.Features;

public class SettingsRulesTests
{
    [Theory]
    // Each number counts on its own, so 1.1.0 beats 1.0.10, which reading the digits as one number (1010) would not.
    [InlineData("1.0.9|1.1.0|1.0.10", "1.1.0")]
    [InlineData("1.0.10|1.0.9", "1.0.10")]
    [InlineData("1.2|1.2.0", "1.2")]
    [InlineData("2.0.0", "2.0.0")]
    [InlineData(" 1.0.0 | 1.0.1 ", "1.0.1")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void TheNewestAcceptedVersionIsComparedNumberByNumber(string? accepted, string latest) =>
        Assert.Equal(latest, VersionLine.Latest(accepted));

    [Theory]
    [InlineData(300, 300)]
    [InlineData(1800, 1800)]
    [InlineData(0, 0)]
    [InlineData(600, 0)]
    [InlineData(-5, 0)]
    public void OnlyTheTwoIdleTimesLightTheirOwnButton(int stored, int lit) => Assert.Equal(lit, IdleTimes.Lit(stored));

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so 12.5 and 37.5 are true ties and go to the even 12
    /// and 38.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(1f, "100%")]
    [InlineData(0f, "0%")]
    public void TheBatteryIsShownAsAWholePercentHalvesToEven(float level, string text) =>
        Assert.Equal(text, UIPopup_SleepMode.BatteryPercent(level));
}
