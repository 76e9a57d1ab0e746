using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Everward.Model.Records;

/// <summary>Records as MessagePack maps: the form of the login, load, purchase, draw and save replies.</summary>
public static class RecordPack
{
    public static MessagePackSerializerOptions Options { get; } = MessagePackSerializerOptions.Standard
        .WithResolver(CompositeResolver.Create([new TextFormatter()], [StandardResolver.Instance]))
        .WithSecurity(MessagePackSecurity.UntrustedData);

    /// <summary>Writes by the value's own type, so a typed reply keeps its members when passed as a header.</summary>
    public static byte[] Write(object? value) =>
        MessagePackSerializer.Serialize(value?.GetType() ?? typeof(object), value, Options);

    /// <exception cref="MessagePackSerializationException">The bytes are malformed, nil or of another shape.</exception>
    public static T Read<T>(ReadOnlyMemory<byte> bytes) where T : class =>
        MessagePackSerializer.Deserialize<T?>(bytes, Options)
        ?? throw new MessagePackSerializationException("The bytes hold no record.");

    [ExcludeFormatterFromSourceGeneratedResolver]
    internal sealed class TextFormatter : IMessagePackFormatter<string?>
    {
        public void Serialize(ref MessagePackWriter writer, string? value, MessagePackSerializerOptions options) =>
            writer.Write(value);

        public string Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
            reader.ReadString() ?? "";
    }
}
