using System.CommandLine;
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

    readonly Option<int> days = new("--days")
    {
        Description = "Days played; the game is closed for the rest of each day.",
        DefaultValueFactory = _ => 1,
    };

    readonly Option<Language> language = new("--language") { DefaultValueFactory = _ => Language.English };

    readonly Option<bool> verbose = new("--verbose") { Description = "Writes each miss and error as it happens." };

    public Command Build()
    {
        var command = new Command(
            "play",
            "Plays the game from a new account, only by clicks, on a fast clock. Prints a timeline and, last, a line of JSON.")
        {
            hours, seed, days, language, verbose,
        };
        command.SetAction(Run);
        return command;
    }

    int Run(ParseResult line)
    {
        var options = new PlayOptions
        {
            Hours = line.GetValue(hours),
            Days = Math.Max(1, line.GetValue(days)),
            Seed = line.GetValue(seed),
            Language = line.GetValue(language),
            Log = line.GetValue(verbose) ? Console.Error.WriteLine : _ => { },
        };
        using var play = new Playthrough(options);
        var report = play.Play();
        report.Print(Console.Out);
        return report.Errors.Count == 0 ? 0 : 1;
    }
}
