namespace Everward.Engine.Rendering;

/// <summary>A run of letters on one line; its width is for a font size of 1.</summary>
readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Breaks lines at spaces, and between the characters of scripts that are written without spaces.</summary>
static class LineBreaker
{
    const string NeverFirst = "、。，．・：；？！ー…）」』】〉》ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.:;?!)%";
    const string NeverLast = "（「『【〈《(";

    public static List<TextLine> Break(List<Letter> letters, Glyph[] glyphs, float maxWidth)
    {
        var lines = new List<TextLine>();
        int start = 0, lastBreak = 0;
        float width = 0;
        for (var i = 0; i < letters.Count; i++)
        {
            var code = letters[i].Rune.Value;
            if (i > start && MayBreak(letters[i - 1].Rune.Value, code)) lastBreak = i;
            if (code == '\n')
            {
                EndLine(i, next: i + 1);
                continue;
            }
            width += glyphs[i].Advance;
            if (width <= maxWidth || code == ' ' || i == start) continue;
            var end = lastBreak > start ? lastBreak : i;
            while (end > start + 1 && letters[end - 1].Rune.Value == ' ') end--;
            EndLine(end, next: lastBreak > start ? lastBreak : i);
            i = start - 1;
        }
        EndLine(letters.Count, next: letters.Count);
        return lines;

        void EndLine(int end, int next)
        {
            float sum = 0;
            for (var k = start; k < end; k++) sum += glyphs[k].Advance;
            lines.Add(new TextLine(start, end, sum));
            (start, lastBreak, width) = (next, next, 0);
        }
    }

    static bool MayBreak(int before, int after) =>
        after != ' ' && (before == ' ' || ((IsUnspaced(before) || IsUnspaced(after))
            && !NeverFirst.Contains((char)after, StringComparison.Ordinal)
            && !NeverLast.Contains((char)before, StringComparison.Ordinal)));

    // Kana, Han and their punctuation. Hangul is written with spaces and breaks by words.
    static bool IsUnspaced(int code) =>
        code is (>= 0x3000 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);
}
