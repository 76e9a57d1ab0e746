using Everward.Model.Wire;

namespace Everward.Game.Net.Client;

/// <summary>A request's failure: either an HTTP status, or the server's own code.</summary>
/// <param name="statusECode">Null for a failure that carries an HTTP status in place of a code.</param>
public sealed record NetworkError(long statusCode, string? statusECode, string errorMessage)
{
    public const string ErrorText = "NETWORK ERROR";
    public const string TimeOutText = "NETWORK TIMEOUT";
    public const string RestartText = "NETWORK ERROR RESTART";

    public NetworkError(long statusCode, string errorMessage) : this(statusCode, null, errorMessage)
    {
    }

    public NetworkError(string statusECode, string errorMessage) : this(0, statusECode, errorMessage)
    {
    }

    public static NetworkError TimeOut { get; } = new(StatusCode.TimeOut, TimeOutText);

    public static NetworkError Unreadable { get; } = new(StatusCode.NotFound, RestartText);
}
