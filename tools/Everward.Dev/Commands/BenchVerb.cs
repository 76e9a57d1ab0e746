/*
 * Takes the measurements whose keys match the given prefixes, one after another in order of class
 * name, and prints each one's row as soon as it is done. The last line of output is JSON with the
 * rounded values, and the exit code is 0 only if something was measured and no budget was
 * exceeded.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Everward.Dev.Bench;

namespace Everward.Dev.Commands;

sealed class BenchVerb : IVerb
{
    const int Decimals = 3;

    readonly Argument<string[]> keys = new("KEY") { Description = "Only the measurements whose keys begin like this." };

    public Command Build()
    {
        var command = new Command("bench", "Measures the game against its budgets, and fails if one is exceeded.") { keys };
        command.SetAction(line => Run(line.GetValue(keys) ?? []));
        return command;
    }

    static int Run(string[] prefixes)
    {
        var chosen = Discover.All<IMeasurement>().Where(measurement =>
            prefixes.Length == 0 || prefixes.Any(prefix => measurement.Key.StartsWith(prefix, StringComparison.Ordinal)));
        var reported = new Dictionary<string, double>();
        var (measured, withinBudget) = (0, true);

        PrintRow("key", "measured", "at most", "");
        foreach (var measurement in chosen)
        {
            // Rounding comes before the comparison: 5.0004 against a budget of 5 becomes 5 and
            // holds.
            var value = Math.Round(measurement.Measure(), Decimals);
            // An unreported measurement still has its row and can still fail the run; it is only
            // left out of the JSON.
            if (measurement.IsReported) reported[measurement.Key] = value;
            var holds = value <= measurement.Budget;
            PrintRow(measurement.Key, value, measurement.Budget, holds ? "" : "over budget", measurement.Detail);
            (measured, withinBudget) = (measured + 1, withinBudget && holds);
        }

        Console.WriteLine(JsonSerializer.Serialize(reported));
        // Measuring nothing is a failure, so a mistyped prefix cannot pass.
        return withinBudget && measured > 0 ? 0 : 1;
    }

    static void PrintRow(string key, object value, object budget, string verdict, string? detail = null) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{key,-30}{value,12}{budget,12}  {verdict,-11}  {detail}").TrimEnd());
}
