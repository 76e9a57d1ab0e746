namespace Everward.Engine.Audio.Synthesis;

/// <param name="Start">Seconds from the start of the sound.</param>
/// <param name="Hold">Seconds until the note is let go.</param>
readonly record struct Note(Instrument Instrument, float Pitch, double Start, float Hold, float Force = 1)
{
    public double End => Start + Instrument.Seconds(Hold);
}

/// <summary>The notes of one player, and his place in the mix.</summary>
/// <param name="Level">Loudness in decibels against the other stems, whatever the instrument's own.</param>
/// <param name="Pan">From -1 (left) to 1 (right).</param>
sealed record Stem(IReadOnlyList<Note> Notes, float Level, float Pan)
{
    /// <summary>Fills a mono buffer. Notes that ring past its end go on at its start.</summary>
    public void RenderInto(float[] buffer)
    {
        Array.Clear(buffer);

        // Music repeats itself, so each distinct note is synthesised once.
        foreach (var alike in Notes.GroupBy(note => (note.Instrument, note.Pitch, note.Hold)))
        {
            var samples = alike.Key.Instrument.Render(alike.Key.Pitch, alike.Key.Hold);
            foreach (var note in alike)
            {
                var at = (int)Mixer.Frames(note.Start);
                var fitting = Math.Min(samples.Length, buffer.Length - at);
                Samples.Add(buffer.AsSpan(at), samples.AsSpan(0, fitting), note.Force);
                Samples.Add(buffer, samples.AsSpan(fitting), note.Force);
            }
        }
    }
}
