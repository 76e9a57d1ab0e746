namespace Everward.Model.Wire;

/// <summary>
/// Raw LZF blocks, with no header and no length field. A block is a row of chunks, each led by a control byte:
/// <c>000LLLLL</c> is followed by L + 1 literal bytes; <c>LLLDDDDD</c> repeats L + 2 earlier bytes, and is followed by a
/// byte that extends L when L is 7, then by the low byte of the distance.
/// </summary>
public static class Lzf
{
    /// <summary>The most that a block may expand to. Three bytes can stand for 264, so the input's size is no bound.</summary>
    public const int DefaultOutputLimit = 16 * 1024 * 1024;

    const int HashBits = 14;
    const int MaxLiteralRun = 32;
    const int MaxDistance = 8192;
    const int MinMatch = 3;
    const int MaxMatch = 264;
    const int LengthShift = 5;
    const int LengthBias = 2;
    const int ExtendedLength = 7;

    public static byte[] Compress(ReadOnlySpan<byte> input)
    {
        var output = new byte[input.Length + input.Length / MaxLiteralRun + 1];
        // Holds position + 1, so that 0 means "not seen".
        var lastSeen = new int[1 << HashBits];
        int written = 0, literalStart = 0, position = 0;

        while (position + MinMatch <= input.Length)
        {
            ref var slot = ref lastSeen[Hash(input[position..])];
            var candidate = slot - 1;
            slot = position + 1;

            var length = MatchLength(input, candidate, position);
            if (length < MinMatch)
            {
                position++;
                continue;
            }

            written += WriteLiterals(input[literalStart..position], output.AsSpan(written));
            written += WriteReference(position - candidate, length, output.AsSpan(written));
            literalStart = position += length;
        }

        written += WriteLiterals(input[literalStart..], output.AsSpan(written));
        return output[..written];
    }

    /// <exception cref="InvalidDataException">The block is cut short, points before its start or passes the limit.</exception>
    public static byte[] Decompress(ReadOnlySpan<byte> block, int outputLimit = DefaultOutputLimit)
    {
        var output = new byte[Measure(block, outputLimit)];
        for (int read = 0, written = 0; read < block.Length;)
        {
            var (length, distance) = ReadChunk(block, ref read);
            if (distance == 0)
            {
                block[(read - length)..read].CopyTo(output.AsSpan(written));
            }
            else
            {
                // Byte by byte, because a reference may run on into the bytes that it produces.
                for (var i = written; i < written + length; i++) output[i] = output[i - distance];
            }

            written += length;
        }

        return output;
    }

    /// <summary>Checks the whole block before anything is allocated for it.</summary>
    static int Measure(ReadOnlySpan<byte> block, int outputLimit)
    {
        var total = 0;
        for (var read = 0; read < block.Length;)
        {
            var (length, distance) = ReadChunk(block, ref read);
            if (distance > total) throw new InvalidDataException("An LZF reference points before the start of the data.");
            if (length > outputLimit - total) throw new InvalidDataException($"The LZF block expands past {outputLimit} bytes.");
            total += length;
        }

        return total;
    }

    /// <summary>Steps over one chunk. Literals have the distance 0 and end where the chunk does.</summary>
    static (int Length, int Distance) ReadChunk(ReadOnlySpan<byte> block, ref int read)
    {
        int control = block[read++];
        var length = control >> LengthShift;
        var following = length switch { 0 => control + 1, ExtendedLength => 2, _ => 1 };
        if (following > block.Length - read) throw new InvalidDataException("The LZF block is cut short.");

        read += following;
        if (length == 0) return (following, 0);
        if (length == ExtendedLength) length += block[read - 2];
        return (length + LengthBias, ((control & (1 << LengthShift) - 1) << 8 | block[read - 1]) + 1);
    }

    static int Hash(ReadOnlySpan<byte> bytes)
    {
        const uint GoldenRatio = 2654435761;
        return (int)((uint)(bytes[0] << 16 | bytes[1] << 8 | bytes[2]) * GoldenRatio >> 32 - HashBits);
    }

    static int MatchLength(ReadOnlySpan<byte> input, int candidate, int position) =>
        candidate < 0 || position - candidate > MaxDistance
            ? 0
            : input[candidate..].CommonPrefixLength(input.Slice(position, Math.Min(MaxMatch, input.Length - position)));

    static int WriteLiterals(ReadOnlySpan<byte> literals, Span<byte> output)
    {
        var written = 0;
        while (!literals.IsEmpty)
        {
            var run = Math.Min(literals.Length, MaxLiteralRun);
            output[written++] = (byte)(run - 1);
            literals[..run].CopyTo(output[written..]);
            literals = literals[run..];
            written += run;
        }

        return written;
    }

    static int WriteReference(int distance, int length, Span<byte> output)
    {
        int offset = distance - 1, coded = length - LengthBias, written = 0;
        output[written++] = (byte)(Math.Min(coded, ExtendedLength) << LengthShift | offset >> 8);
        if (coded >= ExtendedLength) output[written++] = (byte)(coded - ExtendedLength);
        output[written++] = (byte)offset;
        return written;
    }
}
