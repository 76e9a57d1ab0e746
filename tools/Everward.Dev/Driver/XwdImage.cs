/*
 * Turns a screen dump into a bitmap that the caller owns. Read decodes the header and refuses what
 * is not 32-bit true colour. It then copies pixel by pixel, with Channel cutting out each colour
 * by its mask from the header.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Everward.Dev.Driver;

/// <summary>Reads the dump of a virtual display's screen, in the X window dump format, true colour only.</summary>
static class XwdImage
{
    const int HeaderFields = 25;
    const int ColourEntryBytes = 12;
    const int TrueColour = 4;

    public static SKBitmap Read(string path)
    {
        // The display keeps writing the file, so it is read whole once, without locking it.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        var bytes = copy.GetBuffer().AsSpan(0, (int)copy.Length);

        var field = new uint[HeaderFields];
        // Header numbers are big-endian whatever the byte order of the pixels, which field 7
        // tells.
        for (var i = 0; i < HeaderFields; i++) field[i] = BinaryPrimitives.ReadUInt32BigEndian(bytes[(4 * i)..]);
        var (headerSize, width, height) = ((int)field[0], (int)field[4], (int)field[5]);
        var (isLittleEndian, bitsPerPixel, bytesPerLine, visual) = (field[7] == 0, field[11], (int)field[12], field[13]);
        var (redMask, greenMask, blueMask, colours) = (field[14], field[15], field[16], (int)field[19]);
        if (visual != TrueColour || bitsPerPixel != 32)
            throw new InvalidDataException($"A screen of {bitsPerPixel} bits in visual class {visual} cannot be read.");

        // The header size also counts the window name after the fixed fields: a size of 107 with
        // 256 colours puts the pixels at 107 + 256 * 12 = 3179.
        var pixels = bytes[(headerSize + colours * ColourEntryBytes)..];
        var image = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Rows lie bytesPerLine apart, which may be more than 4 * width where they are
                // padded.
                var at = pixels[(y * bytesPerLine + 4 * x)..];
                var pixel = isLittleEndian ? BinaryPrimitives.ReadUInt32LittleEndian(at) : BinaryPrimitives.ReadUInt32BigEndian(at);
                image.SetPixel(x, y, new SKColor(Channel(pixel, redMask), Channel(pixel, greenMask), Channel(pixel, blueMask)));
            }
        }

        return image;
    }

    /// <summary>
    /// With mask 0xFF00, pixel 0x336699 gives 0x6600, and the mask's 8 trailing zeros shift that
    /// down to 0x66.
    /// </summary>
    static byte Channel(uint pixel, uint mask) => (byte)((pixel & mask) >> System.Numerics.BitOperations.TrailingZeroCount(mask));
}
