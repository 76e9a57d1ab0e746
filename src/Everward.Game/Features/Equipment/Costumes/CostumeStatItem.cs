/*
 * Draws one row of the costume tier list, and lends its formatting of stats to the costume screen.
 * SetItemData stores the tier and writes the texts, which depend on the tier alone. OnSync then
 * asks CostumeRules whether the tier is reached and sets icons and dimming, so a change in points
 * shows without the row being filled again.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.UI.Kit;
using Everward.Model.Tables;

namespace Everward.Game.Features.Equipment.Costumes;

/// <summary>A point tier: the stat it adds, the points it needs and whether the player's points reach it.</summary>
public sealed class CostumeStatItem : Row
{
    const float DimmedAlpha = 0.6f;

    /// <summary>
    /// Matched by exact, case-sensitive name: "hp" with 5 reads as 5, while a stat missing here
    /// reads as 5%. A new stat with a flat value must be added.
    /// </summary>
    static readonly HashSet<string> BareStats = ["atk", "def", "hp", "hpRegen", "hit", "penetration", "atkRange", "atkScale"];

    readonly Label stat = Ui.Strong().Named("titleTxt");
    readonly Label points = Ui.Text().RightAligned().Named("costTxt");
    readonly Image reached = Ui.Icon("icon-check", 40).Named("unlockObj");
    readonly Image locked = Ui.Icon("icon-lock", 40).Named("lockObj");
    CostumeStatInfo? tier;

    public CostumeStatItem() => this.AsListRow().High(64).AddRange(Ui.Stack(reached, locked).Sized(44, 44), stat.Grows(), points.Wide(200));

    /// <summary>The stat's name and value, with "%" for every stat that is not a bare number.</summary>
    public static string StatText(CostumeStatInfo tier) =>
        $"{GameUtil.GetTranString(TransType.Name, tier.costumeStat)} {ValueText(tier.costumeStat, tier.costumeStatValue)}";

    /// <summary>
    /// Also formats the sums in the costume screen's default panel, so both places agree on which
    /// stats carry "%".
    /// </summary>
    public static string ValueText(string stat, double value) =>
        GameUtil.GetCommaFormat(value, "stat") + (BareStats.Contains(stat) ? "" : "%");

    public void SetItemData(CostumeStatInfo shown)
    {
        tier = shown;
        stat.Text = StatText(shown);
        points.Text = GameUtil.GetCommaFormat(shown.condition, "costume_coin");
    }

    protected override void OnSync()
    {
        base.OnSync();
        // A row that SetItemData has not filled yet has no tier to test.
        if (tier is null) return;

        var isReached = CostumeRules.IsTierReached(tier);
        reached.SetActive(isReached);
        locked.SetActive(!isReached);
        stat.Alpha = points.Alpha = isReached ? 1 : DimmedAlpha;
    }
}
