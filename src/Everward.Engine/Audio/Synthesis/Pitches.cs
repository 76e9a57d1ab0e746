namespace Everward.Engine.Audio.Synthesis;

/// <summary>Pitches are counted in semitones, with middle C (C4) at 60.</summary>
static class Pitches
{
    public const int MiddleC = 60;
    public const int Octave = 12;

    const int ConcertA = 69;
    const float ConcertAHertz = 440;

    /// <summary>Each letter stands at its distance from C.</summary>
    const string Letters = "C D EF G A B";

    public static float Hertz(float pitch) => ConcertAHertz * Ratio(pitch - ConcertA);

    public static float Ratio(float semitones) => MathF.Pow(2, semitones / Octave);

    /// <summary>Reads a name such as "C4", "F#3" or "Bb2".</summary>
    public static int? Parse(string name)
    {
        if (name is not [>= 'A' and <= 'G' and var letter, .. var accidental, >= '0' and <= '9' and var octave]) return null;

        int? shift = accidental switch { "" => 0, "#" => 1, "b" => -1, _ => null };
        return (octave - '0' + 1) * Octave + Letters.IndexOf(letter) + shift;
    }

    /// <summary>The same note in the octave that starts at <paramref name="lowest"/>.</summary>
    public static int Fold(int pitch, int lowest) => lowest + ((pitch - lowest) % Octave + Octave) % Octave;
}
