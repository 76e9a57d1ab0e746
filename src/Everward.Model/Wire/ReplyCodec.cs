using Everward.Model.Records;
using MessagePack;

namespace Everward.Model.Wire;

/// <summary>The two forms of a reply body: LZF-compressed MessagePack, and JSON text that is usually encrypted.</summary>
public static class ReplyCodec
{
    public static byte[] Pack<T>(T reply) => Lzf.Compress(RecordPack.Write(reply));

    /// <exception cref="InvalidDataException">The body is not a compressed record of this type.</exception>
    public static T Unpack<T>(byte[] body) where T : class
    {
        try
        {
            return RecordPack.Read<T>(Lzf.Decompress(body));
        }
        catch (MessagePackSerializationException e)
        {
            throw new InvalidDataException($"The reply cannot be read as {typeof(T).Name}.", e);
        }
    }

    /// <summary>The JSON text of a reply. One that does not decrypt was sent in the clear, as refusals of a token are.</summary>
    public static string JsonText(string body, AESEncrypt cipher) => cipher.Decrypt(body) is { Length: > 0 } json ? json : body;
}
