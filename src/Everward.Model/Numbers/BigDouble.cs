namespace Everward.Model.Numbers;

/// <summary>
/// A number with the precision of a double and a 64-bit decimal exponent, used for every fighting value.
/// Between 1e-100 and 1e100 it computes exactly as a double does, so whole numbers stay whole; like a double it
/// has a not-a-number state (0 / 0) that fails every comparison. The default value is zero.
/// </summary>
public readonly partial struct BigDouble : IEquatable<BigDouble>, IComparable<BigDouble>
{
    // The value is mantissa × 10^exponent. The exponent moves in wide steps rather than digit by digit: a product of
    // two mantissas still fits a double, and ordinary values are never rescaled, which would cost their last bit.
    const int ExponentStep = 200;
    const double StepUp = 1e200;
    const double MantissaFloor = 1e-100;
    const double MantissaCeiling = 1e100;

    // Small enough for the sum of two exponents to fit a long.
    const long MaxExponent = 4_000_000_000_000_000_000;

    readonly double mantissa;
    readonly long exponent;

    BigDouble(double mantissa, long exponent) => (this.mantissa, this.exponent) = (mantissa, exponent);

    public static BigDouble Zero => default;
    public static BigDouble One => new(1, 0);
    public static BigDouble NaN => new(double.NaN, 0);

    public bool IsZero => mantissa == 0;
    public bool IsNaN => double.IsNaN(mantissa);
    public bool IsFinite => double.IsFinite(mantissa);

    /// <summary>The number <paramref name="mantissa"/> × 10^<paramref name="exponent"/>.</summary>
    public static BigDouble FromScientific(double mantissa, long exponent)
    {
        var (steps, rest) = Math.DivRem(Math.Clamp(exponent, -MaxExponent, MaxExponent), ExponentStep);
        return Normalized(Math.Pow(10, rest), steps * ExponentStep) * mantissa;
    }

    /// <summary>The nearest double: infinite beyond about 1.8e308.</summary>
    public double ToDouble() => exponent switch
    {
        0 => mantissa,
        ExponentStep => mantissa * StepUp,
        2 * ExponentStep => mantissa * StepUp * StepUp,
        -ExponentStep => mantissa / StepUp,
        -2 * ExponentStep => mantissa / StepUp / StepUp,
        > 0 => double.CopySign(double.PositiveInfinity, mantissa),
        _ => 0,
    };

    public static implicit operator BigDouble(double value) => Normalized(value, 0);
    public static explicit operator double(BigDouble value) => value.ToDouble();

    public static BigDouble operator -(BigDouble value) => Normalized(-value.mantissa, value.exponent);
    public static BigDouble operator -(BigDouble a, BigDouble b) => a + -b;
    public static BigDouble operator *(BigDouble a, BigDouble b) => Normalized(a.mantissa * b.mantissa, a.exponent + b.exponent);
    public static BigDouble operator /(BigDouble a, BigDouble b) => Normalized(a.mantissa / b.mantissa, a.exponent - b.exponent);

    public static BigDouble operator +(BigDouble a, BigDouble b)
    {
        var (left, right, shared) = Align(a, b);
        return Normalized(left + right, shared);
    }

    public static bool operator ==(BigDouble a, BigDouble b) => a.mantissa == b.mantissa && a.exponent == b.exponent;
    public static bool operator !=(BigDouble a, BigDouble b) => !(a == b);
    public static bool operator <(BigDouble a, BigDouble b) => Align(a, b) is var (left, right, _) && left < right;
    public static bool operator >(BigDouble a, BigDouble b) => b < a;
    public static bool operator <=(BigDouble a, BigDouble b) => a < b || a == b;
    public static bool operator >=(BigDouble a, BigDouble b) => b <= a;

    /// <summary>A total order for sorting, with not-a-number first.</summary>
    public int CompareTo(BigDouble other)
    {
        var (left, right, _) = Align(this, other);
        return left.CompareTo(right);
    }

    public bool Equals(BigDouble other) => mantissa.Equals(other.mantissa) && exponent == other.exponent;
    public override bool Equals(object? obj) => obj is BigDouble other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(mantissa, exponent);

    /// <summary>Both mantissas under the larger exponent; one that is too small to matter there becomes zero.</summary>
    static (double Left, double Right, long Exponent) Align(BigDouble a, BigDouble b)
    {
        if (a.exponent == b.exponent) return (a.mantissa, b.mantissa, a.exponent);
        if (a.IsZero || !a.IsFinite) return (a.mantissa, b.mantissa, b.exponent);
        if (b.IsZero || !b.IsFinite) return (a.mantissa, b.mantissa, a.exponent);

        return (a.exponent - b.exponent) switch
        {
            ExponentStep => (a.mantissa, b.mantissa / StepUp, a.exponent),
            -ExponentStep => (a.mantissa / StepUp, b.mantissa, b.exponent),
            > 0 => (a.mantissa, 0, a.exponent),
            _ => (0, b.mantissa, b.exponent),
        };
    }

    static BigDouble Normalized(double mantissa, long exponent)
    {
        if (mantissa == 0) return Zero;
        if (!double.IsFinite(mantissa)) return new(mantissa, 0);

        for (; Math.Abs(mantissa) >= MantissaCeiling; exponent += ExponentStep) mantissa /= StepUp;
        for (; Math.Abs(mantissa) < MantissaFloor; exponent -= ExponentStep) mantissa *= StepUp;

        if (exponent > MaxExponent) return new(double.CopySign(double.PositiveInfinity, mantissa), 0);
        return exponent < -MaxExponent ? Zero : new(mantissa, exponent);
    }
}
