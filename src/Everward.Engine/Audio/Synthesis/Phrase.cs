namespace Everward.Engine.Audio.Synthesis;

/// <summary>A stretch of a tune: a chord for every bar, and the melody over them.</summary>
sealed record Phrase(IReadOnlyList<Scale> Chords, IReadOnlyList<Mark> Melody)
{
    public static Phrase Read(ScriptLine chordLine, ScriptLine melodyLine, Scale key, int beats)
    {
        var chords = chordLine.Pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(numeral => key.Chord(numeral) ?? throw chordLine.Error($"\"{numeral}\" is not a chord"))
            .ToList();
        var (melody, bars) = Notation.Bars(melodyLine, beats);
        return bars == chords.Count ? new(chords, melody) : throw melodyLine.Error($"{bars} bars for {chords.Count} chords");
    }

    public Scale ChordUnder(Mark mark) => Chords[(int)mark.Start];
}
