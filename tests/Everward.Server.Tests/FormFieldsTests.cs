/*
 * Compares FormFields with the framework's FormPipeReader on the same bytes, for values and for
 * refusals. Trickle feeds FormFields in uneven pieces, so a field or an escape may be split
 * between reads. The last test covers ownership: a form's values can be read until it is disposed.
 */
using System.IO.Pipelines;
using System.Text;
using Everward.Server.Protocol;
using Microsoft.AspNetCore.WebUtilities;

namespace Everward.Server.Tests;

/// <summary>The server reads URL-encoded forms itself; whatever it reads, the framework's own reader reads the same.</summary>
public sealed class FormFieldsTests
{
    /// <summary>
    /// Longer than the largest read of 6,979 bytes, so this value spans at least six reads.
    /// </summary>
    static readonly string LongValue = new('v', 40_000);

    /// <summary>
    /// Covers names differing in case, plus signs, cut or invalid escapes, broken UTF-8, pairs
    /// without a name or an equals sign, and repeated names.
    /// </summary>
    public static TheoryData<string> Forms =>
    [
        "",
        "userid=visitor&type=guest",
        "Type=guest&type=again&TYPE=",
        "a+b=c+d&e%3D=f%26g&h=%2B%20%e2%82%ac%E2%82%AC",
        "bad=%&worse=%4&hex=%zz&tail=%4",
        "utf=%C3&lone=%C3%28&raw=\u00e9\u20ac",
        "nothing&after=1",
        "=empty&x==y&&z=1&",
        "last",
        "a=&b=1&a=2&c=3&c=",
        $"long={LongValue}&next={LongValue}x&end=1",
    ];

    [Theory]
    [MemberData(nameof(Forms))]
    public async Task A_form_reads_as_the_framework_reads_it(string text)
    {
        var body = Encoding.UTF8.GetBytes(text);
        var expected = await new FormPipeReader(PipeReader.Create(new MemoryStream(body))).ReadFormAsync();

        using var form = await FormFields.ReadAsync(new Trickle(body), CancellationToken.None);

        // ToString joins repeated values with commas, so the indexer must give the same joined
        // text.
        foreach (var (name, values) in expected) Assert.Equal(values.ToString(), form[name]);
        Assert.Equal("", form["absent"]);
    }

    /// <summary>
    /// Each case passes one bound by one and keeps within the others: a name of 2,048, a value of 4
    /// MiB, 1,024 fields.
    /// </summary>
    [Theory]
    [InlineData(2049, 1, 1)]
    [InlineData(8, 4 * 1024 * 1024 + 1, 1)]
    [InlineData(8, 1, 1025)]
    public async Task A_form_past_a_bound_is_refused_like_the_framework_refuses_it(int name, int value, int fields)
    {
        // The index supplies the first character of the name, so field 0 has exactly the asked
        // length.
        var text = string.Join('&', Enumerable.Range(0, fields).Select(i => $"{i}{new string('n', name - 1)}={new string('v', value)}"));
        var body = Encoding.ASCII.GetBytes(text);

        await Assert.ThrowsAsync<InvalidDataException>(() =>
            new FormPipeReader(PipeReader.Create(new MemoryStream(body))).ReadFormAsync());
        await Assert.ThrowsAsync<InvalidDataException>(() => FormFields.ReadAsync(new Trickle(body), CancellationToken.None));
    }

    [Fact]
    public async Task Values_cannot_be_read_once_their_blocks_are_given_back()
    {
        var form = await FormFields.ReadAsync(new MemoryStream("a=1&b=2"u8.ToArray()), CancellationToken.None);
        Assert.Equal("1", form["a"]);

        form.Dispose();

        // Reads a field not touched before disposal, so a remembered value cannot hide the
        // failure.
        Assert.Throws<ObjectDisposedException>(() => form["b"]);
    }

    /// <summary>Hands out a body a few bytes at a time, as a slow connection would, so that fields straddle every read.</summary>
    sealed class Trickle(byte[] body) : MemoryStream(body)
    {
        int next = 1;

        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default)
        {
            // Read sizes cycle through 1,994, 2,991 and so on to 6,979 and then 997 bytes. They
            // never reach 0 for a buffer with room, since a read of 0 means the end.
            next = next % 7 + 1;
            return base.ReadAsync(buffer[..Math.Min(buffer.Length, next * 997)], cancel);
        }
    }
}
