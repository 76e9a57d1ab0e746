/*
 * Checks BigDouble against two references: double for ordinary values, where results must be
 * identical, and BigInteger for values of hundreds of digits, where a small relative error is
 * allowed. CsCheck generates the operands, while fixed cases pin down printing, parsing, powers
 * and NaN. Big converts the exact integers through their decimal text, so the huge comparisons
 * rely on BigDouble.Parse too.
 */
using System.Globalization;
using System.Numerics;
using CsCheck;
using Everward.Model.Numbers;

namespace Everward.Model.Tests.Numbers;

public class BigDoubleTests
{
    /// <summary>
    /// Nonzero magnitudes lie between 1e-40 and 1e21, so products stay within 1e-80 to 1e42 and
    /// quotients within 1e-61 to 1e61, well inside the range of double. Zero is let through, and
    /// dividing by it must then give what double gives.
    /// </summary>
    static readonly Gen<double> Ordinary = Gen.Select(Gen.Double[-10, 10], Gen.Int[-20, 20], (m, e) => m * Math.Pow(10, e))
        .Where(value => value == 0 || Math.Abs(value) > 1e-40);

    // Exponents cluster around the points where the number rescales itself.
    static readonly Gen<BigInteger> Huge = Gen.Select(
        Gen.Long[-999_999_999, 999_999_999],
        Gen.OneOf(Gen.Int[0, 900], Gen.Int[88, 102], Gen.Int[288, 302]),
        (digits, zeros) => digits * BigInteger.Pow(10, zeros));

    [Fact]
    public void Ordinary_values_compute_exactly_as_doubles() => Gen.Select(Ordinary, Ordinary).Sample((a, b) =>
    {
        BigDouble x = a, y = b;
        Assert.Equal([a + b, a - b, a * b, a / b], new[] { x + y, x - y, x * y, x / y }.Select(value => value.ToDouble()));
        Assert.Equal([a < b, a <= b, a == b, a >= b, a > b], new[] { x < y, x <= y, x == y, x >= y, x > y });
        Assert.Equal(Math.Truncate(a), BigDouble.Truncate(x).ToDouble());
    });

    [Fact]
    public void Huge_values_agree_with_exact_integers() => Gen.Select(Huge, Huge).Sample((a, b) =>
    {
        BigDouble x = Big(a), y = Big(b);
        // Adding or subtracting nearly equal sizes can cancel the leading digits, leaving a tiny
        // result with a large relative error. The error of sums and differences is therefore
        // measured against the larger operand.
        var larger = BigDouble.Max(BigDouble.Abs(x), BigDouble.Abs(y));
        AssertClose(Big(a + b), x + y, larger);
        AssertClose(Big(a - b), x - y, larger);
        AssertClose(Big(a * b), x * y);
        // Dividing the exact product by one factor must return the other, which gives a known
        // quotient without rounding an integer division.
        if (!b.IsZero) AssertClose(x, Big(a * b) / y);
        if (a != b) Assert.Equal((a < b, a.CompareTo(b)), (x < y, x.CompareTo(y)));
    }, iter: 2000);

    [Fact]
    public void Huge_values_survive_both_text_forms() => Huge.Sample(exact =>
    {
        // Huge values have at most nine significant digits before their zeros, so F0 must
        // reproduce the full integer with no tolerance.
        Assert.Equal(exact.ToString(CultureInfo.InvariantCulture), Big(exact).ToString("F0"));
        AssertClose(Big(exact), BigDouble.Parse(Big(exact).ToString()));
    }, iter: 2000);

    /// <summary>
    /// Negative bases check the sign for odd and even powers; the largest case, 50 to the power
    /// 2000, has 3398 digits.
    /// </summary>
    [Fact]
    public void Powers_agree_with_exact_integers() => Gen.Select(Gen.Int[-50, 50], Gen.Int[0, 2000]).Sample((value, power) =>
        AssertClose(Big(BigInteger.Pow(value, power)), BigDouble.Pow(value, power)));

    [Theory]
    [InlineData("1e400", 0.5, "1E+200")]
    [InlineData("1e400", 2.5, "1E+1000")]
    [InlineData("10", -400, "1E-400")]
    [InlineData("0", 3, "0")]
    public void Powers_may_be_fractional_or_negative(string value, double power, string expected) =>
        Assert.Equal(expected, BigDouble.Pow(BigDouble.Parse(value), power).ToString());

    /// <summary>
    /// The cases cover carries and the change of notation: 9.9999999999999999 rounds to 10 and
    /// raises the exponent by one, and 999.996 becomes 1000.00. 12.5 gives 13, where rounding half
    /// to even would give 12.
    /// </summary>
    [Theory]
    [InlineData("-0", null, "0")]
    [InlineData("1234567", null, "1234567")]
    [InlineData("0.30000000000000004", null, "0.3")]
    [InlineData("1.5e20", null, "1.5E+20")]
    [InlineData("15e24", null, "1.5E+25")]
    [InlineData("-2.5E-10", null, "-2.5E-10")]
    [InlineData("9.9999999999999999e5000000000", null, "1E+5000000001")]
    [InlineData("12.5", "F0", "13")]
    [InlineData("999.996", "F2", "1000.00")]
    [InlineData("1.5e17", "F2", "150000000000000000.00")]
    public void Prints(string text, string? format, string expected) =>
        Assert.Equal(expected, BigDouble.Parse(text).ToString(format));

    [Theory]
    [InlineData("")]
    [InlineData("1,5")]
    [InlineData("1e")]
    [InlineData("1e2.5")]
    [InlineData("NaN")]
    [InlineData("-Infinity")]
    [InlineData("1e9223372036854775807")]
    public void Refuses_what_is_not_a_finite_number(string text) => Assert.False(BigDouble.TryParse(text, out _));

    [Fact]
    public void Zero_by_zero_is_not_a_number_and_stays_so()
    {
        var nan = BigDouble.Zero / 0;
        var huge = BigDouble.Parse("1e900");

        Assert.All([nan, nan + huge, huge - nan, huge * nan, BigDouble.Pow(nan, 2)], value => Assert.True(value.IsNaN));
        // As with double, a comparison with NaN is false, even NaN == NaN, so only IsNaN can
        // detect it.
        Assert.False(nan < huge || nan >= huge || nan == BigDouble.NaN);
    }

    static BigDouble Big(BigInteger value) => BigDouble.Parse(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The bound is inclusive, so an expected zero demands an exact zero; a NaN on either side
    /// fails because the comparison is false.
    /// </summary>
    static void AssertClose(BigDouble expected, BigDouble actual, BigDouble? scale = null) =>
        Assert.True(BigDouble.Abs(expected - actual) <= BigDouble.Abs(scale ?? expected) * 1e-13, $"{actual} is not {expected}");
}
