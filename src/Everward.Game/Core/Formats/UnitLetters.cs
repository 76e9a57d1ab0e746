using System.Collections.Immutable;
using System.Globalization;
using Everward.Model.Numbers;

namespace Everward.Game.Core.Formats;

/// <summary>
/// Shortens a large amount by one unit per factor of 1000: A to Z, then AA to KZ. Decimals are cut, never rounded.
/// </summary>
static class UnitLetters
{
    const int DigitsPerUnit = 3;
    const int LastUnit = 312;
    const int Letters = 26;

    static readonly ImmutableArray<string> Units = [.. Enumerable.Range(0, LastUnit + 1).Select(Spell)];

    public static string Unit(int index) => Units[index];

    /// <summary>"123.4A", and for a round amount "100A", or "100.0A" with <paramref name="keepZeroDecimal"/>.</summary>
    public static string Shorten(BigDouble amount, bool keepZeroDecimal)
    {
        // Cutting decimal digits rather than dividing keeps 1.1 from coming out as 1.0999….
        var (mantissa, exponent) = amount.ToScientific();
        if (!amount.IsFinite) return amount.ToString();

        var unit = (int)Math.Clamp(exponent / DigitsPerUnit, 0, LastUnit);
        var wholeDigits = exponent - unit * DigitsPerUnit + 1;
        if (wholeDigits >= BigDouble.SignificantDigits)
            return string.Create(CultureInfo.InvariantCulture, $"{Cut((decimal)mantissa):0.#}E+{wholeDigits - 1}{Units[unit]}");

        var scaled = (decimal)mantissa * (decimal)Math.Pow(10, wholeDigits - 1);
        var format = keepZeroDecimal || scaled % 1 != 0 ? "0.0" : "0";
        return Cut(scaled).ToString(format, CultureInfo.InvariantCulture) + Units[unit];
    }

    static decimal Cut(decimal value) => decimal.Round(value, 1, MidpointRounding.ToZero);

    static string Spell(int index) => index == 0 ? "" : Spell((index - 1) / Letters) + (char)('A' + (index - 1) % Letters);
}
