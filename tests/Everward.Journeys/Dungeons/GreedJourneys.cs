/*
 * Checks the greed dungeon, where each further run of a day costs one ticket more up to a cap,
 * runs draw relics, and every ten runs earn a box. AtGreed sets the record and tickets at sign-in,
 * fixes the cap and the box interval through Constants, and opens the panel. Tests then sweep,
 * play or claim, and compare Standing, RelicCopies and BoxesHeld with values taken beforehand. The
 * record's stage is the next level to clear, so a sweep uses the level below it.
 */
using Everward.Dev.Accounts;
using Everward.Dev.Driver;
using Everward.Game.Core.Sound;
using Everward.Game.Features.Dungeons;
using Everward.Game.UI.Kit;
using Everward.Model.Tables;

namespace Everward.Journeys.Dungeons;

public class GreedJourneys : DungeonJourney
{
    const string SweepDialog = "GreedSweepPannel";

    static DungeonKind Kind => DungeonKinds.Greed;

    [Fact]
    public void ASweepPaysTheDaysRisingPricesAndDrawsForEveryRun()
    {
        using var game = AtGreed(stage: 5, tickets: 9, total: 0);
        var copies = RelicCopies();
        game.Click("dungeon_sweep");
        // The dialog opens at one run, so two presses choose three.
        game.Click($"{SweepDialog}/plus");
        game.Click($"{SweepDialog}/plus");
        game.Click($"{SweepDialog}/dungeon_sweep");
        game.WaitUntil(() => !game.IsShown(SweepDialog));

        // 1 + 2 + 3 tickets, and five draws per run from level 4, each worth one copy.
        Assert.Equal((3, 5, 3), Standing(Kind));
        Assert.Equal(copies + 15, RelicCopies());
        game.Restart();
        Assert.Equal((3, 5, 3, 3), (Kind.Ticket!.Count, Kind.Record.stage, Kind.Record.today, Kind.Record.total));
        Assert.Equal(copies + 15, RelicCopies());
    }

    [Fact]
    public void ALevelWithoutWeightsIsSweptForNothingButTheCount()
    {
        // Keeps the levels but sets their draw weights to zero, so no relic can be drawn.
        DungeonGreedInfo[] levels = [.. Shipped.DungeonGreedInfoData.Select(row => row with { goods_rate = [.. row.goods_rate.Select(_ => 0f)] })];
        using var game = AtGreed(stage: 5, tickets: 9, total: 0, tables: Shipped.With(new DungeonGreedInfoData(levels)));
        var copies = RelicCopies();
        game.Click("dungeon_sweep");
        game.Click($"{SweepDialog}/plus");
        game.Click($"{SweepDialog}/dungeon_sweep");
        game.WaitUntil(() => !game.IsShown(SweepDialog));

        // Two runs still cost 1 + 2 of the 9 tickets and still count towards the day.
        Assert.Equal((6, 5, 2), Standing(Kind));
        Assert.Equal(copies, RelicCopies());
    }

    [Fact]
    public void TheSweepOffersNoMoreThanTheTicketsPayAndNeverMoreThan25Runs()
    {
        using var game = AtGreed(stage: 1, tickets: 500, total: 0);
        // At stage 1 no level has been cleared, so there is nothing to sweep.
        AssertRefused(game, "dungeon_sweep", "dungeon_1tryclear");
        Kind.Record.stage = 3;
        game.Click("dungeon_sweep");
        // The minimum is zero runs, which the dialog refuses without spending anything.
        game.Click($"{SweepDialog}/min");
        AssertRefused(game, $"{SweepDialog}/dungeon_sweep", "dungeon_ticketselect1");
        Assert.Equal((500, 3, 0), Standing(Kind));

        // 500 tickets would pay for far more than 25 runs at 5 each, so here the limit on runs
        // decides.
        game.Click($"{SweepDialog}/max");
        Assert.True(game.Shows(Ui.Tr("text_num", 25)));
        game.Click($"{SweepDialog}/dungeon_sweep");
        game.WaitUntil(() => !game.IsShown(SweepDialog));

        // 1 + 2 + 3 + 4, then 21 runs at the cap of 5.
        Assert.Equal((500 - 115, 3, 25), Standing(Kind));
    }

    /// <summary>Tickets that no longer pay for the runs chosen, or a flat price in the catalogue, stop a sweep without a word.</summary>
    [Theory]
    [InlineData("rising")]
    [InlineData("default")]
    public void ASweepThatCannotBePaidStopsSilentlyAndStaysOpen(string costType)
    {
        // AtGreed builds its own driver options, so only the tables are taken from the changed
        // catalogue. In the default case the 20 tickets would cover three runs, and the flat price
        // alone stops the sweep.
        using var game = AtGreed(stage: 5, tickets: 20, total: 0,
            tables: WithCatalogueRow(Kind, row => costType == "default" ? row with { costType = "default" } : row).Tables!);
        game.Click("dungeon_sweep");
        game.Click($"{SweepDialog}/plus");
        game.Click($"{SweepDialog}/plus");
        // Three runs cost 1 + 2 + 3 = 6, so five tickets fall one short after the count was
        // chosen.
        if (costType == "rising") Kind.Ticket!.Count = 5;
        // Taken just before the press, to show that a stopped sweep neither changes the record nor
        // sends a request.
        var (standing, posts) = (Standing(Kind), game.Http.Requests.Count);
        game.Sounds.Clear();
        game.Click($"{SweepDialog}/dungeon_sweep");
        game.Step(3);

        Assert.Equal((standing, posts, true), (Standing(Kind), game.Http.Requests.Count, game.IsShown(SweepDialog)));
        Assert.False(game.Shows(Ui.Tr(DungeonRules.NoTickets)));
        Assert.DoesNotContain(Sfx.Error, game.Sounds);
    }

