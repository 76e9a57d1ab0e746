using Everward.Model.Chat;

namespace Everward.Game.Net.Chat;

public sealed record ChatError(string Message);

/// <summary>
/// The chat service, as the chat panel uses it. Every callback and event runs on the game's thread. There is no
/// nickname to set: the server signs each line with the nickname of the account.
/// </summary>
public interface IChatService : IDisposable
{
    /// <summary>Follows the callback of a successful <see cref="Connect"/>.</summary>
    event Action? Connected;

    /// <summary>A connection has ended, for whatever reason. Its subscriptions end with it.</summary>
    event Action? Disconnected;

    /// <summary>A line could not be sent. The text names its channel.</summary>
    event Action<string, ChatError>? ErrorReceived;

    /// <summary>A line of a subscribed channel, one's own included.</summary>
    event Action<ChatMessage>? MessageReceived;

    bool IsConnected { get; }

    /// <summary>Does nothing while a connection stands or is being made.</summary>
    /// <param name="memberId">The account number (<c>Account.idx</c>), which every subscriber sees as the sender id of one's lines.
    /// The login token proves it; a token of another account fails.</param>
    /// <param name="done">Gets null on success.</param>
    void Connect(string memberId, Action<ChatError?> done);

    void Subscribe(string channelId, Action<ChatError?> done);

    /// <summary>Fetches the newest lines, newest first; none when there is an error.</summary>
    void GetMessages(string channelId, int limit, Action<IReadOnlyList<ChatMessage>, ChatError?> done);

    void Send(string channelId, string line);

    /// <summary>Raises no event when there is no connection to end.</summary>
    void Disconnect();
}
