namespace Everward.Game.Features.Settings;

/// <summary>Which of the versions that the server accepts is the newest, and whether this build is it.</summary>
public static class VersionLine
{
    /// <summary>
    /// The newest of the entries joined by "|", compared number by number (1.10.0 is newer than 1.9.9), a missing number
    /// counting as 0; the first of equal entries wins. Empty when there are none.
    /// </summary>
    public static string Latest(string? accepted)
    {
        var latest = "";
        int[] best = [];
        foreach (var entry in (accepted ?? "").Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = Parts(entry);
            if (latest.Length == 0 || Compare(parts, best) > 0) (latest, best) = (entry, parts);
        }

        return latest;
    }

    public static bool IsLatest(string appVersion, string latest) => appVersion.Trim() == latest;

    static int[] Parts(string version) =>
        [.. version.Split('.').Select(part => int.TryParse(part, out var number) ? number : 0)];

    static int Compare(int[] a, int[] b)
    {
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var difference = a.ElementAtOrDefault(i).CompareTo(b.ElementAtOrDefault(i));
            if (difference != 0) return difference;
        }

        return 0;
    }
}
