namespace Everward.Engine.Audio.Synthesis;

/// <summary>A key and a mode, in which notes are written as degrees from 1.</summary>
sealed record Scale(int Tonic, int[] Intervals)
{
    const int MinorThird = 3;
    const int MajorThird = 4;
    const int Fifth = 7;

    static readonly Dictionary<string, int[]> Modes = new()
    {
        ["major"] = [0, 2, 4, 5, 7, 9, 11],
        ["lydian"] = [0, 2, 4, 6, 7, 9, 11],
        ["mixolydian"] = [0, 2, 4, 5, 7, 9, 10],
        ["dorian"] = [0, 2, 3, 5, 7, 9, 10],
        ["minor"] = [0, 2, 3, 5, 7, 8, 10],
        ["phrygian"] = [0, 1, 3, 5, 7, 8, 10],
    };

    static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI", "VII"];

    public static Scale Read(ScriptLine line) =>
        new(line.Pitch("key", Pitches.MiddleC), line.Resolve(Modes, line.Text("mode") ?? "major"));

    public int Pitch(int degree) =>
        Tonic + Intervals[(degree - 1) % Intervals.Length] + (degree - 1) / Intervals.Length * Pitches.Octave;

    /// <summary>
    /// The chord of a roman numeral, major in capitals and minor otherwise, as the scale that starts on its root: degrees 1, 3
    /// and 5 are the chord's notes and the others pass between them.
    /// </summary>
    public Scale? Chord(string numeral)
    {
        var root = Array.IndexOf(Numerals, numeral.ToUpperInvariant()) + 1;
        if (root == 0) return null;

        int[] intervals = [.. Enumerable.Range(root, Intervals.Length).Select(degree => Pitch(degree) - Pitch(root))];
        (intervals[2], intervals[4]) = (char.IsUpper(numeral[0]) ? MajorThird : MinorThird, Fifth);
        return new(Pitch(root), intervals);
    }

    public int[] Triad() => [Pitch(1), Pitch(3), Pitch(5)];
}
