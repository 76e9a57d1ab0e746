using Everward.Model.Tables;
using Everward.Server.Accounts;
using Everward.Server.Chat;
using Everward.Server.Protocol;
using Everward.Server.Saves;
using Everward.Server.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Everward.Server;

/// <summary>A running game server. Any number can run in one process, each on its own data folder or in memory.</summary>
public sealed class GameServer : IAsyncDisposable
{
    const string FreeLoopbackPort = "http://127.0.0.1:0";
    static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);

    readonly WebApplication app;
    readonly DatabaseFile file;
    bool stopped;

    GameServer(WebApplication app, DatabaseFile file)
    {
        this.app = app;
        this.file = file;
        Address = new Uri(app.Urls.First());
    }

    /// <summary>The first address that the server listens on, with its real port.</summary>
    public Uri Address { get; }

    /// <summary>
    /// What the player must be told about this start: that a damaged database was set aside, and what was lost. Usually null.
    /// </summary>
    public LocalText? Notice => file.Recovery is { } recovery ? Get<ServerTexts>().Notice(recovery) : null;

    /// <summary>The settings in force. A change shows in the next reply.</summary>
    public ServerSettings Settings => Get<ServerSettings>();

    /// <summary>Stops the chat, dropping every connection and refusing new ones, or starts it again.</summary>
    public void SetChatOpen(bool open) => Get<ChatRooms>().SetOpen(open);

    /// <summary>The stored entries found unreadable since the start, as "player N: key". Each waits for its repair.</summary>
    public IReadOnlyList<string> DamagedEntries => Get<StoredDamage>().Found;

    /// <summary>Direct access to stored accounts, for tools and tests.</summary>
    public AccountEditor Accounts => Get<AccountEditor>();

    /// <exception cref="DataFolderException">The folder is in use, or holds something that this server cannot read.</exception>
    /// <exception cref="IOException">An address is taken.</exception>
    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        var settings = ServerSettings.Load(options.DataFolder);
        options.Configure?.Invoke(settings);
        settings.Checked();

        var file = DatabaseFile.Open(
            options.DataFolder, settings, options.Clock, options.Logging.CreateLogger(typeof(DatabaseFile).FullName!));
        WebApplication? app = null;
        try
        {
            app = Build(options, settings, file);
            await app.StartAsync().ConfigureAwait(false);
            return new GameServer(app, file);
        }
        catch
        {
            if (app is not null) await app.DisposeAsync().ConfigureAwait(false);
            file.Dispose();
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (stopped) return;

        stopped = true;
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        file.Dispose();
    }

    internal T Get<T>() where T : notnull => app.Services.GetRequiredService<T>();

    static WebApplication Build(ServerOptions options, ServerSettings settings, DatabaseFile file)
    {
        // The empty builder reads no environment and watches no files, which keeps a start within milliseconds.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls.Count > 0 ? [.. options.Urls] : [FreeLoopbackPort]);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = settings.LargestBody;
            kestrel.Limits.MaxRequestBufferSize = settings.ConnectionBuffer;
        });

        // What a connection has received but its reader has not taken yet stops here, in the system's socket buffers.
        builder.WebHost.UseSockets(sockets => sockets.MaxReadBufferSize = settings.ConnectionBuffer);
        builder.Services
            .Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownGrace)
            .AddSingleton<IHostLifetime, EmbeddedLifetime>()
            .AddSingleton(options.Logging)
            .AddRoutingCore()
            .AddGameServices(options, settings, file);
        builder.Services.AddSignalR();

        var app = builder.Build();
        app.MapGameApi();
        app.MapChat();
        return app;
    }

    /// <summary>Leaves Ctrl+C and the process's exit to the program that embeds the server.</summary>
    sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
