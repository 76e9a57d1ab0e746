using Everward.Model.Tables;
using Everward.Model.Wire;
using Microsoft.AspNetCore.Http;

namespace Everward.Server.Protocol;

/// <summary>A request as it arrived. It is a class, not a record, so that its token never shows up in a log.</summary>
sealed class ApiRequest
{
    const int LongestId = 64;

    ApiRequest(IHeaderDictionary headers, IFormCollection? form)
    {
        Token = headers[Api.Param.Auth].ToString();
        Id = headers[Api.Param.RequestId].ToString() is { Length: > 0 and <= LongestId } id ? id : null;
        Language = Languages.FromName(headers[Api.Param.Language]);
        Form = form;
    }

    public string Token { get; }

    /// <summary>What all repeats of one request have in common.</summary>
    public string? Id { get; }

    public Language Language { get; }

    /// <summary>Null when the body was malformed or too large.</summary>
    public IFormCollection? Form { get; }

    /// <summary>Whether the body is the one that its digest names, if it names one. The body can be read again after.</summary>
    public static async Task<bool> IsIntactAsync(HttpRequest request)
    {
        if (request.Headers[BodyDigest.Header].ToString() is not { Length: > 0 } digest) return true;

        request.EnableBuffering();
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        request.Body.Position = 0;
        return BodyDigest.Matches(digest, body.GetBuffer().AsSpan(0, (int)body.Length));
    }

    public static async Task<ApiRequest> ReadAsync(HttpRequest request)
    {
        try
        {
            var form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
            return new ApiRequest(request.Headers, form);
        }
        catch (Exception e) when (e is InvalidDataException or BadHttpRequestException)
        {
            return new ApiRequest(request.Headers, null);
        }
    }
}
