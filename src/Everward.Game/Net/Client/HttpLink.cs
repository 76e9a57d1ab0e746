/*
 * Makes one HTTP attempt per call and turns the outcome into an HttpAnswer; it never retries. Post
 * builds the game's own requests with their headers, Get serves plain addresses, and both end in
 * Send, which works in the background. Bodies carry a digest in both directions, and a reply that
 * does not match its digest counts as no answer. Expected network failures become status 0 instead
 * of exceptions, so callers look at Failure.
 */
using System.Globalization;
using Everward.Engine;
using Everward.Game.Core;
using Everward.Game.Core.App;
using Everward.Game.Data;
using Everward.Model.Wire;

namespace Everward.Game.Net.Client;

/// <summary>What came of one attempt. The status is 0 when there was no answer in time.</summary>
readonly record struct HttpAnswer(int Status, byte[] Body, string Address)
{
    /// <summary>The failure, if the attempt ended without a reply worth reading.</summary>
    public NetworkError? Failure => Status switch
    {
        StatusCode.NotConnect => NetworkError.TimeOut,
        StatusCode.InternalServerError => new NetworkError(Status, NetworkError.ErrorText),
        _ => null,
    };
}

/// <summary>Makes single HTTP attempts off the game's thread.</summary>
sealed class HttpLink
{
    const int TIME_OUT_COUNT = 15;
    /// <summary>
    /// Purchases may take 30 seconds instead of 15.
    /// </summary>
    const int PurchaseTimeOut = 2 * TIME_OUT_COUNT;
    const int NonceLength = 6;

    /// <summary>
    /// Must be set before the first Post; Get takes a whole address and ignores it.
    /// </summary>
    public string Host { get; set; } = "";

    public Task<HttpAnswer> Post(
        Request request, IEnumerable<KeyValuePair<string, string>>? fields, string? token = null, string? requestId = null)
    {
        // The random part makes each attempt's address differ. The answer carries this address
        // back without the host.
        var address = $"{request.Path}?server={GameUtil.GenerateRandomString(NonceLength)}";
        var message = new HttpRequestMessage(HttpMethod.Post, Host.TrimEnd('/') + address)
        {
            Content = fields is null ? null : new FormUrlEncodedContent(fields),
        };

        AddHeader(Api.Param.Auth, token);
        AddHeader(Api.Param.Version, GameEnvironment.Current.Settings.AppVersion);
        AddHeader(Api.Param.Language, DataManager.Instance.SystemLangage);
        AddHeader(Api.Param.GameKey, GameUtil.UnixMicroTimeNow().ToString(CultureInfo.InvariantCulture));
        AddHeader(Api.Param.RequestId, requestId);
        return Send(message, request.IsPurchase ? PurchaseTimeOut : TIME_OUT_COUNT, address);

        void AddHeader(string name, string? value)
        {
            // An empty value sends no header at all, so a request without a token or an id simply
            // lacks it. Skipping validation keeps an unusual value from throwing.
            if (!string.IsNullOrEmpty(value)) message.Headers.TryAddWithoutValidation(name, value);
        }
    }

    public Task<HttpAnswer> Get(Uri address) => Send(new HttpRequestMessage(HttpMethod.Get, address), TIME_OUT_COUNT, "");

    static Task<HttpAnswer> Send(HttpRequestMessage message, int timeOutSeconds, string address)
    {
        // The handler is shared by all attempts, so the client must not dispose it. The client
        // itself is new each time because its timeout cannot change once it has sent something.
        var handler = GameEnvironment.Current.Http;
        return GameRuntime.Current.Tasks.InBackground(async () =>
        {
            using var sent = message;
            using var client = new HttpClient(handler, disposeHandler: false);
            client.Timeout = TimeSpan.FromSeconds(timeOutSeconds);
            // A longer reply makes the client throw an HttpRequestException, which ends below as
            // no answer.
            client.MaxResponseContentBufferSize = Lzf.DefaultOutputLimit;
            try
            {
                // The digest covers the encoded bytes exactly as they are sent. A request without
                // fields has no content and so no digest.
                if (sent.Content is { } content)
                    content.Headers.TryAddWithoutValidation(BodyDigest.Header, BodyDigest.Of(await content.ReadAsByteArrayAsync()));
                using var response = await client.SendAsync(sent);
                var body = await response.Content.ReadAsByteArrayAsync();

                // A reply changed on the way is no reply: the request goes again under its id, and the server repeats it.
                return BodyDigest.Matches(DigestOf(response), body)
                    ? new HttpAnswer((int)response.StatusCode, body, address)
                    : new HttpAnswer(StatusCode.NotConnect, [], address);
            }
            catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
            {
                // A timeout arrives here as an OperationCanceledException. Exceptions of other
                // kinds fail the task.
                return new HttpAnswer(StatusCode.NotConnect, [], address);
            }
        });
    }

    /// <summary>
    /// HttpClient sorts headers into those of the response and those of its content, so both are
    /// searched. Null means that the server sent no digest.
    /// </summary>
    static string? DigestOf(HttpResponseMessage response) =>
        response.Headers.TryGetValues(BodyDigest.Header, out var values)
        || response.Content.Headers.TryGetValues(BodyDigest.Header, out values)
            ? values.FirstOrDefault()
            : null;
}
