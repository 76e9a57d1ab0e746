using System.Text.Json.Nodes;
using Everward.Dev.Play;

namespace Everward.Journeys;

/// <summary>The first half hour of a new account, played only by clicks as the play tool plays it.</summary>
public class PlayJourney
{
    [Fact]
    public void A_sensible_newcomer_plays_half_an_hour_without_a_fault_and_passes_the_early_stages()
    {
        using var play = new Playthrough(new PlayOptions { Hours = 0.5, Seed = 1 });
        var report = play.Play();

        Assert.Empty(report.Errors);
        Assert.Empty(play.Restarts);
        Assert.NotNull(report.FirstBoss);
        Assert.True(report.Stage10 <= TimeSpan.FromMinutes(10), $"stage 10 was reached at {report.Stage10}");
        Assert.True(play.Journal.TutorialStep > 1);
        Assert.InRange(play.Played.TotalMinutes, 30, 31);

        // The last line is what the tuning reads.
        var output = new StringWriter();
        report.Print(output);
        var json = JsonNode.Parse(output.ToString().TrimEnd().Split('\n')[^1])!.AsObject();
        Assert.All(["best_stage", "tutorial_done", "longest_wall_minutes", "errors", "speed"], key => Assert.True(json.ContainsKey(key), key));
        Assert.Equal(play.Journal.BestStage, (int)json["best_stage"]!);
    }
}
