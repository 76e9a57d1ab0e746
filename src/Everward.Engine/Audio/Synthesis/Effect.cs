/*
 * Turns a script block into a score: each body line becomes a stem of timed notes, and the block
 * itself supplies the overall level and room.
 */
namespace Everward.Engine.Audio.Synthesis;

/// <summary>Reads an effect: a few instruments, each with one note or a short run.</summary>
static class Effect
{
    const float DefaultLevel = -21;
    const float DefaultRoom = 0.25f;
    const float DefaultStep = 0.08f;

    public static Score Read(ScriptLine block, IReadOnlyDictionary<string, Instrument> instruments)
    {
        var stems = block.Body.ConvertAll(line => ReadStem(line, line.Resolve(instruments, line.Word(0))));
        // A line of rests gives an empty stem, which is accepted as long as another stem has a
        // note.
        if (!stems.Exists(stem => stem.Notes.Count > 0)) throw block.Error("nothing plays");
        return new(stems, block.Number("level", DefaultLevel), block.Number("room", DefaultRoom));
    }

    static Stem ReadStem(ScriptLine line, Instrument instrument)
    {
        var (scale, start, step) = (Scale.Read(line), line.Number("at", 0), line.Number("step", DefaultStep));
        // Without a pattern the line plays degree 1 once. Marks count in steps, so at 0.5 with
        // step 0.08 the third sign starts at 0.66.
        var notes = Notation.Steps(line, line.Pattern.Length > 0 ? line.Pattern : "1").SelectMany(mark =>
            (mark.Symbol == 'c' ? scale.Triad() : [mark.PitchIn(scale)]).Select(pitch =>
                new Note(instrument, pitch, start + mark.Start * step, (float)mark.Length * step, mark.Force)));
        return new([.. notes], line.Number("level", 0), line.Number("pan", 0));
    }
}
