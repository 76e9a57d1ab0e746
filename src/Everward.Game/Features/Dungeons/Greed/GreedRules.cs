using Everward.Game.Data;
using Everward.Game.Features.Dungeons.Sweep;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Dungeons.Greed;

/// <summary>
/// The greed dungeon's prices and boxes. Each run of a day costs one ticket more than the one before, up to a cap; every
/// so many runs in all earn a box.
/// </summary>
public static class GreedRules
{
    public const string BoxCode = "GreedBox";

    /// <summary>Each run of a day costs one ticket more, up to "GreedTicketMax"; a swept run draws "GreedReward" relics.</summary>
    public static readonly RisingPrice Price =
        new(DungeonKinds.Greed, "GreedReward", row => row is DungeonGreedInfo greed ? DungeonRewards.DungeonRewardItem(greed) : null);

    static DungeonKind Kind => DungeonKinds.Greed;

    static CommonData Constants => TableManager.Instance.CommonData;

    /// <summary>The draws that one run makes.</summary>
    public static double DrawsPerRun => Price.DrawsPerRun;

    /// <summary>The runs that earn one box.</summary>
    public static int RunsPerBox => (int)Constants.Value("GreedPayBack");

    /// <inheritdoc cref="RisingPrice.CalculateSum"/>
    public static int CalculateSum(int startValue, int count, int max) => RisingPrice.CalculateSum(startValue, count, max);

    /// <inheritdoc cref="RisingPrice.CalculateSteps"/>
    public static int CalculateSteps(int startValue, int maxSum, int max) => RisingPrice.CalculateSteps(startValue, maxSum, max);

    /// <inheritdoc cref="RisingPrice.RewardLevel"/>
    public static int RewardLevel(int shown) => Price.RewardLevel(shown);

    /// <summary>The boxes earned over all time.</summary>
    public static long BoxesEarned => RunsPerBox > 0 ? Kind.Record.total / RunsPerBox : 0;

    public static bool HasBox => RunsPerBox > 0 && RunsPerBox <= Kind.Record.total && Kind.Record.value1 < BoxesEarned;

    /// <summary>The runs made towards the next box.</summary>
    public static long RunsTowardsBox => Kind.Record.total - RunsPerBox * (long)Kind.Record.value1;

    /// <summary>Marks one box claimed and names it; null if none is due.</summary>
    public static DBData.GoodsItem? ClaimBox()
    {
        if (!HasBox) return null;

        Kind.Record.value1++;
        return DBData.GoodsItem.Of("gachaItem", BoxCode, 1);
    }
}
