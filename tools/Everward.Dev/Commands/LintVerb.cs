/*
 * Runs the lint rules that this assembly holds, narrowed by name prefixes, over the content folder
 * and prints each fault and a closing count.
 */
using System.CommandLine;
using Everward.Dev.Lint;
using Everward.Model;

namespace Everward.Dev.Commands;

sealed class LintVerb : IVerb
{
    readonly Argument<string[]> names = new("RULE") { Description = "Only the rules whose names begin like this." };

    public Command Build()
    {
        var command = new Command("lint", "Follows every reference of the content, and fails if one is broken.") { names };
        command.SetAction(line => Run(line.GetValue(names) ?? []));
        return command;
    }

    static int Run(string[] prefixes)
    {
        // Upper and lower case match alike here. The list is fixed so that counting the rules
        // later does not create them again.
        var rules = Discover.All<LintRule>().Where(rule => prefixes.Length == 0
            || prefixes.Any(prefix => rule.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))).ToList();
        var faults = Linter.Check(ContentFolder.Find(), rules);
        foreach (var fault in faults) Console.WriteLine(fault);
        Console.WriteLine($"{rules.Count} rules, {faults.Count} faults");
        // A prefix that matches no rule fails, as nothing was checked.
        return faults.Count == 0 && rules.Count > 0 ? 0 : 1;
    }
}
