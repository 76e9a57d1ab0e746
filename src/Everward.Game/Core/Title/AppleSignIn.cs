using System.Globalization;
using System.Security.Cryptography;
using Everward.Game.Core.App;

namespace Everward.Game.Core.Title;

/// <summary>One attempt to sign in on Apple's page: the address to open, and the reading of the page it ends on.</summary>
public sealed class AppleSignIn(SignInSettings settings)
{
    const string ResultPath = "/auth/apple_result";
    const int StateLimit = 9999;

    /// <summary>Ties the result to this attempt, so that a link from elsewhere cannot sign the player in.</summary>
    public string State { get; } = RandomNumberGenerator.GetInt32(StateLimit).ToString(CultureInfo.InvariantCulture);

    /// <summary>Null while Apple sign-in is not set up.</summary>
    public Uri? AuthorizationPage => Uri.TryCreate(
        $"{settings.AppleAuthorizeUrl}?response_type=code&v=1.1.6&response_mode=form_post"
        + $"&client_id={Uri.EscapeDataString(settings.AppleClientId)}"
        + $"&redirect_uri={Uri.EscapeDataString(settings.AppleRedirectUrl)}&state={State}",
        UriKind.Absolute,
        out var page) ? page : null;

    /// <summary>False for every page but the result page on the game's own server.</summary>
    /// <param name="userId">Null when the result is anything but a success of this attempt.</param>
    public bool TryReadResult(string url, out string? userId)
    {
        userId = null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var page)
            || !Uri.TryCreate(settings.AppleRedirectUrl, UriKind.Absolute, out var home)
            || (page.Scheme, page.Authority) != (home.Scheme, home.Authority)
            || !page.AbsolutePath.EndsWith(ResultPath, StringComparison.Ordinal))
        {
            return false;
        }

        var query = ParseQueryString(page.Query);
        var succeeded = query.GetValueOrDefault("status") == "success" && query.GetValueOrDefault("state") == State;
        if (succeeded && query.GetValueOrDefault("sub") is { Length: > 0 } subject) userId = subject.Replace('.', '_');
        return true;
    }

    static Dictionary<string, string> ParseQueryString(string query)
    {
        Dictionary<string, string> values = [];
        // Only the one '?' that opens the query: any further one belongs to the first key.
        foreach (var pair in (query.StartsWith('?') ? query[1..] : query).Split('&'))
        {
            if (pair.Split('=') is [var key, var value]) values[Uri.UnescapeDataString(key)] = Uri.UnescapeDataString(value);
        }

        return values;
    }
}
