/*
 * Plays at random in one of two ways, prints the outcome as JSON and returns 0 only when it is
 * clean. A positive --kills chooses the kill run, and otherwise the endurance run plays with the
 * monkey on.
 */
using System.CommandLine;
using Everward.Dev.Accounts;
using Everward.Dev.Play;

namespace Everward.Dev.Commands;

sealed class EndureVerb : IVerb
{
    readonly Option<double> hours = new("--hours") { DefaultValueFactory = _ => 0.1 };
    readonly Option<ulong> seed = new("--seed") { DefaultValueFactory = _ => 1 };
    readonly Option<Career> save = new("--save") { DefaultValueFactory = _ => Career.New };
    readonly Option<bool> faults = new("--faults");
    readonly Option<bool> memory = new("--memory");
    readonly Option<int> kills = new("--kills");

    public Command Build()
    {
        var command = new Command("endure", "Plays at random.") { hours, seed, save, faults, memory, kills };
        command.SetAction(line =>
        {
            // Without the option the count is 0, and play goes on below. The kill run takes only
            // the count and the seed, so the other options have no effect on it.
            if (line.GetValue(kills) is > 0 and var count)
            {
                var killed = KillRun.Run(count, line.GetValue(seed), TimeSpan.FromSeconds(120), Console.Out);
                Console.WriteLine(killed.ToJson());
                return killed.IsClean ? 0 : 1;
            }

            var result = EnduranceRun.Run(new EnduranceOptions
            {
                Hours = line.GetValue(hours), Seed = line.GetValue(seed), Save = line.GetValue(save), Monkey = true,
                Faults = line.GetValue(faults), Memory = line.GetValue(memory), Progress = Console.Out,
            });
            // Written after the run has returned, so the JSON follows its progress lines on the
            // same output.
            Console.WriteLine(result.ToJson());
            return result.IsClean ? 0 : 1;
        });
        return command;
    }
}
