using System.Buffers;
using System.IO.Pipelines;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;

namespace Everward.Server.Protocol;

/// <summary>
/// The fields of a request's form. A URL-encoded body is kept as it arrived, in pooled blocks: only the names are decoded
/// while it is read, and a value becomes text when a handler asks for it. So a field that nobody reads costs its bytes
/// for as long as the request lasts, not twice as much again as text on the heap that only full collections tidy, and
/// the blocks go on to serve the next body.
/// </summary>
sealed class FormFields : IDisposable
{
    /// <summary>Small enough to stay out of the large object heap, large enough that a body of megabytes takes few.</summary>
    const int BlockSize = 16 * 1024;

    // The bounds of the framework's own form reader, which reads the forms of other kinds: a body fits both or neither.
    const int LongestName = 2048;
    const int LongestValue = 4 * 1024 * 1024;
    const int MostFields = 1024;

    /// <summary>What a text is read after, as a form of one field.</summary>
    const string PrefixName = "v";

    static ReadOnlySpan<byte> Prefix => "v="u8;

    public static readonly FormFields Empty = new(FormCollection.Empty);

    readonly List<byte[]> blocks = [];
    readonly List<Field> fields = [];
    readonly Dictionary<string, string> decoded = new(StringComparer.OrdinalIgnoreCase);
    readonly IFormCollection? other;
    long length;
    bool disposed;

    FormFields(IFormCollection? other) => this.other = other;

    /// <summary>Fields that the framework read, from a form that is not URL-encoded UTF-8.</summary>
    public static FormFields Of(IFormCollection form) => new(form);

    /// <summary>Whether <see cref="ReadAsync"/> reads a body of this content type as the framework would.</summary>
    public static bool Reads(HttpRequest request) =>
        request.ContentType is { } type
        && MediaTypeHeaderValue.TryParse(type, out var media)
        && media.MediaType.Equals("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase)
        && (!media.Charset.HasValue || media.Charset.Equals("utf-8", StringComparison.OrdinalIgnoreCase));

    /// <summary>Reads a URL-encoded form to its end.</summary>
    /// <exception cref="InvalidDataException">A name, a value or the number of fields passes its bound.</exception>
    public static async Task<FormFields> ReadAsync(Stream body, CancellationToken cancel)
    {
        var form = new FormFields(null);
        try
        {
            var parser = new Parser();
            while (true)
            {
                var (block, used) = form.Space();
                var read = await body.ReadAsync(block.AsMemory(used), cancel).ConfigureAwait(false);
                if (read == 0) break;

                form.length += read;
                parser.Scan(form, block.AsSpan(used, read), form.length - read);
            }

            parser.Finish(form);
            return form;
        }
        catch
        {
            form.Dispose();
            throw;
        }
    }

    /// <summary>A field's text, its values joined by commas when it was sent more than once; empty when it was not sent.</summary>
    public string this[string name]
    {
        get
        {
            if (other is not null) return other[name].ToString();

            ObjectDisposedException.ThrowIf(disposed, this);
            if (decoded.TryGetValue(name, out var known)) return known;

            var values = fields.Where(field => string.Equals(field.Name, name, StringComparison.OrdinalIgnoreCase))
                .Select(field => Decode(field.Start, field.Length));
            var text = string.Join(',', values);
            decoded[name] = text;
            return text;
        }
    }

    public void Dispose()
    {
        // The framework's forms, and the shared empty one, hold no blocks.
        if (disposed || other is not null) return;

        disposed = true;
        foreach (var block in blocks) ArrayPool<byte>.Shared.Return(block);
        blocks.Clear();
    }

    /// <summary>The last block and how much of it is used, with a new block when it is full.</summary>
    (byte[] Block, int Used) Space()
    {
        var used = (int)(length % BlockSize);
        if (used == 0 && length == (long)blocks.Count * BlockSize) blocks.Add(ArrayPool<byte>.Shared.Rent(BlockSize));
        return (blocks[^1], used);
    }

    /// <summary>
    /// The text of the bytes from <paramref name="start"/>, unescaped by the framework's own form reader, so that every
    /// form reads the same whichever reader took it in. Theirs unescapes only what is sound UTF-8, and leaves the rest.
    /// </summary>
    string Decode(long start, int count)
    {
        var bytes = ArrayPool<byte>.Shared.Rent(count + Prefix.Length);
        try
        {
            Prefix.CopyTo(bytes);
            var written = Prefix.Length;
            for (var at = start; written < count + Prefix.Length;)
            {
                var block = blocks[(int)(at / BlockSize)];
                var offset = (int)(at % BlockSize);
                var part = Math.Min(BlockSize - offset, count + Prefix.Length - written);
                block.AsSpan(offset, part).CopyTo(bytes.AsSpan(written));
                written += part;
                at += part;
            }

            // The text is all in memory, so the reading is done before it returns.
            var reader = new FormPipeReader(PipeReader.Create(new ReadOnlySequence<byte>(bytes, 0, written)));
            var read = reader.ReadFormAsync().GetAwaiter().GetResult();
            return read.TryGetValue(PrefixName, out var text) ? text.ToString() : "";
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    readonly record struct Field(string Name, long Start, int Length);

    /// <summary>
    /// Finds the fields as the body streams in. Fields are split at '&amp;', and a field's name runs to its first '=';
    /// one without an '=', or with an empty value, holds nothing.
    /// </summary>
    sealed class Parser
    {
        const long None = -1;

        long start;
        long equals = None;

        public void Scan(FormFields form, ReadOnlySpan<byte> span, long at)
        {
            while (span.Length > 0)
            {
                var and = span.IndexOf((byte)'&');
                var piece = and < 0 ? span : span[..and];
                if (equals == None && piece.IndexOf((byte)'=') is >= 0 and var found) equals = at + found;

                var end = at + piece.Length;
                if ((equals == None ? end : equals) - start > LongestName) throw NameTooLong();
                if (equals != None && end - equals - 1 > LongestValue) throw ValueTooLong();
                if (and < 0) return;

                End(form, end);
                start = end + 1;
                equals = None;
                span = span[(and + 1)..];
                at = start;
            }
        }

        public void Finish(FormFields form) => End(form, form.length);

        void End(FormFields form, long end)
        {
            if (equals == None || end - equals - 1 == 0) return;
            if (form.fields.Count == MostFields) throw new InvalidDataException($"A form has more than {MostFields} fields.");

            var name = equals == start ? "" : form.Decode(start, (int)(equals - start));
            form.fields.Add(new(name, equals + 1, (int)(end - equals - 1)));
        }

        static InvalidDataException NameTooLong() => new($"A form field's name is longer than {LongestName} bytes.");

        static InvalidDataException ValueTooLong() => new($"A form value is longer than {LongestValue} bytes.");
    }
}
