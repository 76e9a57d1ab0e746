namespace Everward.Game.Core.UI;

public static class NicknameRules
{
    const int Shortest = 2;
    const int Longest = 10;

    /// <summary>The key of the text that says why a name is refused; none when it is accepted.</summary>
    public static string? Fault(string name, string current, bool inKoreanRegion) =>
        name == current ? "same_nickname"
        : name.Length is < Shortest or > Longest ? "minmax_nickname"
        : name.All(letter => IsAllowedEverywhere(letter) || (!inKoreanRegion && IsHanOrKana(letter))) ? null
        : "engko_nickname";

    static bool IsAllowedEverywhere(char letter) => char.IsAsciiLetterOrDigit(letter) || letter is >= '\uAC00' and <= '\uD7A3';

    static bool IsHanOrKana(char letter) => letter is (>= '\u4E00' and <= '\u9FFF') or (>= '\u3040' and <= '\u30FF');
}
