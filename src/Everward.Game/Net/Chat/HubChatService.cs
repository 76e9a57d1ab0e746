/*
 * Runs the chat over one SignalR connection at a time. Connect creates the hub, starts it and asks
 * the server which account the token belongs to; only a matching answer makes the service
 * connected. Every hub call goes through Call, which works in the background with a time limit and
 * reports back through a callback. The hub field decides what still counts: results, lines and
 * closings of a connection that is no longer in it are dropped.
 */
using System.Net.WebSockets;
using Everward.Engine.Timing;
using Everward.Model.Chat;
using Everward.Model.Wire;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;

namespace Everward.Game.Net.Chat;

/// <summary>The chat of the game's own server, over SignalR.</summary>
/// <param name="tasks">Carries the calls, so that a stepped game waits for them.</param>
/// <param name="serverUrl">The game server's base address.</param>
/// <param name="token">Gives the login token at the time of connecting.</param>
public sealed class HubChatService(FrameTasks tasks, string serverUrl, Func<string?> token) : IChatService
{
    /// <summary>
    /// Limits one whole attempt: when connecting, the start and the identification share these 15
    /// seconds.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);
    static readonly ChatError NotConnected = new("The chat is not connected.");
    static readonly ChatError WrongAccount = new("The chat knows this login as another account.");

    /// <summary>The connection that stands or is being made. What an earlier one still reports is ignored.</summary>
    HubConnection? hub;

    public event Action? Connected;
    public event Action? Disconnected;
    public event Action<string, ChatError>? ErrorReceived;
    public event Action<ChatMessage>? MessageReceived;

    public bool IsConnected { get; private set; }

    public void Connect(string memberId, Action<ChatError?> done)
    {
        if (hub is not null) return;

        // Set before the call, because Call takes the connection from this field and a second
        // Connect must find it occupied.
        hub = CreateHub();
        Call(Open, (senderId, error) =>
        {
            // The token may belong to another account than the one that the game has loaded; its lines would be misread.
            if (error is null && senderId != memberId) error = WrongAccount;
            // A failure clears the hub, so that a later Connect can try again.
            if (error is null) IsConnected = true;
            else Dispose();

            done(error);
            // Tested again because the callback may have disconnected in the meantime.
            if (IsConnected) Connected?.Invoke();
        });
    }

    public void Subscribe(string channelId, Action<ChatError?> done) => Call(
        (connection, timeout) => connection.InvokeAsync<object?>(nameof(IChatHub.Subscribe), channelId, timeout),
        (_, error) => done(error));

    public void GetMessages(string channelId, int limit, Action<IReadOnlyList<ChatMessage>, ChatError?> done) => Call(
        (connection, timeout) => connection.InvokeAsync<List<ChatMessage>>(nameof(IChatHub.History), channelId, limit, timeout),
        (messages, error) => done(messages ?? [], error));

    /// <summary>
    /// There is no callback, so a failure shows only as ErrorReceived, and that includes sending
    /// with no connection.
    /// </summary>
    public void Send(string channelId, string line) => Call(
        (connection, timeout) => connection.InvokeAsync<object?>(nameof(IChatHub.Send), channelId, line, timeout),
        (_, error) =>
        {
            if (error is not null) ErrorReceived?.Invoke($"A line for {channelId} was not sent.", error);
        });

    public void Disconnect()
    {
        // Read before Dispose clears it. Giving up a connection that is still being made therefore
        // raises no event.
        var wasConnected = IsConnected;
        Dispose();
        if (wasConnected) Disconnected?.Invoke();
    }

    public void Dispose()
    {
        // Closing runs in the background and is not awaited, so the caller goes on at once. The
        // fields are cleared right away, which makes later reports of the old connection stale.
        if (hub is { } closing) _ = Task.Run(() => closing.DisposeAsync().AsTask());
        (hub, IsConnected) = (null, false);
    }

    HubConnection CreateHub()
    {
        var address = new Uri(serverUrl.TrimEnd('/') + ChatProtocol.Path);
        var connection = new HubConnectionBuilder().WithUrl(address, HttpTransportType.WebSockets, options =>
        {
            // SignalR permits this only when WebSockets is the sole transport, as chosen above.
            options.SkipNegotiation = true;
            options.Headers[Api.Param.Auth] = token() ?? "";
            // A server on this machine is reached directly, past any system proxy.
            if (address.IsLoopback) options.WebSocketConfiguration = socket => socket.Proxy = null;
        }).Build();

        connection.On<ChatMessage>(
            nameof(IChatListener.Receive), message => Post(connection, () => MessageReceived?.Invoke(message)));
        connection.Closed += _ =>
        {
            // While connecting, the pending call reports the failure.
            Post(connection, () =>
            {
                if (IsConnected) Disconnect();
            });
            return Task.CompletedTask;
        };
        return connection;
    }

    /// <summary>
    /// Returns the account number that the server reads from the token, for Connect to compare with
    /// the expected one.
    /// </summary>
    static async Task<string> Open(HubConnection connection, CancellationToken timeout)
    {
        await connection.StartAsync(timeout);
        return await connection.InvokeAsync<string>(nameof(IChatHub.Identify), timeout);
    }

    /// <summary>
    /// The hub is compared when the action runs, not when it is queued, so a line that was waiting
    /// during a Disconnect is dropped.
    /// </summary>
    void Post(HubConnection from, Action action) => tasks.Post(() =>
    {
        if (hub == from) action();
    });

    /// <summary>
    /// With no hub the callback gets its error at once, before Call returns.
    /// </summary>
    void Call<T>(Func<HubConnection, CancellationToken, Task<T>> call, Action<T?, ChatError?> done)
    {
        if (hub is { } connection) tasks.Forget(CallAsync(connection));
        else done(default, NotConnected);

        async Task CallAsync(HubConnection current)
        {
            var (result, error) = await tasks.InBackground(() => Attempt(timeout => call(current, timeout)));
            // If the hub was closed or replaced meanwhile, the callback is never called; callers
            // must not count on an answer after Disconnect.
            if (hub == current) done(result, error);
        }
    }

    /// <summary>
    /// Turns the expected network failures into a ChatError; running out of time arrives as a
    /// cancellation. Any other exception passes through.
    /// </summary>
    static async Task<(T?, ChatError?)> Attempt<T>(Func<CancellationToken, Task<T>> call)
    {
        using var timeout = new CancellationTokenSource(Patience);
        try
        {
            return (await call(timeout.Token), null);
        }
        catch (Exception e) when (e is HubException or WebSocketException or HttpRequestException or IOException
                                      or InvalidOperationException or OperationCanceledException or TimeoutException)
        {
            return (default, new ChatError(e.Message));
        }
    }
}
