using Everward.Model.Tables;
using Everward.Model.Wire;
using Microsoft.AspNetCore.Http;

namespace Everward.Server.Protocol;

/// <summary>A request as it arrived. It is a class, not a record, so that its token never shows up in a log.</summary>
sealed class ApiRequest
{
    const int LongestId = 64;

    ApiRequest(IHeaderDictionary headers, FormFields? form)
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
    public FormFields? Form { get; }

    /// <param name="form">Null when the body was malformed or too large.</param>
    public static ApiRequest Of(HttpRequest request, FormFields? form) => new(request.Headers, form);
}
