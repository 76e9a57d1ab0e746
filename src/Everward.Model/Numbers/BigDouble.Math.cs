/*
 * Adds magnitude, comparison, rounding, logarithm and power functions to the number type. Pow
 * answers through Math.Pow while a double can hold the result, and otherwise recurses on smaller
 * powers.
 */
namespace Everward.Model.Numbers;

public readonly partial struct BigDouble
{
    public static BigDouble Abs(BigDouble value) => new(Math.Abs(value.mantissa), value.exponent);
    /// <summary>
    /// Not-a-number on either side comes out: comparisons with it fail, which gives b, so a needs
    /// its own test.
    /// </summary>
    public static BigDouble Min(BigDouble a, BigDouble b) => a <= b || a.IsNaN ? a : b;
    public static BigDouble Max(BigDouble a, BigDouble b) => a >= b || a.IsNaN ? a : b;

    /// <summary>Drops the fraction, towards zero.</summary>
    public static BigDouble Truncate(BigDouble value) => value.exponent > 0 ? value : Math.Truncate(value.ToDouble());

    /// <summary>Rounds up to a whole number.</summary>
    public static BigDouble Ceiling(BigDouble value) => value.exponent > 0 ? value : Math.Ceiling(value.ToDouble());

    public static double Log10(BigDouble value) => Math.Log10(value.mantissa) + value.exponent;

    public static BigDouble Pow(BigDouble value, double power)
    {
        if (value.exponent == 0)
        {
            var plain = Math.Pow(value.mantissa, power);
            // A zero, subnormal or infinite result from a normal base needs the wider exponent; a
            // zero or infinite base keeps Math.Pow's answer.
            var leftRange = !double.IsNormal(plain) && !double.IsNaN(plain) && double.IsNormal(value.mantissa);
            if (!leftRange) return plain;
        }

        if (!double.IsFinite(power)) return Math.Pow(value.ToDouble(), power);
        if (power < 0) return One / Pow(value, -power);
        if (power == 0) return One;
        if (power < 1) return PowerOfTen(Log10(value) * power);

        // Halving until a double can hold the result loses far less than going through logarithms.
        var whole = Math.Floor(power);
        // Pow(10, 400) overflows a double, so Pow(10, 200) is squared to 1e400; an odd whole power
        // multiplies by value once more.
        var half = Pow(value, Math.Floor(whole / 2));
        var result = whole % 2 == 0 ? half * half : half * half * value;
        return whole == power ? result : result * Pow(value, power - whole);
    }

    /// <summary>
    /// Both parts keep the sign: -2.5 becomes 10^-0.5 × 10^-2.
    /// </summary>
    static BigDouble PowerOfTen(double power) => FromScientific(Math.Pow(10, power % 1), (long)power);
}
