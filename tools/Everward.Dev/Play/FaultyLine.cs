using System.Net;
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Wire;
using Everward.Server;

namespace Everward.Dev.Play;

/// <summary>
/// A bad line between game and server: of the requests and of the replies it drops, delays or garbles a share, chosen by
/// its seed. It also notes when a request that was repeated under the same id changed the stored account again, which
/// would be a grant or a charge booked twice.
/// </summary>
public sealed class FaultyLine : DelegatingHandler
{
    static readonly TimeSpan LongestDelay = TimeSpan.FromMilliseconds(400);

    readonly Random random;
    readonly double share;
    readonly Fault[] kinds;
    readonly Func<string?> account;
    readonly GameServer server;
    readonly SemaphoreSlim oneAtATime = new(1, 1);
    /// <summary>The ids of the requests whose attempt has changed the stored account.</summary>
    readonly HashSet<string> bookedIds = [];

    /// <param name="account">The guest id of the account to watch, or null while there is none.</param>
    FaultyLine(HttpMessageHandler line, GameServer server, Func<string?> account, ulong seed, double share, Fault[] kinds)
        : base(line) =>
        (this.server, this.account, random, this.share, this.kinds) = (server, account, new Random((int)seed), share, kinds);

    public enum Fault { DroppedRequest, DelayedRequest, GarbledRequest, DroppedReply, DelayedReply, GarbledReply }

    /// <summary>Off, the line passes everything on unharmed.</summary>
    public bool IsOn { get; set; } = true;

    public int Requests { get; private set; }


    public Dictionary<Fault, int> Done { get; } = [];

    /// <summary>Repeated requests that changed the stored account, each with what changed.</summary>
    public List<string> BookedTwice { get; } = [];

    /// <summary>Puts a bad line between the driver's game and its server. Call it before the game sends anything.</summary>
    /// <param name="only">The faults to make; every kind when none is named.</param>
    public static FaultyLine Between(GameDriver game, ulong seed, double share = 0.05, params Fault[] only)
    {
        var line = new FaultyLine(
            game.Http.InnerHandler!, game.Server, () => game.GuestId, seed, share, only is [] ? Enum.GetValues<Fault>() : only);
        game.Http.InnerHandler = line;
        return line;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        await oneAtATime.WaitAsync(cancellationToken);
        try
        {
            Requests++;

            var id = request.Headers.TryGetValues(Api.Param.RequestId, out var ids) ? ids.FirstOrDefault() : null;
            var before = id is null ? null : Stored();
            try
            {
                return await PassOn(request, cancellationToken);
            }
            finally
            {
                // A dropped reply still leaves what the server did, and the game will repeat the request.
                if (before is not null && Stored() is { } after && Changes(before, after) is { Length: > 0 } changes
                    && !bookedIds.Add(id!))
                    BookedTwice.Add($"{request.RequestUri!.AbsolutePath} repeated under id {id} changed {changes}");
            }
        }
        finally
        {
            oneAtATime.Release();
        }
    }

    async Task<HttpResponseMessage> PassOn(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        switch (Pick(Fault.DroppedRequest, Fault.DelayedRequest, Fault.GarbledRequest))
        {
            case Fault.DroppedRequest:
                throw new HttpRequestException("The line dropped the request.");
            case Fault.DelayedRequest:
                await Task.Delay(Delay(), cancellationToken);
                break;
            case Fault.GarbledRequest when request.Content is { } content:
                request.Content = Garbled(await content.ReadAsByteArrayAsync(cancellationToken), content);
                break;
        }

        var reply = await base.SendAsync(request, cancellationToken);
        switch (Pick(Fault.DroppedReply, Fault.DelayedReply, Fault.GarbledReply))
        {
            case Fault.DroppedReply:
                reply.Dispose();
                throw new HttpRequestException("The line dropped the reply.");
            case Fault.DelayedReply:
                await Task.Delay(Delay(), cancellationToken);
                break;
            case Fault.GarbledReply:
                reply.Content = Garbled(await reply.Content.ReadAsByteArrayAsync(cancellationToken), reply.Content);
                break;
        }

        return reply;
    }

    /// <summary>One of the faults, as often as the share says, or null.</summary>
    Fault? Pick(params Fault[] faults)
    {
        faults = [.. faults.Intersect(kinds)];
        if (!IsOn || faults.Length == 0 || random.NextDouble() >= share) return null;
        var fault = faults[random.Next(faults.Length)];

        Done[fault] = Done.GetValueOrDefault(fault) + 1;
        return fault;
    }

    TimeSpan Delay() => LongestDelay * random.NextDouble();

    /// <summary>The same bytes with a few of them changed, under the same headers.</summary>
    ByteArrayContent Garbled(byte[] body, HttpContent original)
    {
        for (var flips = random.Next(1, 4); flips > 0 && body.Length > 0; flips--)
            body[random.Next(body.Length)] ^= (byte)random.Next(1, 256);
        var garbled = new ByteArrayContent(body);
        foreach (var (name, values) in original.Headers) garbled.Headers.TryAddWithoutValidation(name, values);
        garbled.Headers.ContentLength = body.Length;
        original.Dispose();
        return garbled;
    }

    /// <summary>The account's goods and records as the server holds them, by data key.</summary>
    Dictionary<string, string>? Stored()
    {
        if (account() is not { } guest) return null;
        var stored = server.Accounts.Read(guest);
        var texts = RecordKinds.All.ToDictionary(kind => kind.Key, kind => kind.ToJson(stored.Item));
        texts[RequestData.MoneyKey] = RecordJson.Write(stored.Money);
        return texts;
    }

    static string Changes(Dictionary<string, string> before, Dictionary<string, string> after) =>
        string.Join(", ", before.Keys.Where(key => before[key] != after.GetValueOrDefault(key)));
}
