using Everward.Model.Wire;

namespace Everward.Server.Protocol;

/// <summary>Ends a request with "FAIL" and undoes whatever it had changed.</summary>
/// <param name="code">Decides how the client reacts; see <see cref="StatusCode"/>.</param>
/// <param name="textKey">The message for the player. Without a message the client would restart.</param>
sealed class Refusal(string code, string textKey) : Exception(textKey)
{
    public string Code => code;

    public string TextKey => Message;

    public static Refusal BadData() => Claim("server_bad_data");

    /// <summary>Part of the player's save cannot be read; nothing of his is changed until it is repaired.</summary>
    public static Refusal Damaged() => Claim("server_save_damaged");

    public static Refusal StaleToken() => new(StatusCode.Conflict, "server_signed_in_elsewhere");

    /// <summary>The client shows the message in a box and takes back what it had granted itself.</summary>
    public static Refusal Claim(string textKey) => new(StatusCode.BadGatewayError, textKey);

    /// <summary>The client shows the message as a toast.</summary>
    public static Refusal Toast(string textKey) => new(StatusCode.ServerNick, textKey);

    /// <summary>The client shows a toast and reloads the store.</summary>
    public static Refusal Store(string textKey) => new(StatusCode.StoreError, textKey);

    /// <summary>The client shows a toast and reloads the guild window.</summary>
    public static Refusal Guild(string textKey) => new(StatusCode.GuildError, textKey);
}
