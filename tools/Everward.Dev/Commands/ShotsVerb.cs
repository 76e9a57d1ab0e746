/*
 * Draws the chosen screens into a folder, one PNG for each, and prints every path with its faults
 * beneath it. All the chosen shots are taken even when an early one has faults; the exit code
 * tells at the end whether any had.
 */
using System.CommandLine;
using Everward.Dev.Shots;
using Everward.Model.Tables;

namespace Everward.Dev.Commands;

sealed class ShotsVerb : IVerb
{
    readonly Argument<string> folder = new("DIR") { Description = "Where the PNGs go." };
    readonly Argument<string[]> names = new("NAME") { Description = "Only the shots whose names begin like this." };
    readonly Option<Language> language = new("--language") { DefaultValueFactory = _ => Language.English };
    readonly Option<int> width = new("--width") { Description = "In pixels.", DefaultValueFactory = _ => 1600 };
    readonly Option<bool> window = new("--window") { Description = "Also shows each screen in a window, until it is closed." };

    public Command Build()
    {
        var command = new Command("shots", "Draws screens, and fails on clipped text, a missing picture or a missing text.")
        {
            folder, names, language, width, window,
        };
        command.SetAction(Run);
        return command;
    }

    int Run(ParseResult line)
    {
        var prefixes = line.GetValue(names) ?? [];
        var shots = Shot.All()
            .Where(shot => prefixes.Length == 0 || prefixes.Any(prefix => shot.Name.StartsWith(prefix, StringComparison.Ordinal)))
            .ToList();
        // Tested before the folder is created, so a mistyped name leaves nothing behind, and the
        // names that would have worked are listed.
        if (shots.Count == 0)
        {
            Console.Error.WriteLine($"No such shot. There are: {string.Join(' ', Shot.All().Select(shot => shot.Name))}");
            return 1;
        }

        // Creates missing parents too and accepts a folder that exists. The full name makes the
        // printed paths absolute.
        var target = Directory.CreateDirectory(line.GetRequiredValue(folder)).FullName;
        var faulty = 0;
        foreach (var shot in shots)
        {
            var path = Path.Combine(target, shot.Name + ".png");
            var faults = shot.Take(path, line.GetValue(language), line.GetValue(width), line.GetValue(window));
            // The separator stands only between items: a clean shot prints its path alone, and one
            // with two faults prints the path and two indented lines.
            Console.WriteLine(string.Join("\n  ", [path, .. faults]));
            // Counts shots, not faults: a shot with three faults adds one.
            if (faults.Count > 0) faulty++;
        }

        Console.WriteLine($"{shots.Count} shots, {faulty} with faults");
        return faulty == 0 ? 0 : 1;
    }
}
