using Everward.Game.Core;
using Everward.Game.Features.Dungeons;
using Everward.Game.Tests.Data;
using Everward.Model.Numbers;
using Everward.Model.Tables;

namespace Everward.Game.Tests.Features.Dungeons;

public class DungeonRewardsTests : DataFixture
{
    [Theory]
    [InlineData(new[] { 0f, 2f, 3f }, 0, 1)]
    [InlineData(new[] { 2f, 3f }, 2, 0)]
    [InlineData(new[] { 2f, -5f, 3f }, 2.5, 2)]
    [InlineData(new[] { 2f, 3f, 0f }, 5.0001, 1)]
    [InlineData(new[] { 0f, -1f }, 0, null)]
    public void ARollFallsOnAPositiveWeightIfThereIsOne(float[] weights, double roll, int? position) =>
        Assert.Equal(position, DungeonRewards.Pick(weights, roll));

    /// <summary>
    /// A raid draw takes one value of the shared generator for its weights, and chooses its relics on their own stream:
    /// always one of the relics, and then, for the letter "M", one of the multi relics in its place.
    /// </summary>
    [Theory]
    [InlineData("M", 2, "A")]
    [InlineData("B", 1, "B")]
    public void ARaidDrawChoosesItsRelicsApartFromTheSharedGenerator(string letter, int choices, string grade)
    {
        var row = new GuildRaidInfo
        {
            subgoods_code = [letter], subgoods_count = [2], subgoods_rate = [1],
            subgoods_artifact = ["X", "Y", "Z", "W"], subgoods_multi = ["P", "Q", "R"],
        };
        var shared = new Pcg((long)Game.Seed);
        var relics = RandUtil.Stream(DungeonRewards.RelicStream);

        var line = DungeonRewards.DungeonGuildRaidRewardItem(row)!;

        shared.Range(0f, 1f);
        var picks = Enumerable.Range(0, choices).Select(i => relics.Range(0, i == 0 ? 4 : 3)).ToArray();
        var relic = letter == "M" ? row.subgoods_multi[picks[1]] : row.subgoods_artifact[picks[0]];
        Assert.Equal(("gachaItem", $"RaidArtifact{relic}{grade}", "2"), (line.type, line.code, line.count));
        Assert.Equal(shared.Range(0, int.MaxValue), RandUtil.Range(0, int.MaxValue));
    }
}
