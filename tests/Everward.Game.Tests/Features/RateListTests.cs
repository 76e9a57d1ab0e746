/*
 * Checks how table weights become percentage texts in the fishing, greed, raid and epic box lists,
 * and how the skill pick-up list is parsed. The static tables keep the shipped rows except the two
 * that the tests replace. xUnit builds a new instance for each test case, so the constructor
 * enters a fresh runtime on those tables before the test body, and Dispose ends the driver
 * afterwards.
 */
using Everward.Dev.Driver;
using Everward.Game.Data;
using Everward.Game.Features.EpicBox;
using Everward.Game.Features.Dungeons.Greed;
using Everward.Game.Features.Events.Fishing;
using Everward.Game.Features.Guild.Raid;
using Everward.Game.Features.Store.Gacha;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features;

/// <summary>The rate lists write a share with seven significant digits at most, whichever screen fills them.</summary>
public sealed class RateListTests : IDisposable
{
    // Three fish of equal weight, and a pick-up list with a slip in it.
    static readonly GameTables Tables = GameTables.Shipped.With(new CommonData([
        .. GameTables.Shipped.CommonData.Where(row => row.key is not ("FishingRateInfo" or "skillPickUpIndex")),
        new Common { key = "FishingRateInfo", type = "FishingRateInfo", condition1 = "1,1,1,0", desc = "fish1,fish2,fish3,fish4", value = 300 },
        new Common { key = "skillPickUpIndex", type = "skillPickUpIndex", condition1 = "40, x,41,,42.5" },
    ]));

    readonly GameDriver game = new(new() { Tables = Tables });

    public RateListTests() => game.Runtime.Enter();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AThirdReadsAsSevenDigitsInTheFishingGreedAndRaidLists()
    {
        // Weights 1,1,1,0 sum to 3, and the fish of weight 0 gets no row. The last digit is a 4,
        // as single precision gives it: 1/3 times 100 comes to about 33.333336 there, which seven
        // digits write as 33.33334.
        Assert.Equal(["33.33334", "33.33334", "33.33334"], FishingRules.Rates().Select(rate => rate.rate));

        var greed = new DungeonGreedInfo
        {
            goods_type = ["artifact", "artifact", "artifact"], goods_code = ["a", "b", "c"], goods_count = [1, 1, 1], goods_rate = [1, 1, 1],
        };
        Assert.Equal(["33.33334%", "33.33334%", "33.33334%"], LevelRatesDialog.RatesOf(greed).Select(rate => rate.Text));

        var raid = new GuildRaidInfo { tooltip_code = ["a", "b", "c"], tooltip_count = ["1", "1", "1"], subgoods_rate = [1, 1, 1] };
        Assert.Equal(["33.33334%", "33.33334%", "33.33334%"], UISub_DungeonGuildRaid.RatesOf(raid).Select(rate => rate.Text));
    }

    [Fact]
    public void AGreedEntryWithANegativeWeightIsLeftOutButItsWeightStillCountsInTheSum()
    {
        // The sum is 3 - 1 + 2 = 4, so the two rows left read 3/4 and 2/4 and together exceed
        // 100%.
        var greed = new DungeonGreedInfo
        {
            goods_type = ["artifact", "artifact", "artifact"], goods_code = ["a", "b", "c"], goods_count = [1, 1, 1], goods_rate = [3, -1, 2],
        };
        Assert.Equal(["75%", "50%"], LevelRatesDialog.RatesOf(greed).Select(rate => rate.Text));
    }

    [Theory]
    [InlineData("Korean")]
    [InlineData("Japanese")]
    public void ARateRowWritesItsCountBareInEveryLanguage(string language)
    {
        DataManager.Instance.SystemLangage = language;
        var row = game.Present(new EpicBoxTooltipItem());
        row.SetItemData(new DBData.EpicBoxItemInfo { type = "goods", code = "dia", count = 1500, grade = "고급", rate = "95" });
        game.Step();

        Assert.Contains("1,500", game.Texts);
        Assert.Contains("95%", game.Texts);
    }

    /// <summary>
    /// From "40, x,41,,42.5" the word, the empty entry and the fraction drop out, and the others
    /// keep their order.
    /// </summary>
    [Fact]
    public void AnEntryOfThePickUpListThatIsNoWholeNumberIsLeftOut() => Assert.Equal([40, 41], SkillPickUp.Candidates);
}
