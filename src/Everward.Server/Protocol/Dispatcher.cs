/*
 * Turns a request into the bytes of its reply inside one realm transaction. The token is resolved
 * first, a write that carries an id goes through the stored replies, and the handler then runs in
 * a database transaction of its own. A Refusal thrown on the way becomes a failure reply with the
 * same header as a success, so callers get bytes either way.
 */
using System.Text;
using Everward.Model.Records;
using Everward.Model.Wire;
using Everward.Server.Accounts;
using Everward.Server.Storage;
using Everward.Server.World;
using Microsoft.Extensions.Logging;

namespace Everward.Server.Protocol;

/// <summary>What all requests share: one transaction, the token check, repeats, refusals, the header and the encoding.</summary>
sealed class Dispatcher(
    Realm realm,
    Database database,
    PlayerStore players,
    SentReplies sentReplies,
    ReplyHeader header,
    ServerTexts texts,
    ServerSettings settings,
    ILogger<Dispatcher> log)
{
    /// <summary>The reply's body. When this returns, what the reply acknowledges has been committed.</summary>
    public byte[] Answer(Endpoint endpoint, ApiRequest request) => realm.Transact(() =>
    {
        Player? sender;
        try
        {
            sender = endpoint.Access == Access.Open ? null : players.FindByToken(request.Token);
        }
        catch (Refusal refusal)
        {
            // Returns before the stored replies are consulted, and without a cipher, since no
            // sender is known to derive a key from: even a Json endpoint answers in plain text
            // here.
            return Encode(Refused(endpoint, request, null, refusal), endpoint.Format, null);
        }

        if (sender is null || request.Id is null || endpoint.Access != Access.Write) return Respond(endpoint, request, sender);

        // The path is part of the key, so one id used on two paths counts as two requests. Respond
        // turns a refusal into bytes, so a refused write is stored too and its repeat gets the
        // same refusal.
        return sentReplies.Once(sender, $"{endpoint.Path} {request.Id}", () => Respond(endpoint, request, sender));
    });

    byte[] Respond(Endpoint endpoint, ApiRequest request, Player? sender)
    {
        var cipher = sender is null ? null : new AESEncrypt(Passphrase.Of(request.Token, sender.Id.ToWire()), settings.CipherIv);
        DBData.BaseData reply;
        try
        {
            // The inner transaction ends with the refusal, which undoes the handler's changes,
            // while the outer one goes on and can still store the reply.
            reply = database.Transact(() => Handle(endpoint, new Call(request, sender, cipher)));
        }
        catch (Refusal refusal)
        {
            reply = Refused(endpoint, request, sender, refusal);
        }

        return Encode(reply, endpoint.Format, cipher);
    }

    DBData.BaseData Refused(Endpoint endpoint, ApiRequest request, Player? sender, Refusal refusal)
    {
        log.LogInformation("Refused {Path} for player {Player}: {Reason}", endpoint.Path, sender?.Id, refusal.TextKey);
        var reply = new DBData.BaseData
        {
            status = Api.Status.Fail, ecode = refusal.Code, msg = texts.Get(refusal.TextKey, request.Language),
        };

        // The handler may have changed its copy of the player before it refused.
        header.Fill(reply, players.Find(sender?.Id), request.Language);
        return reply;
    }

    DBData.BaseData Handle(Endpoint endpoint, Call call)
    {
        if (endpoint.Access != Access.Open && call.Sender is null) throw Refusal.StaleToken();

        var reply = endpoint.Handle(call);
        // A handler may leave its changes on the player in memory, because they are written here.
        // Under Read access nothing is written, so such changes would be lost.
        if (endpoint.Access == Access.Write) database.Update(call.Player);
        reply.status = Api.Status.Success;
        header.Fill(reply, call.Sender, call.Language);
        return reply;
    }

    static byte[] Encode(DBData.BaseData reply, ReplyFormat format, AESEncrypt? cipher)
    {
        if (format == ReplyFormat.Packed) return Lzf.Compress(RecordPack.Write(reply));

        var json = RecordJson.Write(reply);
        // Without a cipher the conditional call gives null, and the JSON goes out as it is.
        return Encoding.UTF8.GetBytes(cipher?.Encrypt(json) ?? json);
    }
}
