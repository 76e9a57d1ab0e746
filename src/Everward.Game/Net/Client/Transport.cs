/*
 * Runs each request as a loop that posts, lets Settle judge the answer, and waits and posts again
 * while Settle returns false. Settle checks in a fixed order: link failure, unreadable body,
 * header, app version, then the reply's status. It ends in Succeed, in Fail or, for a refused
 * version, in neither. SendPost and SendPostFromJson differ only in the reader they pass in. The
 * failure count is shared by all requests on this instance, so one request's failures use up the
 * repeats of another.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Everward.Game.Core;
using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Wire;
using Microsoft.Extensions.Logging;

namespace Everward.Game.Net.Client;

/// <summary>Sends a request, repeats it, applies the reply's header and sorts success from failure.</summary>
sealed class Transport(NetworkBehaviour api, HttpLink link)
{
    const int MaxRepeats = 3;
    const double FirstRepeatWait = 0.05;
    const double LaterRepeatWait = 1.25;
    const int RequestIdLength = 24;

    /// <summary>Puts the re-save that the server asked for past every request that is still on its way.</summary>
    const int ReloadCounterStep = 10;

    readonly ReplyHeaders headers = new(api);

    /// <summary>One count for all requests, so that several failing together give up sooner.</summary>
    public int FailureRetryCount { get; private set; }

    static DataManager Data => DataManager.Instance;

    /// <summary>Sends a request whose reply is MessagePack.</summary>
    public void SendPost<T>(Request request, Action<T> onReply) where T : DBData.BaseData =>
        api.Runtime.Tasks.Forget(Exchange(request, Data.SetData<T>, onReply));

    /// <summary>Sends a request whose reply is JSON.</summary>
    public void SendPostFromJson<T>(Request request, Action<T> onReply) where T : DBData.BaseData =>
        api.Runtime.Tasks.Forget(Exchange(request, ReadJson<T>, onReply));

    /// <summary>Null for a body that is no reply of this type.</summary>
    public static T? TryRead<T>(byte[] body, Func<byte[], T> read) where T : DBData.BaseData
    {
        try
        {
            return read(body);
        }
        catch (Exception e) when (e is InvalidDataException or JsonException)
        {
            return null;
        }
    }

    async Task Exchange<T>(Request request, Func<byte[], T> read, Action<T> onReply) where T : DBData.BaseData
    {
        // The indicator is armed before encoding. If encoding fails, Fail closes it again and
        // nothing is posted.
        api.Indicator.Expect(request);
        if (!TryEncode(request, out var fields)) return;

        // One id is made before the loop, so the repeats of a request carry the same one and the
        // server can recognise them. Requests without a form get none.
        var requestId = fields is null ? null : GameUtil.GenerateRandomString(RequestIdLength);
        // With one request failing alone, the count is 1, 2 and 3 at the successive waits, which
        // gives 0.05, 1.25 and 1.25 before the fourth and last post.
        while (!Settle(request, await link.Post(request, fields, api.Token, requestId), read, onReply))
            await api.Runtime.Tasks.Delay(FailureRetryCount < 2 ? FirstRepeatWait : LaterRepeatWait);
    }

    bool TryEncode(Request request, out List<KeyValuePair<string, string>>? fields)
    {
        try
        {
            fields = request.Form?.Encode(api.Cipher);
            return true;
        }
        catch (Exception e) when (e is CryptographicException or InvalidDataException)
        {
            api.Runtime.Log.LogError(e, "The request {Tag} could not be encoded and was not sent.", request.Tag);
            Fail(request, new NetworkError(StatusCode.NotConnect, ""));
            fields = null;
            return false;
        }
    }

    /// <returns>False when the request is to be repeated.</returns>
    bool Settle<T>(Request request, HttpAnswer answer, Func<byte[], T> read, Action<T> onReply) where T : DBData.BaseData
    {
        if (answer.Failure is { } failure) return RepeatOrGiveUp(request, failure);
        // A body that can be read but has an empty status is handled as unreadable too.
        if (TryRead(answer.Body, read) is not { status.Length: > 0 } reply) return RepeatOrGiveUpReading(request, answer);

        // Applied whatever the reply's status, and before onReply runs.
        headers.Apply(reply, request);
        // A refused app version ends the exchange: there is no repeat, and neither onReply nor
        // OnError runs.
        if (!UpdateDemand.IsAppVersionCheck(api, reply)) return true;

        // The reply's own status decides here. The HTTP status is not looked at until the lenient
        // branch below.
        if (IsSuccess(reply, request))
        {
            FailureRetryCount = 0;
            Succeed(request, reply, onReply);
            // Comes after the callback, so that the re-save also covers what onReply has just
            // changed.
            if (reply.reload == "true" && !CurrentScene.IsTitle) Reload();
        }
        else if (HasStatus(reply, Api.Status.Fail) && reply.ecode.Length > 0)
        {
            // A NotFound code is repeated while the shared count is at most three. Other codes are
            // reported at once and do not raise the count.
            if (reply.ecode == StatusCode.NotFound && ++FailureRetryCount <= MaxRepeats) return false;

            var refusal = Refusals.Describe(reply);
            if (refusal.errorMessage.Length == 0) FailureRetryCount = 0;
            Fail(request, refusal);
        }
        else if (answer.Status == StatusCode.OK && !HasStatus(reply, Api.Status.Fail) && !request.NeedsSuccessStatus)
        {
            Succeed(request, reply, onReply);
        }
        else
        {
            Fail(request, request.Form is null ? new NetworkError(answer.Status, reply.msg) : new(reply.ecode, reply.msg));
        }

        return true;
    }

    bool RepeatOrGiveUp(Request request, NetworkError failure)
    {
        if (++FailureRetryCount <= MaxRepeats) return false;

        FailureRetryCount = 0;
        Fail(request, failure);
        return true;
    }

    bool RepeatOrGiveUpReading(Request request, HttpAnswer answer)
    {
        // The count is tested before RepeatOrGiveUp raises it, so the report goes out only on the
        // reading that gives up, not for each repeat.
        if (FailureRetryCount >= MaxRepeats)
        {
            api.SendToServerTelegram($"네트워크에러 url : {answer.Address} tag : {request.Tag}  Code : {answer.Status} " +
                                     "ERROR_SERVER_RESTART_MESSAGE > [파싱에러]");
        }

        return RepeatOrGiveUp(request, request.Form is null
            ? NetworkError.Unreadable with { errorMessage = $"404 :: {NetworkError.RestartText}" }
            : NetworkError.Unreadable);
    }

    void Succeed<T>(Request request, T reply, Action<T> onReply)
    {
        // Closed before the callback, because closing afterwards would cancel the indicator of a
        // request that onReply itself sends.
        if (request.ShowsIndicator) api.Indicator.Close();
        onReply(reply);
    }

    void Fail(Request request, NetworkError error)
    {
        // Closes even for requests that show no indicator of their own. OnError comes last, after
        // the general reaction to the failure.
        api.Indicator.Close();
        Data.isNetworkConnect = false;
        if (request.Path == Api.Url.GetVersion) FailureReactions.ReactToSystemInfo(error);
        else api.Failures.React(error);
        request.OnError?.Invoke(error.statusECode, error.errorMessage);
    }

    void Reload()
    {
        Data.serverTime += ReloadCounterStep;
        api.ReSaveSystem();
    }

    T ReadJson<T>(byte[] body) where T : DBData.BaseData
    {
        var reply = RecordJson.Read<T>(ReplyCodec.JsonText(Encoding.UTF8.GetString(body), api.Cipher));
        // A reply without menu_lock leaves the locks as they are.
        Data.Lock = reply.menu_lock ?? Data.Lock;
        return reply;
    }

    static bool HasStatus(DBData.BaseData reply, string status) =>
        reply.status.Equals(status, StringComparison.OrdinalIgnoreCase);

    // A purchase or a draw moves goods on the server's word alone, so only the status exactly as the server writes it will do.
    static bool IsSuccess(DBData.BaseData reply, Request request) => request.NeedsSuccessStatus
        ? reply.status == Api.Status.Success
        : HasStatus(reply, Api.Status.Success);
}
