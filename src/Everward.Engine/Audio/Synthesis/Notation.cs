using System.Text.RegularExpressions;

namespace Everward.Engine.Audio.Synthesis;

/// <summary>One written note. Times are in steps, or in bars when the pattern has bars.</summary>
/// <param name="Symbol">A degree from 1 to 7, 'c' for a chord, 'x' for a hit or 'o' for a soft one.</param>
/// <param name="Shift">Semitones added by accidentals and octave marks.</param>
readonly record struct Mark(char Symbol, int Shift, double Start, double Length)
{
    const float SoftHit = 0.45f;

    public float Force => Symbol == 'o' ? SoftHit : 1;

    public int PitchIn(Scale scale) => scale.Pitch(char.IsDigit(Symbol) ? Symbol - '0' : 1) + Shift;
}

/// <summary>
/// Reads patterns such as <c>1-35 1'-..</c>: a sign per step, where "-" holds, "." rests, "#" and "b" come before a degree, and
/// "'" and "," move it an octave up or down. Spaces are only for the eye.
/// </summary>
static partial class Notation
{
    /// <summary>A pattern whose steps each last 1.</summary>
    public static List<Mark> Steps(ScriptLine line, string pattern)
    {
        List<Mark> marks = [];
        Append(marks, Split(line, pattern), start: 0, step: 1);
        return marks;
    }

    /// <summary>A pattern of bars between "|". Each lasts 1 and is shared evenly by its steps.</summary>
    public static (List<Mark> Marks, int Bars) Bars(ScriptLine line, int beats)
    {
        List<Mark> marks = [];
        var bars = line.Pattern.Split('|');
        foreach (var (index, bar) in bars.Index())
        {
            var signs = Split(line, bar);
            if (signs.Length != 1 && (signs.Length == 0 || signs.Length % beats != 0))
                throw line.Error($"the {signs.Length} steps of bar {index + 1} do not fit {beats} beats");
            Append(marks, signs, index, 1.0 / signs.Length);
        }

        return (marks, bars.Length);
    }

    static string[] Split(ScriptLine line, string pattern)
    {
        var text = pattern.Replace(" ", "");
        string[] signs = [.. Sign().Matches(text).Select(match => match.Value)];
        return string.Concat(signs) == text ? signs : throw line.Error($"\"{pattern.Trim()}\" has a sign that means nothing");
    }

    static void Append(List<Mark> marks, string[] signs, double start, double step)
    {
        foreach (var (index, sign) in signs.Index())
        {
            var at = start + index * step;
            if (sign == "-" && marks is [.., var held]) marks[^1] = held with { Length = at + step - held.Start };
            else if (sign is not ("-" or ".")) marks.Add(new(sign.TrimStart('#', 'b')[0], sign.Sum(ShiftOf), at, step));
        }
    }

    static int ShiftOf(char sign) => sign switch
    {
        '#' => 1,
        'b' => -1,
        '\'' => Pitches.Octave,
        ',' => -Pitches.Octave,
        _ => 0,
    };

    [GeneratedRegex("[#b]?[1-7][',]*|[cxo.-]")]
    private static partial Regex Sign();
}
