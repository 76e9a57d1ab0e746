using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Everward.Server.Tests;

/// <summary>Measures the whole process's memory, so it runs when no other test does.</summary>
[CollectionDefinition(nameof(BodyTests), DisableParallelization = true)]
public sealed class AloneCollection;

[Collection(nameof(BodyTests))]
public sealed class BodyTests : ServerTest
{
    const int Senders = 64;
    const int BodiesAtOnce = 2;
    const long MiB = 1024 * 1024;
    static readonly TimeSpan SamplePause = TimeSpan.FromMilliseconds(20);

    readonly LogLines log = new();

    protected override ServerOptions Options => base.Options with
    {
        Logging = log,
        Configure = settings => settings.BodiesAtOnce = BodiesAtOnce,
    };

    [Fact]
    public async Task Bodies_over_the_limit_are_turned_away_unread_with_one_line_each()
    {
        var replies = await Task.WhenAll(Enumerable.Range(0, Senders).Select(_ => SendHeadOnly(29_900_000)));

        Assert.All(replies, reply => Assert.StartsWith("HTTP/1.1 413", reply));
        var refusals = log.All.Where(line => line.Text.Contains("Turned away", StringComparison.Ordinal)).ToList();
        Assert.Equal(Senders, refusals.Count);
        Assert.All(log.All, line => Assert.Null(line.Error));
        Assert.All(refusals, line => Assert.DoesNotContain('\n', line.Text));
    }

    [Theory]
    [InlineData(1, 6_000_000)] // a field longer than a form may hold, which the server stops keeping at its bound
    [InlineData(8, 1_000_000)] // fields that nobody reads, under every bound
    public async Task Large_bodies_with_a_digest_are_read_a_few_at_a_time_and_never_copied(int fields, int fieldLength)
    {
        var form = string.Join('&', Enumerable.Range(0, fields).Select(i => $"f{i}=" + new string('A', fieldLength)));
        var body = Encoding.ASCII.GetBytes(form);
        var digest = BodyDigest.Of(body);
        using var http = new HttpClient();

        // Each body in reading holds at most its own bytes, 8 MB, and each connection what it buffers: some 20 MiB in all.
        // Keeping the fields as text as well takes more than twice that, and reading every body at once some 500 MiB.
        const long Bound = 32 * MiB;
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var peak = 0L;
        var sending = Task.WhenAll(Enumerable.Range(0, Senders).Select(async _ =>
        {
            using var content = new ByteArrayContent(body);
            content.Headers.ContentType = new("application/x-www-form-urlencoded");
            content.Headers.Add(BodyDigest.Header, digest);
            using var reply = await http.PostAsync(new Uri(Server.Address, Api.Url.Login), content);
            return reply.StatusCode;
        }));
        while (!sending.IsCompleted)
        {
            peak = Math.Max(peak, GC.GetTotalMemory(forceFullCollection: true) - before);
            await Task.WhenAny(sending, Task.Delay(SamplePause));
        }

        Assert.All(await sending, status => Assert.Equal(HttpStatusCode.OK, status));
        Assert.InRange(peak, 0, Bound);
    }

    /// <summary>Sends a request's head and the start of its body, as a sender would that keeps the rest coming.</summary>
    async Task<string> SendHeadOnly(long length)
    {
        using var socket = new TcpClient();
        await socket.ConnectAsync(Server.Address.Host, Server.Address.Port);
        var stream = socket.GetStream();
        var head =
            $"POST {Api.Url.UserInfo} HTTP/1.1\r\nHost: {Server.Address.Authority}\r\nContent-Length: {length}\r\n" +
            $"Content-Type: application/x-www-form-urlencoded\r\n{BodyDigest.Header}: {BodyDigest.Of([])}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(new byte[64 * 1024]);

        var reply = new byte[256];
        var read = await stream.ReadAsync(reply);
        return Encoding.ASCII.GetString(reply, 0, read);
    }
}
