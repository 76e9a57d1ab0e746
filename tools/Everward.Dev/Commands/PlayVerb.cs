/*
 * Declares the options of the play command and hands them to one of several ways of playing. Run
 * takes the first that applies: a list of seeds, kills, the monkey, a guarded playthrough with
 * faults or memory measurement, and otherwise a plain playthrough. Each way returns the exit code.
 * A list of seeds is not played here: PlaySeeds turns the options back into command-line arguments
 * and gives them to SeedRun.
 */
using System.CommandLine;
using System.Globalization;
using Everward.Dev.Accounts;
using Everward.Dev.Play;
using Everward.Model.Tables;

namespace Everward.Dev.Commands;

/// <summary>Plays the shipped game from a new account without a window, and reports how it went.</summary>
sealed class PlayVerb : IVerb
{
    readonly Option<double> hours = new("--hours")
    {
        Description = "Game hours played, each day when --days is given.",
        DefaultValueFactory = _ => 1,
    };

    readonly Option<ulong> seed = new("--seed") { Description = "Names the guest and fixes every draw.", DefaultValueFactory = _ => 1 };

    readonly Option<string> seeds = new("--seeds")
    {
        Description = "Plays each of these seeds (such as 1-20 or 1-3,7) in a process of its own, several at once, and sums up " +
            "each figure by its median and its worst seed beside its aim.",
    };

    readonly Option<int> jobs = new("--jobs")
    {
        Description = "With --seeds: how many seeds play at once.",
        DefaultValueFactory = _ => Environment.ProcessorCount,
    };

    readonly Option<string> reports = new("--reports")
    {
        Description = "With --seeds: the folder that keeps each seed's timeline, seed-N.txt, and its verbose log, seed-N.log.",
    };

    readonly Option<int> days = new("--days")
    {
        Description = "Days played; the game is closed for the rest of each day.",
        DefaultValueFactory = _ => 1,
    };

    readonly Option<Language> language = new("--language")
    {
        Description = "The language that the game shows.",
        DefaultValueFactory = _ => Language.English,
    };

    readonly Option<bool> monkey = new("--monkey")
    {
        Description = "Clicks, drags, types and presses Escape at random on a seeded save, checking after every step.",
    };

    readonly Option<Career> save = new("--save")
    {
        Description = "The save that the monkey plays: new, mid or late.",
        DefaultValueFactory = _ => Career.New,
    };

    readonly Option<bool> faults = new("--faults") { Description = "Drops, delays and garbles 5 % of requests and replies." };

    readonly Option<bool> memory = new("--memory") { Description = "Measures the managed memory after every game hour." };

    readonly Option<int> kills = new("--kills")
    {
        Description = "Kills the real program in a virtual window so many times at random moments, instead of playing.",
    };

    readonly Option<bool> buysNothing = new("--buys-nothing")
    {
        Description = "Plays one who claims and fights but spends nothing on growth and skips the tutorial.",
    };

    readonly Option<bool> verbose = new("--verbose")
    {
        Description = "Writes each chore, highlight followed, miss and error to standard error as it happens.",
    };

    public Command Build()
    {
        // The same option objects are the keys by which Run and PlaySeeds read their values. One
        // that is missing from this list is not recognised on the command line.
        var command = new Command(
            "play",
            "Plays the game from a new account, only by clicks, on a fast clock. Prints a timeline and, last, a line of JSON.")
        {
            hours, seed, seeds, jobs, reports, days, language, buysNothing, verbose, monkey, save, faults, memory, kills,
        };
        command.SetAction(Run);
        return command;
    }

    int Run(ParseResult line)
    {
        // Built before a way is chosen, because the kills and the monkey take their seed or hours
        // from it too. Fewer than one day counts as one.
        var options = new PlayOptions
        {
            Hours = line.GetValue(hours),
            Days = Math.Max(1, line.GetValue(days)),
            Seed = line.GetValue(seed),
            Language = line.GetValue(language),
            Log = line.GetValue(verbose) ? Console.Error.WriteLine : _ => { },
            Player = () => new SensiblePlayer(buys: !line.GetValue(buysNothing)),
        };
        // This option has no default, so it is null unless given. It comes first and wins: --seed,
        // --kills, --monkey, --faults and --memory are then not read for the seeds' runs.
        if (line.GetValue(seeds) is { } list) return PlaySeeds(line, list);
        // A count of zero, as when the option is absent, or below falls through to the next way.
        if (line.GetValue(kills) is > 0 and var count) return EnduranceRun.Kills(count, options.Seed, Console.Out);
        if (line.GetValue(monkey))
        {
            // Days, language, --buys-nothing and --verbose are not handed on, so they change
            // nothing for the monkey.
            return EnduranceRun.Monkey(new EnduranceOptions
            {
                Save = line.GetValue(save),
                Hours = options.Hours,
                Seed = options.Seed,
                Faults = line.GetValue(faults),
                Memory = line.GetValue(memory),
            }, Console.Out);
        }

        // Reached only without the monkey. Either switch is enough, and the playthrough keeps all
        // the options built above.
        if (line.GetValue(faults) || line.GetValue(memory))
            return EnduranceRun.Guarded(options, line.GetValue(faults), line.GetValue(memory), Console.Out);

        using var play = new Playthrough(options);
        var report = play.Play();
        report.Print(Console.Out);
        // Only errors decide the exit code; a slow or poor playthrough without errors still
        // returns 0.
        return report.Errors.Count == 0 ? 0 : 1;
    }

    int PlaySeeds(ParseResult line, string list)
    {
        // Parsed before anything is started, so that a malformed list costs no play. It returns 2,
        // which sets it apart from the 1 of a playthrough with errors.
        IReadOnlyList<ulong> played;
        try
        {
            played = SeedRun.ParseSeeds(list);
        }
        catch (FormatException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return 2;
        }

        var buys = !line.GetValue(buysNothing);
        // Limited as in Run, so that --days 0 means one day both in the arguments and in the
        // choice of aims.
        var dayCount = Math.Max(1, line.GetValue(days));
        // Numbers are written in the invariant culture: half an hour is 0.5 whatever the machine's
        // language. The seeds are not among these arguments but go to SeedRun separately.
        List<string> arguments =
        [
            "--hours", line.GetValue(hours).ToString(CultureInfo.InvariantCulture),
            "--days", dayCount.ToString(CultureInfo.InvariantCulture),
            "--language", line.GetValue(language).ToString(),
        ];
        // Switches carry no value, so they are added only when they are set.
        if (!buys) arguments.Add("--buys-nothing");
        if (line.GetValue(verbose)) arguments.Add("--verbose");
        var run = new SeedRun(played, arguments, line.GetValue(jobs), line.GetValue(reports));
        // The aims are chosen by the same spending habit and day count as the arguments, so the
        // figures are held against aims for the play that produced them. A change to one must
        // reach the other.
        return run.Run(PaceAim.For(buysNothing: !buys, dayCount), Console.Out);
    }
}
