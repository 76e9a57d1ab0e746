using System.Collections.Immutable;
using System.Globalization;

namespace Everward.Game.Core.Formats;

/// <summary>The Korean way of grouping digits in fours, cut to the two highest groups: "1억2345만", elsewhere "1B2345A".</summary>
static class MyriadFormat
{
    const int Myriad = 10_000;

    // A 64-bit amount has five groups at most.
    static readonly ImmutableArray<string> KoreanUnits = ["", "만", "억", "조", "경"];

    public static string Format(long amount, string? language)
    {
        if (amount < Myriad) return amount.ToString("#,##0", CultureInfo.InvariantCulture);

        var lowerIndex = 0;
        for (; amount >= Myriad * Myriad; lowerIndex++) amount /= Myriad;
        return Group(amount / Myriad, lowerIndex + 1) + Group(amount % Myriad, lowerIndex);

        string Group(long digits, int index) => digits == 0 ? "" : digits.ToString(CultureInfo.InvariantCulture) + Unit(index);
        string Unit(int index) => language == "Korean" ? KoreanUnits[index] : UnitLetters.Unit(index);
    }
}
