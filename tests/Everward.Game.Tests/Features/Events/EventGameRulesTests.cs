/*
 * Checks the rules behind the event games: the box game's layout, shuffle and opened boxes, the
 * bingo draw, the choice of a fish and the steps of the fishing collection. Chance is passed in as
 * a function or a number, so a test can fix the outcome. The box game keeps its state as
 * comma-separated text, which the tests compare literally.
 */
using Everward.Game.Features.Events.Fishing;
using Everward.Game.Features.Events.Games;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Events;

public class EventGameRulesTests
{
    static readonly EventInfo[] Boxes = [.. Enumerable.Range(0, 10).Select(i => new EventInfo { index = i, subtype = "newyear" })];

    [Fact]
    public void AnOrderGivesEachRowItsBoxSoBoxZeroHoldsTheRowThatDrewZero()
    {
        var layout = BoxGame.Layout(Boxes, "3,0,7,1,9,4,2,8,6,5");
        Assert.Equal(Enumerable.Range(0, 10), layout.Select(box => box.Position));
        Assert.Equal([1, 3, 6, 0], layout.Take(4).Select(box => box.Row.index));
    }

    [Fact]
    public void AShuffleIsAPermutationOfTheTenDigitsAndEqualKeysKeepTheirOrder()
    {
        // The digits are sorted by the key each one drew: digit 4 has key 0 and comes first, then
        // 1 and 3 share key 1 and keep their order. The queue holds just ten keys, so asking for
        // an eleventh would throw.
        var keys = new Queue<int>([5, 1, 9, 1, 0, 7, 3, 3, 8, 2]);
        Assert.Equal("4,1,3,9,6,7,0,5,8,2", BoxGame.GetShuffledNumbers(keys.Dequeue));
        var random = new Random(7);
        var order = BoxGame.GetShuffledNumbers(() => random.Next());
        Assert.Equal(Enumerable.Range(0, 10), order.Split(',').Select(int.Parse).Order());
    }

    [Fact]
    public void OpenedBoxesAreAppendedInTheOrderOfOpening()
    {
        var record = new DBData.GameInfo { goodsCount = "3,7" };
        Assert.True(BoxGame.IsOpened(record, 3) && BoxGame.IsOpened(record, 7) && !BoxGame.IsOpened(record, 5));
        BoxGame.MarkOpened(record, 5);
        Assert.Equal("3,7,5", record.goodsCount);

        // The first box opened on a new record must not leave a comma in front.
        var fresh = new DBData.GameInfo();
        BoxGame.MarkOpened(fresh, 0);
        Assert.Equal("0", fresh.goodsCount);
    }

    /// <summary>
    /// The pick is an index into the free cells, with 24 included in the range. With 0, 1 and 2
    /// drawn, 22 cells are free, so index 0 is cell 3 and index 21 is cell 24.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 0, 1, 2 }, 0, 3)]
    [InlineData(new[] { 0, 1, 2 }, 21, 24)]
    public void ADrawPicksAmongTheCellsNotYetDrawnInAscendingOrder(int[] drawn, int pick, int cell) =>
        Assert.Equal(cell, BingoRules.GetRandomNumber(0, 24, drawn, _ => pick));

    [Fact]
    public void ABoardWithEveryCellDrawnGivesNoCell()
    {
        var counts = new List<int>();
        Assert.Equal(-1, BingoRules.GetRandomNumber(0, 24, [.. Enumerable.Range(0, 25)], count =>
        {
            counts.Add(count);
            return 0;
        }));
        // With no free cell the random source must not be asked at all, as there is no range to
        // pick from.
        Assert.Empty(counts);
        Assert.Equal(24, BingoRules.GetRandomNumber(0, 24, [.. Enumerable.Range(0, 24)], count => count - 1));
    }

    static readonly (string, float)[] Fish = [("zero", 0), ("a", 10), ("negative", -5), ("b", 30)];

    /// <summary>
    /// Only a and b count, with running sums 10 and 40. A draw of 0 therefore skips the zero
    /// weight, and 41, beyond the sum, falls to the last positive weight.
    /// </summary>
    [Theory]
    [InlineData(0f, "a")]
    [InlineData(10f, "a")]
    [InlineData(10.5f, "b")]
    [InlineData(40f, "b")]
    [InlineData(41f, "b")]
    public void AFishIsTheFirstPositiveWeightWhoseRunningSumReachesTheDraw(float x, string code) =>
        Assert.Equal(code, FishingRules.PickFish(Fish, x));

    [Fact]
    public void WithoutAPositiveWeightNoFishIsDrawn() => Assert.Null(FishingRules.PickFish([("zero", 0), ("negative", -1)], 0));

    static CollectionInfo FishRow(double perStep, double steps) =>
        new() { index = 1, collectionType = "fishing", itemCode = "fish1", collectionLv = [perStep, steps], reward = 100 };

    /// <summary>
    /// Steps earned are count / perStep, cut to whole steps and capped at steps: 100 / 10 is 10,
    /// capped to 5, and with 2 claimed leaves 3. A perStep of 0 earns nothing, and a row without
    /// steps is done from the first catch.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 25, 0, true, false, 2)]
    [InlineData(10, 5, 100, 2, true, false, 3)]
    [InlineData(10, 5, 100, 5, false, true, 0)]
    [InlineData(10, 5, 9, 0, false, false, 0)]
    [InlineData(0, 5, 50, 0, false, false, 0)]
    [InlineData(10, 0, 0, 0, false, false, 0)]
    [InlineData(10, 0, 1, 0, false, true, 0)]
    public void CollectionStepsAreEarnedEverySoManyCatchesUpToTheirNumber(
        int perStep, int steps, int count, int claimed, bool claimable, bool done, int claimAll)
    {
        var row = FishRow(perStep, steps);
        var record = new Everward.Game.Data.GameData.Collection { Index = 1, Count = count, Reward = claimed };
        Assert.Equal((claimable, done, claimAll),
            (FishingRules.IsClaimable(row, record), FishingRules.IsDone(row, record), FishingRules.Claimable(row, record)));
    }

    /// <summary>
    /// Rounding would turn 30.7 into 31; cutting gives 30 for both ends.
    /// </summary>
    [Fact]
    public void ASizeRangeIsCutToWholeCentimetres() =>
        Assert.Equal((30, 30), FishingRules.SizeRange(new CollectionInfo { collectionList = ["30.7", "30.2"] }));
}
