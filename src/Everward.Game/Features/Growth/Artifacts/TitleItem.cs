/*
 * Shows one title and offers it for sale until it is owned. SetItemData fills what comes from the
 * table alone, while OnSync recomputes the condition line, which depends on the player's titles
 * and stage. TitleRules decides ownership and refusal for the button, the tag and the condition,
 * and the buy callback carries out the purchase.
 */
using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Artifacts;

/// <summary>One title of the ladder: its name, crest and stats, and its price until it is owned.</summary>
sealed class TitleItem : Row
{
    readonly Image crest = Ui.IconTile(null, 88);
    readonly Label title = Ui.Strong();
    readonly Label stats = Ui.Note();
    readonly Label condition = Ui.Caption();
    readonly KitButton acquire;
    TitleInfo row = null!;

    public TitleItem(Action<TitleInfo> buy)
    {
        acquire = Ui.Primary("title_get", () => buy(row)).Sounding(null).Priced(MoneyType.TitleCoin, () => row.cost, stacked: true)
            .Wide(190);
        // Dimming uses the same refusal check as the purchase, so owned titles, a missing
        // predecessor, an unreached stage and too few coins all dim the button.
        acquire.DimmedUnless(() => TitleRules.Refusal(row) is null);

        this.AsListRow().High(116).Spaced(Theme.Gap).AddRange(
            crest,
            Ui.Lines(title, stats, condition).Grows(),
            acquire.When(() => !TitleRules.IsOwned(row)),
            Ui.Tag("title_owned", Theme.Green).Sized(150, 40).Margined((20, 0)).When(() => TitleRules.IsOwned(row)));
    }

    public void SetItemData(TitleInfo info)
    {
        row = info;
        acquire.Name = $"acquire-{info.index}";
        crest.Picture = info.icon_path;
        title.Text = TransTextInfo(info);
        // Stats and values are paired by position, and Zip stops at the shorter list.
        stats.Text = string.Join("   ",
            info.statList.Zip(info.statValue).Select(stat => $"{Ui.Tr(stat.First)} {StatFormat.Of(stat.First, stat.Second)}"));
    }

    /// <summary>The title's name in the language being played.</summary>
    public static string TransTextInfo(TitleInfo info) => info.name.Localized();

    protected override void OnSync()
    {
        if (row is null) return;

        // Stays null when there is no predecessor or it is already owned, which lets the stage
        // condition show instead.
        var needsTitle = TitleRules.HasPredecessor(row) && !TitleRules.IsPredecessorOwned(row)
            ? TableManager.Instance.TitleInfoData.GetByIndex(row.limitTitle)
            : null;
        // One obstacle is shown at a time, the missing title before the stage, matching the order
        // in TitleRules.Refusal. A shortage of coins gives no text here.
        condition.Text = TitleRules.IsOwned(row) ? ""
            : needsTitle is not null ? Ui.Tr("title_needs", TransTextInfo(needsTitle))
            : TitleRules.IsStageReached(row) ? "" : Ui.Tr("stage_notclear", row.limitStage);
        condition.Color = Theme.Red;
    }
}
