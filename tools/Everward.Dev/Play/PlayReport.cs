/*
 * Turns a playthrough into figures, as a timeline to read and as one JSON object. The constructor
 * takes the main figures from the journal, while Json and Print go back to the playthrough for
 * others, such as misses and restarts. Print ends with the object from Json on a single line.
 * SeedRun parses that last line and PaceAim looks up its figures by key, so the keys and the
 * line's place must stay in step with both.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Everward.Dev.Play;

/// <summary>The figures of a run: a timeline for people, and last a line of JSON for tools.</summary>
public sealed class PlayReport
{
    /// <summary>
    /// Minutes are rounded before PaceAim judges them in a seed run: 10.04 is written as 10 and
    /// meets an aim of at most 10.
    /// </summary>
    const int Decimals = 1;
    /// <summary>
    /// Caps the printed errors and the printed restarts separately; the JSON still counts them all.
    /// </summary>
    const int ErrorsShown = 10;

    readonly Playthrough play;

    public PlayReport(Playthrough play)
    {
        this.play = play;
        var journal = play.Journal;
        BestStage = journal.BestStage;
        TutorialDone = journal.TutorialDone is not null;
        FirstBoss = journal.Reached(2);
        Stage10 = journal.Reached(10);
        LongestWall = journal.LongestWall;
        LongestGap = journal.LongestGapBetweenOpenings();
        // Copied, so that errors added to the playthrough later do not change this report.
        Errors = [.. play.Errors];
        Speed = play.Speed;
    }

    public int BestStage { get; }

    public bool TutorialDone { get; }

    /// <summary>When the first stage's boss fell, which moves the best stage to 2.</summary>
    public TimeSpan? FirstBoss { get; }

    public TimeSpan? Stage10 { get; }

    public TimeSpan LongestWall { get; }

    public TimeSpan LongestGap { get; }

    public IReadOnlyList<string> Errors { get; }

    public double Speed { get; }

    public JsonObject Json()
    {
        var journal = play.Journal;
        var json = new JsonObject
        {
            ["best_stage"] = BestStage,
            ["tutorial_done"] = TutorialDone,
            ["tutorial_step"] = journal.TutorialStep,
            ["tutorial_done_minutes"] = Minutes(journal.TutorialDone),
            ["longest_wall_minutes"] = Minutes(LongestWall),
            ["longest_wall_stage"] = journal.WallStage,
            ["errors"] = Errors.Count,
            ["misses"] = play.Misses,
            ["restarts"] = play.Restarts.Count,
            ["speed"] = Math.Round(Speed),
            ["first_boss_minutes"] = Minutes(FirstBoss),
            ["stage10_minutes"] = Minutes(Stage10),
            ["longest_gap_between_openings_minutes"] = Minutes(LongestGap),
            ["openings"] = journal.Openings.Count,
            ["played_hours"] = Math.Round(play.Played.TotalHours, 2),
            ["seed"] = play.Options.Seed,
        };
        if (play.Options.Days > 1)
        {
            json["days"] = play.Options.Days;
            // A raid not reached is written as null, which PaceAim reads as infinitely late.
            json["days_to_raid"] = journal.RaidReached is { } raid ? Math.Round(raid.TotalDays, 2) : null;
        }

        return json;
    }

    public void Print(TextWriter output)
    {
        var journal = play.Journal;
        output.WriteLine($"{"game time",10}  what");
        // Zip pairs each opening with the one before it, so the first opening gets no line, nor
        // does one at time zero. With no stages the nullable Max gives null, hence 0 and no
        // milestones. The lookup needs an entry in Stages for each milestone up to the highest
        // stage.
        List<(TimeSpan At, string What)> lines =
        [
            .. journal.Openings.Zip(journal.Openings.Skip(1)).Where(pair => pair.Second.At > TimeSpan.Zero)
                .Select(pair => (pair.Second.At, $"opens: {pair.Second.What} ({Clock(pair.Second.At - pair.First.At)} after the last)")),
            .. Milestones(journal.Stages.Keys.Max(stage => (int?)stage) ?? 0)
                .Select(stage => (journal.Stages[stage], stage == 2 ? "stage 2: the first boss fell" : $"stage {stage}")),
        ];
        if (journal.TutorialDone is { } done) lines.Add((done, "tutorial done"));
        foreach (var (at, what) in lines.OrderBy(line => line.At)) output.WriteLine($"{Clock(at),10}  {what}");

        output.WriteLine($"longest stay on one stage: {Clock(LongestWall)} at stage {journal.WallStage}");
        output.WriteLine($"longest wait for something new: {Clock(LongestGap)}");
        foreach (var error in Errors.Take(ErrorsShown)) output.WriteLine($"error: {error.Split('\n')[0]}");
        foreach (var restart in play.Restarts.Take(ErrorsShown)) output.WriteLine($"restart: {restart}");
        // Must stay last and unindented, because SeedRun parses only the last line of the output.
        output.WriteLine(Json().ToJsonString(new JsonSerializerOptions { WriteIndented = false }));
    }

    /// <summary>The first boss, then every stage that is a power of ten or a multiple of a hundred and of ten first.</summary>
    static IEnumerable<int> Milestones(int best)
    {
        for (var stage = 2; stage <= best; stage++)
        {
            // The step grows with the stage: a best stage of 250 yields 2 to 9, then 10, 20 and so
            // on to 90, then 100 and 200.
            var step = stage < 10 ? 1 : stage < 100 ? 10 : stage < 1000 ? 100 : 1000;
            if (stage == 2 || stage % step == 0) yield return stage;
        }
    }

    /// <summary>
    /// Null stays null, so a time not reached is never mistaken for zero minutes.
    /// </summary>
    static double? Minutes(TimeSpan? time) => time is { } span ? Math.Round(span.TotalMinutes, Decimals) : null;

    /// <summary>Hours, minutes and seconds, with the hours counted on past a day.</summary>
    public static string Clock(TimeSpan time) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)time.TotalHours}:{time.Minutes:00}:{time.Seconds:00}");
}
