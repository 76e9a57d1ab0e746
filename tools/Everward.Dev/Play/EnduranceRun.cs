using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core.Managers;
using Everward.Game.Data;

namespace Everward.Dev.Play;

/// <summary>What a long run is asked to do.</summary>
public sealed record EnduranceOptions
{
    public Career Save { get; init; } = Career.New;
    public double Hours { get; init; } = 1;
    public ulong Seed { get; init; } = 1;

    /// <summary>Plays at random instead of sensibly.</summary>
    public bool Monkey { get; init; }

    /// <summary>Puts a bad line between game and server.</summary>
    public bool Faults { get; init; }

    /// <summary>Measures the managed memory after every game hour.</summary>
    public bool Memory { get; init; }

    /// <summary>Writes a line for every game hour.</summary>
    public TextWriter? Progress { get; init; }
}

/// <summary>What a long run found. Every list is empty when all went well.</summary>
public sealed record EnduranceResult
{
    public required string Save { get; init; }
    public double GameHours { get; init; }
    public double Speed { get; init; }
    public int Actions { get; init; }
    public int Restarts { get; init; }

    /// <summary>How many panels and popups the player had on top at one check or another.</summary>
    public int ScreensSeen { get; init; }
    public List<string> Errors { get; init; } = [];

    /// <summary>Amounts out of range, flags left set and screens that could not be left.</summary>
    public List<string> Stuck { get; init; } = [];

    public int Requests { get; init; }
    public Dictionary<string, int> LineFaults { get; init; } = [];
    public List<string> BookedTwice { get; init; } = [];

    /// <summary>What the server had not stored after a sync, at each hourly audit.</summary>
    public List<string> Lost { get; init; } = [];

    public int Audits { get; init; }

    /// <summary>The managed memory after each game hour, in megabytes.</summary>
    public List<double> MemoryMb { get; init; } = [];

    [JsonIgnore]
    public bool IsClean => Errors.Count == 0 && Stuck.Count == 0 && BookedTwice.Count == 0 && Lost.Count == 0 && !IsLeaking;

    /// <summary>The managed memory at the end is more than a tenth above the first hour's.</summary>
    public bool IsLeaking => MemoryMb is [var first, .., var last] && last > first * 1.1;

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };
}

/// <summary>
/// Plays one save for many game hours, checking after every step that nothing has gone wrong, and recovering from what
/// has by starting the program again, as a player would.
/// </summary>
public static class EnduranceRun
{
    static readonly TimeSpan FlagCheck = TimeSpan.FromSeconds(10);
    static readonly TimeSpan AmountCheck = TimeSpan.FromMinutes(1);
    static readonly TimeSpan LeaveCheck = TimeSpan.FromMinutes(10);
    static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    /// <param name="step">One sensible action of a player and the pause after it; the monkey's when null.</param>
    public static EnduranceResult Run(EnduranceOptions options, Action<GameDriver>? step = null)
    {
        var watch = Stopwatch.StartNew();
        using var game = new GameDriver(new DriverOptions { Seed = options.Seed });
        var line = options.Faults ? FaultyLine.Between(game, options.Seed) : null;
        game.SignIn(options.Save);

        var watchdog = new Watchdog(game);
        var monkey = new MonkeyPlayer(game, new Random((int)options.Seed));
        var act = step ?? (_ => monkey.Act());
        var (errors, lost, memory) = (new List<string>(), new List<string>(), new List<double>());
        var (actions, restarts, audits) = (0, 0, 0);

        var start = game.Clock.GetUtcNow();
        var end = start + TimeSpan.FromHours(options.Hours);
        var (nextFlags, nextAmounts, nextLeave, nextHour) = (start + FlagCheck, start + AmountCheck, start + LeaveCheck, start + Hour);
        while (game.Clock.GetUtcNow() < end)
        {
            try
            {
                if (game.HasQuit || GameManager.Instance.SceneType == SceneType.TitleScene && !game.IsShown("TouchToStart"))
                {
                    restarts++;
                    game.Restart();
                }
                else if (GameManager.Instance.SceneType == SceneType.TitleScene)
                {
                    game.EnterGame();
                }

                act(game);
                actions++;
                var now = game.Clock.GetUtcNow();
                if (Due(ref nextFlags, FlagCheck)) watchdog.CheckFlags();
                if (Due(ref nextAmounts, AmountCheck)) watchdog.CheckAmounts();
                if (Due(ref nextLeave, LeaveCheck)) watchdog.CheckLeavable();
                if (Due(ref nextHour, Hour))
                {
                    // The driver's notes of the traffic grow without end; they are no part of the game.
                    game.Http.Clear();
                    if (line is not null) Audit(game, line, lost, ref audits);
                    if (options.Memory) memory.Add(ManagedMegabytes());
                    options.Progress?.WriteLine(
                        $"{(now - start).TotalHours:0.0} h: stage {DataManager.Instance.Account.maxstage}, {actions} actions, " +
                        $"{errors.Count} errors, {watchdog.Faults.Count} stuck, {watch.Elapsed.TotalSeconds:0} s");
                }
            }
            catch (DriverException error)
            {
                errors.Add($"{game.Clock.GetUtcNow():HH:mm:ss} after {monkey.LastAction}: {error.Message}");
                options.Progress?.WriteLine(errors[^1]);
                restarts++;
                game.Restart();
            }
        }

        if (line is not null) Audit(game, line, lost, ref audits);
        return new EnduranceResult
        {
            Save = options.Save.ToString().ToLowerInvariant(),
            GameHours = (game.Clock.GetUtcNow() - start).TotalHours,
            Speed = (game.Clock.GetUtcNow() - start).TotalSeconds / watch.Elapsed.TotalSeconds,
            Actions = actions,
            Restarts = restarts,
            ScreensSeen = watchdog.Seen.Count,
            Errors = errors,
            Stuck = watchdog.Faults,
            Requests = line?.Requests ?? game.Http.Requests.Count,
            LineFaults = line?.Done.ToDictionary(pair => pair.Key.ToString(), pair => pair.Value) ?? [],
            BookedTwice = line?.BookedTwice ?? [],
            Lost = lost,
            Audits = audits,
            MemoryMb = memory,
        };

        // Whether a check is due, and if so when it is due next.
        bool Due(ref DateTimeOffset next, TimeSpan every)
        {
            var now = game.Clock.GetUtcNow();
            if (now < next) return false;
            next = now + every;
            return true;
        }
    }

    /// <summary>With the line mended for a moment, lets the game sync and compares it with the server.</summary>
    static void Audit(GameDriver game, FaultyLine line, List<string> lost, ref int audits)
    {
        audits++;
        line.IsOn = false;
        try
        {
            foreach (var difference in SaveAudit.AfterSync(game)) lost.Add($"{game.Clock.GetUtcNow():HH:mm:ss} {difference}");
        }
        finally
        {
            line.IsOn = true;
        }
    }

    static double ManagedMegabytes() => GC.GetTotalMemory(forceFullCollection: true) / 1024.0 / 1024.0;
}
