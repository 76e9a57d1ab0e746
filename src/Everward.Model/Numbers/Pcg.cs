using System.Numerics;

namespace Everward.Model.Numbers;

/// <summary>
/// A permuted congruential generator of the extended kind: a 64-bit core whose output is mixed with a table that
/// lengthens the period. The same seed gives the same sequence on every platform. Not thread-safe.
/// </summary>
public sealed class Pcg
{
    const ulong Multiplier = 6364136223846793005;
    const ulong Increment = 1442695040888963407;
    const uint TableStride = 0x9E3779B9;
    const int TableSize = 64;
    const double UnitPerDraw = 1.0 / (1L << 32);

    readonly uint[] table = new uint[TableSize];
    ulong state;

    public Pcg(long seed)
    {
        state = ((ulong)seed + Increment) * Multiplier + Increment;
        for (var i = 0; i < table.Length; i++) table[i] = NextCore();
    }

    public uint NextUInt()
    {
        if ((uint)state == 0) AdvanceTable();
        return table[state % TableSize] ^ NextCore();
    }

    public bool NextBool() => (NextUInt() & 1) == 1;

    /// <summary>Uniform in [0, 1), from 32 random bits.</summary>
    public double NextDouble() => NextUInt() * UnitPerDraw;

    /// <summary>Uniform in [min, max]: rounding to single precision lets the maximum itself come out.</summary>
    public float Range(float min, float max)
    {
        RequireOrdered(min, max);
        return min + (max - min) * (float)NextDouble();
    }

    /// <summary>Uniform in [min, max).</summary>
    public double Range(double min, double max)
    {
        RequireOrdered(min, max);
        return min + (max - min) * NextDouble();
    }

    public int Range(int minInclusive, int maxExclusive) => (int)(minInclusive + Below((long)maxExclusive - minInclusive));

    public uint Range(uint minInclusive, uint maxExclusive) => minInclusive + Below((long)maxExclusive - minInclusive);

    static void RequireOrdered(double min, double max)
    {
        if (max < min) throw new ArgumentException("Max must be larger than min");
    }

    uint Below(long count)
    {
        if (count <= 0) throw new ArgumentException("MaxExclusive cannot be smaller or equal to MinInclusive");

        // The lowest draws would make the small remainders more likely than the rest.
        var threshold = (1L << 32) % count;
        while (true)
        {
            var draw = NextUInt();
            if (draw >= threshold) return (uint)(draw % count);
        }
    }

    uint NextCore()
    {
        var old = state;
        state = old * Multiplier + Increment;
        return BitOperations.RotateRight((uint)(((old >> 18) ^ old) >> 27), (int)(old >> 59));
    }

    /// <summary>Steps the table like one long counter: an entry that comes round to zero carries into the next.</summary>
    void AdvanceTable()
    {
        for (var i = 0; i < table.Length; i++)
        {
            table[i] += TableStride;
            if (table[i] != 0) return;
        }
    }
}
