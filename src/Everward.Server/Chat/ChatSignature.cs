using System.Text.RegularExpressions;
using Everward.Server.Accounts;

namespace Everward.Server.Chat;

/// <summary>
/// A chat line names its sender in a header that the client writes. The server writes that header again, with the
/// account number, guild and nickname of the token's owner, so that nobody can speak as another or as a game master.
/// </summary>
static partial class ChatSignature
{
    const string PlainLook = "iron3|nametag0|costume_1";
    const string SystemLabel = "<color=#FF00DD>SYSTEM</color>";
    const string NewcomerRank = "<color=#00F32E>[뉴비]";

    public static string Sign(string line, Player sender, string guildName)
    {
        var parts = Line().Match(line);
        var body = Tags().Replace(parts.Success ? parts.Groups["body"].Value : line, "");
        if (parts.Groups["system"].Success) return $"{sender.Id}|{PlainLook}||{SystemLabel}:{body}";

        var (look, rank) = parts.Success ? (parts.Groups["look"].Value, parts.Groups["rank"].Value) : (PlainLook, NewcomerRank);
        return $"{sender.Id}|{look}|{guildName}|{rank} {sender.Nick} </color>:{body}";
    }

    [GeneratedRegex(
        """
        \A \d* \|                                           # account number
        (?<look> \w* \| \w* \| \w* ) \|                     # tier, name tag and costume
        [^|:]* \|                                           # guild
        ( (?<system> <color=\#FF00DD>SYSTEM</color> )
        | (?<rank> <color=\#\w{6}> \[ [^\]<>|:]* \] ) [^:]* # rank, then nickname
        ) : (?<body> .* ) \z
        """,
        RegexOptions.Singleline | RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Line();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();
}
