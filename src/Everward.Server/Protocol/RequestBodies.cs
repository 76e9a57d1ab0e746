using Everward.Model.Wire;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Everward.Server.Protocol;

/// <summary>
/// Reads the bodies of requests. A body costs the server what it keeps of it: one that is too long is turned away
/// unread, its digest is checked as it streams past, and only a few large bodies are read and answered at once.
/// </summary>
sealed class RequestBodies(ServerSettings settings, ILogger<RequestBodies> log)
{
    readonly SemaphoreSlim turns = new(settings.BodiesAtOnce);

    /// <summary>Reads the request and answers it, or sets the status code that turns it away.</summary>
    public async Task AnswerAsync(HttpContext http, Func<ApiRequest, Task> answer)
    {
        var request = http.Request;
        if (request.ContentLength > settings.LargestBody)
        {
            TooLong(http);
            return;
        }

        // A body that fits in what the connection holds anyway costs nothing more, so it needs no turn.
        var needsTurn = request.ContentLength is not { } length || length > settings.ConnectionBuffer;
        try
        {
            if (needsTurn) await turns.WaitAsync(http.RequestAborted);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        // The turn lasts until the reply, since the form is kept until then.
        try
        {
            if (await ReadFormAsync(http) is { } read) await answer(read);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            TooLong(http);
        }
        catch (BadHttpRequestException e)
        {
            log.LogInformation("Turned away a body to {Path}: {Reason}", request.Path, e.Message);
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
            // The sender has gone: there is nobody to answer.
            log.LogInformation("A body to {Path} broke off: {Reason}", request.Path, e.Message);
            http.Abort();
        }
        finally
        {
            if (needsTurn) turns.Release();
        }
    }

    async Task<ApiRequest?> ReadFormAsync(HttpContext http)
    {
        var request = http.Request;
        var digest = request.Headers[BodyDigest.Header].ToString();
        using var digesting = digest.Length > 0 ? new DigestingStream(request.Body) : null;
        if (digesting is not null) request.Body = digesting;

        IFormCollection? form;
        var isWhole = true;
        try
        {
            form = request.HasFormContentType ? await request.ReadFormAsync(http.RequestAborted) : FormCollection.Empty;
        }
        catch (Exception e) when (e is InvalidDataException
                                      or BadHttpRequestException { StatusCode: not StatusCodes.Status413PayloadTooLarge })
        {
            // The handlers refuse a request without a form as one they cannot read.
            form = null;
            isWhole = e is InvalidDataException;
        }

        if (digesting is null) return ApiRequest.Of(request, form);

        // A body changed on the way could sign in as another guest or store what the game never sent.
        if (isWhole) await digesting.DrainAsync(http.RequestAborted);
        if (isWhole && BodyDigest.OfHash(digesting.Hash()) == digest) return ApiRequest.Of(request, form);

        log.LogWarning("Turned away a body to {Path}: it does not match its digest", request.Path);
        http.Response.StatusCode = StatusCodes.Status400BadRequest;
        return null;
    }

    void TooLong(HttpContext http)
    {
        log.LogWarning(
            "Turned away a body to {Path}: longer than {LargestBody} bytes", http.Request.Path, settings.LargestBody);
        http.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;

        // What the sender still has to send is not worth reading.
        http.Response.Headers.Connection = "close";
    }
}
