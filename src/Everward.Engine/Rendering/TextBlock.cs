using SkiaSharp;

namespace Everward.Engine.Rendering;

public enum TextAlign { Left, Center, Right }

/// <summary>A text set in lines at one size, ready to measure and draw. It never changes; keep it while the text stays.</summary>
public sealed class TextBlock
{
    /// <summary>Distance between lines as a share of the font size.</summary>
    public const float LineSpacing = 1.3f;

    /// <summary>From the top of a line to its baseline, as a share of the font size.</summary>
    public const float BaselineShare = 1.02f;

    const float Tolerance = 0.01f;
    const float TagShade = 0.52f;

    readonly List<Letter> letters;
    readonly Glyph[] glyphs;
    readonly List<TextLine> lines;
    readonly TextAlign align;
    readonly int length;

    /// <summary>Sets a text, wrapping it at <paramref name="maxWidth"/>. A literal text has no colour tags.</summary>
    public TextBlock(Fonts fonts, string text, TextStyle style, float maxWidth = float.PositiveInfinity,
        TextAlign align = TextAlign.Left, bool literal = false)
    {
        (FontSize, this.align, length) = (style.Size, align, text.Length);
        letters = Markup.Read(text, literal);
        glyphs = [.. letters.Select(letter => fonts.Find(letter.Rune, style.Bold))];
        lines = LineBreaker.Break(letters, glyphs, maxWidth / FontSize + Tolerance);
        Size = new SKSize(lines.Max(line => line.Width) * FontSize, lines.Count * LineHeight);
    }

    public float FontSize { get; }
    public SKSize Size { get; }
    public int LineCount => lines.Count;
    public float LineHeight => FontSize * LineSpacing;

    /// <summary>Draws with the top left corner at the origin. Only the colours and the outline of the style are used.</summary>
    public void Draw(SKCanvas canvas, TextStyle style)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (style.Outline is { } outline)
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, FontSize * style.OutlineShare);
            DrawRuns(canvas, paint, _ => outline);
            paint.Style = SKPaintStyle.Fill;
        }
        DrawRuns(canvas, paint, tag => tag is not { } color ? style.Color : style.DarkenTags ? Darken(color) : color);
    }

    /// <summary>The top of the caret that stands before the character at <paramref name="index"/> of the string.</summary>
    public SKPoint CaretAt(int index) => Carets().FirstOrDefault(caret => caret.Index >= index, Carets().Last()).Top;

    /// <summary>The place in the string whose caret is nearest to a point.</summary>
    public int IndexAt(SKPoint point) => Carets()
        .MinBy(caret => (MathF.Abs(caret.Top.Y + LineHeight / 2 - point.Y), MathF.Abs(caret.Top.X - point.X))).Index;

    IEnumerable<(int Index, SKPoint Top)> Carets()
    {
        foreach (var (row, line) in lines.Index())
        {
            var x = Indent(line);
            for (var i = line.Start; i <= line.End; i++)
            {
                yield return (i < letters.Count ? letters[i].Index : length, new SKPoint(x, row * LineHeight));
                if (i < line.End) x += glyphs[i].Advance * FontSize;
            }
        }
    }

    void DrawRuns(SKCanvas canvas, SKPaint paint, Func<SKColor?, SKColor> colorOf)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var (row, line) in lines.Index())
        {
            var x = Indent(line);
            for (int start = line.Start, end; start < line.End; start = end)
            {
                end = start + 1;
                while (end < line.End && glyphs[end].Face == glyphs[start].Face && letters[end].Color == letters[start].Color)
                    end++;
                var run = glyphs[start..end];
                using var font = Fonts.Sized(run[0].Face, FontSize);
                builder.AddRun([.. run.Select(glyph => glyph.Id)], font);
                using var blob = builder.Build();
                paint.Color = colorOf(letters[start].Color);
                canvas.DrawText(blob, x, row * LineHeight + FontSize * BaselineShare, paint);
                x += run.Sum(glyph => glyph.Advance) * FontSize;
            }
        }
    }

    float Indent(TextLine line) => (Size.Width - line.Width * FontSize) * (int)align / 2;

    static SKColor Darken(SKColor color)
    {
        color.ToHsv(out var hue, out var saturation, out var value);
        return SKColor.FromHsv(hue, Math.Min(100, saturation * 1.4f), Math.Min(value, 100 * TagShade));
    }
}
