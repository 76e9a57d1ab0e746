/*
 * Checks that Pcg repeats its sequence for a given seed, spreads whole numbers evenly over wide
 * ranges, and treats empty ranges differently for whole and real numbers.
 */
using Everward.Model.Numbers;

namespace Everward.Model.Tests.Numbers;

public class PcgTests
{
    [Fact]
    public void The_seed_decides_the_sequence()
    {
        Assert.Equal(Draws(new(7)), Draws(new(7)));
        Assert.Empty(Draws(new(7)).Intersect(Draws(new(8))));

        static uint[] Draws(Pcg random) => [.. Enumerable.Range(0, 20).Select(_ => random.NextUInt())];
    }

    [Fact]
    public void Whole_ranges_are_even_where_a_remainder_would_be_biased()
    {
        const int Third = 1 << 30;
        var random = new Pcg(1);

        // The range holds 3 * 2^30 values. Taking a 32-bit draw modulo that size would send half
        // of the draws to the first third, about 15,000 instead of 10,000. Subtracting as long
        // avoids overflow and yields the keys 0, 1 and 2.
        var thirds = Enumerable.Range(0, 30_000).CountBy(_ => (random.Range(int.MinValue, Third) - (long)int.MinValue) / Third);

        Assert.Equal([0, 1, 2], thirds.Select(third => third.Key).Order());
        Assert.All(thirds, third => Assert.InRange(third.Value, 9_600, 10_400));
    }

    [Fact]
    public void A_coin_comes_up_both_ways()
    {
        var random = new Pcg(3);

        Assert.Equal([false, true], Enumerable.Range(0, 100).Select(_ => random.NextBool()).Distinct().Order());
    }

    [Fact]
    public void Only_real_ranges_may_be_empty()
    {
        var random = new Pcg(1);

        Assert.Equal(2f, random.Range(2f, 2f));
        Assert.Equal(0, random.Range(0, 1));
        // The upper end of a whole range is excluded, so 5 to 5 holds nothing and throws, while a
        // real range may have equal ends.
        Assert.Throws<ArgumentException>(() => random.Range(5, 5));
        Assert.Throws<ArgumentException>(() => random.Range(6u, 5u));
        Assert.Throws<ArgumentException>(() => random.Range(2.0, 1.0));
    }
}
