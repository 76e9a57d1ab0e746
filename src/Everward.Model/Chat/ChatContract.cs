namespace Everward.Model.Chat;

/// <summary>One line of a channel.</summary>
/// <param name="SenderId">The sender's account number, which the server takes from the token.</param>
/// <param name="Content">The whole line, with its header.</param>
/// <param name="ChannelId">The channel that it was sent to.</param>
/// <param name="MessageId">Unique over all channels.</param>
public sealed record ChatMessage(string SenderId, string Content, string ChannelId, string MessageId);

/// <summary>The chat hub's methods. A connection carries the login token in its "Authorization" header.</summary>
public interface IChatHub
{
    /// <summary>The caller's own <see cref="ChatMessage.SenderId"/>.</summary>
    Task<string> Identify();

    /// <summary>Has the channel's lines delivered from now on. A guild's channel is for its members only.</summary>
    Task Subscribe(string channelId);

    /// <summary>The newest lines, newest first.</summary>
    Task<IReadOnlyList<ChatMessage>> History(string channelId, int limit);

    /// <summary>Delivers a line to every subscriber, the sender included.</summary>
    Task Send(string channelId, string content);
}

/// <summary>What the hub calls on its clients.</summary>
public interface IChatListener
{
    Task Receive(ChatMessage message);
}

public static class ChatProtocol
{
    public const string Path = "/chat";

    /// <summary>How many lines a channel keeps.</summary>
    public const int HistoryLength = 50;
}
