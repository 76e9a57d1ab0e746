using MessagePack;

namespace Everward.Model.Wire;

/// <summary>The two forms of a reply body: LZF-compressed MessagePack, and JSON text that is usually encrypted.</summary>
public static class ReplyCodec
{
    static readonly MessagePackSerializerOptions Options =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData);

    /// <summary>Writes the members of <typeparamref name="T"/>, so name the reply's own type, not its base.</summary>
    public static byte[] Pack<T>(T reply) => Lzf.Compress(MessagePackSerializer.Serialize(reply, Options));

    /// <exception cref="InvalidDataException">The body is not a compressed record of this type.</exception>
    public static T Unpack<T>(byte[] body) where T : class
    {
        try
        {
            return MessagePackSerializer.Deserialize<T?>(Lzf.Decompress(body), Options)
                   ?? throw new InvalidDataException("The reply holds no record.");
        }
        catch (MessagePackSerializationException e)
        {
            throw new InvalidDataException($"The reply cannot be read as {typeof(T).Name}.", e);
        }
    }

    /// <summary>The JSON text of a reply. One that does not decrypt was sent in the clear, as refusals of a token are.</summary>
    public static string JsonText(string body, AESEncrypt cipher) => cipher.Decrypt(body) is { Length: > 0 } json ? json : body;
}
