/*
 * Runs the play command once per seed in child processes, several at a time, and condenses their
 * figures into one table and one line of JSON. Run starts the children through PlayOne, which
 * takes the last line of a child's output as its figures. Summarise then reduces those figures to
 * one PaceFigure per aim. The parallel workers share the result array, the list of faulted seeds
 * and the output writer; the summary is built only after all of them have ended.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Everward.Dev.Play;

/// <summary>
/// Plays many seeds at once, each in a process of its own so that the game's singletons never meet, and sums up each
/// figure by its median and its worst seed beside its aim: a tuning that holds for three seeds may fail the fourth.
/// </summary>
public sealed class SeedRun(IReadOnlyList<ulong> seeds, IReadOnlyList<string> playArguments, int jobs, string? reports)
{
    /// <summary>Reads "1-20", "4" or "1-3,7,9-10".</summary>
    public static IReadOnlyList<ulong> ParseSeeds(string text)
    {
        List<ulong> seeds = [];
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // A single seed gives one piece, which then serves as both first and last: "4" runs
            // from 4 to 4. An open range such as "1-" leaves an empty end, which fails to parse
            // and is refused like a sign or a number too large for ulong.
            var ends = part.Split('-', StringSplitOptions.TrimEntries);
            if (ends.Length > 2 || !ends.All(end => ulong.TryParse(end, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
                throw new FormatException($"\"{part}\" is neither a seed nor a range of seeds such as 1-20.");
            var first = ulong.Parse(ends[0], CultureInfo.InvariantCulture);
            var last = ulong.Parse(ends[^1], CultureInfo.InvariantCulture);
            if (last < first) throw new FormatException($"The range \"{part}\" runs backwards.");
            for (var seed = first; seed <= last; seed++) seeds.Add(seed);
        }

        // Overlapping parts count once, so "1-3,2" plays three seeds and no run weighs double in
        // the median.
        return seeds.Count > 0 ? [.. seeds.Distinct()] : throw new FormatException("No seed was given.");
    }

    /// <summary>Plays every seed, writes a line as each ends and the summary after, and returns 1 if a run faulted.</summary>
    public int Run(IReadOnlyList<PaceAim> aims, TextWriter output)
    {
        if (reports is not null) Directory.CreateDirectory(reports);
        // Each worker writes only the slot of its own index, so this needs no lock and keeps the
        // order of the seeds whichever run ends first.
        var runs = new JsonObject?[seeds.Count];
        var faulted = new List<ulong>();
        var watch = Stopwatch.StartNew();
        // Blocks until every seed has ended. The limit is raised to at least 1 because
        // ParallelOptions refuses 0 and takes -1 as no limit.
        Parallel.For(0, seeds.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, index =>
        {
            var (run, exit) = PlayOne(seeds[index]);
            runs[index] = run;
            // One lock guards both the list and the writer, so lines from runs that end together
            // do not mix.
            lock (faulted)
            {
                // A run that exits with an error but still printed figures is listed as a fault
                // and also counts in the summary.
                if (exit != 0 || run is null) faulted.Add(seeds[index]);
                output.WriteLine(run is null
                    ? $"seed {seeds[index]}: no figures (exit {exit})"
                    : $"seed {seeds[index]}: {string.Join(", ", aims.Select(aim => $"{aim.Key} {Shown(aim.Value(run))}"))}" +
                      $" ({watch.Elapsed.TotalMinutes:0.0} min)");
                output.Flush();
            }
        });

        var played = seeds.Zip(runs).Where(pair => pair.Second is not null).Select(pair => (pair.First, pair.Second!)).ToList();
        var summary = Summarise(aims, played);
        output.WriteLine();
        output.WriteLine($"{"figure",-50} {"aim",8} {"median",9} {"worst",9} {"seed",5} {"met",7}");
        foreach (var figure in summary)
        {
            var aim = figure.Aim;
            var bound = aim.Bound is { } value ? $"{(aim.Below ? "<" : "≤")} {Shown(value)}" : "";
            output.WriteLine($"{aim.Label,-50} {bound,8} {Shown(figure.Median),9} {Shown(figure.Worst),9} {figure.WorstSeed,5} " +
                $"{(aim.Bound is null ? "" : $"{figure.Met}/{played.Count}"),7}");
        }

        // Sorted here because seeds were added in the order in which their runs ended.
        foreach (var seed in faulted.Order()) output.WriteLine($"fault: seed {seed}");
        var json = new JsonObject
        {
            ["seeds"] = new JsonArray([.. seeds.Select(seed => (JsonNode)seed)]),
            ["faulted"] = new JsonArray([.. faulted.Order().Select(seed => (JsonNode)seed)]),
            ["figures"] = new JsonObject(summary.Select(figure => KeyValuePair.Create(figure.Aim.Key, (JsonNode?)figure.Json(played.Count)))),
            ["runs"] = new JsonArray([.. played.Select(pair => (JsonNode)pair.Item2.DeepClone())]),
        };
        output.WriteLine(json.ToJsonString(new JsonSerializerOptions { WriteIndented = false }));
        // Only faults decide the exit code; an aim that no seed met still returns 0.
        return faulted.Count == 0 ? 0 : 1;
    }

    /// <summary>Each aim's median and worst over the runs, and how many met it.</summary>
    public static IReadOnlyList<PaceFigure> Summarise(IReadOnlyList<PaceAim> aims, IReadOnlyList<(ulong Seed, JsonObject Run)> runs) =>
    [
        .. aims.Where(_ => runs.Count > 0).Select(aim =>
        {
            // Values run from best to worst, with unreached figures as infinities at the worst
            // end. Without runs the filter above drops every aim, so the indexing below always has
            // a value.
            var values = aim.BestFirst(runs.Select(run => aim.Value(run.Run))).ToList();
            // The sign is flipped where higher is better: of best stages 28 and 35, -28 is the
            // larger, so 28 is the worst. On a tie MaxBy keeps the earlier run.
            var worst = runs.MaxBy(run => aim.HigherIsBetter ? -aim.Value(run.Run) : aim.Value(run.Run));
            var middle = values.Count / 2;
            // Five values take index 2; four take the mean of indexes 1 and 2, which is infinite
            // if either was not reached.
            var median = values.Count % 2 == 1 ? values[middle] : (values[middle - 1] + values[middle]) / 2;
            return new PaceFigure(aim, median, aim.Value(worst.Run), worst.Seed, values.Count(aim.Met));
        }),
    ];

    (JsonObject? Run, int Exit) PlayOne(ulong seed)
    {
        // The tool runs under the dotnet host that runs this one, or under the one on the path when a test host runs this.
        var host = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            ArgumentList = { typeof(SeedRun).Assembly.Location },
        };
        foreach (var argument in (string[])["play", "--seed", seed.ToString(CultureInfo.InvariantCulture), .. playArguments])
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start)!;
        // Errors are drained in the background while the report is read; otherwise a child that
        // filled the error pipe would block, and this read would wait for it forever.
        var errors = process.StandardError.ReadToEndAsync();
        var report = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (reports is not null)
        {
            File.WriteAllText(Path.Combine(reports, $"seed-{seed}.txt"), report);
            if (errors.Result.Length > 0) File.WriteAllText(Path.Combine(reports, $"seed-{seed}.log"), errors.Result);
        }

        var last = report.TrimEnd().Split('\n')[^1];
        try
        {
            // Output that is not JSON, or is empty, throws and gives null below; valid JSON that
            // is not an object gives null through the cast. Run counts both as faults.
            return (JsonNode.Parse(last) as JsonObject, process.ExitCode);
        }
        catch (JsonException)
        {
            return (null, process.ExitCode);
        }
    }

    /// <summary>
    /// An infinity is a figure not reached. Whole numbers drop the decimal: 12 shows as "12", 12.5
    /// as "12.5".
    /// </summary>
    static string Shown(double value) =>
        double.IsInfinity(value) ? "none" : value.ToString(value == Math.Floor(value) ? "0" : "0.0", CultureInfo.InvariantCulture);
}