    [Fact]
    public void EveryTenRunsEarnABoxThatIsClaimedOneAtATime()
    {
        using var game = AtGreed(stage: 2, tickets: 0, total: 25);
        // 25 runs at ten per box make two boxes, with 5 runs left over.
        var boxes = BoxesHeld();
        Assert.True(game.Shows(Ui.Tr("text_dungeon_greedPlayCount", 25, 10)));

        game.Click("GreedBox");
        game.WaitForText(Ui.Tr("text_dungeon_greedPlayCount", 15, 10));
        game.Click("GreedBox");
        // With 5 runs left the text changes to its other form, as the next box is not yet earned.
        game.WaitForText(Ui.Tr("text_dungeon_greedPlayCount2", 5, 10));
        // A third press has no box to claim; value1, which counts claimed boxes, must stay at 2.
        game.Click("GreedBox");
        game.Seconds(1);

        Assert.Equal((2, boxes + 2), (Kind.Record.value1, BoxesHeld()));
        game.Restart();
        Assert.Equal((2, boxes + 2), (Kind.Record.value1, BoxesHeld()));
    }

    [Fact]
    public void AClearTakesTheDaysPriceAndDrawsItsRelics()
    {
        using var game = AtGreed(stage: 1, tickets: 10, total: 0, today: 3);
        var copies = RelicCopies();
        game.Click("dungeon_join");
        game.WaitForRun();
        game.EndRun();

        // Three runs were already played today, so this one costs 4: 10 - 4 leaves 6, the stage
        // moves to 2 and the day's count to 4.
        Assert.Equal((6, 2, 4), Standing(Kind));
        Assert.Equal(copies + GreedDraws, RelicCopies());
    }

    [Theory]
    [InlineData(5, null)]
    [InlineData(4, DungeonRules.NoTickets)]
    public void PastTheCapARunAsksOnlyForTheCappedPrice(int tickets, string? refusal)
    {
        // The eighth run of the day is priced at the cap of five; holding five must be enough to enter.
        using var game = AtGreed(stage: 3, tickets: tickets, total: 7, today: 7);
        Assert.Equal(5, Kind.RunCost);
        // A null refusal means that entry is allowed; four tickets are one short of the capped
        // price.
        Assert.Equal(refusal, Kind.EntryRefusal(3));
    }

    [Fact]
    public void TheChallengeCanBePressedOnceARefusedSweepIsLeftWithTheBackKey()
    {
        // A sweep that goes through closes its dialog; one that is refused leaves it open over the challenge until Escape.
        using var game = AtGreed(stage: 5, tickets: 9, total: 0);
        game.Click("dungeon_sweep");
        // Choosing zero runs is the simplest way to get a refusal that leaves the dialog open.
        game.Click($"{SweepDialog}/min");
        game.Click($"{SweepDialog}/dungeon_sweep");
        game.Seconds(1);
        game.Back();
        Assert.False(game.IsShown(SweepDialog));
        Assert.True(game.IsShown("dungeon_join"));

        game.Click("dungeon_join");
        game.WaitForRun();
    }

    static double BoxesHeld() => Data.GachaItemList.First(item => item.Code == "GreedBox").Count;

    /// <summary>
    /// The number of draws comes from the shipped table, which Constants leaves as it is for this
    /// key.
    /// </summary>
    static int GreedDraws => (int)Shipped.CommonData.Value("GreedReward");

    /// <summary>
    /// Adds levels to counts, so a relic copy is counted whether it shows up as a spare or as a
    /// level.
    /// </summary>
    static long RelicCopies() => Data.ArtifactList.Where(owned => owned.Type == "greed").Sum(owned => (long)owned.Count + owned.Level);

    static GameDriver AtGreed(int stage, int tickets, int total, int claimed = 0, int today = 0, GameTables? tables = null)
    {
        var game = GameDriver.SignedIn(Career.Late, _ =>
        {
            (Kind.Record.stage, Kind.Record.today, Kind.Record.total, Kind.Record.value1) = (stage, today, total, claimed);
            Kind.Ticket!.Count = tickets;
        }, new() { Tables = (tables ?? Shipped).With(Constants) });
        // Opened only after sign-in has applied the record and tickets, so the panel starts from
        // them.
        game.OpenDungeon(Kind);
        return game;
    }

    /// <summary>Runs cost at most five tickets, and ten runs earn a box.</summary>
    static CommonData Constants => new([.. Shipped.CommonData.Select(row => row.key switch
    {
        "GreedTicketMax" => row with { value = 5 },
        "GreedPayBack" => row with { value = 10 },
        _ => row,
    })]);
}
