/*
 * Shows the daily spirit dispatch and carries out its two actions on one game-info record.
 * DispatchRules turns the record's end time into a state, and the state picks the start button,
 * the reward button or the countdown. Starting writes the end time and claiming clears it, so the
 * state goes from idle to running to ended and back to idle. Both actions change the local data
 * first and then save it.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.UI;
using Everward.Game.Data;
using Everward.Game.Features.Loadouts.Spirits;
using Everward.Game.Net;
using Everward.Game.Net.Operations;
using Everward.Game.UI.Badges;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;

namespace Everward.Game.Features.Loadouts.Dispatch;

/// <summary>Sends the four spirits out until the server's next midnight, and takes in what they bring back.</summary>
public sealed class UIPopup_SpiritPatch : UIBase
{
    /// <summary>
    /// The state has one value at a time, so one of the last row's three controls shows. Until a
    /// server time is known, a dispatch with a readable end counts as running, and the clock stands
    /// beside empty text.
    /// </summary>
    public UIPopup_SpiritPatch() => Add(Ui.Popup("menu_dispatch", Hide, 1360,
        Ui.Row(Enumerable.Range(0, SpiritRules.Codes.Count).Select(Member)).Justified(Align.Stretch),
        Ui.Row(Ui.Note("dispatch_hint").Wrapped().Grows(), Ui.Help("SpiritPatch")),
        Ui.Row(
                Ui.Primary("dispatch_start", OnclickStartPatch).Sounding(null).Named("StartButton").CoolingFor(1)
                    .When(() => DispatchRules.State == DispatchState.Idle),
                Ui.Free("dispatch_reward", OnclickReward).Sounding(null).Named("RewardButton").CoolingFor(1)
                    .When(() => DispatchRules.State == DispatchState.Ended),
                Ui.Row(Ui.Icon("icon-clock", 44), Ui.Heading(Ui.Live(SetTime)).Named("TimeText"))
                    .When(() => DispatchRules.State == DispatchState.Running))
            .Justified(Align.Center).High(80)));

    static DataManager Data => DataManager.Instance;

    /// <summary>What is left of the running dispatch, as the last reply's server time sees it.</summary>
    public static string SetTime() => DispatchRules.State == DispatchState.Running && Data.sTime.Length > 0
        ? TimeOffers.SetTime(Data.sTime, DispatchRules.Record!.goodsType)
        : "";

    static Widget Member(int spirit)
    {
        var code = SpiritRules.Codes[spirit];
        var own = new ItemCell(112);
        var shared = new ItemCell(112);
        return Ui.Section(null,
            new RigView().Sized(180, 180).At(Anchor.Center).Named($"skeletonGraphic{spirit + 1}")
                .Live(figure => figure.SetRig(SpiritRules.Picture(code))),
            Ui.Strong(code).Centered(),
            Ui.Tag("", Theme.Royal).Live(tag => tag.Set(Ui.Tr("spiritdice_level_text", DispatchRules.DiceLevelOf(spirit)),
                Theme.Royal)).At(Anchor.Center).Named($"Sp{spirit + 1}LevelText"),
            Ui.Row(own.Named($"RewardItem{spirit + 1}"), shared.Named($"RewardBase{spirit + 1}")).Justified(Align.Center)
                .Live(_ =>
                {
                    // A spirit whose dice level has no row keeps showing what it showed before.
                    if (SpiritRules.DispatchRow(DispatchRules.DiceLevelOf(spirit)) is not { } row) return;
                    // The spirit's index picks its own goods within the row. DispatchRules.Rewards
                    // makes the same lookup for the claim, so the two must change together.
                    own.Set(row.SpiritRewards[spirit].ToGoodsItem());
                    shared.Set(row.BaseReward.ToGoodsItem());
                })).Grows();
    }

    /// <summary>The player's game infos always hold the dispatch's record; without one there is nothing to keep it in.</summary>
    static bool IsRefused() =>
        GameUtil.IsMenuLock(MenuLock.SPIRIT_DISPATCH_LOCK, true) || Refuse.IfBusy() || DispatchRules.Record is null;

    public static void OnclickStartPatch()
    {
        // An empty server time has to stop here, because EndOf uses the parsed value without a
        // null check. IsRefused rules out a missing record, which by its state alone would pass as
        // idle.
        if (IsRefused() || DispatchRules.State != DispatchState.Idle || Data.sTime.Length == 0) return;

        // A start at 14:30:00 stores 00:00:00 of the next day. The recount follows the write
        // because the badge is lit unless the state is running.
        DispatchRules.Record!.goodsType = DispatchRules.EndOf(Data.sTime);
        RedDotManager.Instance.Recount(BadgeRule.RedDotSpiritPatch);
        NetworkManager.API.SaveSpiritPatch(null, new());
    }

    public static void OnclickReward()
    {
        if (IsRefused() || DispatchRules.State != DispatchState.Ended) return;

        var record = DispatchRules.Record!;
        // Worked out from the dice levels at the moment of the claim, not from those at the start.
        var rewards = DispatchRules.Rewards();
        (record.goodsType, record.exp) = ("", record.exp + 1);
        // The cleared end already makes the state idle, so another press stops at the check above.
        // The returned changes feed the toast and go out in the same save as the record.
        var changes = NetworkManager.API.AddItems(new(), rewards);
        UIControlManager.Instance.ViewGetToast(changes.item, true);
        RedDotManager.Instance.Recount(BadgeRule.RedDotSpiritPatch);
        NetworkManager.API.SaveSpiritPatch(null, changes);
    }
}
