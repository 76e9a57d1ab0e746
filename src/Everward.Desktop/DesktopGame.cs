/*
 * Runs one session of the game, from loading the settings until the window's loop ends. Play takes
 * the server address from the options or else the settings; an empty one starts a local server on
 * a worker thread while the window opens. Connected then puts the address in use into the
 * settings, and CreateEnvironment builds the game's services from them, so it has to wait until
 * that address is known.
 */
using System.Security.Cryptography;
using Everward.Engine.Platform.Services;
using Everward.Engine.Platform.Window;
using Everward.Game.Core.App;
using Everward.Game.Core.Preferences;
using Everward.Model;
using Everward.Model.Tables;
using Everward.Server;
using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace Everward.Desktop;

/// <summary>
/// A null ServerUrl leaves the choice to the settings, while an empty one asks for a local server
/// even if they name a remote one.
/// </summary>
sealed record PlayOptions(string DataFolder, string? Language, string? ServerUrl, bool UseOpenGl);

/// <summary>Plays the game in a window, with a server of its own unless another is named.</summary>
static class DesktopGame
{
    const int IconSize = 128;

    public static void Play(PlayOptions options, LogFile logFile)
    {
        var log = logFile.CreateLogger(GameApp.Title);
        var settings = GameSettings.Load(ContentFolder.Find(), options.DataFolder);
        // A malformed address throws here, before a server or window exists.
        var remote = WebAddress(options.ServerUrl ?? settings.ServerUrl);
        var starting = remote is null ? ServerHost.Start(options.DataFolder, [], logFile) : null;

        using var window = new GameWindow(GameApp.Title, options.UseOpenGl, log);
        // GetResult rethrows the server's own exception, not an AggregateException, so callers can
        // still sort failures by type.
        var local = starting?.GetAwaiter().GetResult();
        try
        {
            var address = remote ?? local!.Address;
            // Loopback bypasses any proxy, which would look for the server on its own machine.
            using var http = new SocketsHttpHandler { UseProxy = !address.IsLoopback };
            using var game = new GameApp(CreateEnvironment(options, Connected(settings, address, local), http, log));
            game.Environment.Notice = local?.Notice;
            window.SetIcon(IconSize, canvas => game.Art.Find("app-icon")?.Draw(canvas, SKRect.Create(IconSize, IconSize)));
            game.Launch();
            window.Run(game);
        }
        finally
        {
            // The game and its HTTP handler are disposed as the try block ends, so they let go
            // before their server stops.
            if (local is not null) ServerHost.Stop(local);
        }
    }

    /// <summary>
    /// AbsoluteUri ends a bare host with a slash, so trimming gives one form however the address
    /// was typed.
    /// </summary>
    static GameSettings Connected(GameSettings settings, Uri address, GameServer? local) => settings with
    {
        ServerUrl = address.AbsoluteUri.TrimEnd('/'),
        CipherIv = local?.Settings.CipherIv ?? settings.CipherIv,
    };

    static GameEnvironment CreateEnvironment(PlayOptions options, GameSettings settings, HttpMessageHandler http, ILogger log)
    {
        var preferences = GameEnvironment.OpenPreferences(options.DataFolder, log);
        if (options.Language is { } language) preferences.Set(PrefKeys.Language, language);
        var device = GameEnvironment.OpenDeviceIdentity(options.DataFolder, Guid.NewGuid);
        return new GameEnvironment
        {
            Settings = settings,
            ContentFolder = ContentFolder.Find(),
            Tables = GameTables.Shipped,
            Preferences = preferences,
            Platform = new PlatformServices(device, new ServerReachability(new Uri(settings.ServerUrl))),
            Http = http,
            Mixer = GameEnvironment.CreateMixer(compacts: true),
            Time = TimeProvider.System,
            Seed = BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(sizeof(ulong))),
            Log = log,
            Preloads = true,
            RastersInBackground = true,
            CompactsAfterLoading = true,
        };
    }

    static Uri? WebAddress(string text)
    {
        if (text.Length == 0) return null;
        return Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw new InvalidDataException($"The server address '{text}' must begin with http:// or https://.");
    }
}
