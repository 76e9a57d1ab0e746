using System.Runtime.InteropServices;
using Everward.Game.Core.App;
using Everward.Model;
using Everward.Model.Tables;
using Everward.Server;

namespace Everward.Desktop;

static class ServerHost
{
    public const string DefaultUrl = "http://127.0.0.1:5180";

    /// <summary>Starts the server on a worker thread, so that the window can open meanwhile.</summary>
    public static Task<GameServer> Start(string dataFolder, IReadOnlyList<string> urls, LogFile log) =>
        Task.Run(() => GameServer.StartAsync(new ServerOptions
        {
            Tables = GameTables.Shipped,
            DataFolder = dataFolder,
            Urls = urls,
            Logging = log,
            Configure = settings => AdmitChannels(settings, dataFolder),
        }));

    /// <summary>The world chat channels that the game's own settings name are open, whatever the server's file says.</summary>
    static void AdmitChannels(ServerSettings settings, string dataFolder)
    {
        var named = GameSettings.Load(ContentFolder.Find(), dataFolder).ChatChannels.Values;
        settings.WorldChannels.AddRange(named.Where(id => id.Length > 0).Except(settings.WorldChannels).ToList());
    }

    public static void Stop(GameServer server) => server.DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>Runs a server until the process is told to end.</summary>
    public static void Serve(string dataFolder, IReadOnlyList<string> urls, LogFile log)
    {
        var stopping = new TaskCompletionSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);

        var server = Start(dataFolder, urls, log).GetAwaiter().GetResult();
        if (server.Notice is { } notice) Console.WriteLine(notice.English);
        Console.WriteLine($"Serving {dataFolder} at {server.Address}. Ctrl+C stops.");
        stopping.Task.Wait();
        Stop(server);

        void OnSignal(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stopping.TrySetResult();
        }
    }
}
