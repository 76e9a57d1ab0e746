using System.Text.RegularExpressions;

namespace Everward.Server.Accounts;

/// <summary>The rule for nicknames and guild names.</summary>
static partial class Names
{
    /// <summary>Two to ten digits, Latin letters, Hangul syllables, ideographs or kana.</summary>
    public static bool IsValid(string name) => Pattern().IsMatch(name);

    [GeneratedRegex(@"\A[0-9a-zA-Z\uAC00-\uD7A3\u4E00-\u9FFF\u3040-\u30FF]{2,10}\z")]
    private static partial Regex Pattern();
}
