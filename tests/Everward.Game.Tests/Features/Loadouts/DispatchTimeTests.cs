/*
 * Checks that a dispatch lasts until the next midnight and how its end is compared with the server
 * time, both given as text.
 */
using Everward.Game.Features.Loadouts.Dispatch;

namespace Everward.Game.Tests.Features.Loadouts;

public class DispatchTimeTests
{
    /// <summary>
    /// A start exactly at midnight gets the full day, not an end equal to its start.
    /// </summary>
    [Theory]
    [InlineData("2027-01-07 23:59:00", "2027-01-08 00:00:00")]
    [InlineData("2027-01-07 00:00:00", "2027-01-08 00:00:00")]
    [InlineData("2027-12-31 12:30:15", "2028-01-01 00:00:00")]
    public void ADispatchEndsAtTheNextMidnightOfTheServersDay(string start, string end) =>
        Assert.Equal(end, DispatchRules.EndOf(start));

    /// <summary>
    /// The result is true while the end still lies ahead, and false from the exact second of the
    /// end. An empty or unreadable end counts as over, but an empty current time leaves the
    /// dispatch running.
    /// </summary>
    [Theory]
    [InlineData("2027-01-07 23:59:59", "2027-01-08 00:00:00", true)]
    [InlineData("2027-01-08 00:00:00", "2027-01-08 00:00:00", false)]
    [InlineData("2027-01-08 00:00:01", "2027-01-08 00:00:00", false)]
    [InlineData("2027-01-08 00:00:01", "", false)]
    [InlineData("2027-01-08 00:00:01", "soon", false)]
    [InlineData("", "2027-01-08 00:00:00", true)]
    public void ADispatchRunsUntilTheServerTimeReachesItsEnd(string now, string end, bool isRunning) =>
        Assert.Equal(isRunning, DispatchRules.IsNowTimeAfterSTime(now, end));
}
