namespace Everward.Engine.Audio.Synthesis;

/// <summary>Reads a tune and has its band arrange it. Its phrases are played through twice, with the players changing.</summary>
sealed class Tune
{
    const float Level = -25;
    const int Passes = 2;

    /// <summary>The share of its written length that a note is held; the gap lets a repeated note be heard again.</summary>
    const double Legato = 0.94;

    /// <summary>The force of a note between beats, against one on a beat.</summary>
    const float Offbeat = 0.8f;

    readonly Band band;
    readonly Scale key;
    readonly double barSeconds;
    readonly List<Phrase> sections;

    public Tune(ScriptLine block, IReadOnlyDictionary<string, Band> bands)
    {
        band = block.Resolve(bands, block.Text("band") ?? "");
        key = Scale.Read(block);
        barSeconds = band.Beats * TimeSpan.SecondsPerMinute / block.Number("tempo", 120);

        var phrases = block.Body.Chunk(2).Select(lines => lines is [{ Words: ["chords"] } chords, { Words: ["melody"] } melody]
            ? Phrase.Read(chords, melody, key, band.Beats)
            : throw lines[0].Error("a line of chords and a line of melody must come in turn")).ToList();
        if (phrases.Count == 0) throw block.Error("nothing plays");
        sections = [.. Enumerable.Repeat(phrases, Passes).SelectMany(pass => pass)];
    }

    public Score Arrange() => new(
        [.. band.Players.Select(player => new Stem([.. NotesOf(player)], player.Level, player.Pan))],
        Level,
        band.Room,
        LoopSeconds: sections.Sum(section => section.Chords.Count) * barSeconds);

    IEnumerable<Note> NotesOf(Player player)
    {
        var firstBar = 0;
        foreach (var (index, phrase) in sections.Index())
        {
            foreach (var (mark, pitch) in player.PlaysIn(index + 1) ? player.Play(phrase, key) : [])
            {
                var accent = double.IsInteger(Math.Round(mark.Start * band.Beats, 2)) ? 1 : Offbeat;
                var hold = (float)Math.Round(mark.Length * barSeconds * Legato, 3);
                yield return new(player.Instrument, pitch, (firstBar + mark.Start) * barSeconds, hold, mark.Force * accent);
            }

            firstBar += phrase.Chords.Count;
        }
    }
}
