using Everward.Game.Features.Dungeons;

namespace Everward.Game.Tests.Features.Dungeons;

public class DungeonRewardsTests
{
    [Theory]
    [InlineData(new[] { 0f, 2f, 3f }, 0, 1)]
    [InlineData(new[] { 2f, 3f }, 2, 0)]
    [InlineData(new[] { 2f, -5f, 3f }, 2.5, 2)]
    [InlineData(new[] { 2f, 3f, 0f }, 5.0001, 1)]
    [InlineData(new[] { 0f, -1f }, 0, null)]
    public void ARollFallsOnAPositiveWeightIfThereIsOne(float[] weights, double roll, int? position) =>
        Assert.Equal(position, DungeonRewards.Pick(weights, roll));
}
