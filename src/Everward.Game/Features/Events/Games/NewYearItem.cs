/*
 * Draws one box of a box game and opens it for a ticket. SetItemData has to run before a press can
 * do anything, because until then isReward is false and itemData is null. A press goes through
 * OnClickOpen, which checks the lock, the end and the busy state, to getReward, which updates the
 * record and ticket in memory, redraws the box and then saves.
 */
using Everward.Engine.Widgets;
using Everward.Game.Core;
using Everward.Game.Core.Messages;
using Everward.Game.Core.UI;
using Everward.Game.Net;
using Everward.Game.UI.Kit;
using Everward.Game.UI.Main;
using Everward.Model.Records;
using Everward.Model.Tables;

namespace Everward.Game.Features.Events.Games;

/// <summary>One box: its reward, and the button that opens it or the mark that it is open.</summary>
public sealed class NewYearItem : Column
{
    readonly BoxGame game;
    /// <summary>
    /// The number that goodsCount lists once this box is open; it stays fixed while the row can be
    /// set again.
    /// </summary>
    readonly int position;
    readonly ItemCell productImg = new(272) { IgnoresInput = true };
    readonly Widget reciveObj;
    readonly KitButton getRewardBtn;

    public NewYearItem(BoxGame game, int position)
    {
        (this.game, this.position) = (game, position);
        reciveObj = Ui.Row(Ui.Icon("icon-check", 36), Ui.Strong("event_boxOpened")).Spaced(4).Justified(Align.Center).High(72);
        getRewardBtn = Ui.Primary("event_boxOpen", OnClickOpen).Named($"box{position}").High(72);
        AddRange(productImg.At(Anchor.Center), Ui.Stack(reciveObj, getRewardBtn));
        Gap = Theme.WideGap;
        Justify = Align.Center;
        this.Padded(Theme.Gap).Skinned(UI.Kit.Skins.BoxSkin.Card);
    }

    /// <summary>Whether the box can still be opened.</summary>
    public bool isReward { get; private set; }

    public EventInfo? itemData { get; private set; }

    public void SetItemData(EventInfo row, DBData.GameInfo record)
    {
        itemData = row;
        productImg.ShowReward(row);
        // With goodsCount "3,7", box 3 gets false here: it is checked and its button gives way to
        // the open mark.
        isReward = !BoxGame.IsOpened(record, position);
        productImg.IsChecked = !isReward;
        reciveObj.SetActive(!isReward);
        getRewardBtn.SetActive(isReward);
    }

    void OnClickOpen()
    {
        if (GameUtil.IsMenuLock(game.Lock, true)) return;
        if (Refuse.If(EventGames.HasEnded(game.End()), "event_finish")) return;
        if (!isReward || Refuse.IfBusy()) return;

        getReward();
    }

    /// <summary>Opens the box for a ticket: the record, the ticket and the goods change at once, then one save takes them.</summary>
    public void getReward()
    {
        // Asks the record again instead of trusting isReward, which is only as fresh as the last
        // SetItemData.
        if (game.Record is not { } record || itemData is not { } row || BoxGame.IsOpened(record, position)) return;
        if (EventGames.Tickets(game.TicketCode) <= 0)
        {
            Refuse.With(game.NoTicketText);
            return;
        }

        // Has to come before SetItemData, which reads the record to decide whether the box shows
        // as open.
        BoxGame.MarkOpened(record, position);
        EventGames.SpendTicket(game.TicketCode);
        SetItemData(row, record);
        TouchBurst.PlayOn(productImg);
        var changes = NetworkManager.API.AddItems(new(), EventGames.Line(row));
        // The box already shows as open; the notices and the list of winnings wait for the save's
        // callback.
        game.Save(NetworkManager.API, _ =>
        {
            EventBus.Publish(NotifyInfo.GoodsStore, MoneyType.CashCoin, false);
            EventBus.Publish(game.Message);
            UIControlManager.Instance.ShowItemsWithDelay(changes.item);
        }, changes);
    }
}
