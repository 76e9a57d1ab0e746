using System.Text;
using SkiaSharp;

namespace Everward.Engine.Rendering;

/// <summary>Whose forms the Han characters take: they share code points but are drawn differently in each region.</summary>
public enum Script { Korean, Japanese, TraditionalChinese }

/// <summary>One character of a face; its advance is for a font size of 1.</summary>
public readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>The system's fonts as one game sees them: a main face for its script, any other face for what that lacks.</summary>
public sealed class Fonts
{
    const float ProbeSize = 100;

    readonly Dictionary<(Script, bool Bold), SKTypeface> mainFaces = [];
    readonly Dictionary<(Script, bool Bold, Rune), Glyph> glyphs = [];

    public Script Script { get; set; }

    public Glyph Find(Rune rune, bool bold)
    {
        if (!glyphs.TryGetValue((Script, bold, rune), out var glyph))
            glyphs[(Script, bold, rune)] = glyph = Load(rune, bold ? SKFontStyle.Bold : SKFontStyle.Normal, MainFace(bold));
        return glyph;
    }

    internal static SKFont Sized(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    Glyph Load(Rune rune, SKFontStyle style, SKTypeface main)
    {
        using var font = Sized(main, ProbeSize);
        var face = main;
        if (font.GetGlyph(rune.Value) == 0)
            font.Typeface = face = SKFontManager.Default.MatchCharacter(null, style, [Source.Locale], rune.Value) ?? main;
        var id = font.GetGlyph(rune.Value);
        return new Glyph(face, id, font.MeasureText([id]) / ProbeSize);
    }

    SKTypeface MainFace(bool bold)
    {
        if (mainFaces.TryGetValue((Script, bold), out var face)) return face;
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        return mainFaces[(Script, bold)] = Source.Families
            .Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(match => match is not null) ?? SKTypeface.Default;
    }

    (string Locale, string[] Families) Source => Script switch
    {
        Script.Japanese => ("ja", ["Noto Sans CJK JP", "Yu Gothic UI", "Hiragino Sans"]),
        Script.TraditionalChinese => ("zh-TW", ["Noto Sans CJK TC", "Microsoft JhengHei", "PingFang TC"]),
        _ => ("ko", ["Noto Sans CJK KR", "Malgun Gothic", "Apple SD Gothic Neo"]),
    };
}
