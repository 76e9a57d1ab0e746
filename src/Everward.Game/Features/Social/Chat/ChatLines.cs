using System.Globalization;
using System.Text.RegularExpressions;
using Everward.Engine.Rendering;
using Everward.Game.Core;
using SkiaSharp;

namespace Everward.Game.Features.Social.Chat;

/// <summary>What a reader finds in a chat line's header and body.</summary>
/// <param name="AccountNo">The sender's account number; null in the shorter, older layouts.</param>
/// <param name="BlockGuild">What the block filter reads as the guild; older layouts put it elsewhere than the row does.</param>
/// <param name="BlockLabel">What the block filter reads as the rank label.</param>
public sealed record ChatLine(
    string? AccountNo, string Tier, string NameTag, string Costume, string Guild, string Label, string Body, bool HasHeader,
    string BlockGuild, string BlockLabel, bool IsSystem);

/// <summary>
/// Every chat message is one text: a header of fields split by "|", then ":", then the body. The sender's looks travel in
/// the header, so that every reader can show them without asking anyone.
/// </summary>
public static partial class ChatLines
{
    public const string DefaultTier = "iron3";
    public const string DefaultNameTag = "nametag0";
    public const string DefaultCostume = "costume_1";
    public const string NewcomerColor = "#00F32E";
    public const string Newcomer = "뉴비";
    public const string SystemName = "SYSTEM";

    const string PlainLook = $"{DefaultTier}|{DefaultNameTag}|{DefaultCostume}|";
    public const string GmHeader = PlainLook + "|<color=#FFE400>GM운영자</color>";
    public const string SystemHeader = PlainLook + "|<color=#FF00DD>SYSTEM</color>";
    const int PreviewLength = 20;

    /// <summary>A player's line; <paramref name="rank"/> of 0 or less is a newcomer's.</summary>
    public static string Player(
        long accountNo, string? tier, string? nameTag, string? costume, string? guild, int rank, string nick, string text)
    {
        var (color, label) = rank <= 0
            ? (NewcomerColor, Newcomer)
            : (GetRankColorCode(rank), string.Format(CultureInfo.InvariantCulture, "{0}위", rank));
        return string.Create(CultureInfo.InvariantCulture,
            $"{accountNo}|{Or(tier, DefaultTier)}|{Or(nameTag, DefaultNameTag)}|{Or(costume, DefaultCostume)}|{guild}|" +
            $"<color={color}>[{label}] {nick} </color>:{GameUtil.StripHTML(text)}");
    }

    public static string System(long accountNo, string text) =>
        string.Create(CultureInfo.InvariantCulture, $"{accountNo}|{SystemHeader}:{GameUtil.StripHTML(text)}");

    /// <summary>The line of a notice, made on receipt; no player ever sends one.</summary>
    public static string Gm(string content) => $"{GmHeader}:{content}";

    /// <summary>A notice comes from a sender whose id holds an at sign, which no account number does.</summary>
    public static bool IsGmSender(string? senderId) => senderId?.Contains('@') == true;

    public static string GetRankColorCode(int rank) => rank switch
    {
        < 1 => NewcomerColor,
        <= 10 => "#FFD100",
        <= 20 => "#FF00A8",
        <= 50 => "#00D2FF",
        <= 100 => "#FF7000",
        <= 300 => "#BA9CFF",
        <= 1000 => "#529D87",
        <= 3000 => "#9A9A9A",
        _ => NewcomerColor,
    };

    /// <summary>
    /// Splits at the first ":" only, so a body keeps its own colons ("12:30"). Older layouts had fewer header fields; each
    /// count says where the fields sit.
    /// </summary>
    public static ChatLine Read(string? line)
    {
        line ??= "";
        var colon = line.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0) return new(null, DefaultTier, "", DefaultCostume, "", "", "", false, "", "", false);

