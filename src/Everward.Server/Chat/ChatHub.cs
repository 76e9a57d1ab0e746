/*
 * Carries the guild and world chat over SignalR, leaving each decision to the shared ChatRooms.
 * MapChat puts a gate in front of the hub path, so a connection starts only while the chat is open
 * and its token is known. After that, each hub call passes the token on again, and ChatRooms
 * checks it anew.
 */
using Everward.Model.Chat;
using Everward.Model.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;

namespace Everward.Server.Chat;

/// <summary>The transport of the chat; <see cref="ChatRooms"/> has the rules.</summary>
sealed class ChatHub(ChatRooms rooms) : Hub, IChatHub
{
    string Token => TokenOf(Context.GetHttpContext());

    public static string TokenOf(HttpContext? http) => http?.Request.Headers[Api.Param.Auth].ToString() ?? "";

    public Task<string> Identify() => Task.FromResult(rooms.Identify(Token));

    public Task Subscribe(string channelId)
    {
        rooms.Subscribe(Token, Context.ConnectionId, channelId);
        return Task.CompletedTask;
    }

    public Task<IReadOnlyList<ChatMessage>> History(string channelId, int limit) =>
        Task.FromResult(rooms.History(Token, channelId, limit));

    public Task Send(string channelId, string content)
    {
        // Post stores the line and returns just the connections whose own token still admits them
        // to the channel, so a stale subscription gets nothing.
        var (message, connections) = rooms.Post(Token, channelId, content);
        return Clients.Clients(connections).SendAsync(nameof(IChatListener.Receive), message);
    }

    public override Task OnConnectedAsync()
    {
        rooms.Connected(Context);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        rooms.Disconnect(Context.ConnectionId);
        return Task.CompletedTask;
    }
}

static class ChatRoutes
{
    public static void MapChat(this WebApplication app)
    {
        var rooms = app.Services.GetRequiredService<ChatRooms>();
        app.Use((http, next) =>
        {
            var isChat = http.Request.Path.StartsWithSegments(ChatProtocol.Path);
            // Other paths pass untouched, since && binds tighter than ||.
            if (!isChat || rooms.IsOpen && rooms.IsSignedIn(ChatHub.TokenOf(http))) return next(http);

            // A closed chat answers 503 even to an unknown token; 401 means open but not signed
            // in.
            http.Response.StatusCode = rooms.IsOpen ? StatusCodes.Status401Unauthorized : StatusCodes.Status503ServiceUnavailable;
            return Task.CompletedTask;
        });
        app.MapHub<ChatHub>(ChatProtocol.Path);
    }
}
