using Everward.Game.Data;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Store.PayBack;

/// <summary>
/// The tiers of the spending rewards. They are claimed strictly in order: the "payBack" record's level is the next one,
/// and it can be claimed once the total spent reaches its upper bound.
/// </summary>
public static class PayBackRules
{
    public const string RecordType = "payBack";

    /// <summary>Tiers starting at or below this are shown to everyone; later ones appear as the spending reaches them.</summary>
    const int AlwaysShown = 999_999;

    /// <summary>The progress shows amounts in tens of what the account counts.</summary>
    const int ShownUnit = 10;

    static DataManager Data => DataManager.Instance;

    public static int Spent => Data.Account.cash;

    /// <summary>The next tier to claim; above the last tier once every tier is claimed.</summary>
    public static int Level => Data.GameInfo(RecordType)?.level ?? 1;

    /// <summary>The tiers on view, in table order.</summary>
    public static IReadOnlyList<PayBackInfo> Shown(int spent) =>
        [.. TableManager.Instance.PayBackInfoData.Rows.Where(row => row.prevCash <= Math.Max(spent, AlwaysShown))];

    public static PayBackInfo? Tier(int level) => TableManager.Instance.PayBackInfoData.Rows.FirstOrDefault(row => row.Lv == level);

    /// <summary>The tier whose progress is shown: the one to claim, or the last one once all are claimed.</summary>
    public static int FocusOf(int level) => Tier(level) is null ? level - 1 : level;

    public static bool IsReached(PayBackInfo tier, int spent) => spent >= tier.Cash;

    /// <summary>What the tier has been filled with and what it holds, in the unit that is shown.</summary>
    public static (int Have, int Need) Progress(PayBackInfo tier, int spent)
    {
        var need = (tier.Cash - tier.prevCash) / ShownUnit;
        return (IsReached(tier, spent) ? need : (spent - tier.prevCash) / ShownUnit, need);
    }

    /// <summary>The share of the tier that is filled, for the bar.</summary>
    public static double Share(PayBackInfo tier, int spent) =>
        IsReached(tier, spent) ? 1 : (double)Math.Max(0, spent - tier.prevCash) / Math.Max(1, tier.Cash - tier.prevCash);

    /// <summary>The tier that browsing lands on, wrapping round at both ends.</summary>
    public static int Browse(int position, int step, int count) =>
        count < 1 ? position : position + step < 1 ? count : position + step > count ? 1 : position + step;

    public static List<DBData.GoodsItem> RewardsOf(PayBackInfo tier) => [.. tier.Rewards.Select(reward => reward.ToGoodsItem())];
}