        var header = line[..colon];
        var body = line[(colon + 1)..];
        var isSystem = header.EndsWith(SystemHeader, StringComparison.Ordinal);
        var f = header.Split('|');
        return f.Length switch
        {
            >= 6 => new(f[0], f[1], f[2], f[3], f[4], f[^1], body, true, f[4], f[5], isSystem),
            5 => new(null, f[0], f[1], f[2], f[3], f[4], body, true, f[3], f[4], isSystem),
            4 => new(null, f[0], f[1], f[2], "", f[3], body, true, f[2], f[3], isSystem),
            3 => new(null, f[0], "", f[1], "", f[2], body, true, f[1], f[2], isSystem),
            _ => new(null, DefaultTier, "", DefaultCostume, "", "", body, true, "", "", isSystem),
        };
    }

    /// <summary>
    /// Whether any entry occurs in the guild, the nickname or the body. Empty entries never count: they would match every
    /// line.
    /// </summary>
    public static bool IsBlocked(string line, IEnumerable<string> blocks)
    {
        var read = Read(line);
        if (!read.HasHeader) return false;

        var label = Tags().Replace(read.BlockLabel, "");
        var bracket = label.IndexOf(']', StringComparison.Ordinal);
        if (bracket >= 0) label = label[(bracket + 1)..];
        var probe = read.BlockGuild + label + read.Body;
        return blocks.Any(entry => entry.Length > 0 && probe.Contains(entry, StringComparison.Ordinal));
    }

    /// <summary>The sender's nickname without blanks, read from the header alone; empty when it has none.</summary>
    public static string Nickname(string line)
    {
        var colon = line.IndexOf(':', StringComparison.Ordinal);
        var match = NickPattern().Match(colon < 0 ? "" : line[..colon]);
        return match.Success ? Regex.Replace(match.Value, @"\s", "") : "";
    }

    /// <summary>The open-chat button's short line: the body cut to 20 characters, coloured by its kind.</summary>
    public static string Preview(string line, bool worldChat, bool isNotice, bool hasGuild)
    {
        var body = Tags().Replace(Read(line).Body, "");
        if (body.Length > PreviewLength) body = body[..PreviewLength] + "...";
        body = Markup.Escape(body);
        var color = isNotice ? "#FFE400"
            : Read(line).IsSystem ? "#FF00DD"
            : !worldChat && hasGuild ? "#FFBB00"
            : null;
        return color is null ? body : $"<color={color}>{body}</color>";
    }

    /// <summary>The rank label in the reader's language; the nickname after it stays as it is.</summary>
    public static string TransRankText(string label, string language)
    {
        if (label.Contains(Newcomer, StringComparison.Ordinal))
        {
            // Only the label's own word: a nickname that holds it stays as it is.
            var at = label.IndexOf(Newcomer, StringComparison.Ordinal);
            return language == "Korean" ? label : string.Concat(label.AsSpan(0, at), "NEW", label.AsSpan(at + Newcomer.Length));
        }

        return language switch
        {
            "Korean" => label,
            "Japanese" => RankPattern().Replace(label, "[$1位]"),
            "Chinese" or "ChineseTraditional" => RankPattern().Replace(label, "[$1名]"),
            _ => RankPattern().Replace(label, "[Rank $1]"),
        };
    }

    public static string RemoveRichTextTagsFromString(string input) => Tags().Replace(input, "");

    /// <summary>The colour of a label's colour tag, if it has a well-formed one.</summary>
    public static SKColor? LabelColor(string label) =>
        ColorTag().Match(label) is { Success: true } match && SKColor.TryParse(match.Groups[1].Value, out var color) ? color : null;

    static string Or(string? value, string fallback) => string.IsNullOrEmpty(value) ? fallback : value;

    [GeneratedRegex("<.*?>")]
    private static partial Regex Tags();

    [GeneratedRegex(@"(?<=\] ).*?(?= </color>)")]
    private static partial Regex NickPattern();

    [GeneratedRegex("<color=(#[0-9A-Fa-f]{6})>")]
    private static partial Regex ColorTag();

    [GeneratedRegex(@"\[(\d+)위\]")]
    private static partial Regex RankPattern();
}
