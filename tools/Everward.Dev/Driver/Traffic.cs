using System.Collections.Specialized;
using System.Web;
using Everward.Model.Wire;

namespace Everward.Dev.Driver;

public sealed record SentRequest(string Path, NameValueCollection Form)
{
    public string? Type => Form[Api.Param.Type];

    public string? LogMessage => Form[Api.Param.LogMessage];

    public override string ToString() => $"{Path} {Type} {LogMessage}";
}

/// <summary>Stands between game and server: it notes every request and lets a test tamper with it.</summary>
public sealed class Traffic() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    readonly List<SentRequest> sent = [];

    /// <summary>Answers in the server's place, or throws; calling <paramref name="send"/> passes the request on.</summary>
    public delegate Task<HttpResponseMessage> Interceptor(SentRequest request, Func<Task<HttpResponseMessage>> send);

    public Interceptor? Intercept { get; set; }

    public IReadOnlyList<SentRequest> Requests
    {
        get
        {
            lock (sent) return [.. sent];
        }
    }

    /// <summary>How many requests carried this log text.</summary>
    public int Count(string logMessage) => Requests.Count(request => request.LogMessage == logMessage);

    public void Clear()
    {
        lock (sent) sent.Clear();
    }

    /// <summary>Fails requests to an endpoint as a broken connection would, until <see cref="Intercept"/> is cleared.</summary>
    public void Break(string path) =>
        Intercept = (request, send) => request.Path == path ? throw new HttpRequestException("The line is down.") : send();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var form = request.Content is { } body ? await body.ReadAsStringAsync(cancellationToken) : "";
        var noted = new SentRequest(request.RequestUri!.AbsolutePath, HttpUtility.ParseQueryString(form));
        lock (sent) sent.Add(noted);
        return await (Intercept?.Invoke(noted, Send) ?? Send()).ConfigureAwait(false);

        Task<HttpResponseMessage> Send() => base.SendAsync(request, cancellationToken);
    }
}
