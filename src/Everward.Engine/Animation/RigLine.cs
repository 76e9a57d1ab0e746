/*
 * Splits a line once, in the constructor, into words found by position and options found by name,
 * which the other methods look up and turn into numbers on demand. Malformed text raises
 * InvalidDataException, to which RigReader adds the file and line number while it reads.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Everward.Engine.Animation;

/// <summary>One line of a rig file: words, among which <c>name=value</c> and <c>name="a value"</c> are options.</summary>
sealed partial class RigLine
{
    readonly Dictionary<string, string> options = [];

    public RigLine(string text)
    {
        foreach (Match token in Token().Matches(text))
        {
            // An option given twice keeps its last value.
            if (token.Groups["name"].Success) options[token.Groups["name"].Value] = token.Groups["value"].Value;
            else Words.Add(token.Value);
        }
    }

    public List<string> Words { get; } = [];

    public static float Parse(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new InvalidDataException($"'{text}' is not a number.");

    public string Word(int position) =>
        Words.ElementAtOrDefault(position) ?? throw new InvalidDataException("The line is cut short.");

    /// <summary>
    /// The search starts at the second word, so the keyword that opens the line is not taken for a
    /// flag.
    /// </summary>
    public bool Has(string flag) => Words.IndexOf(flag, 1) > 0;

    public string? Text(string name) => options.GetValueOrDefault(name);

    public float Number(string name, float fallback = 0) => Text(name) is { } text ? Parse(text) : fallback;

    /// <summary>Two numbers written <c>a,b</c> or <c>a..b</c>; a single number stands for both.</summary>
    public (float, float) Pair(string name, float first = 0, float second = 0) =>
        Text(name)?.Replace("..", ",").Split(',') is { } both ? (Parse(both[0]), Parse(both[^1])) : (first, second);

    /// <summary>
    /// The option form is tried first; a key such as 0.5:30 has no '=' and falls to the last
    /// branch, as a word.
    /// </summary>
    [GeneratedRegex("""(?<name>\w+)=(?:"(?<value>[^"]*)"|(?<value>\S*))|\S+""")]
    private static partial Regex Token();
}
