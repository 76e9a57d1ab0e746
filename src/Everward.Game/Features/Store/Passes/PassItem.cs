using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Features.Store.Gacha;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Kit.Skins;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Store.Passes;

/// <summary>
/// One step of a pass: the paid reward above the goal, the free one below, and the track that joins the goals of the
/// steps on either side. It reads its step whenever it is drawn, so a claim elsewhere shows at once.
/// </summary>
public sealed class PassItem : Column
{
    public const float StepWidth = 180;
    public const float SlotHeight = CellSize + 40, GoalHeight = 64;
    const float CellSize = 128;

    readonly ItemCell paid = new(CellSize);
    readonly ItemCell free = new(CellSize);
    readonly Bar lower = Ui.Bar(Theme.Gold, 14);
    readonly Bar upper = Ui.Bar(Theme.Gold, 14);
    readonly Label goal = Ui.Strong().Centered();
    PassInfo step = new();

    public PassItem()
    {
        (Gap, AlignX, Justify) = (Theme.Gap, Align.Center, Align.Center);
        lower.Caption.SetActive(false);
        upper.Caption.SetActive(false);
        // A claim has no click: a refusal sounds its error, a claim the chime of what it brought, and a press that
        // claims nothing is silent.
        paid.Named("paid").Sounding(null).Does(() => Claim(isPaid: true));
        free.Named("free").Sounding(null).Does(() => Claim(isPaid: false));
        // A goal not yet reached covers both rewards; a reached one still covers the paid reward until the pass is bought.
        paid.Live(cell => cell.IsLocked = !PassRules.IsReached(step) || !PassRules.IsBought(step.passcode))
            .Live(cell => cell.IsChecked = IsClaimed(true));
        free.Live(cell => cell.IsLocked = !PassRules.IsReached(step)).Live(cell => cell.IsChecked = IsClaimed(false));

        this.Wide(StepWidth).AddRange(
            Glowing(paid, () => PassRules.CanClaimPaid(step)),
            Ui.Stack(
                Ui.Row(lower.Grows(), upper.Grows()).Spaced(0).High(14).At(Anchor.Center),
                Ui.Stack(goal.Padded((Theme.SmallGap, 2))).Skinned(Unreached).At(Anchor.Center)
                    .Live(plate => plate.Skin = PassRules.IsReached(step) ? Reached : Unreached)).High(GoalHeight),
            Glowing(free, () => PassRules.CanClaimFree(step)));
        lower.Live(bar => Fill(bar, PassRules.LowerBar(step)));
        upper.Live(bar => Fill(bar, PassRules.UpperBar(step)));
    }

    static BoxSkin Reached { get; } = new(Theme.Jade, Theme.Night, Theme.TagRadius, Theme.Gold, 3);

    static BoxSkin Unreached { get; } = new(Theme.Raised, Theme.Night, Theme.TagRadius, Theme.Brass, 2);

    public void SetItemData(PassInfo row)
    {
        step = row;
        Name = $"step{row.index}";
        paid.Set(Line(row.payGoodsType, row.payGoodsCode, row.payGoodsCount));
        free.Set(Line(row.freeGoodsType, row.freeGoodsCode, row.freeGoodsCount));
        goal.Text = row.type == PassRules.Event
            ? GameUtil.GetCommaFormat((long)row.condition)
            : row.condition.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    static Widget Glowing(ItemCell cell, Func<bool> isClaimable) => Ui.Stack(
        new Radiance { Color = Theme.Gold, Reach = 0.75f }.When(isClaimable),
        cell.At(Anchor.Center)).Sized(StepWidth, SlotHeight).Badged(isClaimable);

    static void Fill(Bar bar, (double Value, double Max) part) => bar.Value = part.Max > 0 ? (float)(part.Value / part.Max) : 0;

    static DBData.GoodsItem Line(string type, string code, int count) => DBData.GoodsItem.Of(type, code, count);

    bool IsClaimed(bool isPaid) => PassRules.RecordOf(step) is { } record && (isPaid ? record.IsPayReceive : record.IsFreeReceive);

    // The step's own guards; the page that owns the list makes the claim.
    void Claim(bool isPaid)
    {
        if (UISub_Pass.RefusesClaim(step.type)) return;
        if (isPaid ? !PassRules.CanClaimPaid(step) : !PassRules.CanClaimFree(step)) return;
        if (Refuse.IfBusy()) return;

        EventBus.Publish(Receive.Pass, step, isPaid);
    }
}
