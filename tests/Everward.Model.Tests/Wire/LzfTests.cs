/*
 * Tests Lzf against blocks from another compressor, against its own output and against broken
 * input. The fixed blocks matter because a round trip alone would also pass for a private format.
 */
using System.Text;
using CsCheck;
using Everward.Model.Wire;

namespace Everward.Model.Tests.Wire;

public class LzfTests
{
    /// <summary>Blocks written by liblzf, with what they hold.</summary>
    public static TheoryData<string, string> Vectors => new()
    {
        { "", "" },
        { "016161e0ff00e01700016161", new string('a', 300) },
        { "0f74686520717569636b20666f782c2074e0090e03736c6f77201c0078", "the quick fox, the quick fox, the slow fox" },
        {
            "0a3031323334353637383930e00a091f4142434445464748494a4b4c4d4e4f505152535455565758595a616263646566076768696a6b6c6d6e",
            "012345678901234567890123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmn"
        },
    };

    /// <summary>
    /// In the second block, 01 copies two literals, e0ff00 repeats the last byte 7 + 255 + 2 = 264
    /// times, e01700 does so 32 times and two literals end it: 300 in all.
    /// </summary>
    [Theory, MemberData(nameof(Vectors))]
    public void ReadsBlocksOfTheReferenceCompressor(string block, string text) =>
        Assert.Equal(text, Encoding.ASCII.GetString(Lzf.Decompress(Convert.FromHexString(block))));

    /// <summary>
    /// Random bytes hardly shrink, three values give many short matches, and zeros give long runs.
    /// 20,000 bytes also exceed the 8,192 that a reference can reach back.
    /// </summary>
    [Fact]
    public void GivesBackWhatWasCompressed() =>
        Gen.OneOf(Gen.Byte.Array[0, 20_000], Gen.Byte[0, 2].Array[0, 20_000], Gen.Byte[0, 0].Array[0, 2_000])
            .Sample(input => Lzf.Decompress(Lzf.Compress(input)).SequenceEqual(input));

    [Fact]
    public void ShrinksRepetitiveRecords()
    {
        // The records come to 4,490 bytes, so the block may take at most 1,496.
        var records = Enumerable.Range(0, 200).Select(i => $$"""{"index":{{i}},"level":0}""");
        var json = Encoding.ASCII.GetBytes(string.Concat(records));
        Assert.InRange(Lzf.Compress(json).Length, 1, json.Length / 3);
    }

    /// <summary>
    /// The third block asks for distance 2 after one byte of output; the last would give 1 + 264
    /// bytes against a limit of 100.
    /// </summary>
    [Theory]
    [InlineData("0561")] // Six literals announced, one present.
    [InlineData("0061e0")] // A reference cut short.
    [InlineData("00612001")] // A reference to before the start.
    [InlineData("0061e0ff00")] // Expands past the limit.
    public void RefusesBrokenBlocks(string block) =>
        Assert.Throws<InvalidDataException>(() => Lzf.Decompress(Convert.FromHexString(block), outputLimit: 100));
}
