namespace Everward.Engine.Audio.Synthesis;

enum Role
{
    /// <summary>Plays the melody.</summary>
    Lead,

    /// <summary>Shadows the melody's longer notes with a note of the chord below them.</summary>
    Harmony,

    /// <summary>Repeats a pattern whose degrees count from each bar's chord.</summary>
    Backing,

    /// <summary>Repeats a pattern at one pitch.</summary>
    Drum,
}

/// <summary>One member of a band. The same band can play any tune in its metre.</summary>
sealed class Player
{
    /// <summary>The least distance, in semitones, at which two notes sound sweet together.</summary>
    const int HarmonyGap = 3;

    readonly Role role;
    readonly int beats;
    readonly int transpose;
    readonly int lowest;
    readonly float[] sections;
    readonly (List<Mark> Marks, int Bars) pattern;

    public Player(ScriptLine line, int beats, IReadOnlyDictionary<string, Instrument> instruments)
    {
        if (!Enum.TryParse(line.Word(0), ignoreCase: true, out role)) throw line.Error("there is no such role");
        this.beats = beats;
        Instrument = line.Resolve(instruments, line.Word(1));
        (Level, Pan) = (line.Number("level", 0), line.Number("pan", 0));
        transpose = (int)line.Number("octave", 0) * Pitches.Octave;
        lowest = line.Pitch("from", Pitches.MiddleC);
        sections = line.Numbers("in");
        pattern = role is Role.Backing or Role.Drum ? Notation.Bars(line, beats) : ([], 1);
    }

    public Instrument Instrument { get; }

    public float Level { get; }

    public float Pan { get; }

    /// <summary>Whether he plays in a tune's section, counted from 1.</summary>
    public bool PlaysIn(int section) => sections.Length == 0 || sections.Contains(section);

    public IEnumerable<(Mark Mark, int Pitch)> Play(Phrase phrase, Scale key) => role switch
    {
        Role.Lead => phrase.Melody.Select(mark => (mark, mark.PitchIn(key) + transpose)),
        Role.Harmony => phrase.Melody
            .Where(mark => Math.Round(mark.Length * beats, 2) >= 1)
            .Select(mark => (mark, Below(mark.PitchIn(key), phrase.ChordUnder(mark)) + transpose)),
        Role.Backing => Repeat(phrase).SelectMany(mark => Voice(mark, phrase.ChordUnder(mark)).Select(pitch => (mark, pitch))),
        _ => Repeat(phrase).Select(mark => (mark, mark.PitchIn(key with { Tonic = lowest }))),
    };

    static int Below(int pitch, Scale chord) =>
        chord.Triad().Max(tone => Pitches.Fold(tone, pitch - HarmonyGap - Pitches.Octave + 1));

    // Folding every chord into one octave keeps its notes close to those of the chord before.
    IEnumerable<int> Voice(Mark mark, Scale chord) => mark.Symbol == 'c'
        ? chord.Triad().Select(tone => Pitches.Fold(tone, lowest))
        : [mark.PitchIn(chord with { Tonic = Pitches.Fold(chord.Tonic, lowest) })];

    IEnumerable<Mark> Repeat(Phrase phrase) => Enumerable.Range(0, phrase.Chords.Count)
        .Where(bar => bar % pattern.Bars == 0)
        .SelectMany(bar => pattern.Marks.Select(mark => mark with { Start = mark.Start + bar }))
        .Where(mark => mark.Start < phrase.Chords.Count);
}
