using System.Diagnostics;
using System.Text.Json;
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core.App;
using Everward.Game.Core.Tick;
using Everward.Game.Core.Title;
using Everward.Model.Tables;
using Everward.Server;
using SkiaSharp;

namespace Everward.Dev.Play;

/// <summary>What became of the real program killed at random moments.</summary>
public sealed record KillResult
{
    public int Kills { get; init; }

    /// <summary>Starts that did not reach the battle, each with the end of its log.</summary>
    public List<string> FailedStarts { get; init; } = [];

    /// <summary>Other faults: a replaced database, a forgotten guest, a best stage that went back.</summary>
    public List<string> Faults { get; init; } = [];

    /// <summary>For each kill in the battle, the seconds of play that no save had stored.</summary>
    public List<double> LostSeconds { get; init; } = [];

    public double LongestLossS => LostSeconds.DefaultIfEmpty(0).Max();

    public double LongestStartS { get; init; }

    public bool IsClean => FailedStarts.Count == 0 && Faults.Count == 0 && LongestLossS <= KillRun.MostLost.TotalSeconds;

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };
}

/// <summary>
/// Starts the real program on a mid save under a virtual display, enters the battle, and kills it with SIGKILL at a random
/// moment, again and again. Each start must reach the battle as the same guest, and the server must have kept everything but
/// the last minute at most.
/// </summary>
public static class KillRun
{
    public static readonly TimeSpan MostLost = TimeSpan.FromSeconds(60);

    /// <summary>The longest that the program runs before it is killed: long enough for two periodic syncs.</summary>
    public static readonly TimeSpan LongestLife = TimeSpan.FromSeconds(120);

    const string InBattle = SystemManager.SyncStartedMessage;

    public static KillResult Run(int kills, ulong seed, TimeSpan longest, TextWriter? progress = null)
    {
        var folder = Directory.CreateTempSubdirectory("everward-kills-");
        try
        {
            return Kill(folder.FullName, kills, new Random((int)seed), longest, progress);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static KillResult Kill(string folder, int kills, Random random, TimeSpan longest, TextWriter? progress)
    {
        var (guest, anywhere) = Prepare(folder);
        var (failed, faults, lost) = (new List<string>(), new List<string>(), new List<double>());
        var longestStart = TimeSpan.Zero;
        var best = Read(folder, guest).MaxStage;
        for (var kill = 1; kill <= kills; kill++)
        {
            var moment = longest * random.NextDouble();
            var log = Path.Combine(folder, "everward.log");
            if (File.Exists(log)) File.Delete(log);

            TimeSpan? entered = null;
            DateTime killed;
            WindowedGame? window = new(folder);
            try
            {
                var until = Stopwatch.StartNew();
                try
                {
                    window.WaitUntil(() => window.Log.Contains(InBattle, StringComparison.Ordinal) || until.Elapsed > moment,
                        () =>
                        {
                            if (window.Log.Contains(SceneTitle.ReadyMessage, StringComparison.Ordinal)
                                && !window.Log.Contains("BattleScene", StringComparison.Ordinal)) window.Click(anywhere);
                        });
                    if (window.Log.Contains(InBattle, StringComparison.Ordinal))
                    {
                        entered = window.Age;
                        longestStart = entered.Value > longestStart ? entered.Value : longestStart;
                    }
                }
                catch (DriverException error)
                {
                    failed.Add($"start {kill}: {Tail(error.Message)}");
                }

                while (until.Elapsed < moment) Thread.Sleep(20);
                killed = DateTime.UtcNow;
                var played = entered is { } at ? window.Age - at : TimeSpan.Zero;
                window.Dispose();
                window = null;

                var stored = Read(folder, guest);
                if (stored.Notice is { } notice) faults.Add($"kill {kill}: the server replaced its database: {notice}");
                if (stored.MaxStage < best) faults.Add($"kill {kill}: the best stage went back from {best} to {stored.MaxStage}");
                best = Math.Max(best, stored.MaxStage);
                if (!File.ReadAllText(Path.Combine(folder, "preferences.json")).Contains(guest, StringComparison.Ordinal))
                    faults.Add($"kill {kill}: the preferences forgot the guest");

                // The server's clock may keep another offset than this machine's, so the time since the save is measured on it.
                var sinceSave = stored.SinceSave - (DateTime.UtcNow - killed);
                if (entered is not null) lost.Add(Math.Round(Math.Max(0, Math.Min(played.TotalSeconds, sinceSave.TotalSeconds)), 1));
                progress?.WriteLine(
                    $"kill {kill} at {moment.TotalSeconds:0.0} s: " +
                    (entered is null ? "before the battle" : $"{played.TotalSeconds:0} s in the battle, {lost[^1]:0.0} s lost") +
                    $", best stage {stored.MaxStage}");
            }
            finally
            {
                window?.Dispose();
            }
        }

        return new KillResult
        {
            Kills = kills,
            FailedStarts = failed,
            Faults = faults,
            LostSeconds = lost,
            LongestStartS = Math.Round(longestStart.TotalSeconds, 1),
        };
    }

    /// <summary>Writes a mid save of a returning guest, and learns where a touch starts the game from the title.</summary>
    static (string Guest, SKRect Anywhere) Prepare(string folder)
    {
        using var game = GameDriver.SignedIn(Career.Mid, options: new DriverOptions
        {
            DataFolder = folder,
            Start = DateTimeOffset.UtcNow,
        });
        var guest = game.GuestId;
        game.CloseWindow();
        game.Relaunch();
        var anywhere = game.Find("TouchToStart").Bounds;
        return (guest, SKRect.Create(anywhere.MidX, anywhere.MidY, 1, 1));
    }

    sealed record Stored(int MaxStage, TimeSpan SinceSave, string? Notice);

    static Stored Read(string folder, string guest) => Task.Run(async () =>
    {
        await using var server = await GameServer.StartAsync(new ServerOptions { Tables = GameTables.Shipped, DataFolder = folder });
        var player = server.Accounts.Read(guest).Player;
        return new Stored(player.MaxStage, server.Accounts.Now - (player.LastActive ?? DateTime.MinValue), server.Notice?.English);
    }).GetAwaiter().GetResult();

    static string Tail(string log) => string.Join('\n', log.Split('\n').TakeLast(8));
}
