using System.Collections.Concurrent;
using Everward.Model.Chat;
using Everward.Server.Accounts;
using Everward.Server.Guilds;
using Everward.Server.Protocol;
using Everward.Server.Storage;
using Everward.Server.World;
using Microsoft.AspNetCore.SignalR;

namespace Everward.Server.Chat;

sealed class ChatLine : Entity
{
    public string Channel { get; set; } = "";
    public long SenderId { get; set; }
    public string Content { get; set; } = "";

    public ChatMessage ToMessage() => new(SenderId.ToWire(), Content, Channel, Id.ToWire());
}

/// <summary>
/// The channels and who listens to them. Rights are checked for every line, so a member who is expelled, or a token
/// that has gone stale, stops hearing a channel at once.
/// </summary>
sealed class ChatRooms(Realm realm, Database database, PlayerStore players, GuildStore guilds, ServerSettings settings)
{
    const int LongestChannelId = 64;
    const int LongestLine = 1000;

    /// <summary>The token of each subscription.</summary>
    readonly ConcurrentDictionary<(string Connection, string Channel), string> subscriptions = new();

    readonly ConcurrentDictionary<string, HubCallerContext> connections = new();
    volatile bool isClosed;

    public bool IsOpen => !isClosed;

    public void Connected(HubCallerContext connection)
    {
        connections[connection.ConnectionId] = connection;
        if (isClosed) connection.Abort();
    }

    /// <summary>A closed chat drops every connection and refuses new ones until it opens again.</summary>
    public void SetOpen(bool open)
    {
        isClosed = !open;
        if (open) return;

        foreach (var connection in connections.Values) connection.Abort();
    }

    public bool IsSignedIn(string token) => realm.Transact(() => players.FindReadable(token) is not null);

    public string Identify(string token) =>
        realm.Transact(() => players.FindReadable(token)?.Id.ToWire() ?? throw new HubException("Not signed in."));

    public void Subscribe(string token, string connection, string channel)
    {
        realm.Transact(() => Admit(token, channel));
        subscriptions[(connection, channel)] = token;
    }

    public void Disconnect(string connection)
    {
        connections.TryRemove(connection, out _);
        foreach (var key in subscriptions.Keys.Where(key => key.Connection == connection)) subscriptions.TryRemove(key, out _);
    }

    public IReadOnlyList<ChatMessage> History(string token, string channel, int limit) => realm.Transact(() =>
    {
        Admit(token, channel);
        const string Newest = "SELECT * FROM ChatLine WHERE Channel = @channel ORDER BY Id DESC LIMIT max(@limit, 0)";
        return database.Query<ChatLine>(Newest, new { channel, limit }).ConvertAll(line => line.ToMessage());
    });

    /// <summary>Stores a line, and names the connections that are to receive it.</summary>
    public (ChatMessage, List<string> Connections) Post(string token, string channel, string content) => realm.Transact(() =>
    {
        var sender = Admit(token, channel);
        if (content is not { Length: > 0 and <= LongestLine }) throw new HubException("The line is empty or too long.");

        var signed = ChatSignature.Sign(content, sender, guilds.Of(sender)?.Name ?? "");
        var line = database.Add(new ChatLine { Channel = channel, SenderId = sender.Id, Content = signed });
        database.Execute(
            """
            DELETE FROM ChatLine
            WHERE Id IN (SELECT Id FROM ChatLine WHERE Channel = @channel ORDER BY Id DESC LIMIT -1 OFFSET @kept)
            """,
            new { channel, kept = ChatProtocol.HistoryLength });

        var listeners = subscriptions.Where(entry => entry.Key.Channel == channel && Admitted(entry.Value, channel) is not null);
        return (line.ToMessage(), listeners.Select(entry => entry.Key.Connection).ToList());
    });

    Player Admit(string token, string channel) =>
        Admitted(token, channel) ?? throw new HubException($"The channel {channel} is closed to you.");

    /// <summary>
    /// A world channel is one that the game's settings name, and keeps a history of its own; a guild's is for its members.
    /// </summary>
    Player? Admitted(string token, string channel)
    {
        if (channel is not { Length: > 0 and <= LongestChannelId } || players.FindReadable(token) is not { } player) return null;

        return settings.WorldChannels.Contains(channel) || guilds.Of(player)?.Channel == channel ? player : null;
    }
}
