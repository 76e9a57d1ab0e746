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
/// Plays one save at random for many game hours, checking after every step that nothing has gone wrong, and recovering from
/// what has by starting the program again, as a player would.
/// </summary>
public static class EnduranceRun
{
    const int MostRestarts = 3;

    const string NameField = "UIPopup_NickName/Input";

    /// <summary>
    /// Has the sensible player play from a new account with the checks of a long run, and prints his report and then,
    /// last, a line of JSON with what the checks found.
    /// </summary>
    public static int Guarded(PlayOptions options, bool faults, bool memory, TextWriter output)
    {
        FaultyLine? line = null;
        var player = new GuardedPlayer(options.Player(), play => new Guard(play.Game, line, memory));
        using var play = new Playthrough(options with { Player = () => player });
        if (faults) line = FaultyLine.Between(play.Game, options.Seed);
        var report = play.Play();
        player.Guard?.Audit();
        report.Print(output);

        var result = new EnduranceResult
        {
            Save = "new",
            GameHours = Math.Round(play.Played.TotalHours, 2),
            Speed = Math.Round(report.Speed),
            Restarts = play.Restarts.Count,
            Errors = [.. report.Errors],
        };
        result = player.Guard?.Into(result) ?? result;
        output.WriteLine(result.ToJson());
        return result.IsClean ? 0 : 1;
    }

    /// <summary>Plays at random and prints a line an hour and, last, a line of JSON with what the checks found.</summary>
    public static int Monkey(EnduranceOptions options, TextWriter output)
    {
        var result = Run(options with { Progress = output });
        output.WriteLine(result.ToJson());
        return result.IsClean ? 0 : 1;
    }

    /// <summary>Kills the real program again and again, and prints a line a kill and, last, a line of JSON.</summary>
    public static int Kills(int count, ulong seed, TextWriter output)
    {
        var result = KillRun.Run(count, seed, KillRun.LongestLife, output);
        output.WriteLine(result.ToJson());
        return result.IsClean ? 0 : 1;
    }

    public static EnduranceResult Run(EnduranceOptions options)
    {
        var watch = Stopwatch.StartNew();
        using var game = new GameDriver(new DriverOptions { Seed = options.Seed });
        var line = options.Faults ? FaultyLine.Between(game, options.Seed) : null;
        var guard = new Guard(game, line, options.Memory, restartToMeasure: () => StartAgain(game));
        game.SignIn(options.Save);

        var monkey = new MonkeyPlayer(game, new Random((int)options.Seed));
        var errors = new List<string>();
        var (actions, restarts) = (0, 0);
        var start = game.Clock.GetUtcNow();
        guard.HourPassed += () => options.Progress?.WriteLine(
            $"{(game.Clock.GetUtcNow() - start).TotalHours:0.0} h: stage {DataManager.Instance.Account.maxstage}, {actions} actions, " +
            $"{errors.Count} errors, {guard.Stuck.Count} stuck, {watch.Elapsed.TotalSeconds:0} s");

        for (var end = start + TimeSpan.FromHours(options.Hours); game.Clock.GetUtcNow() < end;)
        {
            try
            {
                // The monkey quits the game now and then, as the back key offers.
                if (game.HasQuit || GameManager.Instance.SceneType == SceneType.TitleScene && !game.IsShown("TouchToStart"))
                {
                    restarts++;
                    StartAgain(game);
                }
                else if (GameManager.Instance.SceneType == SceneType.TitleScene)
                {
                    Enter(game);
                }

                monkey.Act();
                actions++;
                guard.Check();
            }
            catch (DriverException error)
            {
                errors.Add($"{game.Clock.GetUtcNow():HH:mm:ss} after {monkey.LastAction}: {error.Message}");
                options.Progress?.WriteLine(errors[^1]);
                restarts++;
                if (!Recover(game, errors)) break;
            }
        }

        if (!game.HasQuit || Recover(game, errors)) guard.Audit();
        return guard.Into(new EnduranceResult
        {
            Save = options.Save.ToString().ToLowerInvariant(),
            GameHours = Math.Round((game.Clock.GetUtcNow() - start).TotalHours, 2),
            Speed = Math.Round((game.Clock.GetUtcNow() - start).TotalSeconds / watch.Elapsed.TotalSeconds),
            Actions = actions,
            Restarts = restarts,
            Errors = errors,
        });
    }

    /// <summary>Kills the program and plays back into the battle.</summary>
    public static void StartAgain(GameDriver game)
    {
        game.Relaunch();
        Enter(game);
    }

    /// <summary>
    /// Goes from the title into the battle. A name change bought before has the title ask for a new name first, which the
    /// player gives, as he must to play on.
    /// </summary>
    static void Enter(GameDriver game)
    {
        game.WaitUntil(() => game.IsShown("TouchToStart") || game.IsShown(NameField), what: "the title's start or name prompt");
        if (game.IsShown(NameField))
        {
            game.Type(NameField, GameDriver.DefaultNickname);
            game.Click("UIPopup_NickName/Confirm");
        }

        game.EnterGame();
    }

    /// <summary>Starts the program again, as a player does whom the game has failed.</summary>
    static bool Recover(GameDriver game, List<string> errors)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                StartAgain(game);
                return true;
            }
            catch (DriverException error) when (attempt < MostRestarts)
            {
                errors.Add($"{game.Clock.GetUtcNow():HH:mm:ss} on restarting: {error.Message}");
            }
            catch (DriverException error)
            {
                errors.Add($"{game.Clock.GetUtcNow():HH:mm:ss} the game no longer starts: {error.Message}");
                return false;
            }
        }
    }
}
