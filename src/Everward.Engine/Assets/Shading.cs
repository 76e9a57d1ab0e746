/*
 * Derives the tones of a shape from its base colour by channel arithmetic, and converts between
 * SKColor and `#RRGGBB` text; it holds no changing state.
 */
using System.Globalization;
using SkiaSharp;

namespace Everward.Engine.Assets;

/// <summary>The house style's colour rules: every lit, shaded and inked tone is derived from one base colour.</summary>
public static class Shading
{
    const float LightShare = 0.45f;
    const float WarmHuesEnd = 65;
    const float WarmHuesStart = 335;
    const float GreySaturation = 8;

    public static readonly SKColor Ink = new(0x24, 0x16, 0x2F);
    static readonly SKColor Sunlight = new(0xFF, 0xFB, 0xE6);
    static readonly SKColor WarmShadow = new(0xDB, 0xB0, 0xB0);
    static readonly SKColor CoolShadow = new(0xA8, 0xAB, 0xD9);

    public static SKColor Light(SKColor colour) => Mix(colour, Sunlight, LightShare);

    public static SKColor Shade(SKColor colour)
    {
        colour.ToHsv(out var hue, out var saturation, out _);
        // `is < … or > …` is one pattern, so the saturation test covers both ends of the hue
        // circle: hue 350 at saturation 50 is warm, but at saturation 5 it takes the cool shadow
        // like a grey.
        var warm = saturation > GreySaturation && hue is < WarmHuesEnd or > WarmHuesStart;
        var shadow = warm ? WarmShadow : CoolShadow;
        return new(Times(colour.Red, shadow.Red), Times(colour.Green, shadow.Green), Times(colour.Blue, shadow.Blue));

        // The integer division rounds down: 200 times 219 over 255 gives 171, while 255 gives the
        // shadow's own value.
        static byte Times(byte a, byte b) => (byte)(a * b / byte.MaxValue);
    }

    public static SKColor Mix(SKColor from, SKColor to, float share)
    {
        return new(Blend(from.Red, to.Red), Blend(from.Green, to.Green), Blend(from.Blue, to.Blue));

        byte Blend(byte a, byte b) => (byte)MathF.Round(float.Lerp(a, b, share));
    }

    internal static string Hex(SKColor colour) =>
        string.Create(CultureInfo.InvariantCulture, $"#{colour.Red:X2}{colour.Green:X2}{colour.Blue:X2}");

    internal static SKColor Parse(string text) =>
        SKColor.TryParse(text, out var colour) ? colour : throw new InvalidDataException($"'{text}' is not a colour.");
}
