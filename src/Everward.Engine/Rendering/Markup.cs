using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>A character, where it stands in its string, and the colour that a tag gave it.</summary>
readonly record struct Letter(Rune Rune, int Index, SKColor? Color);

/// <summary>Reads <c>&lt;color=#RRGGBB&gt;</c> tags, which may nest. Anything else in angle brackets is text.</summary>
public static partial class Markup
{
    public static string Colored(string text, SKColor color) =>
        $"<color=#{color.Red:X2}{color.Green:X2}{color.Blue:X2}>{text}</color>";

    public static string Strip(string text) => Tag().Replace(text, "");

    /// <summary>Makes what a player typed safe to put inside a text with tags: it looks the same but opens none.</summary>
    public static string Escape(string text) => text.Replace("<", "<\u200B", StringComparison.Ordinal);

    internal static List<Letter> Read(string text, bool literal)
    {
        var letters = new List<Letter>(text.Length);
        var colors = new Stack<SKColor>();
        for (var at = 0; at < text.Length;)
        {
            if (!literal && text[at] == '<' && Tag().Match(text, at) is { Success: true } tag && tag.Index == at)
            {
                if (tag.Groups["rgb"].Success) colors.Push(SKColor.Parse(tag.Groups["rgb"].Value));
                else colors.TryPop(out _);
                at += tag.Length;
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out var length);
            if (!IsInvisible(rune)) letters.Add(new Letter(rune, at, colors.Count > 0 ? colors.Peek() : null));
            at += length;
        }
        return letters;
    }

    static bool IsInvisible(Rune rune) =>
        rune.Value is 0x200B or 0x200D or 0xFE0F || (Rune.IsControl(rune) && rune.Value != '\n');

    [GeneratedRegex("<color=#(?<rgb>[0-9a-f]{6})(?:[0-9a-f]{2})?>|</color>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
