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

    /// <summary>Large bodies waiting for a turn or holding one.</summary>
    int waiting;

    /// <summary>What the heap had committed when the first of them arrived.</summary>
    long committedBefore;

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
        if (needsTurn) Arrive();
        try
        {
            if (needsTurn) await turns.WaitAsync(http.RequestAborted);
        }
        catch (OperationCanceledException)
        {
            Leave();
            return;
        }

        // The turn lasts until the reply, since the form is kept until then.
        FormFields? form = null;
        try
        {
            if (await ReadFormAsync(http) is { } read)
            {
                form = read.Form;
                await answer(read);
            }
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
            // Its blocks go back for the next body only once the reply no longer needs them.
            form?.Dispose();
            if (needsTurn)
            {
                turns.Release();
                Leave();
            }
        }
    }

    void Arrive()
    {
        if (Interlocked.Increment(ref waiting) == 1) committedBefore = GC.GetGCMemoryInfo().TotalCommittedBytes;
    }

    /// <summary>
    /// Gives back what a run of large bodies left behind once the last of them is answered. Their blocks outlive the young
    /// generations, and an idle server allocates nothing that would start the full collection which frees them, let
    /// alone hand the memory back to the system. A run of small bodies grows the heap by too little to pay for a pause.
    /// </summary>
    void Leave()
    {
        if (Interlocked.Decrement(ref waiting) > 0) return;
        if (GC.GetGCMemoryInfo().TotalCommittedBytes - committedBefore < settings.LargestBody) return;

        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    async Task<ApiRequest?> ReadFormAsync(HttpContext http)
    {
        var request = http.Request;
        var digest = request.Headers[BodyDigest.Header].ToString();
        using var digesting = digest.Length > 0 ? new DigestingStream(request.Body) : null;
        if (digesting is not null) request.Body = digesting;

        FormFields? form;
        var isWhole = true;
        try
        {
            form = FormFields.Reads(request) ? await FormFields.ReadAsync(request.Body, http.RequestAborted)
                : request.HasFormContentType ? FormFields.Of(await request.ReadFormAsync(http.RequestAborted))
                : FormFields.Empty;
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
        try
        {
            if (isWhole) await digesting.DrainAsync(http.RequestAborted);
            if (isWhole && BodyDigest.OfHash(digesting.Hash()) == digest) return ApiRequest.Of(request, form);
        }
        catch
        {
            form?.Dispose();
            throw;
        }

        form?.Dispose();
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
