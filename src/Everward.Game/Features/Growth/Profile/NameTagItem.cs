/*
 * Shows one name tag in a row that can be given another tag later. The widgets are built once, and
 * their conditions and button actions read the row field when they run, so they follow the tag
 * that SetItemData stored last. SetItemData writes what comes from the tables, and OnSync writes
 * the progress from the player's record. Claiming and wearing are left to the two actions passed
 * in.
 */
using System.Globalization;
using Everward.Engine.Widgets;
using Everward.Game.Data;
using Everward.Game.UI.Guides;
using Everward.Game.UI.Kit;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Growth.Profile;

/// <summary>One name tag: its mission and progress, its stat, and a button to claim its reward or to wear it.</summary>
sealed class NameTagItem : Row
{
    /// <summary>
    /// Stats written without a percent sign. InfoStatRules holds the same codes for the sheet, so a
    /// change to one list has to be made in both to keep the two texts alike.
    /// </summary>
    static readonly string[] FlatStats = ["atkScale", "hit", "atk", "hpRegen", "hp", "penetration", "atkRange", "def"];

    readonly Label title = Ui.Strong();
    readonly Label process = Ui.Note();
    readonly Label stat = Ui.Caption();
    readonly Bar bar = Ui.Bar(Theme.Teal, 24);
    readonly ItemCell reward = new(84);
    readonly KitButton claim;
    readonly KitButton wear;
    NameTagInfo row = null!;
    int position;

    public NameTagItem(Action<NameTagInfo> claimed, Action<NameTagInfo> worn)
    {
        claim = Ui.Primary("get_item", () => claimed(row)).Sounding(null).Wide(150);
        // Guides the tutorial to a single button: the first row of the first grade, and that only
        // while its reward can be claimed.
        claim.Guided(() => position == 0 && row.grade == NameTagRules.Grades[0] && DataManager.Instance.TutorialCode == NameTagRules.Goal
            && NameTagRules.IsClaimable(row));
        wear = Ui.Secondary("nametag_wear", () => worn(row)).Sounding(null).Wide(150);

        this.AsListRow().High(116).Spaced(Theme.Gap).AddRange(
            Ui.Lines(Ui.Row(title.Grows(), stat), process, bar).Grows(),
            reward.When(() => !NameTagRules.IsClaimed(row)),
            Ui.Stack(
                    claim.When(() => NameTagRules.IsClaimable(row)),
                    wear.When(() => NameTagRules.IsClaimed(row) && !NameTagRules.IsWorn(row)),
                    Ui.Tag("nametag_worn", Theme.Green).Sized(130, 40).At(Anchor.Center).When(() => NameTagRules.IsWorn(row)),
                    Ui.Tag("nametag_inProgress", Theme.Muted).Sized(130, 40).At(Anchor.Center)
                        .When(() => !NameTagRules.IsClaimed(row) && !NameTagRules.IsClaimable(row)))
                .Wide(150));
    }

    public void SetItemData(NameTagInfo info, int index)
    {
        (row, position) = (info, index);
        claim.Name = $"claim-{info.index}";
        wear.Name = $"wear-{info.index}";
        var text = NameTagRules.TextOf(info);
        title.Text = Ui.Tr(text.code);
        process.Text = Ui.Desc(text.code);
        stat.Text = info.statValue > 0
            ? $"{Ui.Tr(info.stat)} {info.statValue.ToString(CultureInfo.InvariantCulture)}{(FlatStats.Contains(info.stat) ? "" : "%")}"
            : Ui.Tr("text_emptystat");
        reward.Set(DBData.GoodsItem.Of(info.goodsType, info.goodsCode, info.goodsCount));
    }

    protected override void OnSync()
    {
        // No tag is held until SetItemData has run.
        if (row is null) return;

        var owned = NameTagRules.RecordOf(row);
        // Uses the raw progress, because a claim raises Achieve by the goal. With goal 100 and
        // progress 120, a claimed tag has 20 left over but still reads 100 / 100; an unclaimed one
        // at 40 reads 40 / 100. Without a record it reads 0 / 100.
        var reached = owned is not null && owned.Progress >= row.goal;
        var done = reached ? row.goal : owned is null ? 0 : NameTagRules.Progress(owned);
        bar.Set(NameTagRules.Share(row), string.Create(CultureInfo.InvariantCulture, $"{done} / {row.goal}"));
    }
}
