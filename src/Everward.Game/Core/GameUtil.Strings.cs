using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Everward.Game.Core;

public static partial class GameUtil
{
    const string Chars = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>
    /// Letters and digits for a request's nonce. They do not come from the game's seed, which would repeat them.
    /// </summary>
    public static string GenerateRandomString(int length) => RandomNumberGenerator.GetString(Chars, length);

    /// <summary>Removes every tag, so that a chat line cannot style itself.</summary>
    public static string StripHTML(string text) => Tag().Replace(text, "");

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();
}
