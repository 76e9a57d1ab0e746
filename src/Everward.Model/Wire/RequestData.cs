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

    /// <summary>How many of the texts the goods follow: each request has its own order, and the goods may stand anywhere.</summary>
    public int MoneyPlace { get; set; } = int.MaxValue;

    /// <summary>Every data key, in the order in which they travel.</summary>
    public IEnumerable<string> Keys => Entries().Select(entry => entry.Key);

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
        foreach (var (key, text) in Entries())
        {
            writer.Write(key);
            if (text is not null)
            {
                writer.Write(text);
                continue;
            }

            writer.WriteMapHeader(Money!.Count + 1);
            WriteEntries(ref writer, Money.Prepend(new(TypeKey, MoneyTypeName)));
        }

        writer.Flush();
        return buffer.WrittenSpan;
    }

    /// <summary>The texts, with the goods at their place as a null.</summary>
    IEnumerable<KeyValuePair<string, string?>> Entries()
    {
        var moneyPlace = Money is null ? -1 : Math.Clamp(MoneyPlace, 0, Texts.Count);
        foreach (var (place, (key, text)) in Texts.Index())
        {
            if (place == moneyPlace) yield return new(MoneyKey, null);
            yield return new(key, text);
        }

        if (moneyPlace == Texts.Count) yield return new(MoneyKey, null);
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
            if (key == MoneyKey) (data.Money, data.MoneyPlace) = (ReadMoney(ref reader), data.Texts.Count);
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
