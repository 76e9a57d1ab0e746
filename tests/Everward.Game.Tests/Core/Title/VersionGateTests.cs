/*
 * Checks how VersionGate.Judge ranks an app version against the accepted list and the test
 * version.
 */
using Everward.Game.Core.Title;

namespace Everward.Game.Tests.Core.Title;

public class VersionGateTests
{
    /// <summary>
    /// The last accepted entry is the newest and earlier ones are outdated. Spaces around list
    /// entries are ignored, but the test version must match exactly.
    /// </summary>
    [Theory]
    [InlineData("1.0.7", "1.0.5|1.0.6|1.0.7", "", VersionStanding.Newest)]
    [InlineData("1.0.6", "1.0.5|1.0.6|1.0.7", "", VersionStanding.Outdated)]
    [InlineData("1.0.4", "1.0.5|1.0.6|1.0.7", "", VersionStanding.Refused)]
    [InlineData("2.0.0", "1.0.5|1.0.6|1.0.7", "2.0.0", VersionStanding.TestBuild)]
    [InlineData("1.0.6", "1.0.5 | 1.0.6 ", "", VersionStanding.Newest)]
    [InlineData("2.0.0", "1.0.5", "2.0.0 ", VersionStanding.Refused)]
    [InlineData("1.0.5", "", "", VersionStanding.Refused)]
    public void TheAppStandsWhereTheServersListPutsIt(string app, string accepted, string test, VersionStanding standing) =>
        Assert.Equal(standing, VersionGate.Judge(app, accepted, test));
}
