using System.Globalization;

namespace Everward.Model.Numbers;

public readonly partial struct BigDouble : IFormattable
{
    /// <summary>The digits that a big number prints; any further ones are rounding noise.</summary>
    public const int SignificantDigits = 15;

    const int MinPlainExponent = -6;
    const int MaxPlainExponent = 20;

    // Scores arrive from other players, so writing one out in full needs a bound.
    const int MaxFixedPointDigits = 100_000;

    const NumberStyles MantissaStyle = NumberStyles.Float & ~NumberStyles.AllowExponent;

    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>Reads "1234.5", "1.5e25" or "1.5E+400", whatever the system's culture.</summary>
    /// <exception cref="FormatException">The text is not a finite number.</exception>
    public static BigDouble Parse(ReadOnlySpan<char> text) =>
        TryParse(text, out var value) ? value : throw new FormatException($"\"{text}\" is not a number.");

    /// <summary>For texts from outside: zero when the text is absent or not a finite number.</summary>
    public static BigDouble ParseOrZero(ReadOnlySpan<char> text) => TryParse(text, out var value) ? value : Zero;

    public static bool TryParse(ReadOnlySpan<char> text, out BigDouble value)
    {
        value = Zero;
        if (!double.TryParse(text, NumberStyles.Float, Invariant, out var plain)) return false;
        if (double.IsNormal(plain))
        {
            value = plain;
            return true;
        }

        long power = 0;
        if (text.IndexOfAny('e', 'E') is >= 0 and var mark)
        {
            if (!long.TryParse(text[(mark + 1)..], NumberStyles.Integer, Invariant, out power)) return false;
            if (power is >= MaxExponent or <= -MaxExponent) return false;
            text = text[..mark];
        }

        var parsed = ParseLongDecimal(text.Trim()) * FromScientific(1, power);
        if (parsed.IsFinite) value = parsed;
        return parsed.IsFinite;
    }

    /// <summary>The value rounded to its significant digits, as a mantissa from 1 to below 10 and a power of ten.</summary>
    public (double Mantissa, long Exponent) ToScientific()
    {
        if (!IsFinite) return (mantissa, 0);

        Span<char> text = stackalloc char[32];
        mantissa.TryFormat(text, out var length, "E14", Invariant);
        var mark = text.IndexOf('E');
        return (double.Parse(text[..mark], Invariant), exponent + int.Parse(text[(mark + 1)..length], Invariant));
    }

    /// <summary>The form that is saved and sent: "0", "1234567", "1.5E+25", "2.5E-10".</summary>
    public override string ToString()
    {
        var (digits, power) = ToScientific();
        return power is >= MinPlainExponent and <= MaxPlainExponent
            ? ToDouble().ToString("G15", Invariant)
            : string.Create(Invariant, $"{digits:G15}E{power:+0;-0}");
    }

    /// <summary>
    /// "F0", "F2" and so on write the number out in full at any size, with zeros after the significant digits.
    /// Any other format is applied to the nearest double. The culture is always the invariant one.
    /// </summary>
    public string ToString(string? format, IFormatProvider? formatProvider = null)
    {
        if (string.IsNullOrEmpty(format) || format == "G" || !IsFinite) return ToString();
        return format[0] == 'F' && int.TryParse(format.AsSpan(1), NumberStyles.None, Invariant, out var decimals)
            ? ToFixedPoint(decimals)
            : ToDouble().ToString(format, Invariant);
    }

    string ToFixedPoint(int decimals)
    {
        var (digits, power) = ToScientific();
        var format = string.Create(Invariant, $"F{decimals}");
        if (power > MaxFixedPointDigits) return ToString();

        // A decimal keeps exactly the significant digits of a double, and rounds a half away from zero.
        if (power < SignificantDigits) return ((decimal)ToDouble()).ToString(format, Invariant);

        var leading = digits.ToString("F14", Invariant).Replace(".", "");
        var zeros = new string('0', (int)power + 1 - SignificantDigits);
        return leading + zeros + 0.ToString(format, Invariant)[1..];
    }

    /// <summary>A decimal text without exponent, whose whole part may be too long for a double.</summary>
    static BigDouble ParseLongDecimal(ReadOnlySpan<char> text)
    {
        if (!double.TryParse(text, MantissaStyle, Invariant, out var plain)) return NaN;
        if (!double.IsInfinity(plain)) return plain;

        var whole = (text.IndexOf('.') is >= 0 and var point ? text[..point] : text).TrimStart("+-0");
        var kept = Math.Min(whole.Length, ExponentStep);
        return double.TryParse(whole[..kept], NumberStyles.None, Invariant, out var leading)
            ? FromScientific(double.CopySign(leading, plain), whole.Length - kept)
            : NaN;
    }
}
