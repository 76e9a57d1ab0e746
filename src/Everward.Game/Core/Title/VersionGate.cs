namespace Everward.Game.Core.Title;

public enum VersionStanding { Newest, TestBuild, Outdated, Refused }

public static class VersionGate
{
    /// <param name="accepted">The server's versions, oldest first, separated by '|'.</param>
    public static VersionStanding Judge(string appVersion, string accepted, string testVersion)
    {
        if (appVersion == testVersion) return VersionStanding.TestBuild;
        var versions = accepted.Split('|', StringSplitOptions.TrimEntries);
        if (versions[^1] == appVersion.Trim()) return VersionStanding.Newest;
        return versions.Contains(appVersion.Trim()) ? VersionStanding.Outdated : VersionStanding.Refused;
    }
}
