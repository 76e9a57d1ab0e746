/*
 * Checks how seed lists are read, how several runs are summed up against the pace aims, and that a
 * real run over two seeds reports correctly. The summary is tested on hand-made figures first,
 * then SeedRun plays for real and its last output line is parsed.
 */
using System.Text.Json.Nodes;
using Everward.Dev.Play;

namespace Everward.Journeys;

/// <summary>Many seeds played at once, summed up by each figure's median and worst seed.</summary>
public class SeedRunJourney
{
    /// <summary>
    /// Spaces are ignored, the result is in ascending order, and the 2 already inside 1-3 is not
    /// repeated.
    /// </summary>
    [Theory]
    [InlineData("4", new ulong[] { 4 })]
    [InlineData("1-3", new ulong[] { 1, 2, 3 })]
    [InlineData(" 1-3, 7,9-10,2", new ulong[] { 1, 2, 3, 7, 9, 10 })]
    public void Seeds_are_read_as_single_ones_and_ranges(string text, ulong[] seeds) =>
        Assert.Equal(seeds, SeedRun.ParseSeeds(text));

    [Theory]
    [InlineData("")]
    [InlineData("3-1")]
    [InlineData("1-2-3")]
    [InlineData("one")]
    [InlineData("-4")]
    public void Anything_else_is_refused(string text) => Assert.Throws<FormatException>(() => SeedRun.ParseSeeds(text));

    [Fact]
    public void The_worst_seed_is_the_one_farthest_from_the_aim_and_a_figure_never_reached_is_the_worst_of_all()
    {
        (ulong, JsonObject) Run(ulong seed, double? gap, int best) =>
            (seed, new JsonObject { ["longest_gap_between_openings_minutes"] = gap, ["best_stage"] = best });
        // Sorted gaps are 12, 18, 20, 25, so the median is (18 + 20) / 2 = 19. Best stages 700,
        // 900, 1200, 1800 give 1050, and there the lowest is the worst.
        var runs = new[] { Run(1, 12, 900), Run(2, 25, 700), Run(3, 20, 1800), Run(4, 18, 1200) };
        var gap = PaceAim.Playing.Single(aim => aim.Key == "longest_gap_between_openings_minutes");
        var best = PaceAim.Playing.Single(aim => aim.Key == "best_stage");

        var figures = SeedRun.Summarise([gap, best], runs);

        Assert.Equal(new PaceFigure(gap, 19, 25, 2, Met: 3), figures[0]);
        Assert.Equal(new PaceFigure(best, 1050, 700, 2, Met: 4), figures[1]);

        // The missing gap sorts behind 25, which makes 20 the middle of five. Seed 5 becomes the
        // worst, and its value is written as null.
        var unreached = SeedRun.Summarise([gap], [.. runs, Run(5, null, 10)]).Single();
        Assert.Equal((20d, 5ul, 3), (unreached.Median, unreached.WorstSeed, unreached.Met));
        Assert.Null(unreached.Json(5)["worst"]);

        // One who buys nothing must stay below stage 30: 29 meets the aim, 30 does not.
        var stopped = SeedRun.Summarise(PaceAim.BuyingNothing, [Run(1, null, 29), Run(2, null, 30)]).Single();
        Assert.Equal((30d, 2ul, 1), (stopped.Worst, stopped.WorstSeed, stopped.Met));
    }

    [Fact]
    public void Each_seed_plays_in_a_process_of_its_own_and_the_last_line_sums_them_up()
    {
        var reports = Directory.CreateTempSubdirectory("seeds").FullName;
        var output = new StringWriter();

        // 0.05 hours is three minutes of play for each seed.
        var exit = new SeedRun([1, 2], ["--hours", "0.05"], jobs: 2, reports).Run(PaceAim.Playing, output);

        Assert.Equal(0, exit);
        // Only the last line is the summary; other output may come before it.
        var summary = JsonNode.Parse(output.ToString().TrimEnd().Split('\n')[^1])!.AsObject();
        // Sorted because two jobs at once may finish in either order.
        Assert.Equal([1ul, 2ul], summary["runs"]!.AsArray().Select(run => (ulong)run!["seed"]!).Order());
        var firstBoss = summary["figures"]!["first_boss_minutes"]!;
        Assert.Equal((2, 2), ((int)firstBoss["met"]!, (int)firstBoss["runs"]!));
        Assert.True(File.Exists(Path.Combine(reports, "seed-2.txt")));
        Directory.Delete(reports, recursive: true);
    }
}
