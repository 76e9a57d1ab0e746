/*
 * Checks store rules on hand-built data, without a driver: how many of a product can be bought,
 * when a limit closes it, how draws fill levels, how a skill pick is replaced and which picture an
 * offer shows. The cases sit on the edges of the rules, and the random roll is passed in so that
 * the picks are fixed.
 */
using Everward.Game.Features.Store.Catalogue;
using Everward.Game.Features.Store.Gacha;
using Everward.Game.Features.Store.Offers;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Store;

public class StoreRulesTests
{
    /// <summary>
    /// 1000 / 300 allows 3, but a day limit leaves 5 - 3 = 2. A purse of 10 still gives 1 and a
    /// huge one stops at 100, while the adfree product with no cost is bound by its limit.
    /// </summary>
    [Theory]
    [InlineData("default", "", 300, 1000, 3)]
    [InlineData("default", "day", 300, 1000, 2)]
    [InlineData("default", "", 300, 10, 1)]
    [InlineData("default", "", 1, 1e30, 100)]
    [InlineData("default", "", 0, 1000, 1)]
    [InlineData("adfree", "day", 0, 0, 2)]
    public void TheQuantityIsBoundedByPurseAndLimit(string type, string period, float cost, double balance, int most)
    {
        var product = new StoreProduct(new StoreInfo { type = type, buytype = period }) { cost = cost, uncnt = 5, buycount = 3 };
        Assert.Equal(most, product.MaxQuantity(balance));
    }

    [Theory]
    [InlineData("day", true, 3, 3, true, true)]
    [InlineData("un", true, 2, 1, false, false)]
    [InlineData("forever", true, 0, 0, false, true)] // a period that the card cannot word marks nothing, yet sells nothing
    [InlineData("day", false, 3, 3, false, true)]
    [InlineData("", true, 0, 5, false, false)]
    public void OnlyAWordedLimitMarksTheCardSoldOut(string period, bool isLoaded, int limit, int bought, bool isMarked, bool isBoughtUp)
    {
        var product = new StoreProduct(new StoreInfo { buytype = period }) { isLoaded = isLoaded, uncnt = limit, buycount = bought };
        Assert.Equal((isMarked, isBoughtUp), (product.IsSoldOut, product.IsBoughtUp));
    }

    [Fact]
    public void TermsThatCannotBeReadCloseTheRow() =>
        Assert.Null(StoreProduct.Merge(new StoreInfo(), new() { price = "free", uncnt = "1", buystatus = "true" }));

    /// <summary>
    /// Level 1 ends at 100 draws, which already count as 0 of level 2. At 5000 the last level
    /// stays, its progress stops at 300 - 100 = 200, and both rewards are released.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 99, 0)]
    [InlineData(100, 2, 0, 1)]
    [InlineData(299, 2, 199, 1)]
    [InlineData(5000, 2, 200, 2)]
    public void ALevelsRewardIsReleasedWhenItIsFinished(double draws, int level, double progress, int released)
    {
        var standing = DrawLevel.Of(
            [new() { gachaLv = 1, gachaCount = 100 }, new() { gachaLv = 2, prevgachaCount = 100, gachaCount = 300 }], draws);
        Assert.Equal((level, progress), (standing.Level, standing.Progress));
        Assert.Equal(released, Enumerable.Range(1, 2).Count(standing.Releases));
    }

    /// <summary>
    /// With 34 taking half, 33 and 35 get a quarter each, so 0.76 lands past 34; the edge 0.25
    /// itself still falls to 33. An empty list gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 33, 34, 35 }, 0.25f, 33)]
    [InlineData(new[] { 33, 34, 35 }, 0.26f, 34)]
    [InlineData(new[] { 33, 34, 35 }, 0.76f, 35)]
    [InlineData(new[] { 40 }, 0.9f, 40)]
    [InlineData(new int[0], 0.5f, -1)]
    public void TheFavouredSkillTakesHalfOfTheSecondPick(int[] candidates, float roll, int picked) =>
        Assert.Equal(picked, SkillPickUp.GetWeightedRandom(candidates, chosen: 34, roll));

    /// <summary>
    /// Skills 33 to 99 qualify; a chosen value of 0 switches the second pick off.
    /// </summary>
    [Theory]
    [InlineData(33, 40, true)]
    [InlineData(99, 40, true)]
    [InlineData(32, 40, false)]
    [InlineData(100, 40, false)]
    [InlineData(40, 40, false)]
    [InlineData(50, 0, false)]
    public void OnlyTheTopSkillsOtherThanTheFavouredOneArePickedAgain(int drawn, int chosen, bool isPickedAgain) =>
        Assert.Equal(isPickedAgain, SkillPickUp.Replaces(drawn, chosen));

    [Theory]
    [InlineData("timestore7", "timestore7")]
    [InlineData("timestore11", "timestore11")]
    [InlineData("timestore12", "timestore1")]
    [InlineData("timestore0", "timestore1")]
    [InlineData("gacha", "timestore1")]
    public void AnOfferWithoutAPictureOfItsOwnShowsTheFirst(string icoPath, string shown) =>
        Assert.Equal(shown, TimeOffer.ThumbOf(icoPath));
}
