using System.Buffers;
using MessagePack;

namespace Everward.Model.Wire;

/// <summary>The saved records of one request, which travel as Base64(AES(Base64(LZF(MessagePack map)))).</summary>
public sealed class RequestData
{
    public const string MoneyKey = "money";

    const string TypeKey = "_type";
    const string MoneyTypeName = "GoodsData";

    /// <summary>By data key: a record list as JSON, or a plain value such as the stage.</summary>
    public OrderedDictionary<string, string> Texts { get; } = [];

    /// <summary>By currency name: each amount as decimal text that was encrypted on its own.</summary>
    public IReadOnlyDictionary<string, string>? Money { get; set; }

    /// <summary>The value of the form field "data".</summary>
    public string Encode(AESEncrypt cipher) => cipher.Encrypt(Convert.ToBase64String(Lzf.Compress(Pack())));

    /// <exception cref="InvalidDataException">The text is not request data under this cipher.</exception>
    public static RequestData Decode(string field, AESEncrypt cipher)
    {
        try
        {
            return Unpack(Lzf.Decompress(Convert.FromBase64String(cipher.Decrypt(field))));
        }
        catch (Exception e) when (e is FormatException or MessagePackSerializationException or EndOfStreamException
                                      or OverflowException)
        {
            throw new InvalidDataException("The request data cannot be decoded.", e);
        }
    }

    ReadOnlySpan<byte> Pack()
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        writer.WriteMapHeader(Texts.Count + (Money is null ? 0 : 1));
        WriteEntries(ref writer, Texts);
        if (Money is not null)
        {
            writer.Write(MoneyKey);
            writer.WriteMapHeader(Money.Count + 1);
            WriteEntries(ref writer, Money.Prepend(new(TypeKey, MoneyTypeName)));
        }

        writer.Flush();
        return buffer.WrittenSpan;
    }

    static void WriteEntries(ref MessagePackWriter writer, IEnumerable<KeyValuePair<string, string>> entries)
    {
        foreach (var (key, text) in entries)
        {
            writer.Write(key);
            writer.Write(text);
        }
    }

    static RequestData Unpack(byte[] bytes)
    {
        var data = new RequestData();
        var reader = new MessagePackReader(bytes);
        for (var left = reader.ReadMapHeader(); left > 0; left--)
        {
            var key = ReadText(ref reader);
            if (key == MoneyKey) data.Money = ReadMoney(ref reader);
            else data.Texts[key] = ReadText(ref reader);
        }

        return data;
    }

    static Dictionary<string, string> ReadMoney(ref MessagePackReader reader)
    {
        var amounts = new Dictionary<string, string>();
        for (var left = reader.ReadMapHeader(); left > 0; left--) amounts[ReadText(ref reader)] = ReadText(ref reader);
        amounts.Remove(TypeKey);
        return amounts;
    }

    static string ReadText(ref MessagePackReader reader) =>
        reader.ReadString() ?? throw new InvalidDataException("The request data holds a nil where a text belongs.");
}
