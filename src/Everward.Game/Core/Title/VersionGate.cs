namespace Everward.Game.Core.Title;

public enum VersionStanding { Newest, TestBuild, Outdated, Refused }

/// <summary>
/// Where the app's version stands among those the server accepts. The title acts on all four; every reply only asks whether
/// the app is refused.
/// </summary>
public static class VersionGate
{
    /// <param name="accepted">The server's versions, oldest first, separated by '|'; each is compared trimmed.</param>
    /// <param name="testVersion">The one test build's version, compared as it stands.</param>
    public static VersionStanding Judge(string appVersion, string accepted, string testVersion)
    {
        if (appVersion == testVersion) return VersionStanding.TestBuild;
        var versions = accepted.Split('|', StringSplitOptions.TrimEntries);
        if (versions[^1] == appVersion.Trim()) return VersionStanding.Newest;
        return versions.Contains(appVersion.Trim()) ? VersionStanding.Outdated : VersionStanding.Refused;
    }
}
