namespace Everward.Engine.Audio.Synthesis;

/// <summary>
/// Turns the id of one of the hero's lines, which is the Korean sentence itself, into sung blips: one per syllable, on that
/// syllable's vowel, along the tune that its block gives.
/// </summary>
sealed class VoiceLine(ScriptLine block, IReadOnlyDictionary<string, Instrument> instruments)
{
    const float Level = -23;
    const float Room = 0.12f;
    const float Voiced = 0.7f;
    const float LastSyllableStretch = 2;

    // Unicode orders Hangul syllables by first consonant, then vowel, then last consonant.
    const char FirstSyllable = '가';
    const char LastSyllable = '힣';
    const int Endings = 28;

    /// <summary>
    /// The nearest of our five vowels to each of the 21, in Unicode's order. A capital is the vowel with a y before it, sung
    /// as a glide from i, so that syllables such as 야 and 아 are not one blip.
    /// </summary>
    const string Vowels = "aeAEoeOEoaeeOuoeiUuii";

    readonly Scale scale = Scale.Read(block);
    readonly float step = block.Number("step", 0.1f);
    readonly List<Mark> contour = Notation.Steps(block, block.Pattern) is [_, ..] marks ? marks : throw block.Error("no tune");

    public Score Speak(string sentence)
    {
        char[] syllables = [.. sentence.Where(letter => letter is >= FirstSyllable and <= LastSyllable)];
        if (syllables.Length == 0) throw block.Error($"\"{sentence}\" has no Korean syllable");

        var notes = syllables.Select((syllable, index) =>
        {
            var vowel = block.Resolve(instruments, InstrumentOf(Vowels[(syllable - FirstSyllable) / Endings % Vowels.Length]));

            // The tune is stretched or squeezed so that every sentence ends on its last note.
            var mark = contour[((index + 1) * contour.Count - 1) / syllables.Length];
            var hold = step * (index == syllables.Length - 1 ? LastSyllableStretch : Voiced);
            return new Note(vowel, mark.PitchIn(scale), index * step, hold);
        });
        return new([new([.. notes], Level: 0, Pan: 0)], Level, Room);
    }

    static string InstrumentOf(char vowel) => char.IsUpper(vowel) ? $"vowel_y{char.ToLowerInvariant(vowel)}" : $"vowel_{vowel}";
}
